using System.Collections;
using System.Globalization;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Time;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Daily;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Flow.Display;

/// <summary>
/// The daily game's 90-second clock: it starts when the game is first resumed, stops while it is paused, and at
/// 0 ends the daily game as lost by time.
/// </summary>
public sealed class GameCountDown : Component
{
    public const int TotalSeconds = 90;

    private Routine? routine;

    public Label text { get; set; } = null!;

    public int totalTime { get; private set; } = TotalSeconds;

    public bool isPause { get; private set; }

    protected override void Start()
    {
        // Every game page carries the clock, hidden outside the daily game: only the daily game uses up today's.
        if (GameDefine.GAME_TYPE == GameModeType.Daily)
        {
            DailyChallengeManager.SetTodayPlayed();
        }
        Reg.EventDispatcher.AddEventListener(AppEventType.GAME_PAUSE, OnPause, 0);
        Reg.EventDispatcher.AddEventListener(AppEventType.GAME_RESUME, OnResume, 0);
    }

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.GAME_PAUSE, OnPause);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.GAME_RESUME, OnResume);
    }

    public void OnPause(AppEvent evt) => isPause = true;

    /// <summary>Goes on counting; a resume within the second of a pause lets the running count go on rather than start a second.</summary>
    public void OnResume(AppEvent evt)
    {
        isPause = false;
        if (routine is not { IsRunning: true })
        {
            routine = StartRoutine(CountDown());
        }
    }

    private IEnumerator CountDown()
    {
        while (totalTime >= 0 && !isPause)
        {
            text.Text = totalTime.ToString(CultureInfo.InvariantCulture) + "s";
            yield return Wait.Seconds(1f);
            totalTime--;
            if (totalTime <= 0)
            {
                totalTime = 0;
                text.Text = "0s";
                var score = MainGameController.Instance?.gameCore?.Scoreboard.Score ?? 0;
                DailyChallengeDialog.ShowDialog(false, score, DailyFailType.TimeUp, false);
                yield break;
            }
        }
    }
}

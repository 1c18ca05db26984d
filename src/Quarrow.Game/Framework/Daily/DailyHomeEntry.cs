using System.Collections;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Time;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Time;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Framework.Daily;

/// <summary>
/// The home page's daily button. Open, it shows the mode's title and opens the daily dialog; closed,
/// it counts the time left down once a second and opens when the count runs out. The title follows
/// language changes; the count has no words to change.
/// </summary>
public sealed class DailyHomeEntry(AnimatedButton btn, Label titleTxt, Action openDailyDialog) : Component
{
    public const string TitleKey = "challenge";
    public const string FallbackTitle = "Challenge";

    private int totalTime;

    /// <summary>Seconds left until the entry opens.</summary>
    public int TotalTime => totalTime;

    protected override void OnCreate() => Reg.EventDispatcher.AddEventListener(AppEventType.CHANGE_LANGUAGE, OnLanguageChanged, 0);

    protected override void Start()
    {
        btn.onClick += OnClick;
        var next = DailyChallengeManager.GetNextTime();
        var now = App.Current.SyncData.GetServerTimestamp();
        if (now >= next)
        {
            Activate();
            return;
        }
        btn.Interactable = false;
        totalTime = next - now;
        StartRoutine(CountDown());
    }

    protected override void OnDestroy()
    {
        btn.RemoveAllListeners();
        Reg.EventDispatcher.RemoveEventListener(AppEventType.CHANGE_LANGUAGE, OnLanguageChanged);
    }

    private void OnLanguageChanged(AppEvent evt)
    {
        if (btn.Interactable)
        {
            ShowTitle();
        }
    }

    private IEnumerator CountDown()
    {
        while (totalTime >= 0)
        {
            titleTxt.Text = TimeUtil.TimeFormatInHrsMinSec(totalTime);
            yield return Wait.Seconds(1f);
            totalTime--;
            if (totalTime <= 0)
            {
                Activate();
            }
        }
    }

    private void Activate()
    {
        btn.Interactable = true;
        ShowTitle();
    }

    private void ShowTitle()
    {
        var title = LocalizedText.Text(TitleKey);
        titleTxt.Text = title.Length == 0 ? FallbackTitle : title;
    }

    private void OnClick()
    {
        openDailyDialog();
        AudioController.Live?.PlayIntervalSound(SoundConstants.Click_Button, 0.8f, 0.1f);
        Reg.PlatformAPI.ReportRealTimeEvent("daily", "entry_clk", "");
    }
}

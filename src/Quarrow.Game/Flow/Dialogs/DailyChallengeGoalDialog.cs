/*
 * Shows the daily challenge's target score in a notice that closes by itself, with the game paused
 * while it is up. ShowDialog opens the notice and then dispatches GAME_PAUSE; Show fills in the
 * score and schedules OnCloseClick. The timer and the back event both end in OnCloseClick, which
 * runs the caller's callback and dispatches GAME_RESUME.
 */
using System.Globalization;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Daily;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Flow.Dialogs;

public sealed class DailyChallengeGoalDialogContext(Action? onClose) : DialogContext("")
{
    public Action? onClose { get; } = onClose;
}

/// <summary>The daily game's goal, shown for a moment; closing it starts the clock.</summary>
public sealed class DailyChallengeGoalDialog : Dialog<DailyChallengeGoalDialogContext>
{
    public const string TemplateName = "DailyChallengeGoalDialog";
    public const float ShowSeconds = 1.5f;

    private Label tips = null!;

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    /// <summary>Opens the notice and pauses the game: the clock starts when the notice goes.</summary>
    public static void ShowDialog(Action? onClose)
    {
        DialogUtil.ShowDialogWithContext(TemplateName, new DailyChallengeGoalDialogContext(onClose), false);
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_PAUSE);
    }

    public override void ShowAppearance() => ShowAppearance(Ease.OutBack, 1f);

    public override void PlayCloseAnim(Action onComplete) => PlayCloseAnim(onComplete, Ease.InBack, 1f);

    public override void Show()
    {
        base.Show();
        FlowSound.Play(SoundConstants.Target_Appear);
        // A plain text replacement rather than string.Format, so a translation without {0} is
        // shown as it is.
        tips.Text = LocalizedText.Text("reach_score").Replace("{0}", DailyChallengeManager.Instance.GOAL.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        // Back can close the notice before this fires; the late call then stops at the isClosed
        // check.
        Timer.Schedule(ShowSeconds, OnCloseClick, this);
    }

    public override bool HandleBackEvent()
    {
        OnCloseClick();
        return true;
    }

    public void OnCloseClick()
    {
        // Only the first of the timer and back gets past here, so the callback and GAME_RESUME
        // happen once for each showing.
        if (isClosed)
        {
            return;
        }
        isClosed = true;
        Close();
        // The caller's callback finishes before the listeners hear that the game resumes.
        dialogContext?.onClose?.Invoke();
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_RESUME);
        FlowSound.Play(SoundConstants.Target_Lose);
    }

    private static Node Build()
    {
        var dialog = new DailyChallengeGoalDialog();
        var clock = Kit.Icon("icon_clock", 150);
        dialog.tips = Kit.Label("Tips", "", KitText.OnPaper with { Size = 52 }, new System.Numerics.Vector2(Kit.DialogBodyWidth, 150)).GetComponent<Label>()!;
        return Kit.Dialog(dialog, "daily_challenge", null, clock, dialog.tips.Node);
    }
}

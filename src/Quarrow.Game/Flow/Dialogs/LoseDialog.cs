/*
 * Ends a challenge by showing its score, and holds a second dialog that shows a score with just
 * the way home. Both carry the score in the same context type, and their Show methods write it
 * into labels made by Build. LoseDialog also shows the stored best and asks the game controller to
 * save the score. Its retry passes the lives gate and resets the controller before loading the
 * scene, while its way home is shared with the pause dialog.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.Lives;

namespace Quarrow.Game.Flow.Dialogs;

public sealed class LoseDialogContext(int score) : DialogContext("")
{
    public int score { get; } = score;
}

/// <summary>The challenge is over: the score in big digits, the best, and retry or home.</summary>
public sealed class LoseDialog : Dialog<LoseDialogContext>
{
    public const string TemplateName = "LoseDialog";

    private Label currentScore = null!;
    private Label bestScoreText = null!;

    public static void Register() => DialogUtil.Register(TemplateName, () => Build(new LoseDialog(), "game_over"));

    public static void ShowDialog(int score) => DialogUtil.ShowDialogWithContext(TemplateName, new LoseDialogContext(score), false);

    public override void Show()
    {
        FlowSound.MuteTransition(true);
        FlowSound.Play(SoundConstants.Target_Appear);
        // The best is read before SaveHigherScore runs below, so the text shows the value stored
        // at that moment, or 0 when there is none. The number replaces the "{0}" mark: "Best {0}"
        // with 1200 becomes "Best 1200".
        bestScoreText.Text = LocalizedText.Text("best").Replace("{0}", CPlayerPrefs.GetInt(Framework.Data.UserData.HigherScoreKey, 0).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        base.Show();
        // A missing context counts as a score of 0.
        currentScore.Text = (dialogContext?.score ?? 0).ToString(CultureInfo.InvariantCulture);
        MainGameController.Instance?.SaveHigherScore(false);
    }

    public override bool HandleBackEvent()
    {
        OnHome();
        return true;
    }

    public void OnHome()
    {
        FlowSound.Click();
        PauseDialog.LeaveForHome();
        Close();
    }

    public void OnRetry()
    {
        FlowSound.Click();
        if (EnergyDialog.LivesGate())
        {
            return;
        }
        // Reset and load wait for the dialog to close. The reset comes first, so the scene is not
        // loaded with the finished game still in the controller; without a live controller the
        // load goes ahead alone.
        Close(() =>
        {
            MainGameController.Instance?.ResetGame();
            LoadSceneUtil.LoadScene(GameScenes.MainGameNormal, 1f);
        }, true);
    }

    /// <summary>
    /// The caller supplies the instance and the title key, so the layout is not tied to
    /// "game_over". The buttons bind to that same instance, whose labels must be assigned here
    /// before Show can write to them.
    /// </summary>
    internal static Node Build(LoseDialog dialog, string title)
    {
        var trophy = Kit.Icon("icon_trophy", 170);
        dialog.currentScore = Kit.Label("Score", "0", KitText.Number with { Size = 140, Outline = 10 }, new Vector2(Kit.DialogBodyWidth, 170)).GetComponent<Label>()!;
        dialog.bestScoreText = Kit.Line(out var best, 80, 48);
        var retry = Kit.Button("play_again", ButtonTone.Go, dialog.OnRetry, 560);
        var home = Kit.Button("home", ButtonTone.Neutral, dialog.OnHome, 560);
        return Kit.Dialog(dialog, title, dialog.OnHome, trophy, dialog.currentScore.Node, best, retry, home);
    }
}

/// <summary>A score shown on its own, with the way home.</summary>
public sealed class ChallengeUnlockDialog : Dialog<LoseDialogContext>
{
    public const string TemplateName = "ChallengeUnlockDialog";

    private Label scoreText = null!;

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public static void ShowDialog(int score) => DialogUtil.ShowDialogWithContext(TemplateName, new LoseDialogContext(score), false);

    public override void Show()
    {
        FlowSound.Play(SoundConstants.Target_Appear);
        base.Show();
        scoreText.Text = (dialogContext?.score ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Serves both the home button and the action handed to Kit.Dialog, so either one leaves the
    /// same way.
    /// </summary>
    public void GoHome()
    {
        LoadSceneUtil.GoToHome(TranslateType.Back);
        Close();
    }

    private static Node Build()
    {
        var dialog = new ChallengeUnlockDialog();
        var text = Kit.Words("challenge_unlocked", 120, 48);
        // The field keeps the label for its text, while the layout below takes the node that
        // carries it.
        dialog.scoreText = Kit.Label("Score", "0", KitText.Number with { Size = 120, Outline = 9 }, new Vector2(Kit.DialogBodyWidth, 150)).GetComponent<Label>()!;
        var home = Kit.Button("home", ButtonTone.Go, dialog.GoHome, 520);
        return Kit.Dialog(dialog, "challenge", dialog.GoHome, text, dialog.scoreText.Node, home);
    }
}

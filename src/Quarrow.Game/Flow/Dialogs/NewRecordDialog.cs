/*
 * Celebrates a challenge score that beat the best and offers a replay or the way home. Show starts
 * the entrance tweens, has the controller drop the level data and save the score, and then reads
 * the best back from storage to display it. The context carries an optional callback that runs on
 * a replay, between the closing of the dialog and the loading of the scene.
 */
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.Lives;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Flow.Dialogs;

public sealed class NewRecordDialogtext(Action? gameEnd) : DialogContext("")
{
    /// <summary>
    /// May be null, in which case a replay goes straight to loading the scene. Going home does not
    /// call it.
    /// </summary>
    public Action? gameEnd { get; } = gameEnd;
}

/// <summary>A challenge that beat the best: the new best, and replay or home.</summary>
public sealed class NewRecordDialog : Dialog<NewRecordDialogtext>
{
    public const string TemplateName = "NewRecordDialog";

    private Node titleTxt = null!;
    private Node star = null!;
    private Label scoreText = null!;

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public static void ShowDialog(Action? gameEnd) => DialogUtil.ShowDialogWithContext(TemplateName, new NewRecordDialogtext(gameEnd), false);

    public override void Show()
    {
        base.Show();
        FlowSound.Play(SoundConstants.Target_Appear);
        titleTxt.Scale = Vector2.Zero;
        star.Scale = Vector2.Zero;
        titleTxt.Animate().Wait(0.3f).ScaleTo(1f, 0.2f, Ease.OutBack);
        // Starts at 0.5 s, just as the title ends its own 0.3 s wait and 0.2 s growth, so the two
        // appear one after the other.
        star.Animate().Wait(0.5f).ScaleTo(1f, 0.2f);
        var controller = MainGameController.Instance;
        controller?.DeleteLevelData();
        // Must come before the read below, or the label could show the previous best.
        controller?.SaveHigherScore(false);
        scoreText.Text = CPlayerPrefs.GetInt(Framework.Data.UserData.HigherScoreKey, 0).ToString(CultureInfo.InvariantCulture);
        App.Current.Log.LogDebug("new record of {Digits} digits", scoreText.Text.Length);
    }

    public override bool HandleBackEvent()
    {
        OnHome();
        return true;
    }

    public void OnReplay()
    {
        // The mode and the cleared record score are written ahead of the lives gate, so they hold
        // even when the gate stops the replay.
        GameDefine.GAME_TYPE = GameModeType.Challenge;
        FlowSound.Click();
        CPlayerPrefs.SetInt(PrefsScoreStore.RecordScoreKey, 0);
        if (EnergyDialog.LivesGate())
        {
            return;
        }
        // Taken before Close, so the callback does not depend on the context still being there
        // once the dialog has gone.
        var end = dialogContext?.gameEnd;
        Close(() =>
        {
            end?.Invoke();
            LoadSceneUtil.LoadScene(GameScenes.MainGameNormal, 1f);
        }, true);
    }

    public void OnHome()
    {
        FlowSound.Click();
        Close(PauseDialog.LeaveForHome, true);
    }

    private static Node Build()
    {
        var dialog = new NewRecordDialog();
        dialog.titleTxt = Kit.Lettering("new_record", ButtonTone.Reward, new Vector2(Kit.DialogBodyWidth, 130));
        dialog.star = Kit.Icon("icon_trophy", 200);
        dialog.scoreText = Kit.Label("Best", "0", KitText.Number with { Size = 130, Outline = 10 }, new Vector2(Kit.DialogBodyWidth, 160)).GetComponent<Label>()!;
        var replay = Kit.Button("play_again", ButtonTone.Go, dialog.OnReplay, 560);
        var home = Kit.Button("home", ButtonTone.Neutral, dialog.OnHome, 560);
        return Kit.Dialog(dialog, "best_score", dialog.OnHome, dialog.titleTxt, dialog.star, dialog.scoreText.Node, replay, home);
    }
}

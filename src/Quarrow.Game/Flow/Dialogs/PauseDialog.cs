/*
 * Pauses a running game and routes the player to continue, retry or home. ShowDialog opens the
 * dialog and sends the pause event; continuing and retrying send the matching resume event, while
 * going home changes scene instead. Home and retry share one pattern: if lives are on, QuitDialog
 * receives the action to run, otherwise it runs at once. LeaveForHome is static because the
 * challenge's end dialogs use it too.
 */
using System.Globalization;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.Lives;
using Quarrow.Game.Home.Settings;
using Quarrow.Game.Services.Config;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Flow.Dialogs;

/// <summary>The pause of a game: the level, music and sound switches, and continue, retry or home.</summary>
public sealed class PauseDialog : Dialog
{
    public const string TemplateName = "PauseDialog";
    public const int CLICK_HOME = 1;
    public const int CLICK_REPLAY = 2;

    private Label levelTxt = null!;
    private Node levelRow = null!;
    private Node retryButtonObject = null!;



    /// <summary>
    /// Holds the last of the two CLICK values chosen, or 0 before either. It is set before any gate
    /// or question, so it does not prove that the player left.
    /// </summary>
    public int clickType { get; private set; }

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public static void ShowDialog()
    {
        DialogUtil.ShowDialog(TemplateName);
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_PAUSE);
    }

    public override void Show()
    {
        var daily = GameDefine.GAME_TYPE == GameModeType.Daily;
        // A daily game shows neither its level number nor a retry. Both rows are switched before
        // FitDialog, so the dialog is sized for what remains.
        levelRow.SetActive(!daily);
        retryButtonObject.SetActive(!daily);
        Kit.FitDialog(this);
        base.Show();
        AudioController.Live?.MuteBackgroundMusic(!GameOptions.Instance.IsMusicOn);
        levelTxt.Text = LanguageManager.Instance.Get("level") + " " + CPlayerPrefs.GetInt(GameDefine.CUR_MAIN_LEVEL, 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The back key means continue, so it resumes the game instead of leaving it.
    /// </summary>
    public override bool HandleBackEvent()
    {
        OnContinueClick();
        return true;
    }

    public void MusicOnClick(bool on)
    {
        GameOptions.Instance.IsMusicOn = on;
        // Storing the option does not by itself touch the playing music, so the live controller is
        // told as well, if there is one.
        AudioController.Live?.MuteBackgroundMusic(!on);
        FlowSound.Click();
    }

    public void SoundOnClick(bool on)
    {
        GameOptions.Instance.IsSfxOn = on;
        FlowSound.Click();
    }

    public void OnContinueClick()
    {
        FlowSound.Click();
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_RESUME);
        Close();
    }

    public void GoHome()
    {
        FlowSound.Click();
        clickType = CLICK_HOME;
        // True means the question is on screen and QuitDialog now holds the action; calling it
        // here too would leave without an answer.
        if (!ShowQuitDialog(DoGoHome))
        {
            DoGoHome();
        }
    }

    private void DoGoHome()
    {
        var controller = MainGameController.Instance;
        // Progress and score are saved before Close, while the controller of this game is still
        // there to save them.
        controller?.SaveLevelData();
        controller?.SaveHigherScore(false);
        Close(() => LeaveForHome(), true);
    }

    /// <summary>Home from a game: the home page of the main scene, or the main scene itself from the challenge's scene.</summary>
    public static void LeaveForHome()
    {
        if (GameDefine.GAME_TYPE == GameModeType.Levels)
        {
            LoadSceneUtil.GoToHome(TranslateType.Back);
        }
        else
        {
            // Any mode other than Levels is set back before the load, so the main scene starts in
            // Levels. A daily game therefore takes this branch as well as a challenge.
            GameDefine.GAME_TYPE = GameModeType.Levels;
            LoadSceneUtil.LoadScene(GameScenes.MainGame, 1f);
        }
    }

    public void RetryLevels()
    {
        FlowSound.Click();
        clickType = CLICK_REPLAY;
        // Two checks in order: without passing the lives gate there is no retry, and so no point
        // in asking about quitting.
        if (EnergyDialog.LivesGate())
        {
            return;
        }
        if (!ShowQuitDialog(DoRetryLevels))
        {
            DoRetryLevels();
        }
    }

    private void DoRetryLevels()
    {
        var controller = MainGameController.Instance;
        // Reported before the reset below, so the report is made on the game being given up.
        controller?.ReportGameOver();
        if (GameDefine.GAME_TYPE == GameModeType.Challenge)
        {
            // A challenge restarts in place with no scene load. The other modes reload through
            // GoToGame once the dialog has closed.
            controller?.ResetGame();
            Reg.PlatformAPI.ReportRealTimeEvent("challenge", "retry", "");
            Close();
        }
        else
        {
            Reg.PlatformAPI.ReportRealTimeEvent("level_mode_retry", "L_" + CPlayerPrefs.GetInt(GameDefine.CUR_MAIN_LEVEL, 1).ToString(CultureInfo.InvariantCulture), "");
            Close(() => LoadSceneUtil.GoToGame(TranslateType.Retry), true);
        }
        // Sent for both branches straight after Close is called, without waiting for its callback.
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_RESUME);
    }

    /// <summary>With lives on, leaving a level asks first, and costs a life; true when the question was asked.</summary>
    private static bool ShowQuitDialog(Action action)
    {
        // False leaves the action untouched, and the caller must run it itself.
        if (!ConfigController.IsEnergyEnable())
        {
            return false;
        }
        QuitDialog.ShowDialog(action);
        return true;
    }

    private static Node Build()
    {
        var dialog = new PauseDialog();
        var level = Kit.Line(out var levelNode, 90, 56);
        dialog.levelTxt = level;
        dialog.levelRow = levelNode;
        // Both switches take their starting position from the options at build time; later presses
        // go through the two handlers.
        var music = Switch("music", GameOptions.Instance.IsMusicOn, dialog.MusicOnClick);
        var sound = Switch("sound", GameOptions.Instance.IsSfxOn, dialog.SoundOnClick);
        var resume = Kit.Button("continue", ButtonTone.Go, dialog.OnContinueClick, 560);
        dialog.retryButtonObject = Kit.Button("retry", ButtonTone.Neutral, dialog.RetryLevels, 560);
        var home = Kit.Button("home", ButtonTone.Neutral, dialog.GoHome, 560);
        return Kit.Dialog(dialog, "paused", dialog.OnContinueClick,
            levelNode, music, sound, resume, dialog.retryButtonObject, home);
    }

    /// <summary>A settings row: the name on the left, its switch on the right.</summary>
    private static Node Switch(string key, bool on, Action<bool> changed)
    {
        const float inner = Kit.DialogBodyWidth;
        var row = new Node(key) { Size = new System.Numerics.Vector2(inner, 100) };
        // The name is 240 narrower than the row and shifted left by 120, so it starts at the row's
        // left edge. In a row of 800 it spans -400 to 160, and the switch sits centred at 290 in
        // the space left over.
        var name = Kit.Text(key, KitText.OnPaper with { Wrap = false, Align = HorizontalAlign.Left }, new System.Numerics.Vector2(inner - 240, 90));
        name.Position = new System.Numerics.Vector2(-120, 0);
        var toggle = Kit.Toggle(on, changed);
        toggle.Position = new System.Numerics.Vector2((inner / 2) - 110, 0);
        row.Add(name, toggle);
        return row;
    }
}

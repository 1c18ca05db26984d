/*
 * Pairs shot names with functions that play the game to a chosen moment and hand back its stage.
 * Nothing is played when the list is read: a run starts when a shot's function is called with its
 * setup. Level, Normal and Guide then write the saved progress, load a scene and step frames, and
 * the first two also invoke an optional action that opens a dialog. Rewards loads no scene and
 * puts its nodes straight on the root. Preferences have to be written before the scene loads, and
 * dialogs opened after it, since many take their data from the running controller.
 */
using Quarrow.Engine.Scene;
using Quarrow.Game.Flow;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Tools.Shots;

/// <summary>The game's screens: a level, the challenge and the daily game in play, and every dialog of a game over them.</summary>
internal static class FlowShots
{
    /// <summary>
    /// Builds a new list on each read. Arguments such as Controller.levelInfo sit inside the inner
    /// lambdas, so they are evaluated when the dialog opens; moved out of them, they would be read
    /// before the scene is loaded.
    /// </summary>
    public static IEnumerable<Shot> All =>
    [
        new("flow-level-1", s => Level(s, 1, 1, null)),
        new("flow-level-24", s => Level(s, 24, 30, null)),
        .. GuideLevels.Select(level => new Shot($"flow-guide-{level}", s => Guide(s, level))),
        new("flow-challenge", s => Normal(s, GameModeType.Challenge, null)),
        new("flow-daily", s => Normal(s, GameModeType.Daily, null)),
        new("flow-challenge-tutorial", s => Normal(s, GameModeType.Challenge, null, tutorial: true)),
        new("flow-pause", s => Level(s, 24, 30, PauseDialog.ShowDialog)),
        new("flow-level-start", s => Level(s, 24, 30, () => ElementCollectDialog.ShowDialog(Controller.levelInfo, null))),
        new("flow-revive-level", s => Level(s, 24, 30, () => LevelBackLifeDialog.ShowDialog(Controller.levelInfo, 3, FailType.NotBeCombined, null, null))),
        new("flow-revive-moves", s => Level(s, 24, 30, () => LevelBackLifeDialog.ShowDialog(MovesLevel(), 3, FailType.Branch, null, null))),
        new("flow-level-lost", s => Level(s, 24, 30, () => LevelGameOverDialog.ShowDialog(Controller.levelInfo, 0, 1, 3, 1))),
        new("flow-level-win", s => Level(s, 24, 30, () => MainGameWinDialog.ShowDialog(0, 0, 6, 0, 24))),
        new("flow-revive-challenge", s => Normal(s, GameModeType.Challenge, () => GameOverAdDialog.ShowDialog(1280, null, null))),
        new("flow-game-over", s => Normal(s, GameModeType.Challenge, () => LoseDialog.ShowDialog(1280))),
        new("flow-new-record", s => Normal(s, GameModeType.Challenge, () => NewRecordDialog.ShowDialog(null))),
        new("flow-challenge-unlock", s => Normal(s, GameModeType.Challenge, () => ChallengeUnlockDialog.ShowDialog(640))),
        new("flow-level-select", s => Level(s, 24, 30, () => SelectLevelDialog.ShowDialog(new SelectLevelDialogContext(TranslateType.Init, 24)))),
        new("flow-tip-panel", s => Level(s, 24, 30, () => Game.Flow.Display.TipPanel.Create(Controller.Node, Game.Flow.Display.TipPanel.Refresh))),
        new("flow-level-jump", s => Level(s, 24, 30, JumpLevelDialog.ShowDialog)),
        new("flow-branch-rewards", Rewards),
        new("flow-daily-goal", s => Normal(s, GameModeType.Daily, () => DailyChallengeGoalDialog.ShowDialog(null))),
        new("flow-daily-start", s => Normal(s, GameModeType.Daily, () => DailyChallengeDialog.ShowDialog(false, 0, DailyFailType.None, true))),
        new("flow-daily-won", s => Normal(s, GameModeType.Daily, () => DailyChallengeDialog.ShowDialog(true, 230, DailyFailType.None, false))),
        new("flow-daily-lost", s => Normal(s, GameModeType.Daily, () => DailyChallengeDialog.ShowDialog(false, 120, DailyFailType.TimeUp, false))),
    ];

    /// <summary>How long a dialog shows before its shot: its entrance and the revive offers' pay button are done by then.</summary>
    private const int ShownFrames = 130;

    /// <summary>
    /// Each number gives both the level played and the shot's name, so 64 becomes flow-guide-64 and
    /// changing a number renames its shot.
    /// </summary>
    private static readonly int[] GuideLevels = [5, 10, 30, 31, 64, 104, 151];

    /// <summary>
    /// The ! only quiets the compiler: with no instance yet, using the result fails with a null
    /// reference. Read it after the scene has loaded and stepped.
    /// </summary>
    private static MainGameController Controller => MainGameController.Instance!;

    /// <summary>The level in play as if it were a branch level with a moves limit.</summary>
    private static Core.LevelInfo MovesLevel()
    {
        // Runs while the arguments of ShowDialog are evaluated, so the dialog is handed a level
        // whose branch type is already LimitMoves.
        var level = Controller.levelInfo;
        level.LevelData.BranchType = Core.BranchType.LimitMoves;
        return level;
    }

    /// <summary>A guide level's lesson a moment after the hand came, as a player who goes there first sees it.</summary>
    private static Stage Guide(ShotSetup setup, int level)
    {
        // Progress stays at highest level 1 while the current level is the lesson's, for example 1
        // and 64. No dialog is closed or opened here, so the lesson is left as it stands 200
        // frames after the load.
        var run = new ShotRun(setup);
        var prefs = run.App.Prefs;
        prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 1);
        prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, level);
        prefs.SetInt(Game.Home.Pages.HomePage.NewVersionKey, 1);
        prefs.SetInt(GameDefine.COINS, 1250);
        run.App.Stage.Scenes.Load(LoadSceneUtil.gameSceneName);
        run.App.StepFrames(200);
        return run.App.Stage;
    }

    /// <summary>
    /// Plays a main level with the given highest level reached, then opens the dialog, if any. A
    /// null show still steps the last frames, so flow-level-24 and the dialog shots over it run
    /// equally long: 30 + 60 + 200 + 130 = 420 frames.
    /// </summary>
    private static Stage Level(ShotSetup setup, int level, int highest, Action? show)
    {
        var run = new ShotRun(setup);
        var prefs = run.App.Prefs;
        prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, highest);
        prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, level);
        prefs.SetInt(Game.Home.Pages.HomePage.NewVersionKey, 1);
        prefs.SetInt(GameDefine.COINS, 1250);
        run.App.Stage.Scenes.Load(LoadSceneUtil.gameSceneName);
        run.App.StepFrames(30);
        // Only a player past level 1 is sent into the level by these calls. flow-level-1 passes
        // highest 1, skips them and runs 30 + 200 + 130 = 360 frames.
        if (highest > 1)
        {
            Game.Home.HomeFlow.Current.EnterGamePage(TranslateType.Init);
            EventDispatcherExtension.DispatchEvent(run.App.Bus, AppEventType.Start_up);
            run.App.StepFrames(60);
            // Clears what opened on the way in, and must stay ahead of show, or it would close the
            // very dialog the shot is for.
            Game.Framework.Dialogs.Dialog.CloseAllDialogs();
            Controller.mainGameUIController.InitLevelGoalData();
        }
        run.App.StepFrames(200);
        show?.Invoke();
        run.App.StepFrames(ShownFrames);
        return run.App.Stage;
    }

    /// <summary>
    /// Plays the challenge or daily game with the same saved progress for both; tutorial decides
    /// whether the guide is flagged as still needed.
    /// </summary>
    private static Stage Normal(ShotSetup setup, GameModeType mode, Action? show, bool tutorial = false)
    {
        var run = new ShotRun(setup);
        var prefs = run.App.Prefs;
        prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 30);
        prefs.SetInt(GameDefine.IS_RENAME, 1);
        prefs.SetInt(MainGameController.NeedGuideKey, tutorial ? 1 : 0);
        prefs.SetInt(Game.Framework.Data.UserData.HigherScoreKey, 2140);
        prefs.SetInt(GameDefine.COINS, 1250);
        // The mode travels in a static, not in the preferences, and is set before the load so that
        // the scene starts with it.
        GameDefine.GAME_TYPE = mode;
        run.App.Stage.Scenes.Load(GameScenes.MainGameNormal);
        run.App.StepFrames(200);
        Game.Framework.Dialogs.Dialog.CloseAllDialogs();
        run.App.StepFrames(30);
        show?.Invoke();
        run.App.StepFrames(ShownFrames);
        return run.App.Stage;
    }

    /// <summary>The three looks of a branch's end reward idling on the wall, and each a moment into its opening below.</summary>
    private static Stage Rewards(ShotSetup setup)
    {
        var run = new ShotRun(setup);
        var root = run.App.Stage.Root;
        root.Add(Game.Framework.Widgets.Kit.Backdrop());
        for (var i = 0; i < 3; i++)
        {
            // Columns fall at x -340, 0 and 340. The idle row takes branch ids 3, 4 and 5, the
            // opening row below takes 6, 7 and 8.
            var idle = BranchRewardBase.Create(root, new Core.BranchLevelInfo { BranchId = 3 + i });
            idle.Node.Position = new System.Numerics.Vector2((i - 1) * 340, 420);
            var open = BranchRewardBase.Create(root, new Core.BranchLevelInfo { BranchId = 6 + i });
            open.Node.Position = new System.Numerics.Vector2((i - 1) * 340, -380);
            // Started before any frame is stepped, so the shot catches the opening 80 frames in.
            open.CollectedReward(null);
        }
        run.App.StepFrames(80);
        return run.App.Stage;
    }
}

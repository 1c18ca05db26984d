using Quarrow.Game;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Home;
using Quarrow.Game.Home.Pages;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>
/// The home page as a player at level 30 sees it, opening things from it over and over once the
/// measuring begins: each dialog or level is measured cold the first time it opens, then warm.
/// </summary>
internal static class HomeScenes
{
    private const int Player = 30;

    /// <summary>Frames from one dialog's opening to the next: it comes in, stands, and goes.</summary>
    private const int DialogFrames = 90;

    /// <summary>Frames from one level's start dialog to the next: the dialog, the level, and back home.</summary>
    private const int LevelFrames = 240;

    private static readonly Action[] Dialogs =
    [
        () => HomePage.Live!.OnSettingClick(),
        () => HomePage.Live!.OnShopClick(),
        () => HomePage.Live!.OnLevelListClick(),
        () => HomePage.Live!.OnRanKClick(),
        () => HomeFlow.Current.ShowHeroList(),
        () => HomeFlow.Current.ShowCapsuleMachine(),
    ];

    /// <summary>Frames a screen is given to come in (its panels, the map's scroll to the player's stop) before it rests.</summary>
    private const int ComingIn = 300;

    /// <summary>The home page left alone, once it has come in.</summary>
    public static ISceneDriver HomeAtRest(SceneKit kit)
    {
        OpenHome(kit.App);
        return new Settling();
    }

    /// <summary>A level started from the home page, then left alone.</summary>
    public static ISceneDriver LevelAtRest(SceneKit kit)
    {
        StartLevel(kit.App);
        return new Settling();
    }

    /// <summary>The player's level, started from the home page by its start dialog's play button.</summary>
    public static void StartLevel(App app)
    {
        OpenHome(app);
        Frames(app, 30);
        HomeFlow.Current.ShowLevelStart(new LevelStartRequest(Player, LevelNodeType.MainNode), null);
        Frames(app, 60);
        (app.Dialogs.Top as ElementCollectDialog ?? throw new InvalidOperationException("no level start dialog")).OnPlayClick();
    }

    private static void Frames(App app, int count)
    {
        for (var i = 0; i < count; i++)
        {
            app.Step(BareLoop.StepSeconds, BareLoop.StepSeconds);
        }
    }

    public static ISceneDriver OpenDialogs(SceneKit kit)
    {
        OpenHome(kit.App);
        return InTurn(Dialogs);
    }

    /// <summary>Opens the dialogs in turn from the first measured frame, each one standing a while before all close.</summary>
    public static ISceneDriver InTurn(Action[] dialogs)
    {
        var opened = 0;
        return new Measured(frame =>
        {
            var step = frame % DialogFrames;
            if (step == 0)
            {
                dialogs[opened++ % dialogs.Length]();
            }
            else if (step == DialogFrames * 2 / 3)
            {
                Dialog.CloseAllDialogs();
            }
        });
    }

    public static ISceneDriver OpenLevels(SceneKit kit)
    {
        OpenHome(kit.App);
        var level = Player;
        return new Measured(frame =>
        {
            switch (frame % LevelFrames)
            {
                case 0:
                    // Each time another level, so each start reads and builds a level of its own.
                    level = level <= 1 ? Player : level - 1;
                    HomeFlow.Current.ShowLevelStart(new LevelStartRequest(level, LevelNodeType.MainNode), null);
                    break;
                case 60:
                    (kit.App.Dialogs.Top as ElementCollectDialog)?.OnPlayClick();
                    break;
                case LevelFrames - 40:
                    Dialog.CloseAllDialogs();
                    LoadSceneUtil.GoToHome(TranslateType.Back);
                    break;
            }
        });
    }

    /// <summary>The main scene, on the home page of a player whose highest level is <paramref name="level"/>.</summary>
    public static void OpenHome(App app, int level = Player)
    {
        var prefs = app.Prefs;
        prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, level);
        prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, level);
        prefs.SetInt(HomePage.NewVersionKey, 1);
        app.Stage.Scenes.Load(LoadSceneUtil.gameSceneName);
    }

    /// <summary>Takes no input; warm once the screen has had its time to come in.</summary>
    private sealed class Settling : ISceneDriver
    {
        private int frames;

        public bool Warm => frames >= ComingIn;

        public void BeforeStep(int frame) => frames++;
    }

    /// <summary>Does nothing until the measuring begins, then steps on frames counted from there.</summary>
    internal sealed class Measured(Action<int> step) : ISceneDriver
    {
        private int? first;

        public void BeginMeasuring(int frame) => first = frame;

        public void BeforeStep(int frame)
        {
            if (first is { } start)
            {
                step(frame - start);
            }
        }
    }
}

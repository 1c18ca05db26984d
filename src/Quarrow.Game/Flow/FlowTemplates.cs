using Quarrow.Engine.Scene;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Flow.Guide;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Home;

namespace Quarrow.Game.Flow;

/// <summary>Registers the game's scene, its dialogs and templates, and plugs the game into the home side.</summary>
public static class FlowTemplates
{
    public static void Register(App app)
    {
        app.Stage.Scenes.Register(GameScenes.MainGameNormal, BuildNormal);
        GuideHand.Register();
        app.Stage.Resources.RegisterTemplate(Flights.CollectAnimationBase.CollectCoinEftPath, Flights.CollectAnimationBase.CollectCoinEft);
        FlowDialogs.Register();
        // The start dialog shows the level's goal icons from the map, before any board page has been made.
        Board.Goals.GoalTemplates.Register(app.Stage.Resources);
        HomeFlow.Current = new GameFlow();
        Home.Settings.SettingDialog.OpenLevelJump = JumpLevelDialog.ShowDialog;
    }

    /// <summary>The scene of the challenge and daily games: the game page alone, which starts by itself.</summary>
    private static void BuildNormal(Node scene)
    {
        var page = new Node("GamePage") { Size = new System.Numerics.Vector2(Stage.DesignWidth, Stage.DesignHeight) };
        scene.Add(page);
        GamePageLayout.Build(page);
    }
}

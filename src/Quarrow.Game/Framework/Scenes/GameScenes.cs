namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// The game's three scenes. The splash starts every run; the main scene (home and level pages) and the
/// scene of the challenge and daily modes have stand-ins until their pages register their own builders
/// under the same names.
/// </summary>
public static class GameScenes
{
    public const string Splash = "Splash";
    public const string MainGame = LoadSceneUtil.gameSceneName;
    public const string MainGameNormal = "MainGameNormal";

    /// <summary>The tip shown when saving stops working.</summary>
    public const string StorageTroubleKey = "storage_trouble";

    public static void Register(App app)
    {
        var scenes = app.Stage.Scenes;
        scenes.Register(Splash, SplashScene.Build);
        scenes.Register(MainGame, StandInScenes.BuildMain);
        scenes.Register(MainGameNormal, StandInScenes.BuildNormal);
        StandInScenes.RegisterDialogs();
    }
}

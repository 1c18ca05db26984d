namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// The game's three scenes. The splash starts every run and is built here; the main scene (home and level
/// pages) and the scene of the challenge and daily modes are registered by the home side and the game.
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
    }
}

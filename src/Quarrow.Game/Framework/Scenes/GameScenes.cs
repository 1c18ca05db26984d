namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// The game's three scenes. The splash starts every run and is the framework's own; the main scene
/// (home and level pages) and the scene of the challenge and daily modes are registered under their
/// names by the pages that fill them.
/// </summary>
public static class GameScenes
{
    public const string Splash = "Splash";
    public const string MainGame = LoadSceneUtil.gameSceneName;
    public const string MainGameNormal = "MainGameNormal";

    /// <summary>The tip shown when saving stops working.</summary>
    public const string StorageTroubleKey = "storage_trouble";

    public static void Register(App app) => app.Stage.Scenes.Register(Splash, SplashScene.Build);
}

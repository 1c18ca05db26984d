using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>The splash: the game's name on its wooden sign while the run starts up.</summary>
public static class SplashScene
{
    public const string GameName = "Quarrow";

    private static readonly Vector2 SignSize = new(820, 260);
    private static readonly TextStyle SignWords = KitText.OnWood with { Size = 120, MinSize = 48, Outline = 8, Wrap = false };

    public static void Build(Node scene)
    {
        scene.Add(Kit.Backdrop());
        var sign = Kit.Panel(PanelKind.Wood, SignSize);
        // The name is the same in every language, so it is no text of the tables.
        var words = Kit.Label("Words", GameName, SignWords, Vector2.Zero, KitText.Cream);
        words.Stretch(left: 40, bottom: 36, right: 40, top: 26);
        sign.Add(words);
        scene.Add(sign);
        scene.AddComponent(new SplashSceneController());
    }
}

/// <summary>
/// Starts the run on the splash's first frame: the host bridge (which sets the frame rate), the pooled
/// templates and sprite tables, then the home page at once. The sign shows while the cover fades over
/// it; holding it longer would only keep the player from the game.
/// </summary>
public sealed class SplashSceneController : Component
{
    protected override void Start()
    {
        Reg.PlatformAPI.Initialize();
        Assets.GameAssetLoader.Instance.Preload();
        LoadSceneUtil.GoToHome(TranslateType.Init);
    }
}

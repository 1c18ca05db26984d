using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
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
        sign.Scale = new Vector2(0.85f);
        scene.Add(sign);
        sign.ScaleTo(Vector2.One, SplashSceneController.ShowSeconds, Ease.OutBack);
        scene.AddComponent(new SplashSceneController());
    }
}

/// <summary>
/// Starts the run: the host bridge (which sets the frame rate), the pooled templates and sprite
/// tables, then, once the sign has been seen, the home page.
/// </summary>
public sealed class SplashSceneController : Component
{
    /// <summary>How long the sign shows before the home page comes.</summary>
    public const float ShowSeconds = 0.6f;

    protected override void Start()
    {
        Reg.PlatformAPI.Initialize();
        Assets.GameAssetLoader.Instance.Preload();
        Time.Timer.Schedule(ShowSeconds, () => LoadSceneUtil.GoToHome(TranslateType.Init), this);
    }
}

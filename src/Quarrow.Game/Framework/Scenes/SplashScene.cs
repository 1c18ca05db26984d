using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>The splash: the game's name on its wooden sign while the run starts up.</summary>
public static class SplashScene
{
    public static void Build(Node scene)
    {
        scene.Add(Kit.Backdrop());
        var sign = StandInScenes.Sign("Quarrow", Vector2.Zero, localized: false);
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

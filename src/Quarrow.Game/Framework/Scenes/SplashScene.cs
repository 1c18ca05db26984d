using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>The splash: the game's name on its wooden sign while the run starts up.</summary>
public static class SplashScene
{
    public static void Build(Node scene)
    {
        var sign = new Node("Sign") { Size = new Vector2(820, 300), Scale = new Vector2(0.85f) };
        scene.Add(sign);
        sign.AddComponent(new Image(App.Current.Art["panel_wood"]) { Type = ImageType.Sliced });
        var name = new Node("Name").Stretch(left: 40, bottom: 40, right: 40, top: 30);
        sign.Add(name);
        name.AddComponent(new Label("Quarrow", new TextStyle { Size = 150, Outline = 9, OutlineColor = WoodButton.Ink }) { Color = WoodButton.Cream });
        sign.ScaleTo(Vector2.One, SplashSceneController.ShowSeconds, Ease.OutBack);
        scene.AddComponent(new SplashSceneController());
    }
}

/// <summary>
/// Starts the run: the frame rate, the host bridge, then, once the sign has been seen, the home page.
/// </summary>
public sealed class SplashSceneController : Component
{
    /// <summary>How long the sign shows before the home page comes.</summary>
    public const float ShowSeconds = 0.6f;

    protected override void Start()
    {
        Reg.PlatformAPI.Initialize();
        Time.Timer.Schedule(ShowSeconds, () => LoadSceneUtil.GoToHome(TranslateType.Init), this);
    }
}

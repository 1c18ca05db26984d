using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Framework.Scenes;

// The plank curtain: two halves slide together from the top and bottom edges, the scene loads behind
// them, and they part again. Scene content may use it; the game's own loads use the fade.
public sealed partial class LoadSceneUtil
{
    public const float CurtainCloseSeconds = 0.5f;
    public const float CurtainOpenSeconds = 0.3f;

    /// <summary>The shortest time the closed curtain stays closed.</summary>
    public const float transitionTime = 0.5f;

    private float topFromY;
    private float bottomFromY;
    private float topToY;
    private float bottomToY;

    public Image? TopWood { get; private set; }

    public Image? BottomWood { get; private set; }

    /// <summary>Takes the planks at their closed places and moves them out of sight, above and below the screen.</summary>
    public void SetCurtain(Image top, Image bottom)
    {
        TopWood = top;
        BottomWood = bottom;
        topFromY = top.Node.Position.Y;
        bottomFromY = bottom.Node.Position.Y;
        topToY = MathF.Max(Stage!.Root.RectSize.Y / 2f, 960f);
        bottomToY = -topToY;
        top.Node.Position = new Vector2(0f, topToY);
        bottom.Node.Position = new Vector2(0f, bottomToY);
    }

    public void OnLoadScene(string sceneName)
    {
        if (TopWood is not { } top || BottomWood is not { } bottom)
        {
            return;
        }
        GameDefine.LoadScene = sceneName;
        top.Node.SetActive(true);
        bottom.Node.SetActive(true);
        Reg.EventDispatcher.DispatchEvent(AppEventType.TRANSITION_OUT);
        Node.Animate()
            .Add(top.Node.MoveYTo(topFromY, CurtainCloseSeconds, Ease.OutBounce))
            .Add(bottom.Node.MoveYTo(bottomFromY, CurtainCloseSeconds, Ease.OutBounce))
            .OnComplete(() => LoadBehindCurtain(sceneName, top, bottom));
    }

    private void LoadBehindCurtain(string sceneName, Image top, Image bottom)
    {
        var time = Stage!.Time;
        var before = time.RealTime;
        Stage.Scenes.Load(sceneName);
        var took = time.RealTime - before;
        Node.Animate()
            .Wait(MathF.Max(0f, transitionTime - took))
            .Call(() => Reg.EventDispatcher.DispatchEvent(AppEventType.TRANSITION_IN))
            .Add(top.Node.MoveYTo(topToY, CurtainOpenSeconds, Ease.InSine))
            .Add(bottom.Node.MoveYTo(bottomToY, CurtainOpenSeconds, Ease.InSine));
    }
}

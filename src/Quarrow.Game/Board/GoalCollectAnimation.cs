using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Pools;

namespace Quarrow.Game.Board;

/// <summary>How a goal's picture travels.</summary>
public enum AnimationType
{
    /// <summary>Pops up over the block, waits, and swoops to the goal with a wind-up.</summary>
    Normal = 0,

    /// <summary>The same pop and wait, then straight to the target.</summary>
    Straight = 1,

    /// <summary>No pop: at full size at once, then the swoop.</summary>
    CollectToy = 2,

    /// <summary>The pop and wait, then a drop off the bottom of the screen.</summary>
    Drop = 3,
}

/// <summary>
/// The picture of a goal flying from a block to its icon in the display, a pooled object of its own.
/// When it lands the caller's action runs (the goal counts down), then it goes back to the pool.
/// </summary>
public sealed class GoalCollectAnimation : Component
{
    public const string TemplatePath = "Prefabs/Effect/GoalCollectAnimation";

    public const float PopScale = 2.25f;
    public const float PopSeconds = 0.2975f;
    public const float SettleSeconds = 0.1275f;
    public const float HoldSeconds = 0.3f;
    public const float SwoopSeconds = 0.75f;
    public const float SwoopOvershoot = 4f;
    public const float ShrinkFrom = 0.45f;
    public const float ShrinkSeconds = 0.3f;
    public const float ShrinkTo = 0.5f;
    public const float StraightSeconds = 0.425f;
    public const float DropSeconds = 0.5f;
    public const float DropTo = -1000f;

    /// <summary>The picture's size at scale 1: a little under half a cell, so the pop stands out over the block.</summary>
    public const float PictureSize = 64f;

    public Image goalImg { get; set; } = null!;

    public Tween? mainTween { get; private set; }

    /// <summary>Flies a goal's picture between two world positions; a null sprite keeps the picture shown last.</summary>
    public static void Show(Sprite? goalSprite, Vector2 from, Vector2 to, Action? onComplete, AnimationType type)
    {
        var flight = SimpleObjectPool<GoalCollectAnimation>.PopObject();
        if (flight is null && !SimpleObjectPool<GoalCollectAnimation>.HasObjectPrefab
            && App.Current.Stage.Resources.HasTemplate(TemplatePath))
        {
            SimpleObjectPool<GoalCollectAnimation>.AddObjectPrefab(() =>
                App.Current.Stage.Resources.Instantiate(TemplatePath)?.GetComponent<GoalCollectAnimation>());
            flight = SimpleObjectPool<GoalCollectAnimation>.PopObject();
        }
        flight?.Play(goalSprite, from, to, onComplete, type);
    }

    /// <summary>The flight's template: one picture, drawn above the board and the display.</summary>
    public static Node Build()
    {
        var root = new Node("GoalCollectAnimation") { Size = new Vector2(PictureSize), Layer = 40 };
        // A warm halo behind the picture, so a small goal in flight still catches the eye over the board.
        var halo = new Node("halo") { Size = new Vector2(PictureSize * 1.9f) };
        halo.AddComponent(new Image(BoardArt.Instance.Find("particle_glow")) { Additive = true, Color = new SkiaSharp.SKColor(0xFF, 0xE7, 0x9A, 0xB0) });
        var picture = new Node("goal") { Size = new Vector2(PictureSize) };
        root.Add(halo, picture);
        root.AddComponent(new GoalCollectAnimation { goalImg = picture.AddComponent(new Image { PreserveAspect = true }) });
        return root;
    }

    protected override void OnDestroy() => mainTween?.Kill();

    private void Play(Sprite? sprite, Vector2 from, Vector2 to, Action? onComplete, AnimationType type)
    {
        if (sprite is not null)
        {
            goalImg.Sprite = sprite;
        }
        var node = Node;
        node.SetAsLastSibling();
        node.KillTweens();
        goalImg.Node.Position = Vector2.Zero;
        node.WorldPosition = from;
        node.Scale = Vector2.Zero;
        var flight = node.Animate();
        switch (type)
        {
            case AnimationType.CollectToy:
                node.Scale = Vector2.One;
                flight.Add(node.WorldMoveTo(to, SwoopSeconds).SetEase(Ease.InBack, SwoopOvershoot));
                break;
            case AnimationType.Normal:
                Pop(flight).Then();
                var swoop = flight.Cursor;
                flight.Add(node.WorldMoveTo(to, SwoopSeconds).SetEase(Ease.InBack, SwoopOvershoot))
                    .Insert(swoop + ShrinkFrom, node.ScaleTo(ShrinkTo, ShrinkSeconds));
                break;
            case AnimationType.Straight:
                Pop(flight).Then().Add(node.WorldMoveTo(to, StraightSeconds));
                break;
            case AnimationType.Drop:
                Pop(flight).Then().Add(goalImg.Node.MoveYTo(DropTo, DropSeconds));
                break;
            default:
                Pop(flight);
                break;
        }
        flight.OnComplete(() =>
        {
            mainTween = null;
            onComplete?.Invoke();
            SimpleObjectPool<GoalCollectAnimation>.PushObject(this);
        });
        mainTween = flight;
    }

    private Sequence Pop(Sequence flight) => flight
        .Add(Node.ScaleTo(PopScale, PopSeconds, Ease.OutSine))
        .Then()
        .Add(Node.ScaleTo(1f, SettleSeconds, Ease.InSine))
        .Wait(HoldSeconds);
}

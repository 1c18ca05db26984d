using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Heroes.Effects;

namespace Quarrow.Game.Heroes.Actors;

/// <summary>
/// The thrown jack-in-the-box: it spins through the air to the crossing, lands with a wobble, bursts open,
/// shoots four clown heads on springs out to the board's edges along the row and the column, shuts, and hops
/// off the bottom of the screen.
/// </summary>
public sealed class ClownEmitter : Component
{
    public const float Fps = 22.5f;
    private const float F = 1 / Fps;

    private Image box = null!;
    private readonly Node[] springs = new Node[4];
    private readonly Node[] heads = new Node[4];

    public static ClownEmitter Throw(BoardZone board, Vector2 from, int column, int row, float drift, Action burst)
    {
        var node = new Node("ClownBox");
        board.EffectLayer.Add(node);
        node.WorldPosition = from;
        var emitter = node.AddComponent(new ClownEmitter());
        emitter.Build();
        emitter.Release(board, board.woodParentRect.ToWorld(board.CellPosition(column, row)), drift, burst);
        return emitter;
    }

    private void Build()
    {
        for (var i = 0; i < 4; i++)
        {
            var arm = new Node($"Spring{i}") { Rotation = i * 90 };
            Node.Add(arm);
            var spring = HeroEffects.Picture("Coil", "hero_spring", 48);
            spring.Pivot = new Vector2(0.5f, 0);
            spring.Scale = new Vector2(1, 0);
            arm.Add(spring);
            var head = HeroEffects.Picture("Head", "hero_clown_head", 90);
            head.Scale = new Vector2(1, 0);
            arm.Add(head);
            springs[i] = spring;
            heads[i] = head;
        }
        var picture = HeroEffects.Picture("Box", "hero_box_closed", 130);
        Node.Add(picture);
        box = picture.GetComponent<Image>()!;
    }

    private void Release(BoardZone board, Vector2 target, float drift, Action burst)
    {
        var local = board.woodParentRect.ToLocal(target);
        var half = BoardFrame.Side / 2;
        // Up, left, down, right: how far each spring reaches before its head meets the board's edge.
        var reach = new[] { half - local.Y, half + local.X, half + local.Y, half - local.X };
        var boxNode = box.Node;
        var s = Node.Animate();
        s.Add(boxNode.RotateTo(-360 * 7.5f, 0.75f, Ease.Linear))
            .Add(Node.WorldJumpTo(target, Math.Clamp(-4 * target.Y / BoardZone.WorldUnit, 1, 4) * BoardZone.WorldUnit, 1, 0.75f))
            .InsertCallback(0.65f, () => BoardSound.Play(SoundConstants.ClownBoxDropdown, 1f))
            .Then().Call(() => boxNode.Rotation = 0);
        foreach (var (scale, frames) in new[] { (1.12f, 3), (0.72f, 3), (0.88f, 3), (0.72f, 3), (1f, 2) })
        {
            s.Then().Add(boxNode.ScaleTo(scale, frames * F, Ease.InSine));
        }
        s.Then().Call(() =>
        {
            burst();
            BoardSound.Play(SoundConstants.ClownBoxLaunch, 1f);
            box.Sprite = BoardArt.Instance.Get("hero_box_open");
        });
        var cross = s.Then().Cursor;
        for (var i = 0; i < 4; i++)
        {
            var length = Math.Max(0, reach[i] - 50);
            var spring = springs[i];
            var head = heads[i];
            s.Insert(cross, spring.Tween(() => spring.Scale.Y, v => { spring.Scale = new Vector2(1, v); head.Position = new Vector2(0, v * 104 + 45); }, length / 104, 6 * F, Ease.InSine));
            s.Insert(cross + (6 * F), spring.Tween(() => spring.Scale.Y, v => { spring.Scale = new Vector2(1, v); head.Position = new Vector2(0, v * 104 + 45); }, 0, 6 * F, Ease.InSine).SetDelay(3 * F));
            s.Insert(cross, head.ScaleTo(new Vector2(1.3f, 1.1f), 5 * F, Ease.InSine));
            s.Insert(cross + (10 * F), head.ScaleTo(new Vector2(1, 0), 5 * F, Ease.InSine));
        }
        s.Then().Call(() => box.Sprite = BoardArt.Instance.Get("hero_box_closed"))
            .Add(boxNode.ScaleTo(new Vector2(1, 0.68f), 2 * F, Ease.InSine))
            .Then().Add(boxNode.ScaleTo(1, 3 * F, Ease.InSine))
            .Then();
        var exit = new Vector2(Node.WorldPosition.X + (drift * BoardZone.WorldUnit), -(Stage.DesignHeight / 2) - BoardZone.WorldUnit);
        s.Add(boxNode.RotateTo(drift > 0 ? -600 : 600, 1f, Ease.Linear))
            .Add(Node.Tween(() => Node.WorldPosition, v => Node.WorldPosition = v, exit, 1f, Ease.InQuad))
            .OnComplete(Node.Destroy);
    }

}

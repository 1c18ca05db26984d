using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Heroes.Effects;
using SkiaSharp;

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
    private Node glow = null!;
    private Vector2 defaultBgLightScale;
    private readonly Node[] springs = new Node[4];
    private readonly Node[] heads = new Node[4];
    private readonly Node[] doors = new Node[4];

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
        glow = Fx.Picture("Glow", "particle_glow", 300, additive: true, tint: new SKColor(0xFF, 0xE7, 0x6B));
        Node.Add(glow);
        defaultBgLightScale = glow.Scale;
        for (var i = 0; i < 4; i++)
        {
            var arm = new Node($"Spring{i}") { Rotation = i * 90 };
            Node.Add(arm);
            var door = HeroEffects.Picture("Door", "hero_box_door", DoorWidth);
            door.Pivot = new Vector2(0.5f, 0);
            door.Position = new Vector2(0, DoorHinge);
            arm.Add(door);
            doors[i] = door;
            var spring = HeroEffects.Picture("Coil", "hero_spring", 48);
            spring.Pivot = new Vector2(0.5f, 0);
            arm.Add(spring);
            var head = HeroEffects.Picture("Head", "hero_clown_head", HeadSize);
            arm.Add(head);
            springs[i] = spring;
            heads[i] = head;
        }
        var picture = HeroEffects.Picture("Box", "hero_box_closed", 130);
        Node.Add(picture);
        box = picture.GetComponent<Image>()!;
        PreRelease();
    }

    /// <summary>Closed, with the springs in, the heads folded away and the flaps shut.</summary>
    public void PreRelease()
    {
        box.Sprite = BoardArt.Instance.Get("hero_box_closed");
        for (var i = 0; i < 4; i++)
        {
            SetSpring(i, 0);
            heads[i].Scale = new Vector2(1, 0);
            doors[i].Scale = new Vector2(1, 0);
        }
    }

    /// <summary>A spring's length along its arm, with its head riding on the tip.</summary>
    private void SetSpring(int i, float length)
    {
        springs[i].Scale = new Vector2(1, length / SpringArt);
        heads[i].Position = new Vector2(0, length + (HeadSize / 2));
    }

    private Tween Spring(int i, float length, int frames) =>
        springs[i].Tween(() => springs[i].Scale.Y * SpringArt, v => SetSpring(i, v), length, frames * F, Ease.InSine);

    private void Release(BoardZone board, Vector2 target, float drift, Action burst)
    {
        var local = board.woodParentRect.ToLocal(target);
        var half = BoardFrame.Side / 2;
        // Up, left, down, right: how far each spring reaches before its head meets the board's edge.
        var reach = new[] { half - local.Y - HeadSize, half + local.X - HeadSize, half + local.Y - HeadSize, half - local.X - HeadSize };
        var boxNode = box.Node;
        var x0 = Node.WorldPosition.X;
        glow.Scale = Vector2.Zero;
        var s = Node.Animate();
        // The flight: a quarter turn every 0.1 s.
        s.Add(boxNode.RotateTo(-90 * (JumpSeconds / 0.1f), JumpSeconds, Ease.Linear))
            .Add(Node.WorldJumpTo(target, Math.Clamp(-4 * target.Y / BoardZone.WorldUnit, 1, 4) * BoardZone.WorldUnit, 1, JumpSeconds))
            .InsertCallback(0.65f, () => BoardSound.Play(SoundConstants.ClownBoxDropdown, 1f))
            .Then().Call(() =>
            {
                boxNode.Rotation = 0;
                glow.Scale = defaultBgLightScale;
            });
        foreach (var (scale, frames) in Pulse)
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
            var length = Math.Max(0, reach[i]);
            var head = heads[i];
            s.Insert(cross, Spring(i, length, 6));
            s.Insert(cross + (6 * F), Spring(i, Math.Max(0, length - 50), 2));
            s.Insert(cross + (8 * F), Spring(i, length, 3));
            s.Insert(cross + (11 * F), Spring(i, 0, 6));
            // The flaps swing open with the heads and shut again 15 frames into the cross.
            s.Insert(cross, doors[i].ScaleTo(Vector2.One, 4 * F, Ease.InSine));
            s.Insert(cross + (15 * F), doors[i].ScaleTo(new Vector2(1, 0), 4 * F, Ease.InSine));
            var at = cross;
            foreach (var (scale, frames, wait) in HeadSteps)
            {
                at += wait * F;
                s.Insert(at, head.ScaleTo(scale, frames * F, Ease.InSine));
                at += frames * F;
            }
        }
        // The glow dies away as the box shuts, 15 frames into the cross.
        s.Insert(cross + (19 * F), glow.ScaleTo(0, 4 * F, Ease.InSine));
        s.At(cross + (23 * F)).Call(() => box.Sprite = BoardArt.Instance.Get("hero_box_closed"))
            .Add(boxNode.ScaleTo(new Vector2(1, 0.68f), 2 * F, Ease.InSine))
            .Then().Add(boxNode.ScaleTo(1, 3 * F, Ease.InSine))
            .Then();
        var exit = new Vector2(x0 + (drift * BoardZone.WorldUnit), -(Stage.DesignHeight / 2) - BoardZone.WorldUnit);
        // Off it hops: a quarter turn every 0.15 s, clockwise when it drifts right.
        s.Add(boxNode.RotateTo(drift > 0 ? -600 : 600, ExitSeconds, Ease.Linear))
            .Add(Node.WorldJumpTo(exit, Math.Clamp(-4 * exit.Y / BoardZone.WorldUnit, 1, 4) * BoardZone.WorldUnit, 1, ExitSeconds))
            .OnComplete(Node.Destroy);
    }

    private const float JumpSeconds = 0.75f;
    private const float ExitSeconds = 1f;
    private const float HeadSize = 90;

    /// <summary>A flap's width, and how far out from the box's centre its hinge lies.</summary>
    private const float DoorWidth = 72;

    private const float DoorHinge = 38;

    /// <summary>The spring picture's own length.</summary>
    private const float SpringArt = 104;

    /// <summary>The landing: the box squashes and wobbles before it bursts, 18 frames.</summary>
    private static readonly (Vector2 Scale, int Frames)[] Pulse =
    [
        (new(1.12f), 3), (new(0.72f), 3), (new(0.88f), 3), (new(0.72f), 3), (Vector2.One, 2), (new(1, 0.8f), 2), (Vector2.One, 2),
    ];

    /// <summary>A head pops up on its spring, bulges, waits and folds away: target scale, frames, frames waited first.</summary>
    private static readonly (Vector2 Scale, int Frames, int Wait)[] HeadSteps =
    [
        (new(1, 0.8889f), 2, 0), (new(1, 1.2222f), 3, 0), (new(1.7222f, 1.0556f), 2, 0), (new(1.3889f, 1.0556f), 3, 0), (new(1, 0), 5, 5),
    ];
}

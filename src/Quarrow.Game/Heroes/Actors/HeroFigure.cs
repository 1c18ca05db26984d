using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;

namespace Quarrow.Game.Heroes.Actors;

/// <summary>
/// A hero's jointed body: legs, body, arms and head as separate nodes joined at their pivots (hips, shoulders,
/// neck), and what it holds in its right hand. The actor's clips turn and squash the joints one by one.
/// </summary>
public sealed class HeroFigure
{
    /// <summary>Where the right hand is, below the shoulder joint.</summary>
    public static readonly Vector2 Hand = new(0, -69);

    /// <summary>
    /// How far below the hips a standing hero's soles are, at scale 1: the legs hang from 55 below the hips and
    /// their shoes end 87 further down. A stage puts its hero this far, times the hero's scale, above the floor.
    /// </summary>
    public const float SoleDepth = 142;

    public required Node Root { get; init; }
    public required Node Body { get; init; }
    public required Node Head { get; init; }
    public required Node ArmLeft { get; init; }
    public required Node ArmRight { get; init; }
    public required Node LegLeft { get; init; }
    public required Node LegRight { get; init; }
    public required Image Face { get; init; }
    public Node? Prop { get; set; }

    public Sprite Open { get; private init; } = null!;
    public Sprite Blink { get; private init; } = null!;

    public static HeroFigure Build(Node parent, string asset, string? prop)
    {
        var art = BoardArt.Instance;
        var root = new Node("Root");
        parent.Add(root);
        var hip = new Node("Hips") { Position = new Vector2(0, 0) };
        root.Add(hip);
        Node Part(string name, string sprite, Vector2 at, Vector2 pivot)
        {
            var picture = art.Find(sprite) ?? art.Get("hero_gingerbreadman_body");
            var node = new Node(name) { Size = picture.Size, Pivot = pivot, Position = at };
            node.AddComponent(new Image(picture));
            hip.Add(node);
            return node;
        }
        var top = new Vector2(0.5f, 0.95f);
        var legL = Part("LegLeft", $"hero_{asset}_leg", new Vector2(-34, -55), top);
        var legR = Part("LegRight", $"hero_{asset}_leg", new Vector2(34, -55), top);
        var body = Part("Body", $"hero_{asset}_body", Vector2.Zero, new Vector2(0.5f, 0.5f));
        var armL = Part("ArmLeft", $"hero_{asset}_arm", new Vector2(-66, 38), top);
        var armR = Part("ArmRight", $"hero_{asset}_arm", new Vector2(66, 38), top);
        var head = Part("Head", asset, new Vector2(0, 48), new Vector2(0.5f, 0.12f));
        armL.Rotation = -12;
        armR.Rotation = 12;
        var figure = new HeroFigure
        {
            Root = root,
            Body = hip,
            Head = head,
            ArmLeft = armL,
            ArmRight = armR,
            LegLeft = legL,
            LegRight = legR,
            Face = head.GetComponent<Image>()!,
            Open = art.Find(asset) ?? art.Get("gingerbreadman"),
            Blink = art.Find($"hero_{asset}_blink") ?? art.Get("hero_gingerbreadman_blink"),
        };
        if (prop != null)
        {
            figure.Hold(prop);
        }
        return figure;
    }

    /// <summary>Puts a prop into the right hand.</summary>
    public Node Hold(string sprite, float width = 120)
    {
        Prop?.Destroy();
        var picture = BoardArt.Instance.Get(sprite);
        var node = new Node("Prop") { Size = new Vector2(width, width * picture.Size.Y / picture.Size.X), Position = Hand, Pivot = new Vector2(0.5f, 0.3f) };
        node.AddComponent(new Image(picture) { PreserveAspect = true });
        ArmRight.Add(node);
        Prop = node;
        return node;
    }

    /// <summary>The idle loop: breathing, a nod, swinging arms, and a blink now and then.</summary>
    public Sequence Idle(Animator animator)
    {
        var s = animator.Node.Animate();
        const float beat = 0.6f;
        s.Add(Body.ScaleTo(new Vector2(1.04f, 0.96f), beat, Ease.InOutSine))
            .Add(Head.RotateTo(6, beat, Ease.InOutSine))
            .Add(ArmLeft.RotateTo(-22, beat, Ease.InOutSine))
            .Add(ArmRight.RotateTo(4, beat, Ease.InOutSine))
            .Then()
            .Add(Body.ScaleTo(Vector2.One, beat, Ease.InOutSine))
            .Add(Head.RotateTo(-5, beat, Ease.InOutSine))
            .Add(ArmLeft.RotateTo(-8, beat, Ease.InOutSine))
            .Add(ArmRight.RotateTo(18, beat, Ease.InOutSine))
            .Then()
            .Call(() => Face.Sprite = Blink).Wait(0.12f).Call(() => Face.Sprite = Open)
            .Then()
            .Add(Head.RotateTo(0, beat, Ease.InOutSine))
            .Add(ArmLeft.RotateTo(-12, beat, Ease.InOutSine))
            .Add(ArmRight.RotateTo(12, beat, Ease.InOutSine));
        return s;
    }

    /// <summary>A hop in place: crouch, spring up with the arms flung out, land with a squash.</summary>
    public void Hop(Sequence s, float height, float seconds, Action? up = null, Action? down = null)
    {
        var at = s.Cursor;
        var third = seconds / 3;
        s.Add(Body.ScaleTo(new Vector2(1.12f, 0.86f), third * 0.6f, Ease.OutQuad))
            .Then()
            .Call(() => up?.Invoke())
            .Add(Body.MoveYTo(height, third, Ease.OutQuad))
            .Add(Body.ScaleTo(new Vector2(0.92f, 1.1f), third, Ease.OutQuad))
            .Add(ArmLeft.RotateTo(-70, third))
            .Add(ArmRight.RotateTo(70, third))
            .Add(LegLeft.RotateTo(-14, third))
            .Add(LegRight.RotateTo(14, third))
            .Then()
            .Add(Body.MoveYTo(0, third, Ease.InQuad))
            .Add(ArmLeft.RotateTo(-12, third))
            .Add(ArmRight.RotateTo(12, third))
            .Add(LegLeft.RotateTo(0, third))
            .Add(LegRight.RotateTo(0, third))
            .Then()
            .Call(() => down?.Invoke())
            .Add(Body.ScaleTo(new Vector2(1.14f, 0.86f), third * 0.4f))
            .Then()
            .Add(Body.ScaleTo(Vector2.One, third * 0.5f, Ease.OutBack));
        _ = at;
    }
}

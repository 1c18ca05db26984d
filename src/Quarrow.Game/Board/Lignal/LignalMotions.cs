using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Effects;

namespace Quarrow.Game.Board.Lignal;

/// <summary>The colour ball's change: it spins and swells while its colour is about to turn.</summary>
internal static class ColourCycle
{
    public const string Clip = "ColorCycle";

    public static Animator Build()
    {
        var animator = new Animator { EntryClip = Clip };
        animator.Add(new AnimationClip(Clip, a => a.Node.Animate()
            .Add(a.Node.RotateTo(-360f, 0.5f, Ease.InOutSine))
            .Join(a.Node.ScaleTo(1.15f, 0.25f, Ease.OutQuad))
            .Insert(0.25f, a.Node.ScaleTo(1f, 0.25f, Ease.InQuad)), Loop: true));
        return animator;
    }

    /// <summary>Stops the spin and puts the ball upright at its own size.</summary>
    public static void Stop(Animator animator)
    {
        animator.Enabled = false;
        animator.Node.Rotation = 0;
        animator.Node.Scale = Vector2.One;
    }
}

/// <summary>The two turns of a block falling off the board: clockwise and back.</summary>
internal static class FallSpin
{
    public const string Left = "BlockAnim";
    public const string Right = "BlockAnimR";

    /// <summary>Degrees turned over a fall.</summary>
    private const float Turn = 420f;

    public static Animator Build()
    {
        var animator = new Animator();
        animator.Add(new AnimationClip(Left, a => Spin(a.Node, Turn)));
        animator.Add(new AnimationClip(Right, a => Spin(a.Node, -Turn)));
        return animator;
    }

    private static Sequence Spin(Node node, float degrees) =>
        node.Animate().Add(node.RotateTo(degrees, 1.5f, Ease.Linear));
}

/// <summary>The warning ring of a bomb about to go off: a red ring that beats around the block.</summary>
internal sealed class BombCircle : BaseEffect
{
    private const float Beat = 1.15f;

    public static Node Build()
    {
        var node = new Node("BombCirlEffect") { Size = new Vector2(LignalTemplates.Side * 1.1f) };
        node.AddComponent(new Image(BoardArt.Instance.Find("bomb_ring")));
        node.AddComponent(new BombCircle());
        return node;
    }

    protected override void OnCreate() => isAutoRecycle = false;

    public override void Play()
    {
        base.Play();
        Node.KillTweens();
        Node.Scale = Vector2.One;
        mainTween = Node.ScaleTo(Beat, 0.35f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}

/// <summary>A random block's change: a flash of light with the question block spinning away in it.</summary>
internal static class RandomFlash
{
    public const float Seconds = 0.5f;

    public static Node Build()
    {
        var root = new Node("RandomBlockEffect") { Size = new Vector2(LignalTemplates.Side) };
        var glow = new Node("Glow") { Size = new Vector2(LignalTemplates.Side * 1.6f) };
        glow.AddComponent(new Image(BoardArt.Instance.Find("bomb_blast")) { Additive = true });
        var block = new Node("Question") { Size = new Vector2(LignalTemplates.Side) };
        block.AddComponent(new Image(BoardArt.Instance.Find("randomelementsprite")));
        root.Add(glow, block);
        glow.Scale = new Vector2(0.3f);
        glow.Animate().Add(glow.ScaleTo(1.1f, Seconds, Ease.OutCubic)).Join(glow.FadeTo(0f, Seconds, Ease.InQuad));
        block.Animate().Add(block.RotateTo(180f, Seconds, Ease.InQuad)).Join(block.ScaleTo(0.2f, Seconds, Ease.InBack)).Join(block.FadeTo(0f, Seconds, Ease.InQuad));
        return root;
    }
}

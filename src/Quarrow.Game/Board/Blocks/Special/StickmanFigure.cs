/*
 * Builds the figure as a node with one image and an animator, whose clips are functions making
 * sequences of picture swaps, scalings and turns on that node. BlockStickman picks clips by the
 * names declared here and moves its own node when the jump raises its events, so these clips
 * change only how the figure looks in its place. Jump, Up and Shake each name a clip to follow
 * them.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>
/// The stickman's figure: his poses played as clips by trigger. The jump raises two events: the
/// second lifts him to the height he runs at, the first starts the run to the door.
/// </summary>
public static class StickmanFigure
{
    public const string Falldown = "Falldown";
    public const string Idle = "Idle";
    public const string Jump = "Jump";
    public const string Up = "Up";
    public const string Shake = "Shake";
    public const string Run = "Run";

    /// <summary>Starts the run.</summary>
    public const string AdditionalOneEvent = "AdditionalOneEvent";

    /// <summary>Lifts the figure to where it runs.</summary>
    public const string AdditionalTwoEvent = "AdditionalTwoEvent";

    /// <summary>When, in the jump, the figure is lifted and when it lands and runs.</summary>
    public const float LiftAt = 0.18f;
    /// <summary>
    /// Has to stay later than LiftAt plus BlockStickman.FixSeconds: the lift ends at 0.18 + 0.1 =
    /// 0.28 seconds, and starting the run kills the block's tweens.
    /// </summary>
    public const float RunAt = 0.42f;

    private const float Side = BlockTemplates.Side;
    private const float FeetFromTop = 88f;

    public static Animator Build(Node parent)
    {
        // The pivot lies FeetFromTop units below the top edge, at the feet, so squashing and
        // leaning leave them planted.
        var figure = new Node("Stickman") { Size = new Vector2(Side), Pivot = new Vector2(0.5f, 1f - (FeetFromTop / Side)) };
        parent.Add(figure);
        var image = figure.AddComponent(new Image(Pose("idle")));
        var animator = figure.AddComponent(new Animator { EntryClip = Idle });
        animator.Add(new AnimationClip(Idle, a => Breathe(a, image)));
        animator.Add(new AnimationClip(Falldown, a => Fall(a, image)));
        // Run follows through Next; BlockStickman only sets its phase to Run and does not trigger
        // the clip.
        animator.Add(new AnimationClip(Jump, a => Leap(a, image), Next: Run));
        animator.Add(new AnimationClip(Run, a => Stride(a, image), Loop: true));
        animator.Add(new AnimationClip(Up, a => Rise(a, image), Next: Idle));
        animator.Add(new AnimationClip(Shake, a => Shiver(a, image), Next: Idle));
        return animator;
    }

    /// <summary>
    /// Get throws on a missing name, so each pose named here must exist in the art.
    /// </summary>
    private static Sprite Pose(string name) => BoardArt.Instance.Get($"stickman_{name}");

    private static Sequence Breathe(Animator a, Image image)
    {
        image.Sprite = Pose("idle");
        a.Node.Rotation = 0;
        return a.Node.Animate()
            .Add(a.Node.ScaleTo(new Vector2(1.04f, 0.96f), 0.6f, Ease.InOutSine))
            .Then()
            .Add(a.Node.ScaleTo(Vector2.One, 0.6f, Ease.InOutSine));
    }

    private static Sequence Fall(Animator a, Image image)
    {
        image.Sprite = Pose("fall");
        a.Node.Scale = Vector2.One;
        // Lasts 0.1 + 2 × 0.2 = 0.5 seconds, the same as BlockStickman.FallSeconds. The yoyo ends
        // back at 8 degrees, which is why Idle and Jump set the rotation to 0 first.
        return a.Node.Animate()
            .Add(a.Node.RotateTo(8f, 0.1f))
            .Then()
            .Add(a.Node.RotateTo(-8f, 0.2f, Ease.InOutSine).SetLoops(2, LoopType.Yoyo));
    }

    private static Sequence Leap(Animator a, Image image)
    {
        image.Sprite = Pose("idle");
        a.Node.Rotation = 0;
        // Crouches until 0.15, stretches until 0.25, and from 0.3 returns to full size by 0.42,
        // just as the run event is raised. The inserted times count from the start of the jump,
        // not from the step before.
        return a.Node.Animate()
            .Add(a.Node.ScaleTo(new Vector2(1.2f, 0.75f), 0.15f, Ease.OutQuad))
            .Then()
            .Call(() => image.Sprite = Pose("jump"))
            .Add(a.Node.ScaleTo(new Vector2(0.85f, 1.2f), 0.1f, Ease.OutQuad))
            .InsertCallback(LiftAt, () => a.Raise(AdditionalTwoEvent))
            .Insert(0.3f, a.Node.ScaleTo(Vector2.One, 0.12f, Ease.OutBack))
            .InsertCallback(RunAt, () => a.Raise(AdditionalOneEvent));
    }

    private static Sequence Stride(Animator a, Image image)
    {
        a.Node.Scale = Vector2.One;
        a.Node.Rotation = -6f;
        // The closing wait holds the second picture for its 0.1 seconds; without it the loop would
        // swap back to the first at once.
        return a.Node.Animate()
            .Call(() => image.Sprite = Pose("runa"))
            .Wait(0.1f)
            .Call(() => image.Sprite = Pose("runb"))
            .Wait(0.1f);
    }

    private static Sequence Rise(Animator a, Image image)
    {
        image.Sprite = Pose("jump");
        // Two steps of 0.25 seconds match the 0.5 of BlockStickman.RiseSeconds, after which that
        // view triggers Shake.
        return a.Node.Animate().Add(a.Node.ScaleTo(new Vector2(0.9f, 1.12f), 0.25f)).Then().Add(a.Node.ScaleTo(Vector2.One, 0.25f));
    }

    private static Sequence Shiver(Animator a, Image image)
    {
        image.Sprite = Pose("idle");
        return a.Node.Animate().Add(a.Node.ShakeRotation(0.4f, 14f, 12));
    }
}

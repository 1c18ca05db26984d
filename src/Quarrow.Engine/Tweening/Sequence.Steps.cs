/*
 * Lets a timeline be written as chained steps on one node. Each step gets the node from Owner,
 * creates the tween through the node extension of the same name, which also runs it on the node,
 * and then hands it to Add to join the sequence.
 */
using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tweening;

/// <summary>Steps that animate the sequence's own node, placed at the cursor.</summary>
public sealed partial class Sequence
{
    /// <summary>
    /// A sequence without a target throws here, before the step has created any tween.
    /// </summary>
    private Node Owner => Target ?? throw new InvalidOperationException("This sequence belongs to no node; add tweens of nodes instead");

    public Sequence MoveTo(Vector2 position, float duration, Ease ease = Ease.OutQuad) => Add(Owner.MoveTo(position, duration, ease));

    public Sequence MoveXTo(float x, float duration, Ease ease = Ease.OutQuad) => Add(Owner.MoveXTo(x, duration, ease));

    public Sequence MoveYTo(float y, float duration, Ease ease = Ease.OutQuad) => Add(Owner.MoveYTo(y, duration, ease));

    public Sequence WorldMoveTo(Vector2 position, float duration, Ease ease = Ease.OutQuad) => Add(Owner.WorldMoveTo(position, duration, ease));

    public Sequence ScaleTo(float scale, float duration, Ease ease = Ease.OutQuad) => Add(Owner.ScaleTo(scale, duration, ease));

    public Sequence ScaleTo(Vector2 scale, float duration, Ease ease = Ease.OutQuad) => Add(Owner.ScaleTo(scale, duration, ease));

    /// <summary>
    /// With shortest, going from 350 to 10 degrees ends at 370, a turn of 20 rather than -340.
    /// </summary>
    public Sequence RotateTo(float degrees, float duration, Ease ease = Ease.OutQuad, bool shortest = false) =>
        Add(Owner.RotateTo(degrees, duration, ease, shortest));

    public Sequence FadeTo(float alpha, float duration, Ease ease = Ease.OutQuad) => Add(Owner.FadeTo(alpha, duration, ease));

    public Sequence JumpTo(Vector2 position, float power, int jumps, float duration, Ease ease = Ease.OutQuad) =>
        Add(Owner.JumpTo(position, power, jumps, duration, ease));
}

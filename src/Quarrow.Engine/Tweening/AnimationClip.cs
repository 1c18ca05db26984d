namespace Quarrow.Engine.Tweening;

/// <summary>
/// A named animation of an <see cref="Animator"/>'s node: a function that builds its timeline. Events
/// on the timeline are callbacks, usually <see cref="Animator.Raise"/> with a name.
/// </summary>
/// <param name="Name">The clip's name, which is also the trigger that plays it unless told otherwise.</param>
/// <param name="Build">Builds the clip's sequence on the animator's node (<c>animator.Node.Animate()…</c>).</param>
/// <param name="Loop">Plays again from the start each time it ends.</param>
/// <param name="Next">The clip that follows when this one ends (a return to an idle clip).</param>
public sealed record AnimationClip(string Name, Func<Animator, Sequence> Build, bool Loop = false, string? Next = null);

/// <summary>A component that reacts to the named events of its node's animation clips.</summary>
public interface IAnimationEventHandler
{
    void OnAnimationEvent(string name);
}

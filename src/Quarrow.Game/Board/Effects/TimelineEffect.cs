using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Effects;

namespace Quarrow.Game.Board.Effects;

/// <summary>
/// A pooled effect whose look is a timeline: each play stops what the last one left running, lets
/// every emitter out again and starts the timeline from its first frame.
/// </summary>
public sealed class TimelineEffect : BaseEffect
{
    private readonly Func<Node, Sequence> timeline;

    public TimelineEffect(float lifetime, Func<Node, Sequence> timeline)
    {
        duration = lifetime;
        this.timeline = timeline;
    }

    public override void Play()
    {
        base.Play();
        foreach (var node in Node.Descendants())
        {
            node.KillTweens();
        }
        Fx.Restart(Node);
        mainTween = timeline(Node);
    }

    /// <summary>A node of the effect by name; the timelines find their parts with it.</summary>
    public static Node Part(Node root, string name) =>
        root.FindInDescendants(name) ?? throw new InvalidOperationException($"{root.Name} has no part {name}");
}

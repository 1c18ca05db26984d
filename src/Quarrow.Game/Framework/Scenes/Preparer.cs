using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// Makes a node's pictures and text ahead of its first frames on the screen, a slice of each frame at a time: behind
/// a dialog's entrance, while its panel is still above the screen. It leaves alone the frame it was added in, which
/// built the node, and goes when everything is made or the node is gone.
/// </summary>
public sealed class Preparer : Component
{
    /// <summary>The share of a frame that preparing may take; the frame's own work comes first.</summary>
    public static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(4);

    private bool waited;

    public Node Target { get; init; } = null!;

    /// <summary>Prepares <paramref name="target"/> from the next frame on, from a component on <paramref name="owner"/>.</summary>
    public static void Begin(Node owner, Node target) => owner.AddComponent(new Preparer { Target = target });

    protected override void LateUpdate(float deltaTime)
    {
        if (!waited || Stage is not { } stage)
        {
            waited = true;
            return;
        }
        if (!Target.IsAlive || stage.Prepare(Target, Slice))
        {
            Node.DestroyComponent(this);
        }
    }
}

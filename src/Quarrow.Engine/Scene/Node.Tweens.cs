using Quarrow.Engine.Tweening;

namespace Quarrow.Engine.Scene;

public sealed partial class Node
{
    /// <summary>Tweens started while the node hung free; they start running once it joins a stage.</summary>
    private List<Tween>? pendingTweens;

    /// <summary>Puts a tween on this node's stage, or holds it until the node is attached to one.</summary>
    internal void Run(Tween tween)
    {
        if (Stage is { } stage)
        {
            stage.Tweens.Add(tween);
            return;
        }
        (pendingTweens ??= []).Add(tween);
    }

    internal void Unrun(Tween tween) => pendingTweens?.Remove(tween);

    private void HandOverTweens(Stage stage)
    {
        if (pendingTweens is not { Count: > 0 })
        {
            return;
        }
        foreach (var t in pendingTweens)
        {
            stage.Tweens.Add(t);
        }
        pendingTweens.Clear();
    }
}

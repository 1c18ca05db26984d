using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Effects;

namespace Quarrow.Tools.Shots.Board;

/// <summary>The board's effects, frame by frame.</summary>
internal static class EffectShots
{
    public static Stage Bursts(ShotSetup setup) => Filmstrip.Build(setup, "Bursts", [
        new("ice cover cracks (ice_exp)", [0f, 0.05f, 0.15f, 0.3f, 0.55f, 0.9f], Pooled("ice_exp")),
    ]);

    /// <summary>Shows a pooled effect in the middle of a frame.</summary>
    private static Action<Node> Pooled(string name) => frame =>
        GameEffectManager.Instance.ShowEffect(name, frame.WorldPosition, frame, 1f);
}

/*
 * Builds a strip of short effects, one row each, by handing Filmstrip the times to show and an
 * action that starts the effect in a given frame. Effects known by name start through the effect
 * manager, those known by path are instantiated from the stage's resources.
 */
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Blocks.Special;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Board.Goals;
using Quarrow.Game.Framework.Effects;

namespace Quarrow.Tools.Shots.Board;

/// <summary>The board's effects on their own, frame by frame.</summary>
internal static class EffectShots
{
    /// <summary>
    /// The number closing each take is its row's frame height, in place of the default 300.
    /// </summary>
    public static Stage Bursts(ShotSetup setup) => Filmstrip.Build(setup, "Bursts", [
        new("ice cover cracks (ice_exp)", [0f, 0.05f, 0.15f, 0.3f, 0.55f, 0.9f], Pooled(IceShards.Name), 180),
        new("bubble pops (bubble_burst)", [0f, 0.05f, 0.12f, 0.25f, 0.45f, 0.8f], Pooled(BubbleBurst.Name), 160),
        new("timer bomb blasts (time_bomb_end_effect)", [0f, 0.15f, 0.45f, 1.2f], Pooled(BombBlast.Name), 280),
        new("random block flashes (randomeffect)", [0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.7f], Pooled(RandomBlockLight.EffectName), 170),
        new("barrel breaks (mutongposui)", [0f, 0.1f, 0.25f, 0.5f, 0.9f, 1.4f], Template(BlockBarrel.BreakTemplatePath), 220),
        new("goal icon sparkles (star_effect)", [0f, 0.08f, 0.18f, 0.3f, 0.5f, 0.75f], Template(GameGoalBase.StarEffectPath), 150),
    ]);

    /// <summary>Shows a pooled effect in the middle of a frame.</summary>
    private static Action<Node> Pooled(string name) => frame =>
        GameEffectManager.Instance.ShowEffect(name, frame.WorldPosition, frame, 1f);

    /// <summary>
    /// The frame must already be on a stage when this runs; Filmstrip attaches its frames before
    /// starting anything.
    /// </summary>
    private static Action<Node> Template(string path) => frame => frame.Stage!.Resources.Instantiate(path, frame);
}

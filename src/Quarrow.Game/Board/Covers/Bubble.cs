using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Effects;

namespace Quarrow.Game.Board.Covers;

/// <summary>A bubble: its last layer bursts together with the block under it.</summary>
public sealed class Bubble : BlockCover
{
    public const string BurstEffect = "bubble_burst";

    public override int EliminateLayer => 1;

    protected override void OnCreate() => coverSprites = [.. BoardArt.Instance.Series("bubblecover")];

    public override void ShowEliminateEffect() => BoardEffects.Show(Board, BurstEffect, Node.WorldPosition);
}

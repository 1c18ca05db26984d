using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Effects;

namespace Quarrow.Game.Board.Covers;

/// <summary>Ice: it shields its block through every layer, and the hit that breaks the last leaves the block bare.</summary>
public sealed class IceCover : BlockCover
{
    public const string BreakEffect = "ice_exp";

    public override int EliminateLayer => 0;

    protected override void OnCreate()
    {
        coverSprites = [.. BoardArt.Instance.Series("icecover")];
        loneSprites = [.. BoardArt.Instance.Series("icefilm")];
    }

    public override void ShowEliminateEffect() => BoardEffects.Show(Board, BreakEffect, Node.WorldPosition);
}

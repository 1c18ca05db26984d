using Quarrow.Core;
using Quarrow.Game.Board.Effects;

using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>A random block: cleared, it flashes and leaves in its cell the block its rule turned it into.</summary>
public sealed class BlockRandom : BaseBlock
{
    // Taken when the view is set up: by the time the view hears of its clearing, the rule has left the board.
    private EhRandom? handler;

    public override void Setup(BoardZone boardZone, BlockData blockData, bool isInWidget)
    {
        base.Setup(boardZone, blockData, isInWidget);
        handler = gameCore.Board.GetElementHandler(blockData) as EhRandom;
    }

    protected override void OnJoinedBoard() => handler = gameCore.Board.GetElementHandler(blockData) as EhRandom;

    public override void EliminateBody(MatchType matchType)
    {
        if (BoardEffects.Show(boardZone, RandomBlockLight.EffectName, Node.WorldPosition) is { } flash)
        {
            flash.Node.Scale = System.Numerics.Vector2.One;
        }
        RevertSelf();
    }

    public override void OnEliminateComplete()
    {
        base.OnEliminateComplete();
        // A dice thrown onto the freed cell in the same move keeps it and has its own view; only the
        // block this one turned into gets a new one.
        if (handler?.RandomData is { } turned && ReferenceEquals(gameCore.Board.GetBlock(blockData.X, blockData.Y), turned)
            && boardZone.GetBlockByRowColumn(blockData.X, blockData.Y) is null)
        {
            boardZone.CreateSingleBlock(turned);
        }
    }
}

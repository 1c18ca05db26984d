using Quarrow.Core;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Covers;

namespace Quarrow.Game.Heroes.Skills;

/// <summary>The skills that change the board instead of clearing it.</summary>
public abstract class MoveBlocksSeriesSkill : SkillBasic
{
    public override void PreRelease()
    {
        base.PreRelease();
        MoveBlocks();
    }

    public override void ReleaseSkill()
    {
    }

    protected abstract void MoveBlocks();
}

/// <summary>
/// The Wizard: the movable blocks are regrouped into the board's corners in the model, and the board's view
/// table follows at once; the views themselves travel later, with the wizard's vortex.
/// </summary>
public sealed class WizardSkill : MoveBlocksSeriesSkill
{
    /// <summary>The views moved by the last regrouping, in the order they were placed.</summary>
    public List<BaseBlock> blocksToMove { get; private set; } = [];

    /// <summary>The covers of empty cells that moved with them.</summary>
    public List<BlockCover> coversToMove { get; private set; } = [];

    protected override void MoveBlocks()
    {
        var n = boardZone.Size;
        var oldBlocks = boardZone.BlockViews.ToArray();
        var oldCovers = boardZone.LoneCovers.ToArray();
        var moves = WizardRegrouping.MoveBlocks(gameCore.Board, gameCore.Random);
        blocksToMove = [];
        coversToMove = [];
        if (moves.Count == 0)
        {
            return;
        }
        var blocks = (BaseBlock?[])oldBlocks.Clone();
        var covers = (BlockCover?[])oldCovers.Clone();
        foreach (var move in moves)
        {
            var from = move.FromX + (move.FromY * n);
            blocks[from] = null;
            covers[from] = null;
        }
        foreach (var move in moves)
        {
            var from = move.FromX + (move.FromY * n);
            var to = move.Block.X + (move.Block.Y * n);
            if (oldBlocks[from] is { } view)
            {
                blocks[to] = view;
                view.blockData.SetUIPosition(move.Block.X, move.Block.Y);
                blocksToMove.Add(view);
            }
            if (oldCovers[from] is { } cover)
            {
                covers[to] = cover;
                coversToMove.Add(cover);
            }
        }
        boardZone.ReplaceViews(blocks, covers);
    }
}

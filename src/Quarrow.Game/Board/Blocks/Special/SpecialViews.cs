/*
 * Ties block types to the functions that make their views, and template paths to the functions
 * that build flying parts. Add fills a table the caller owns and RegisterTemplates a registry it
 * passes in; both store functions only, so no view or part is built here.
 */
using Quarrow.Core;
using Quarrow.Engine.Resources;

namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>The views of the special blocks, by the type each shows, and the templates of their flying parts.</summary>
public static class SpecialViews
{
    public static void Add(Dictionary<BlockType, Func<BaseBlock>> views)
    {
        // Assigning by index replaces an entry already held for the type instead of throwing, so
        // the last registration wins.
        views[BlockType.TimerBomb] = BlockTimerBomb.Build;
        views[BlockType.SpecialBlock] = BlockTemplates.Build<BlockSpecialRed>;
        views[BlockType.ColorChange] = BlockRainbowBall.Build;
        views[BlockType.Dice] = BlockTemplates.Build<BlockDice>;
        views[BlockType.Random] = BlockTemplates.Build<BlockRandom>;
        views[BlockType.RandomColor] = BlockTemplates.Build<BlockRandomColor>;
        views[BlockType.LockBlock] = BlockLock.Build;
        views[BlockType.Key] = BlockTemplates.Build<BlockKey>;
        views[BlockType.MagicHatStars] = BlockMagicHat.Build;
        views[BlockType.Toy] = BlockTemplates.Build<BlockToy>;
        views[BlockType.Barrel] = BlockTemplates.Build<BlockBarrel>;
        views[BlockType.Stickman] = BlockStickman.Build;
        views[BlockType.FruitBasket] = BlockFruitBasket.Build;
    }

    public static void RegisterTemplates(ResourceRegistry resources)
    {
        resources.RegisterTemplate(BlockDice.ThrowTemplatePath, BlockDice.BuildThrow);
        resources.RegisterTemplate(BlockBarrel.BreakTemplatePath, BlockBarrel.BuildBreak);
    }
}

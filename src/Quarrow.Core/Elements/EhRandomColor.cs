namespace Quarrow.Core;

/// <summary>A block of one colour for good; only a goal of its colour counts it.</summary>
public sealed class EhRandomColor : EhColorGoal
{
    public EhRandomColor(GameCore gameCore, BlockData blockData)
        : base(gameCore, blockData)
    {
        // A block from the level file brings its colour; the rules fix it here so that no view has to.
        if (blockData.CurrentColor == BlockColor.None)
        {
            var colors = GameCore.LevelInfo.RandomColorList;
            blockData.CurrentColor = blockData.RandomColor != BlockColor.None || colors.Count == 0
                ? blockData.RandomColor
                : CollectionHelper.GetRandomItem(colors, Random);
        }
    }
}

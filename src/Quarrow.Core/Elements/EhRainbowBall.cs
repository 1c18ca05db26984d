namespace Quarrow.Core;

/// <summary>A rainbow block takes another of the level's colours at the end of every move while uncovered.</summary>
public sealed class EhRainbowBall : EhColorGoal
{
    public EhRainbowBall(GameCore gameCore, BlockData blockData)
        : base(gameCore, blockData)
    {
        var colors = GameCore.LevelInfo.BlockColors;
        if (colors.Count > 0)
        {
            blockData.CurrentColor = CollectionHelper.GetRandomItem(colors, Random);
        }
    }

    public override void OnHandleComplete()
    {
        if (BlockData.HasCover)
        {
            return;
        }

        var current = BlockData.CurrentColor;
        var others = GameCore.LevelInfo.BlockColors.Where(color => color != current).ToList();
        if (others.Count > 0)
        {
            BlockData.CurrentColor = CollectionHelper.GetRandomItem(others, Random);
        }
    }
}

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

        // One draw among the colours other than the current one, without building their list.
        var colors = GameCore.LevelInfo.BlockColors;
        var current = BlockData.CurrentColor;
        var others = 0;
        foreach (var color in colors)
        {
            others += color != current ? 1 : 0;
        }

        if (others == 0)
        {
            return;
        }

        var pick = Random.Next(others);
        foreach (var color in colors)
        {
            if (color != current && pick-- == 0)
            {
                BlockData.CurrentColor = color;
                return;
            }
        }
    }
}

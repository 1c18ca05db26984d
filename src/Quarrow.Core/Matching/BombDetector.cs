namespace Quarrow.Core;

/// <summary>
/// Every timer bomb whose life has run out blasts the 3×3 square around it, whatever the operation cells:
/// itself and the uncovered plain blocks there.
/// </summary>
public sealed class BombDetector : Matcher
{
    public override bool Match(GameBoard board, OperationInfo operationInfo, out List<MatchInfo> matchInfos)
    {
        matchInfos = [];
        foreach (var cell in board.PlaceHolders)
        {
            if (cell.BlockData is not { Type: BlockType.TimerBomb, Life: 0 } bomb)
            {
                continue;
            }

            matchInfos.Add(new MatchInfo(MatchType.Bomb, Blast(board, bomb), [bomb]));
        }

        return matchInfos.Count > 0;
    }

    // Apart from the loop above, which looks at every cell on every move and should not capture a bomb each time.
    private static List<BlockData> Blast(GameBoard board, BlockData bomb) =>
        board.GetBlocksByMatrix(bomb.Cell, 3)
            .Where(block => ReferenceEquals(block, bomb) || (block.Type == BlockType.Normal && !block.HasCover))
            .ToList();
}

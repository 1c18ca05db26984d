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

            var blast = board.GetBlocksByMatrix(bomb.Cell, 3)
                .Where(block => ReferenceEquals(block, bomb) || (block.Type == BlockType.Normal && !block.HasCover))
                .ToList();
            matchInfos.Add(new MatchInfo(MatchType.Bomb, blast, [bomb]));
        }

        return matchInfos.Count > 0;
    }
}

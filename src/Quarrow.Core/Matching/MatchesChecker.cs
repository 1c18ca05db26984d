namespace Quarrow.Core;

/// <summary>
/// The follow-up check after an elimination pass: all placement matchers at the first magnet on the board,
/// and, when they find anything, one more elimination pass.
/// </summary>
public sealed class MatchesChecker(GameCore gameCore)
{
    public List<MatchInfo>? Check(out List<HandleEliminateInfo>? handleEliminateInfoList)
    {
        handleEliminateInfoList = null;
        var magnet = Array.Find(gameCore.Board.PlaceHolders, cell => cell.BlockType == BlockType.Magnet);
        return magnet is null ? null : DoCheckMatches(magnet.Cell, out handleEliminateInfoList);
    }

    /// <summary>One check at one cell, with elimination; the list is empty when nothing matched.</summary>
    public List<MatchInfo> DoCheckMatches(GridPoint newBlockPos, out List<HandleEliminateInfo>? handleEliminateInfoList)
    {
        handleEliminateInfoList = null;
        if (gameCore.HandleMatches(new OperationInfo([newBlockPos]), out var matchInfos))
        {
            gameCore.HandleEliminateWithMatchInfo(matchInfos, out handleEliminateInfoList);
        }

        return matchInfos;
    }
}

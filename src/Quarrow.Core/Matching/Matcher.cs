namespace Quarrow.Core;

/// <summary>A placement matcher: reads the board and the rule handlers, changes nothing, keeps no state.</summary>
public abstract class Matcher
{
    /// <summary>The matches found; the list is always new. True when it is not empty.</summary>
    public abstract bool Match(GameBoard board, OperationInfo operationInfo, out List<MatchInfo> matchInfos);
}

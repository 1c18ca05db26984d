namespace Quarrow.Core;

/// <summary>Runs the placement matchers in their fixed order (magnets, rows, columns, bombs) and the skill matchers.</summary>
public sealed class MatchDetector(SkillMatcherTable skillMatchers)
{
    private readonly Matcher[] matchers = [new MagnetDetector(), new HorizontalMatcher(), new VerticalMatcher(), new BombDetector()];

    /// <summary>Every placement matcher's matches, in matcher order; a block may be in several. True when any was found.</summary>
    public bool HandleMatches(GameBoard board, OperationInfo operationInfo, out List<MatchInfo> matchInfos)
    {
        matchInfos = [];
        foreach (var matcher in matchers)
        {
            if (matcher.Match(board, operationInfo, out var found))
            {
                matchInfos.AddRange(found);
            }
        }

        return matchInfos.Count > 0;
    }

    /// <summary>The matches of the skill's matcher; null and false for a skill without one.</summary>
    public bool HandleSkillMatches(GameBoard board, HeroSkillType skillType, int power, Random random, out List<MatchInfo>? matchInfos)
    {
        if (skillMatchers.For(skillType) is not { } matcher)
        {
            matchInfos = null;
            return false;
        }

        matchInfos = [.. matcher.Match(board, power, random)];
        return true;
    }
}

/// <summary>The game core's facade over the matchers and the fit test.</summary>
public sealed class MatchesHandler(SkillMatcherTable skillMatchers)
{
    private readonly MatchDetector matchDetector = new(skillMatchers);

    public bool HandleCombine(GameBoard board, WidgetCombineInfo combineInfo, out List<int> allHintWoodIndex) =>
        CombineDetector.HandleCombine(board, combineInfo, out allHintWoodIndex);

    public bool HandleMatches(GameBoard board, OperationInfo operationInfo, out List<MatchInfo> matchInfos) =>
        matchDetector.HandleMatches(board, operationInfo, out matchInfos);

    public bool HandleSkillMatches(GameBoard board, HeroSkillType skillType, int power, Random random, out List<MatchInfo>? matchInfos) =>
        matchDetector.HandleSkillMatches(board, skillType, power, random, out matchInfos);
}

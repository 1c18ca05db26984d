namespace Quarrow.Core;

/// <summary>The skill of a hero, which picks the board pattern it clears.</summary>
public enum HeroSkillType
{
    Horizontal = 0,
    Vertical = 1,
    Matrix = 2,
    Cross = 3,
    Guitarist = 4,

    /// <summary>Regroups the board instead of clearing a pattern; it has no matcher.</summary>
    Wizard = 5,
}

/// <summary>Chooses the blocks a hero's skill clears; stateless.</summary>
public abstract class SkillMatcher
{
    /// <summary>The skill's matches (type <see cref="MatchType.Skill"/>) at the given power, drawing from <paramref name="random"/>.</summary>
    public abstract List<MatchInfo> Match(GameBoard board, int power, Random random);
}

/// <summary>Which matcher serves each skill type.</summary>
public sealed class SkillMatcherTable(IReadOnlyDictionary<HeroSkillType, SkillMatcher> matchers)
{
    /// <summary>The game's own table.</summary>
    public static SkillMatcherTable Standard { get; } = new(StandardEntries().ToDictionary());

    public SkillMatcher? For(HeroSkillType skillType) => matchers.GetValueOrDefault(skillType);

    /// <summary>One line for each skill's matcher: Horizontal, Vertical, Matrix, Cross, Guitarist. Wizard has none.</summary>
    private static IEnumerable<KeyValuePair<HeroSkillType, SkillMatcher>> StandardEntries()
    {
        yield return new(HeroSkillType.Horizontal, new HorizontalSkillMatcher());
        yield return new(HeroSkillType.Vertical, new VerticalSkillMatcher());
        yield return new(HeroSkillType.Matrix, new MatrixEliminateSkillMatcher());
        yield return new(HeroSkillType.Cross, new CrossSkillMatcher());
        yield return new(HeroSkillType.Guitarist, new GuitaristSkillMatcher());
    }
}

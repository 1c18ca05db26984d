namespace Quarrow.Core;

/// <summary>The level being played: its record and the questions the rules ask about it.</summary>
public sealed class LevelInfo
{
    public LevelInfo(int currentLevel, MainGameLevelData levelData)
    {
        CurLevel = currentLevel;
        LevelData = levelData;
    }

    /// <summary>The main level number; for a branch level, the main level it hangs on.</summary>
    public int CurLevel { get; set; }

    public MainGameLevelData LevelData { get; }

    /// <summary>Set when the level is a branch level.</summary>
    public BranchLevelInfo? BranchLevelInfo { get; set; }

    public int BranchLimitValue => LevelData.BranchLimitValue;

    public BranchType BranchType => LevelData.BranchType;

    public List<Goal> LevelGoals => LevelData.Goals;

    public List<BlockColor> BlockColors => LevelData.BlockColors;

    public List<BlockColor> RandomColorList => LevelData.RandomColorList;

    public List<PaintColorType> RandomPigmentBlockColorList => LevelData.RandomPigmentBlockColorList;

    public List<int> ElementInterval => LevelData.ElementInterval;

    public int LevelWidth => LevelData.Width;

    public bool IsBoss => LevelData.IsBoss;

    public bool IsRollingUp => LevelData.IsRollingUp;

    public string LevelCollectTip => LevelData.Tip;

    public bool IsGuide => LevelData.IsGuide;

    public int GuidePos => LevelData.GuidePos;

    public List<BlockData> AllBlockData => LevelData.AllBlock;

    /// <summary>The level's element types, never empty: an empty list first gets <see cref="BlockType.Normal"/>.</summary>
    public List<BlockType> ElementTypes
    {
        get
        {
            if (LevelData.ElementTypes.Count == 0)
            {
                LevelData.ElementTypes.Add(BlockType.Normal);
            }

            return LevelData.ElementTypes;
        }
    }

    /// <summary>The types a random block may turn into, or null when the level lists none.</summary>
    public List<BlockType>? TypesForRandomBlock => LevelData.RandomTypes.Count > 0 ? LevelData.RandomTypes : null;

    // Asked after every move: a loop, where a query would allocate each time.
    public bool IsAllGoalFinish()
    {
        foreach (var goal in LevelGoals)
        {
            if (!goal.IsComplete)
            {
                return false;
            }
        }

        return true;
    }

    // Asked for every block a move eliminates.
    public bool IsContainsTarget(BlockType type)
    {
        foreach (var goal in LevelGoals)
        {
            if (goal.Type == type)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsContainsColorTarget(BlockColor color) =>
        LevelGoals.Any(goal => goal.Type == BlockType.ColorChange && goal.BlockColor == color);

    public bool IsContainsRandomColorTarget(BlockColor color) =>
        LevelGoals.Any(goal => goal.Type == BlockType.RandomColor && goal.BlockColor == color);

    /// <summary>False when the goals and the element types are the same kinds, one for one.</summary>
    public bool GoalNotSameElement()
    {
        var types = ElementTypes;
        if (types.Count != LevelGoals.Count)
        {
            return true;
        }

        foreach (var goal in LevelGoals)
        {
            if (!types.Contains(goal.Type))
            {
                return true;
            }
        }

        return false;
    }

    public bool IsElementContains(BlockType type) => ElementTypes.Contains(type);

    public int GetTotalGoalCount() => LevelGoals.Sum(goal => goal.Total);

    public int GetCurrentTotalProgress() => LevelGoals.Sum(goal => goal.CurrentCount);
}

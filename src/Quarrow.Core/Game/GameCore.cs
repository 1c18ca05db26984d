namespace Quarrow.Core;

/// <summary>
/// The rule core of one game (a level, a challenge run or a daily run): the level, the model board, the fit test
/// and the matchers, the scoreboard, the game state, the goals. It draws every random choice from the run's
/// generator and reaches nothing outside itself.
/// </summary>
public sealed partial class GameCore
{
    private readonly MatchesHandler matchesHandler;

    public GameCore(LevelInfo levelInfo, GameModeType mode, Random random, IScoreStore? scores = null,
        ElementHandlerTable? handlers = null, SkillMatcherTable? skills = null)
    {
        LevelInfo = levelInfo;
        Mode = mode;
        Random = random;
        Handlers = handlers ?? ElementHandlerTable.Standard;
        Board = new GameBoard(this, levelInfo.LevelWidth);
        MatchesChecker = new MatchesChecker(this);
        matchesHandler = new MatchesHandler(skills ?? SkillMatcherTable.Standard);
        Scoreboard = new Scoreboard(mode, scores ?? new MemoryScoreStore());
    }

    /// <summary>Raised each time a level goal is credited, with the goal's kind and the items credited.</summary>
    public event Action<BlockType, int>? OnGoalCollected;

    public LevelInfo LevelInfo { get; }

    public int CurLevel => LevelInfo.CurLevel;

    public GameModeType Mode { get; }

    /// <summary>The run's one seeded generator.</summary>
    public Random Random { get; }

    public ElementHandlerTable Handlers { get; }

    /// <summary>Where the rules write their diagnostic lines; nowhere unless the game gives a log.</summary>
    public Action<string> Log { get; set; } = _ => { };

    public GameBoard Board { get; }

    public MatchesChecker MatchesChecker { get; }

    public Scoreboard Scoreboard { get; }

    public MGameState GameState { get; set; } = MGameState.Init;

    public bool IsGameWin { get; private set; }

    /// <summary>Something was eliminated since the tray was last dealt.</summary>
    public bool HasEliminatedInNewWidgets { get; private set; }

    public void Ready() => SetState(MGameState.Init, false);

    public void Start() => SetState(MGameState.Running, false);

    public void Pause() => GameState = MGameState.Paused;

    public void ReStart() => SetState(MGameState.Running, false);

    public void GameWin() => SetState(MGameState.End, true);

    public void GameFail() => SetState(MGameState.End, false);

    private void SetState(MGameState state, bool win)
    {
        GameState = state;
        IsGameWin = win;
    }

    /// <summary>Ends the game as lost when no tray piece fits, and as won when the branch goal or all level goals are met.</summary>
    public void CheckGameWinOrNot(BranchGoal? branchGoal, bool isWidgetsCanCombined)
    {
        if (!isWidgetsCanCombined)
        {
            GameFail();
        }

        if (branchGoal?.CheckGameWin() == true || (Mode == GameModeType.Levels && LevelInfo.IsAllGoalFinish()))
        {
            GameWin();
        }
    }

    /// <summary>The fit test on this game's board.</summary>
    public bool HandleCombine(WidgetCombineInfo combineInfo, out List<int> allHintWoodIndex) =>
        matchesHandler.HandleCombine(Board, combineInfo, out allHintWoodIndex);

    /// <summary>The placement matchers at the given cells.</summary>
    public bool HandleMatches(OperationInfo operationInfo, out List<MatchInfo> matchInfos) =>
        matchesHandler.HandleMatches(Board, operationInfo, out matchInfos);

    /// <summary>The matcher of a hero's skill at its power; null and false for a skill without one.</summary>
    public bool HandleSkillMatches(HeroSkillType skillType, int power, out List<MatchInfo>? matchInfos) =>
        matchesHandler.HandleSkillMatches(Board, skillType, power, Random, out matchInfos);

    /// <summary>Matches at the placed cells, then the elimination batch.</summary>
    public bool HandleEliminate(OperationInfo operationInfo, out List<MatchInfo> matchInfos, out List<HandleEliminateInfo>? handleEliminateInfoList)
    {
        HandleMatches(operationInfo, out matchInfos);
        return HandleEliminate(matchInfos, out handleEliminateInfoList);
    }

    /// <summary>A skill's matches, then the elimination batch.</summary>
    public bool HandleHeroEliminate(HeroSkillType skillType, int power, out List<MatchInfo>? matchInfos, out List<HandleEliminateInfo>? handleEliminateInfoList)
    {
        HandleSkillMatches(skillType, power, out matchInfos);
        return HandleEliminate(matchInfos, out handleEliminateInfoList);
    }

    /// <summary>Removes the block at (x, y), and the other cells of a multi-cell block, and marks it eliminated.</summary>
    public void EliminateSpecifyBlock(int x, int y)
    {
        if (Board.RemoveBlock(x, y) is { } removed)
        {
            removed.HasEliminated = true;
        }
    }

    public void EliminateSpecifyHandler(BlockData blockData) => Board.RemoveHandler(blockData);

    public void MarkEliminated() => HasEliminatedInNewWidgets = true;

    public void OnWidgetPutDown()
    {
    }

    /// <summary>A new tray was dealt.</summary>
    public void OnAddNewWidgets() => HasEliminatedInNewWidgets = false;
}

namespace Quarrow.Core;

/// <summary>
/// One whole game on the model alone, each move played to its end at once: deal, place, match, eliminate,
/// the special blocks' rules, the roll, the next deal and the end check. The views play the same decisions
/// out over time; tests, tools and level tuning play them here without a screen.
/// </summary>
public sealed class HeadlessGame
{
    /// <summary>The run score at which a daily game is won.</summary>
    public const int DailyGoal = 200;

    // The first special deal waits for the second deal on levels that collect timer bombs.
    private const int BombLevelFirstSpecial = 2;

    public HeadlessGame(LevelInfo levelInfo, GameModeType mode, Random random, IScoreStore? scores = null)
    {
        Core = new GameCore(levelInfo, mode, random, scores);
        Tray = new BuilderLogistic();
        Dealer = new PieceDealer(Core.Board, levelInfo, mode, Tray, random);
        Spawner = new MovesResponse(Core.Board, levelInfo, random);
        Core.OnGoalCollected += (_, _) => Core.CheckGameWinOrNot(null, true);
        Core.LoadLevelBlocks();
        Dealer.SetTargetRemove(levelInfo.IsContainsTarget(BlockType.TimerBomb) ? BombLevelFirstSpecial : 0);
    }

    public GameCore Core { get; }

    public GameBoard Board => Core.Board;

    public BuilderLogistic Tray { get; }

    public PieceDealer Dealer { get; }

    public MovesResponse Spawner { get; }

    public bool IsOver => Core.GameState == MGameState.End;

    public int Moves { get; private set; }

    /// <summary>How often the board rolled, on boss and rolling-up levels.</summary>
    public int Rolls { get; private set; }

    /// <summary>Raised after each elimination batch that cleared something, with its records, follow-ups included.</summary>
    public event Action<IReadOnlyList<HandleEliminateInfo>>? Eliminated;

    /// <summary>Deals the first tray and starts the play; a board where no piece fits ends the game at once.</summary>
    public void Start()
    {
        Deal(isSimple: false);
        Core.Start();
        if (!AnyPieceFits())
        {
            Core.CheckGameWinOrNot(null, false);
        }
    }

    /// <summary>
    /// Places <paramref name="piece"/> with its reference cell over <paramref name="hint"/> and plays the move out.
    /// False, with nothing changed, when the game is over, the piece is not in the tray or does not fit there.
    /// </summary>
    public bool Place(TrayPiece piece, GridPoint hint)
    {
        if (IsOver || !Tray.Widgets.Contains(piece) || !Core.HandleCombine(piece.CombineInfoAt(hint), out var covered))
        {
            return false;
        }

        Moves++;
        Core.Scoreboard.PutDownWidgetWoodsNumber = covered.Count;
        Core.CombineWidget(piece.Blocks, hint);
        Tray.OnCombineWidget(piece);
        Core.OnWidgetCombinedComplete();

        // The spawner answers as the piece lands, before the chain matches; a red block comes in after the match.
        // The lines are checked through the covered cells in the shape's reading order, row by row.
        var spawned = Spawner.OnWidgetPutDown();
        Eliminate(CoveredCells(covered));
        if (spawned.SpecialBlockDue && Spawner.SpawnSpecialBlock() is { } red)
        {
            Eliminate(new OperationInfo([red.Cell]));
        }

        ScorePlacement(covered.Count);
        EndOfMove();
        return true;
    }

    /// <summary>Fires a hero's skill: a pattern cleared at the skill's power, or the Wizard's regrouping.</summary>
    public void UseSkill(HeroSkillType skill, int power)
    {
        if (IsOver)
        {
            return;
        }

        if (skill == HeroSkillType.Wizard)
        {
            WizardRegrouping.MoveBlocks(Board, Core.Random);
            CheckExistMatches();
        }
        else
        {
            Core.HandleHeroEliminate(skill, power, out _, out var infos);
            AfterBatch(infos);
        }

        EndOfMove();
    }

    /// <summary>Every cell that holds a block, as if just placed: the check after a roll or a regrouping.</summary>
    public void CheckExistMatches()
    {
        var cells = new List<GridPoint>();
        foreach (var cell in Board.PlaceHolders)
        {
            if (!cell.IsEmpty)
            {
                cells.Add(cell.Cell);
            }
        }

        Eliminate(new OperationInfo(cells));
    }

    private OperationInfo CoveredCells(List<int> covered)
    {
        var n = Board.BoardSize;
        var operation = new OperationInfo();
        foreach (var index in covered)
        {
            operation.OperationIndex.Add(new GridPoint(index % n, index / n));
        }

        return operation;
    }

    /// <summary>Whether some tray piece fits somewhere on the board.</summary>
    public bool AnyPieceFits() => CombineDetector.AnyFitsAnywhere(Board, Tray.Widgets);

    private void Eliminate(OperationInfo operation)
    {
        Core.HandleEliminate(operation, out _, out var infos);
        AfterBatch(infos);
    }

    private void AfterBatch(List<HandleEliminateInfo>? infos)
    {
        OpenChosenLocks();
        if (infos is { Count: > 0 })
        {
            Eliminated?.Invoke(infos);
        }
    }

    /// <summary>The keys of the last batch arrive at their locks: each chosen lock opens once.</summary>
    private void OpenChosenLocks()
    {
        List<EhLock>? chosen = null;
        foreach (var cell in Board.PlaceHolders)
        {
            if (cell.BlockData is { Type: BlockType.LockBlock } block
                && Board.GetElementHandler(block) is EhLock { Keys.Count: > 0, IsOpened: false } waiting)
            {
                (chosen ??= []).Add(waiting);
            }
        }

        foreach (var waiting in chosen ?? [])
        {
            waiting.ClearLock(out _);
        }
    }

    private void ScorePlacement(int cells)
    {
        var scoreboard = Core.Scoreboard;
        if (Core.Mode == GameModeType.Challenge)
        {
            scoreboard.CalculateScore(cells);
        }
        else if (Core.Mode == GameModeType.Daily || Core.LevelInfo.BranchType == BranchType.HighScore)
        {
            scoreboard.AddTmpScore(cells);
        }

        if (Core.Mode == GameModeType.Daily && scoreboard.TmpScore >= DailyGoal)
        {
            Core.GameWin();
        }
    }

    private void EndOfMove()
    {
        var rolled = Tray.Widgets.Count == 0 && Roll();
        Rolls += rolled ? 1 : 0;
        if (Tray.Widgets.Count == 0 && !IsOver)
        {
            Deal(isSimple: false);
        }

        if (rolled)
        {
            CheckExistMatches();
        }

        if (!Core.IsGameWin && Tray.Widgets.Count > 0)
        {
            Core.CheckGameWinOrNot(null, AnyPieceFits());
        }
    }

    private bool Roll()
    {
        if (Core.LevelInfo.IsBoss)
        {
            Board.RollBlocksToRight();
            return true;
        }

        return Core.LevelInfo.IsRollingUp && Board.RollBlocksToUp(out _);
    }

    private void Deal(bool isSimple)
    {
        Dealer.DealFitting(isSimple);
        Core.OnAddNewWidgets();
    }
}

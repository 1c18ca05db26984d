namespace Quarrow.Core;

/// <summary>What the board does after one placed piece: a red block is due, or a plain block became a timer bomb.</summary>
public sealed record MoveOutcome(bool SpecialBlockDue, BlockData? ReplacedBlock, BlockData? Bomb)
{
    public static MoveOutcome Nothing { get; } = new(false, null, null);
}

/// <summary>
/// The per-move spawner of a level: every ninth piece brings a red block onto a free cell, and on bomb levels a
/// plain block turns into a timer bomb every 3a moves, a drawn from the level's intervals.
/// </summary>
public sealed class MovesResponse(GameBoard gameBoard, LevelInfo levelInfo, Random random)
{
    /// <summary>Every this many pieces a red block comes, on levels that list it.</summary>
    public const int SpecialBlockPeriod = 9;

    /// <summary>A drawn interval a gives a bomb every a × this many moves.</summary>
    public const int BombStepsPerInterval = 3;

    /// <summary>Pieces placed in this level so far.</summary>
    public int Count { get; private set; }

    private int randomBombSteps;
    private int bombStepsCount;

    /// <summary>
    /// Counts the piece and runs the bomb step at once. When a red block is due, the caller brings it in a moment
    /// later with <see cref="SpawnSpecialBlock"/>.
    /// </summary>
    public MoveOutcome OnWidgetPutDown()
    {
        Count++;
        var specialDue = levelInfo.IsElementContains(BlockType.SpecialBlock) && Count % SpecialBlockPeriod == 0;
        var (replaced, bomb) = levelInfo.IsElementContains(BlockType.TimerBomb) ? BombStep() : (null, null);
        return specialDue || bomb is not null ? new MoveOutcome(specialDue, replaced, bomb) : MoveOutcome.Nothing;
    }

    /// <summary>Puts a red block on a random cell that holds no record at all and returns it, or null when there is none.</summary>
    public BlockData? SpawnSpecialBlock()
    {
        if (RandomCell(static cell => cell.BlockData is null) is not { } cell)
        {
            return null;
        }

        var block = new BlockData(cell.X, cell.Y, BlockType.SpecialBlock);
        gameBoard.AddBlock(cell.X, cell.Y, block);
        return block;
    }

    private (BlockData? Replaced, BlockData? Bomb) BombStep()
    {
        bombStepsCount++;
        if (randomBombSteps == 0)
        {
            var a = CollectionHelper.GetRandomItem(levelInfo.ElementInterval, random);
            randomBombSteps = (a < 2 ? 1 : a) * BombStepsPerInterval;
        }

        if (bombStepsCount % randomBombSteps != 0)
        {
            return (null, null);
        }

        randomBombSteps = 0;
        bombStepsCount = 0;
        if (RandomCell(static cell => cell.BlockData is { Type: BlockType.Normal, HasCover: false }) is not { } plain)
        {
            return (null, null);
        }

        var replaced = plain.BlockData!;
        var bomb = new BlockData(replaced.X, replaced.Y, BlockType.TimerBomb);
        gameBoard.RemoveHandler(replaced);
        gameBoard.AddBlock(replaced.X, replaced.Y, bomb);
        return (replaced, bomb);
    }

    /// <summary>
    /// One of the cells that match, by one draw below their number, counted in board order: the draw of a pick from
    /// the list of them, without making the list. Null, and no draw, when none matches.
    /// </summary>
    private BoardPlaceHolder? RandomCell(Predicate<BoardPlaceHolder> match)
    {
        var cells = gameBoard.PlaceHolders;
        var count = 0;
        foreach (var cell in cells)
        {
            count += match(cell) ? 1 : 0;
        }

        if (count == 0)
        {
            return null;
        }

        var skip = random.Next(count);
        foreach (var cell in cells)
        {
            if (match(cell) && skip-- == 0)
            {
                return cell;
            }
        }

        throw new InvalidOperationException("the board changed while a cell was drawn");
    }
}

using System.Text;

namespace Quarrow.Core.Tests;

/// <summary>
/// Boards written as text, one row per line, top row first, so that a test reads like the board it plays on.
/// <code>
/// . empty     # plain      * star       M magnet     B timer bomb  F fixed     L lock     K key
/// T toy       O barrel     S stickman   D dice       R red block   C rainbow   ? random   H magic hat
/// P paint can p pigment    c random-colour           Q fruit basket (its top-left cell; q marks its other cells)
/// </code>
/// The board is as wide as the first row and square; rows left out at the bottom are empty.
/// Covers come as a second grid in the same way: '.' none, 'i' and 'I' ice of 1 and 2 layers,
/// 'o' and 'O' a bubble of 1 and 2 layers. A cover on an empty cell lies there on its own.
/// </summary>
public static class BoardText
{
    private static readonly Dictionary<char, BlockType> Types = new()
    {
        ['#'] = BlockType.Normal,
        ['*'] = BlockType.Star,
        ['M'] = BlockType.Magnet,
        ['B'] = BlockType.TimerBomb,
        ['F'] = BlockType.FixedBlock,
        ['L'] = BlockType.LockBlock,
        ['K'] = BlockType.Key,
        ['T'] = BlockType.Toy,
        ['O'] = BlockType.Barrel,
        ['S'] = BlockType.Stickman,
        ['D'] = BlockType.Dice,
        ['R'] = BlockType.SpecialBlock,
        ['C'] = BlockType.ColorChange,
        ['?'] = BlockType.Random,
        ['H'] = BlockType.MagicHatStars,
        ['P'] = BlockType.PaintCan,
        ['p'] = BlockType.PigmentBlock,
        ['c'] = BlockType.RandomColor,
        ['Q'] = BlockType.FruitBasket,
    };

    private static readonly Dictionary<char, (CoverType Type, int Layers)> Covers = new()
    {
        ['i'] = (CoverType.Ice, 1),
        ['I'] = (CoverType.Ice, 2),
        ['o'] = (CoverType.Bubble, 1),
        ['O'] = (CoverType.Bubble, 2),
    };

    /// <summary>
    /// A running game on the given board. The level defaults to an empty one of the board's width; the handlers to the
    /// game's own; the generator to a fixed seed.
    /// </summary>
    public static GameCore Game(string rows, string? covers = null, MainGameLevelData? level = null,
        GameModeType mode = GameModeType.Levels, ElementHandlerTable? handlers = null, int seed = 1)
    {
        level ??= new MainGameLevelData();
        level.Width = Lines(rows)[0].Length;
        var core = new GameCore(new LevelInfo(1, level), mode, new Random(seed), handlers: handlers);
        Fill(core.Board, rows, covers);
        core.Start();
        return core;
    }

    /// <summary>Adds the blocks and covers of the text to the board.</summary>
    public static void Fill(GameBoard board, string rows, string? covers = null)
    {
        var blockLines = Lines(rows, board.BoardSize);
        var coverLines = covers is null ? null : Lines(covers, board.BoardSize);
        if (blockLines.Length != board.BoardSize || blockLines.Any(line => line.Length != board.BoardSize))
        {
            throw new ArgumentException($"the board text must be {board.BoardSize} rows of {board.BoardSize}", nameof(rows));
        }

        for (var y = 0; y < board.BoardSize; y++)
        {
            for (var x = 0; x < board.BoardSize; x++)
            {
                var (coverType, layers) = coverLines is null ? (CoverType.None, 0) : Covers.GetValueOrDefault(coverLines[y][x]);
                var ch = blockLines[y][x];
                if (ch == 'q' || (ch == '.' && coverType == CoverType.None))
                {
                    continue;
                }

                var type = ch == '.' ? BlockType.None : Types.TryGetValue(ch, out var t) ? t
                    : throw new ArgumentException($"unknown block '{ch}' at ({x}, {y})", nameof(rows));
                var block = new BlockData(x, y, type, coverType, layers, [], BlockColor.None, PaintColorType.None);
                board.AddBlock(x, y, block);
            }
        }
    }

    /// <summary>The board as text in the same letters, without covers.</summary>
    public static string Render(GameBoard board)
    {
        var text = new StringBuilder();
        for (var y = 0; y < board.BoardSize; y++)
        {
            for (var x = 0; x < board.BoardSize; x++)
            {
                text.Append(board.GetBlock(x, y) is { } block ? Letter(block) : '.');
            }

            text.Append('\n');
        }

        return text.ToString().TrimEnd('\n');
    }

    /// <summary>The block on a cell, which the test expects to be there.</summary>
    public static BlockData At(this GameCore core, int x, int y) =>
        core.Board.GetBlock(x, y) ?? throw new InvalidOperationException($"no block at ({x}, {y})");

    /// <summary>The board cells of the text's letter <paramref name="mark"/>, for operation cells written on a board.</summary>
    public static List<GridPoint> CellsOf(string rows, char mark)
    {
        var lines = Lines(rows);
        return [.. from y in Enumerable.Range(0, lines.Length)
                   from x in Enumerable.Range(0, lines[y].Length)
                   where lines[y][x] == mark
                   select new GridPoint(x, y)];
    }

    private static char Letter(BlockData block) =>
        block.IsAssociatedBlock ? 'q' : Types.First(entry => entry.Value == block.Type).Key;

    private static string[] Lines(string text) =>
        text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static string[] Lines(string text, int size)
    {
        var lines = Lines(text);
        return [.. lines, .. Enumerable.Repeat(new string('.', size), Math.Max(0, size - lines.Length))];
    }
}

using Quarrow.Core;

namespace Quarrow.Game.Tests.Board.Support;

/// <summary>
/// A board written as text, one line a row from the top: '.' is empty, '#' a plain block, and a letter each special
/// block; 'i' and 'o' are a plain block under one ply of ice or bubble, 'I' and 'O' an empty cell under one.
/// </summary>
public static class BoardText
{
    public static readonly IReadOnlyDictionary<char, BlockType> Types = new Dictionary<char, BlockType>
    {
        ['#'] = BlockType.Normal,
        ['*'] = BlockType.Star,
        ['m'] = BlockType.Magnet,
        ['b'] = BlockType.TimerBomb,
        ['x'] = BlockType.SpecialBlock,
        ['w'] = BlockType.ColorChange,
        ['d'] = BlockType.Dice,
        ['r'] = BlockType.Random,
        ['f'] = BlockType.FixedBlock,
        ['c'] = BlockType.RandomColor,
        ['l'] = BlockType.LockBlock,
        ['k'] = BlockType.Key,
        ['h'] = BlockType.MagicHatStars,
        ['B'] = BlockType.FruitBasket,
        ['t'] = BlockType.Toy,
        ['a'] = BlockType.Barrel,
        ['p'] = BlockType.PaintCan,
        ['g'] = BlockType.PigmentBlock,
        ['s'] = BlockType.Stickman,
    };

    /// <summary>The level's starting blocks; a 2 × 2 block is written once, at its top-left cell.</summary>
    public static List<BlockData> Parse(string text, out int width)
    {
        var rows = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        width = rows.Length;
        var blocks = new List<BlockData>();
        for (var y = 0; y < rows.Length; y++)
        {
            if (rows[y].Length != width)
            {
                throw new FormatException($"row {y} has {rows[y].Length} cells, the board {width}");
            }
            for (var x = 0; x < width; x++)
            {
                if (Block(rows[y][x], x, y) is { } block)
                {
                    blocks.Add(block);
                }
            }
        }
        return blocks;
    }

    private static BlockData? Block(char c, int x, int y) => c switch
    {
        '.' => null,
        'i' => new BlockData(x, y, BlockType.Normal, CoverType.Ice, 1),
        'o' => new BlockData(x, y, BlockType.Normal, CoverType.Bubble, 1),
        'I' => new BlockData(x, y, BlockType.None, CoverType.Ice, 1),
        'O' => new BlockData(x, y, BlockType.None, CoverType.Bubble, 2),
        'c' => new BlockData(x, y, BlockType.RandomColor, CoverType.None, 0, [], BlockColor.Blue, PaintColorType.None) { CurrentColor = BlockColor.Blue },
        'p' or 'g' => new BlockData(x, y, Types[c], CoverType.None, 0, [], BlockColor.None, PaintColorType.Green),
        _ when Types.TryGetValue(c, out var type) => new BlockData(x, y, type, CoverType.None, 0, [], BlockColor.None, PaintColorType.None),
        _ => throw new FormatException($"'{c}' is no block"),
    };
}

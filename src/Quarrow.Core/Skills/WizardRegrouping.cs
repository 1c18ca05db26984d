using System.Collections.Frozen;

namespace Quarrow.Core;

/// <summary>A block that the regrouping moved, with the cell its view still stands on.</summary>
public readonly record struct BlockMove(BlockData Block, int FromX, int FromY);

/// <summary>
/// The Wizard's skill on the model: the movable blocks are shuffled into four groups and packed into
/// the board's corners, leaving an empty cross through the middle row and column.
/// </summary>
public static class WizardRegrouping
{
    private static readonly FrozenSet<BlockType> Unmovable = new[]
    {
        BlockType.FruitBasket, BlockType.FixedBlock, BlockType.Magnet,
        BlockType.Toy, BlockType.Stickman, BlockType.LockBlock,
    }.ToFrozenSet();

    private const int Groups = 4;

    /// <summary>Regroups the board in place; the moves come in the order the blocks were placed.</summary>
    public static List<BlockMove> MoveBlocks(GameBoard board, Random random)
    {
        var n = board.BoardSize;
        var cells = board.PlaceHolders;
        var movable = new List<BoardPlaceHolder>();
        foreach (var cell in cells)
        {
            if (cell.BlockData != null && !IsUnmovable(cell.BlockData))
            {
                movable.Add(cell);
            }
        }

        var moves = new List<BlockMove>();
        if (movable.Count == 0)
        {
            return moves;
        }

        CollectionHelper.Shuffle(movable, random);
        var regrouped = new BoardPlaceHolder?[n * n];
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i].BlockData is { } block && IsUnmovable(block))
            {
                regrouped[i] = cells[i];
            }
        }

        var areas = CornerAreas(n);
        var left = movable;
        while (left.Count > 0)
        {
            var before = left.Count;
            left = OnePass(DivideGroups(left), areas, regrouped, moves, n);
            if (left.Count == before)
            {
                break;
            }
        }

        // With more movable blocks than corner cells, the rest fill the free cells in board order:
        // the middle cross first of all, so that no block is ever lost.
        for (var t = 0; t < regrouped.Length && left.Count > 0; t++)
        {
            if (regrouped[t] == null)
            {
                Place(left, t, regrouped, moves, n);
            }
        }

        for (var t = 0; t < regrouped.Length; t++)
        {
            regrouped[t] ??= new BoardPlaceHolder(t, n);
        }

        board.ReplacePlaceHolders(regrouped!);
        return moves;
    }

    public static bool IsUnmovable(BlockData block) => Unmovable.Contains(block.Type);

    /// <summary>1 to 3 blocks go one to each of the first groups; from 4 on the last takes the remainder.</summary>
    public static List<List<BoardPlaceHolder>> DivideGroups(List<BoardPlaceHolder> blocks)
    {
        var count = blocks.Count;
        var size = count >= Groups ? count / Groups : 1;
        var groups = new List<List<BoardPlaceHolder>>(Groups);
        var taken = 0;
        for (var g = 0; g < Groups; g++)
        {
            var take = g == Groups - 1 ? count - taken : Math.Min(size, count - taken);
            groups.Add(blocks.GetRange(taken, take));
            taken += take;
        }

        return groups;
    }

    /// <summary>The four corners, each in its filling order: top-left, top-right, bottom-left, bottom-right.</summary>
    public static int[][] CornerAreas(int n)
    {
        var half = n / 2;
        var near = Enumerable.Range(0, half).ToArray();
        var far = Enumerable.Range(half + 1, n - half - 1).Reverse().ToArray();
        return
        [
            Area(near, near, n), Area(near, far, n), Area(far, near, n), Area(far, far, n),
        ];
    }

    private static int[] Area(int[] rows, int[] columns, int n) =>
        rows.SelectMany(y => columns.Select(x => x + (y * n))).ToArray();

    private static List<BoardPlaceHolder> OnePass(
        List<List<BoardPlaceHolder>> groups, int[][] areas, BoardPlaceHolder?[] regrouped, List<BlockMove> moves, int n)
    {
        for (var g = 0; g < Groups; g++)
        {
            var group = groups[g];
            foreach (var t in areas[g])
            {
                if (group.Count == 0)
                {
                    break;
                }

                if (regrouped[t] == null)
                {
                    Place(group, t, regrouped, moves, n);
                }
            }

            if (g < Groups - 1)
            {
                groups[g + 1].AddRange(group);
                group.Clear();
            }
        }

        return groups[Groups - 1];
    }

    private static void Place(List<BoardPlaceHolder> group, int t, BoardPlaceHolder?[] regrouped, List<BlockMove> moves, int n)
    {
        var cell = group[0];
        group.RemoveAt(0);
        regrouped[t] = cell;
        moves.Add(new BlockMove(cell.BlockData!, cell.X, cell.Y));
        cell.MovePosition(t % n, t / n);
    }
}

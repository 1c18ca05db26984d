using Quarrow.Core;

namespace Quarrow.Tools.Levels;

/// <summary>
/// A board of up to 10 × 10 cells as one bit set, cell x + y·n at bit x + y·n, and the masks of its lines
/// and of every place a shape can take: the arithmetic the players weigh their moves with.
/// </summary>
internal sealed class BoardBits
{
    private static readonly Dictionary<int, BoardBits> BySize = [];

    private BoardBits(int n)
    {
        N = n;
        Rows = new UInt128[n];
        Columns = new UInt128[n];
        for (var i = 0; i < n; i++)
        {
            for (var j = 0; j < n; j++)
            {
                Rows[i] |= Bit(j, i);
                Columns[i] |= Bit(i, j);
            }
        }

        Places = new Place[WidgetData.ShapeCount + 1][];
        for (var id = 1; id <= WidgetData.ShapeCount; id++)
        {
            Places[id] = PlacesOf(WidgetData.Get(id));
        }

        Probes = [.. new[] { "111/111/111", "11111", "1/1/1/1/1", "11/11" }.Select(text => PlacesOf(Shape.Parse(text)))];
    }

    public int N { get; }

    public UInt128[] Rows { get; }

    public UInt128[] Columns { get; }

    /// <summary>Every position of each shape id that lies on the board: its cells and its reference cell.</summary>
    public Place[][] Places { get; }

    /// <summary>The places of a few shapes that tell how open a board is: a 3 × 3 square, the long bars, a 2 × 2.</summary>
    public Place[][] Probes { get; }

    public static BoardBits Of(int n)
    {
        lock (BySize)
        {
            if (!BySize.TryGetValue(n, out var bits))
            {
                bits = new BoardBits(n);
                BySize[n] = bits;
            }

            return bits;
        }
    }

    public UInt128 Bit(int x, int y) => UInt128.One << (x + (y * N));

    public static bool Has(UInt128 set, int index) => ((set >> index) & UInt128.One) != UInt128.Zero;

    public static int Count(UInt128 set) => (int)UInt128.PopCount(set);

    /// <summary>The rows and columns that the set fills, as one mask of their cells, and how many lines they are.</summary>
    public (UInt128 Cells, int Lines) FullLines(UInt128 filled)
    {
        var cells = UInt128.Zero;
        var lines = 0;
        for (var i = 0; i < N; i++)
        {
            if ((filled & Rows[i]) == Rows[i])
            {
                cells |= Rows[i];
                lines++;
            }

            if ((filled & Columns[i]) == Columns[i])
            {
                cells |= Columns[i];
                lines++;
            }
        }

        return (cells, lines);
    }

    /// <summary>Empty cells without an empty neighbour: holes that only a single cell can fill.</summary>
    public int Holes(UInt128 occupied)
    {
        var holes = 0;
        for (var y = 0; y < N; y++)
        {
            for (var x = 0; x < N; x++)
            {
                var i = x + (y * N);
                if (Has(occupied, i))
                {
                    continue;
                }

                var open = (x > 0 && !Has(occupied, i - 1)) || (x < N - 1 && !Has(occupied, i + 1))
                    || (y > 0 && !Has(occupied, i - N)) || (y < N - 1 && !Has(occupied, i + N));
                holes += open ? 0 : 1;
            }
        }

        return holes;
    }

    /// <summary>Changes between filled and empty along every row and column, the edges counted as filled.</summary>
    public int Roughness(UInt128 occupied)
    {
        var changes = 0;
        for (var a = 0; a < N; a++)
        {
            bool rowPrev = true, columnPrev = true;
            for (var b = 0; b < N; b++)
            {
                var rowCell = Has(occupied, b + (a * N));
                var columnCell = Has(occupied, a + (b * N));
                changes += (rowCell != rowPrev ? 1 : 0) + (columnCell != columnPrev ? 1 : 0);
                rowPrev = rowCell;
                columnPrev = columnCell;
            }

            changes += (rowPrev ? 0 : 1) + (columnPrev ? 0 : 1);
        }

        return changes;
    }

    public static int CountFits(Place[] places, UInt128 occupied)
    {
        var fits = 0;
        foreach (var place in places)
        {
            fits += (place.Cells & occupied) == UInt128.Zero ? 1 : 0;
        }

        return fits;
    }

    private Place[] PlacesOf(Shape shape)
    {
        var places = new List<Place>();
        for (var y = 0; y + shape.Rows <= N; y++)
        {
            for (var x = 0; x + shape.Columns <= N; x++)
            {
                var cells = UInt128.Zero;
                foreach (var cell in shape.FilledCells)
                {
                    cells |= Bit(x + cell.X, y + cell.Y);
                }

                places.Add(new Place(cells, new GridPoint(x + shape.Center.X, y + shape.Center.Y)));
            }
        }

        return [.. places];
    }

    /// <summary>A shape at one position: the cells it covers and the board cell under its reference cell.</summary>
    public readonly record struct Place(UInt128 Cells, GridPoint Hint);
}

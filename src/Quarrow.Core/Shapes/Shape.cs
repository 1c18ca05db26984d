namespace Quarrow.Core;

/// <summary>An immutable piece shape: rows top first, columns left first, in the board's orientation.</summary>
public sealed class Shape : IEquatable<Shape>
{
    private readonly bool[,] filled;
    private readonly string text;
    private readonly GridPoint[] cells;

    private Shape(bool[,] filled)
    {
        this.filled = filled;
        Rows = filled.GetLength(0);
        Columns = filled.GetLength(1);
        text = string.Join('/', Enumerable.Range(0, Rows).Select(r =>
            string.Concat(Enumerable.Range(0, Columns).Select(c => filled[r, c] ? '1' : '0'))));
        cells = [.. Enumerable.Range(0, Rows).SelectMany(r =>
            Enumerable.Range(0, Columns).Where(c => filled[r, c]).Select(c => new GridPoint(c, r)))];
        FilledCells = Array.AsReadOnly(cells);
    }

    public int Rows { get; }

    public int Columns { get; }

    /// <summary>The filled cells in row-major order, as (column, row) offsets from the top-left corner.</summary>
    public IReadOnlyList<GridPoint> FilledCells { get; }

    /// <summary>The same cells, for the fit test, which reads them many times a move.</summary>
    internal ReadOnlySpan<GridPoint> Cells => cells;

    public int CellCount => cells.Length;

    /// <summary>The reference cell: the one at column ⌊columns/2⌋ and row ⌊rows/2⌋.</summary>
    public GridPoint Center => new(Columns / 2, Rows / 2);

    public bool IsFilled(int row, int column) =>
        row >= 0 && column >= 0 && row < Rows && column < Columns && filled[row, column];

    /// <summary>Reads rows of 1 and 0 separated by slashes, top row first, such as "11/10".</summary>
    public static Shape Parse(string rows)
    {
        var lines = rows.Split('/');
        if (lines.Length == 0 || lines.Any(line => line.Length != lines[0].Length || line.Length == 0 || line.Any(ch => ch is not ('0' or '1'))))
        {
            throw new FormatException($"'{rows}' is not a shape of equal rows of 1 and 0");
        }

        var cells = new bool[lines.Length, lines[0].Length];
        for (var r = 0; r < lines.Length; r++)
        {
            for (var c = 0; c < lines[r].Length; c++)
            {
                cells[r, c] = lines[r][c] == '1';
            }
        }

        return new Shape(cells);
    }

    /// <summary>The shape turned 90° clockwise: C rows of R columns with turned[c][R−1−r] = shape[r][c].</summary>
    public Shape TurnedClockwise()
    {
        var turned = new bool[Columns, Rows];
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                turned[c, Rows - 1 - r] = filled[r, c];
            }
        }

        return new Shape(turned);
    }

    public bool Equals(Shape? other) => other is not null && other.text == text;

    public override bool Equals(object? obj) => Equals(obj as Shape);

    public override int GetHashCode() => text.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => text;
}

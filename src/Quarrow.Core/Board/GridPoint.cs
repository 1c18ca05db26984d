namespace Quarrow.Core;

/// <summary>A cell of the board or of a piece: <see cref="X"/> is the column from the left, <see cref="Y"/> the row from the top.</summary>
public readonly record struct GridPoint(int X, int Y)
{
    public override string ToString() => $"({X}, {Y})";
}

using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.UI;

/// <summary>Children in cells of one size, filling rows left to right, top to bottom.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    /// <summary>Cells in a row; 0 fits as many as the width holds.</summary>
    public int Columns { get; set; }

    protected override Vector2 Arrange(IReadOnlyList<Node> children, Vector2 inner)
    {
        var n = children.Count;
        var columns = Columns > 0
            ? Columns
            : Math.Max(1, (int)MathF.Floor((inner.X + Spacing.X) / (CellSize.X + Spacing.X)));
        var usedColumns = Math.Min(columns, Math.Max(1, n));
        var rows = n == 0 ? 0 : (n + columns - 1) / columns;
        var block = new Vector2(
            usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X,
            rows == 0 ? 0f : rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var origin = new Vector2((inner.X - block.X) * Alignment.Horizontal(), (inner.Y - block.Y) * Alignment.Vertical());
        for (var i = 0; i < n; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            Place(children[i], origin + cell * (CellSize + Spacing), CellSize, resize: true);
        }
        return block;
    }
}

using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Game.Board;

/// <summary>One cell tile of the board: where a block of that row and column stands.</summary>
public sealed class Wood : Component
{
    public int rowNum { get; set; }

    public int columnNum { get; set; }

    public float woodWidth { get; private set; } = BoardZone.EIGHT_LIGNAL_WIDTH;

    public Node rectTransform => Node;

    /// <summary>Places the tile under <paramref name="parent"/> at grid coordinates (c, d), half-cells from the centre.</summary>
    public void InitPosition(Node parent, Vector2 grid, float width)
    {
        woodWidth = width;
        Node.Size = new Vector2(width);
        if (Node.Parent != parent)
        {
            Node.SetParent(parent);
        }
        Node.Position = grid * width / 2f;
    }

    public override string ToString() => $"Wood_{rowNum}_{columnNum}";
}

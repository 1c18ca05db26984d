using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;

namespace Quarrow.Game.Board;

/// <summary>The board's wooden frame and its well of cells, drawn under the tiles, for 8 × 8 or 10 × 10.</summary>
public sealed class BoardFrame : Component
{
    /// <summary>The frame's side: the board is 1004 units square in it.</summary>
    public const float Side = 1004f;

    public const float ShadowSide = 1084f;

    /// <summary>
    /// The frame is opaque everywhere but at its rounded corners (a radius of 40): in from its edges by this much, nothing
    /// drawn under it shows, so its shadow, and the hero's dimmer below the lifted board, leave that square out.
    /// </summary>
    public const float OpaqueInset = 20f;

    public Image frame { get; set; } = null!;

    public static BoardFrame Build(Node parent)
    {
        var root = new Node("BoardFrame") { Size = new Vector2(Side) };
        var shadow = new Node("Shadow") { Size = new Vector2(ShadowSide), Position = new Vector2(0, -14) };
        var well = new Node("Frame") { Size = new Vector2(Side) };
        shadow.AddComponent(new Image(BoardArt.Instance.Find("board_shadow")) { CoveredBy = well, CoverInset = OpaqueInset });
        var image = well.AddComponent(new Image());
        root.Add(shadow, well);
        parent.Add(root);
        return root.AddComponent(new BoardFrame { frame = image });
    }

    /// <summary>The frame for a board of that many cells a side.</summary>
    public void Show(int cells) => frame.Sprite = BoardArt.Instance.Find(cells == 8 ? "eightmidsprite" : "tenmidsprite");
}

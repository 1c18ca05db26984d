/*
 * Builds the tray's background, a fixed-size node with a nine-sliced image, adds it to the given
 * page and returns it so the caller can hang more on it.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;

namespace Quarrow.Game.Board.Tray;

/// <summary>The dark inset panel the three tray slots lie on.</summary>
public static class TrayPanel
{
    public static readonly Vector2 PanelSize = new(1004, 330);

    public static Node Build(Node page, Vector2 at)
    {
        var panel = new Node("Tray") { Size = PanelSize, Position = at };
        panel.AddComponent(new Image(BoardArt.Instance.Find("panel_well")) { Type = ImageType.Sliced });
        page.Add(panel);
        return panel;
    }
}

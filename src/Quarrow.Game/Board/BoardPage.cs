using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Mini;
using Quarrow.Game.Board.Tray;

namespace Quarrow.Game.Board;

/// <summary>
/// The board's part of the game page, laid out on the 1080 × 1920 canvas: the board with its layers, the tray with
/// its three slots below it, and the drag layer, drawn in front of whatever the page adds. The page node is the drag space.
/// </summary>
public static class BoardPage
{
    /// <summary>The board's centre on the page.</summary>
    public static readonly Vector2 BoardCentre = new(0, 130);

    /// <summary>The tray's slots: 360 apart, under the board.</summary>
    public static readonly Vector2 TrayCentre = new(0, -610);

    public const float SlotSpacing = 360f;

    public const float TraySlotSize = 340f;

    /// <summary>
    /// A resting piece stands on its slot's floor, 180 below the slot's centre, whatever its height; the slots sit this
    /// far above the panel's middle so that a single stands clear of the panel's lower edge and a piece five cells tall
    /// still ends inside its upper edge.
    /// </summary>
    public const float SlotRaise = 56f;

    /// <summary>
    /// The draw layer of a piece in hand: in front of everything the page lays over or around the board (its display
    /// and props draw at 0, their effect root at 30), behind goal flights and the guide's hand (40).
    /// </summary>
    public const int DragOrder = 35;

    /// <summary>
    /// The draw layer of the board's effects: blocks that tumble off the board come towards the player, so they pass
    /// in front of the page's display, though behind the words it bursts over the board (20 and up).
    /// </summary>
    public const int EffectOrder = 10;

    /// <summary>Builds the board's nodes under <paramref name="page"/> and answers the board.</summary>
    public static BoardZone Build(Node page)
    {
        Effects.BoardEffects.RegisterAll(App.Current.Stage.Resources);
        var boardNode = new Node("BoardZone") { Size = new Vector2(Stage.DesignWidth, Stage.DesignHeight) };
        page.Add(boardNode);
        var frame = BoardFrame.Build(Layer(boardNode, "Frame", BoardCentre));
        var tiles = Layer(boardNode, "Tiles", BoardCentre);
        var blocks = Layer(boardNode, "Blocks", BoardCentre);
        var preview = Layer(boardNode, "EliminateList", BoardCentre);
        var above = Layer(boardNode, "MoveObj", BoardCentre);
        var trayNode = TrayPanel.Build(page, TrayCentre);
        var slots = new Node[3];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = new Node($"Slot{i}") { Size = new Vector2(TraySlotSize), Position = new Vector2((i - 1) * SlotSpacing, SlotRaise) };
            trayNode.Add(slots[i]);
        }
        var effects = Layer(page, "Effects", Vector2.Zero);
        effects.Layer = EffectOrder;
        var drag = Layer(page, "Drag", Vector2.Zero);
        drag.Layer = DragOrder;
        var builder = boardNode.AddComponent(new WoodBuilder { widgetsPosition = slots, woodParentRect = blocks, blockOperationGroup = preview });
        var eliminator = boardNode.AddComponent(new Eliminator());
        var mini = boardNode.AddComponent(new MiniGame());
        var board = boardNode.AddComponent(new BoardZone
        {
            woodParentRect = blocks,
            tileLayer = tiles,
            moveObjTransform = above,
            EffectLayer = effects,
            DragLayer = drag,
            woodBuilder = builder,
            eliminator = eliminator,
            miniGame = mini,
            BoardFrame = frame,
        });
        builder.board = board;
        return board;
    }

    private static Node Layer(Node parent, string name, Vector2 at)
    {
        var node = new Node(name) { Position = at };
        parent.Add(node);
        return node;
    }
}

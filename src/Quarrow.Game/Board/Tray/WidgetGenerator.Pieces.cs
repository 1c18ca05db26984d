/*
 * Turns a dealt piece into a node tree with two children: one holds small tray images, the other
 * full-size block views for dragging, and just one of them is active at a time. The id overload
 * has the dealer make the piece, then calls the main overload, which sets up the widget and runs
 * AddCell for each filled cell. AddCell fills the widget's two cell grids, which dragging, turning
 * and greying read later, and gives bottom cells their side shades through AddLiftShadow.
 */
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Framework.Pools;

namespace Quarrow.Game.Board.Tray;

// A piece's view: a block view at the board's size for each cell, to drag, and the small wooden image in the tray.
public sealed partial class WidgetGenerator
{
    /// <summary>The side shades only darken the tray a little.</summary>
    private const float LiftShadowAlpha = 0.6f;

    /// <summary>A piece of shape <paramref name="id"/> built under <paramref name="parent"/>, as the tutorials show theirs.</summary>
    public LignalWidget CreateWidget(int id, BlockTypeStruct blockTypeStruct, Node parent, WidgetLocationType location, bool isChallenge, bool isGuide, bool isEight) =>
        CreateWidget(Dealer.CreatNewWidget(id, blockTypeStruct, Math.Max(0, (int)location - 1)), parent, location, isChallenge, isGuide, isEight);

    /// <summary>The view of a piece under <paramref name="parent"/>: its block views for the drag and its tray art.</summary>
    public LignalWidget CreateWidget(TrayPiece piece, Node parent, WidgetLocationType location, bool isChallenge, bool isGuide, bool isEight)
    {
        var cellSize = isChallenge || isEight ? challengeBoxWidth : defaultBoxWidth;
        // The touch square is measured at tray scale: 94 * 4.5 * 0.6 gives about 254, and 118
        // gives about 319.
        var side = cellSize * PieceSquareCells * startBoxScale;
        var root = new Node("LignalWidget") { Size = new Vector2(side) };
        var staticChild = new Node("Static") { Size = new Vector2(side) };
        var moveChild = new Node("Move") { Size = new Vector2(side) };
        root.Add(staticChild, moveChild);
        root.AddComponent(new TouchArea());
        var widget = new LignalWidget { staticChildRect = staticChild, moveChildRect = moveChild, Piece = piece };
        root.AddComponent(widget);
        parent.Add(root);
        // Init has to follow parent.Add, because it stores the node's parent and position as the
        // place to return to, and precede AddCell, because it allocates the grids.
        widget.Init(piece.ShapeId, cellSize);
        widget.DragLayer = board.DragLayer;
        widget.ShadowLayer = board.woodParentRect;
        widget.SetBlockType(piece.BlockType);
        var rotations = board.Controller?.Rotations;
        // A colour left by an earlier turn passes to this piece, and RotationTap reads it back on
        // the next turn; None leaves the widget's value alone.
        if (rotations is { rotationColor: not BlockColor.None })
        {
            widget.currentColor = rotations.rotationColor;
        }
        if (rotations is { rotationPaintColor: not PaintColorType.None })
        {
            widget.paintColor = rotations.rotationPaintColor;
        }
        var shape = piece.Shape;
        // An even count has no middle cell, so the piece shifts by half a cell: two columns give
        // 28 here and 47 at cell size 94. The full-size shift must equal boxCentrePosition in
        // Init, or drops land off the grid.
        var trayOffset = new Vector2(shape.Columns % 2 == 0 ? startBoxWidth / 2 : 0, shape.Rows % 2 == 0 ? -(startBoxWidth / 2) : 0);
        var fullOffset = new Vector2(shape.Columns % 2 == 0 ? cellSize / 2f : 0, shape.Rows % 2 == 0 ? -cellSize / 2f : 0);
        for (var row = shape.Rows - 1; row >= 0; row--)
        {
            for (var i = 0; i < shape.Columns; i++)
            {
                // Only the creation order is mirrored for the right slot, so three columns run 2,
                // 1, 0; each cell keeps its own grid index.
                var column = location == WidgetLocationType.Right ? shape.Columns - 1 - i : i;
                if (piece.Cells[row, column] is { } record)
                {
                    AddCell(widget, piece, record, row, column, location, isChallenge, isGuide, trayOffset, fullOffset, cellSize);
                }
            }
        }
        // A guide piece shows its full-size blocks from the start; others show tray art until
        // DownCallBack swaps the children.
        if (isGuide)
        {
            staticChild.SetActive(false);
        }
        else
        {
            moveChild.SetActive(false);
        }
        return widget;
    }

    private void AddCell(LignalWidget widget, TrayPiece piece, BlockData record, int row, int column, WidgetLocationType location,
        bool isChallenge, bool isGuide, Vector2 trayOffset, Vector2 fullOffset, int cellSize)
    {
        var shape = piece.Shape;
        // Without a view the grid entry stays null, which CellRecords reads as a hole, yet the
        // tray image is still made.
        if (ElementsGenerator.Generate(record, widget.moveChildRect) is { } view)
        {
            view.Init();
            view.Setup(board, record, true);
            view.SetScale();
            var end = (new Vector2(record.X, -record.Y) * cellSize) + fullOffset;
            var start = (new Vector2(record.X, -record.Y) * startBoxWidth) + trayOffset;
            view.SetEndPosition(end);
            view.Node.Scale = new Vector2(view.NormalScale * BaseBlock.START_SCALE);
            view.SetStartPosition(isGuide ? end : start);
            // Only a cell with nothing directly beneath it, at the bottom edge or above a hole,
            // shows its shadow.
            if (row == shape.Rows - 1 || !shape.IsFilled(row + 1, column))
            {
                view.OpenShadow();
            }
            else
            {
                view.CloseShadow();
            }
            widget.lignalBlockConfig[row, column] = view;
            widget.AddBlockList(view);
        }
        var leftOpen = column == 0 || !shape.IsFilled(row, column - 1);
        var rightOpen = column == shape.Columns - 1 || !shape.IsFilled(row, column + 1);
        // In the middle slot, a full row of three gives MidLeftWidget, MidWidget, MidRightWidget;
        // a lone cell, open on both sides, is MidWidget.
        var name = location switch
        {
            WidgetLocationType.Mid when leftOpen == rightOpen => "MidWidget",
            WidgetLocationType.Mid when rightOpen => "MidRightWidget",
            WidgetLocationType.Mid => "MidLeftWidget",
            WidgetLocationType.Left => "LeftWidget",
            _ => "RightWidget",
        };
        if (ObjectPool<LignalBlockStatic>.PopObject(name, widget.staticChildRect) is not { } image)
        {
            return;
        }
        image.Node.Scale = new Vector2(startBoxScale);
        image.Node.Position = (new Vector2(record.X, -record.Y) * startBoxWidth) + trayOffset;
        if (!isChallenge)
        {
            image.ChangStaticWoodType(widget, record.Type, record);
        }
        widget.lignalBlockStaticConfig[row, column] = image;
        // A single-column piece gets both shades on its bottom cell.
        if (row == shape.Rows - 1)
        {
            if (leftOpen)
            {
                AddLiftShadow(image, "leftshadow", -1);
            }
            if (rightOpen)
            {
                AddLiftShadow(image, "rightshadow", 1);
            }
        }
    }

    /// <summary>The shade a bottom cell casts on the tray beside its open side, behind the cell.</summary>
    internal static void AddLiftShadow(LignalBlockStatic image, string sprite, int side)
    {
        // The offset is scaled with the image: 94 * 0.6 is about 56, one tray cell to the side.
        var shade = new Node(sprite) { Size = new Vector2(BlockTemplates.Side), Position = new Vector2(side * 94, -18), Alpha = LiftShadowAlpha };
        shade.AddComponent(new Image(BoardArt.Instance.Find(sprite)));
        image.Node.Add(shade);
        shade.SetAsFirstSibling();
    }
}

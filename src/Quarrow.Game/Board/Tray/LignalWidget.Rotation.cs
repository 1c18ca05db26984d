using Microsoft.Extensions.Logging;
using Quarrow.Core;

namespace Quarrow.Game.Board.Tray;

// The rotate prop: a tap turns the piece a quarter turn clockwise in its slot, and the turns can be undone.
public sealed partial class LignalWidget
{
    /// <summary>Replaces the piece by its shape turned clockwise, its special block turned with it.</summary>
    public void RotationTap()
    {
        if (Controller is not { } controller)
        {
            return;
        }
        var rotations = controller.Rotations;
        ScaleAndRemove(0);
        if (rotations.lastIndex != posIndex)
        {
            rotations.changeColor = BlockColor.None;
            rotations.changePaintColor = PaintColorType.None;
        }
        controller.RemoveWidgetInWidgets(this);
        var turned = PieceRotation.GetRotationBlockType(CellRecords(), blockType, currentColor, paintColor);
        if (turned.SpecialCell is { } before && rotations.lastIndex != posIndex)
        {
            App.Current.Log.LogInformation("获取初始坐标+{Row}//{Column}", before.Y, before.X);
        }
        if (turned.Carry.Color != BlockColor.None)
        {
            rotations.changeColor = rotations.rotationColor = turned.Carry.Color;
        }
        if (turned.Carry.PaintColor != PaintColorType.None)
        {
            rotations.changePaintColor = rotations.rotationPaintColor = turned.Carry.PaintColor;
        }
        var (indexX, indexY) = SpecialCell(turned.Types);
        var next = controller.ChangeWidget(posIndex, WidgetData.TurnedId(id), blockType, indexX, indexY);
        if (next != null)
        {
            rotations.Record(posIndex, next, id, blockType, turned.SpecialCell);
            controller.AddChangeWidgetDic(posIndex, next, id, blockType);
        }
        rotations.lastIndex = posIndex;
    }

    /// <summary>Puts back the piece a slot showed before its first turn, its special block where it stood.</summary>
    public void RetractWidget(TrayRotations.SlotTurn rotationBlock)
    {
        if (Controller is not { } controller)
        {
            return;
        }
        ScaleAndRemove(0);
        controller.RemoveWidgetInWidgets(this);
        var special = rotationBlock.SpecialBefore ?? new GridPoint(-1, -1);
        controller.ChangeWidget(posIndex, rotationBlock.Restore.CreatId, rotationBlock.Restore.Type, special.X, special.Y);
    }

    /// <summary>The block records of the piece by (row, column), null for holes.</summary>
    private BlockData?[,] CellRecords()
    {
        var cells = new BlockData?[boxHighCount, boxWidthCount];
        for (var r = 0; r < boxHighCount; r++)
        {
            for (var c = 0; c < boxWidthCount; c++)
            {
                cells[r, c] = lignalBlockConfig[r, c]?.blockData;
            }
        }
        return cells;
    }

    /// <summary>The last cell, reading rows from the top and columns from the left, that holds a special type.</summary>
    private static (int X, int Y) SpecialCell(BlockType[,] grid)
    {
        var found = (-1, -1);
        for (var r = 0; r < grid.GetLength(0); r++)
        {
            for (var c = 0; c < grid.GetLength(1); c++)
            {
                if (grid[r, c] is not (BlockType.None or BlockType.Normal))
                {
                    found = (c, r);
                }
            }
        }
        return found;
    }
}

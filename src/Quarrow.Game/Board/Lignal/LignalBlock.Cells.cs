using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Lignal;

// The block's cell, its place on the board, and the cells of a block that covers several.
public sealed partial class LignalBlock
{
    public LignalBlock? dependLignalBlock { get; private set; }

    public List<LignalBlock>? childDependLignalBlock { get; private set; }

    public int OwnRow { get; private set; }

    public int Owncol { get; private set; }

    /// <summary>Hits a multi-cell block still needs.</summary>
    public int eliminatePlies { get; private set; }

    public void SetEliminatePlies(int plies) => eliminatePlies = plies;

    public void SetOwnRowAndClo(int row, int col)
    {
        OwnRow = row;
        Owncol = col;
    }

    /// <summary>Moves the block's cell with its piece's centre.</summary>
    public void ResetLocation(int newCentreXNum, int newCentreYNum)
    {
        rowNum += newCentreYNum;
        columnNum += newCentreXNum;
        blockData.X = columnNum;
        blockData.Y = rowNum;
    }

    /// <summary>The block's cell on the board.</summary>
    public void SetCell(int column, int row)
    {
        columnNum = column;
        rowNum = row;
        blockData.X = column;
        blockData.Y = row;
    }

    public void AddChildDependKestrune(LignalBlock block)
    {
        childDependLignalBlock ??= [];
        if (!childDependLignalBlock.Contains(block))
        {
            childDependLignalBlock.Add(block);
        }
    }

    /// <summary>Makes this a secondary cell of a multi-cell block: it counts the main block's plies and place.</summary>
    public void SetDependKestrune(LignalBlock block)
    {
        dependLignalBlock = block;
        eliminatePlies = block.eliminatePlies;
        OwnRow = block.OwnRow;
        Owncol = block.Owncol;
        colorType = block.colorType;
    }

    /// <summary>A multi-cell block sits at the centre of its cells, the rest at their cell.</summary>
    public override void SetLocalPosition(Vector2 pos)
    {
        if (OwnRow == 0 || Owncol == 0)
        {
            Node.Position = pos;
            return;
        }
        var width = Board.lignalWidth;
        Node.Position = new Vector2(pos.X + (width / OwnRow), pos.Y - (width / Owncol));
    }

    /// <summary>At its own cell of the board.</summary>
    public override void SetLocalPosition() => SetLocalPosition(Board.CellPosition(columnNum, rowNum));

    /// <summary>Slides to a place on its parent; a warning ring goes along with it.</summary>
    public override Tween SetLocalPositionWithTween(Vector2 pos, Action? onComplete = null) =>
        base.SetLocalPositionWithTween(pos, onComplete).OnUpdate(() =>
        {
            if (bombCirl is { IsAlive: true } ring)
            {
                ring.Node.WorldPosition = Node.WorldPosition;
            }
        });

    /// <summary>
    /// Only a one-cell block casts the square shadow of a block, and not one whose picture is no square: a lock, a
    /// hat, a barrel, a bomb or a toy stands in its own.
    /// </summary>
    public override void OpenShadow()
    {
        if (OwnRow != 0 || Owncol != 0)
        {
            return;
        }
        shadowObject?.SetActive(curBlockType is not (BlockType.LockBlock or BlockType.MagicHatStars or BlockType.Barrel
            or BlockType.TimerBomb or BlockType.Toy));
    }
}

using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Blocks;

// Where the view stands and how it moves: its cell, the lift and drop of a drag, and its shadow under it.
public abstract partial class BaseBlock
{
    /// <summary>Scale of a lifted block, of its board scale.</summary>
    public const float DragScale = 0.875f;

    public const float LiftSeconds = 0.2f;
    public const float DropBackSeconds = 0.1f;
    public const float CombineSeconds = 0.05f;
    public const float SlideSeconds = 0.5f;

    private void ShadowDown(float seconds)
    {
        if (shadowObject != null)
        {
            shadowObject.CompleteTweens();
            shadowObject.MoveTo(RestingShadow, seconds);
        }
    }

    /// <summary>Anchors the view at its cell on the board.</summary>
    public virtual void SetLocalPosition() => Node.Position = boardZone.CellPosition(blockData.X, blockData.Y);

    public virtual void SetLocalPosition(Vector2 pos) => Node.Position = pos;

    /// <summary>Slides the view to a place on its parent, as a roll or a spawned block's flight does.</summary>
    public virtual Tween SetLocalPositionWithTween(Vector2 pos, Action? onComplete = null)
    {
        var move = Node.MoveTo(pos, SlideSeconds, Ease.OutSine);
        if (onComplete != null)
        {
            move.OnComplete(onComplete);
        }
        return move;
    }

    /// <summary>Completes every running move and scale of the view at once, callbacks included.</summary>
    public void KillSequence() => Node.CompleteTweens();

    public void SetStartPosition(Vector2 pos)
    {
        startPosition = pos;
        Node.Position = pos;
    }

    public void SetEndPosition(Vector2 pos) => endPosition = pos;

    /// <summary>Lifted by the finger: to its board-size place in the piece, a little smaller than on the board.</summary>
    public void OnBeganDrag()
    {
        Node.CompleteTweens();
        Node.MoveTo(endPosition, LiftSeconds);
        Node.Scale = new Vector2(normalScale * DragScale);
        shadowObject?.MoveTo(LiftedShadow, LiftSeconds);
    }

    /// <summary>A lifted block's shadow falls further below it, as it hangs above the board.</summary>
    public static readonly Vector2 LiftedShadow = new(5, -22);

    private static readonly Vector2 RestingShadow = new(0, -BlockTemplates.ShadowDrop);

    /// <summary>Back in the tray: to its tray place and size.</summary>
    public void OnEndDrag()
    {
        Node.CompleteTweens();
        Node.MoveTo(startPosition, DropBackSeconds);
        Node.ScaleTo(normalScale * START_SCALE, DropBackSeconds);
        ShadowDown(DropBackSeconds);
    }

    public virtual void OpenShadow() => shadowObject?.SetActive(true);

    public void CloseShadow() => shadowObject?.SetActive(false);
}

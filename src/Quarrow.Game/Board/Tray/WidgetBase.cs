using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Framework.Audio;

namespace Quarrow.Game.Board.Tray;

/// <summary>
/// A piece-shaped view: a static child with the tray's art and a moving child with one block view per cell at the
/// board's cell size. The press lifts the moving child above the finger; the piece then follows the finger.
/// </summary>
public abstract partial class WidgetBase : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float ReturnSeconds = 0.2f;
    public const float LiftSeconds = 0.1f;
    public const float LandSeconds = 0.05f;

    /// <summary>The lift: this many cells above the finger, plus half the piece's height.</summary>
    public const float LiftCells = 1.5f;

    public int id { get; protected set; }

    public Node staticChildRect { get; set; } = null!;

    public Node moveChildRect { get; set; } = null!;

    public Shape config { get; protected set; } = null!;

    public BaseBlock?[,] lignalBlockConfig { get; protected set; } = new BaseBlock?[0, 0];

    public LignalBlockStatic?[,] lignalBlockStaticConfig { get; protected set; } = new LignalBlockStatic?[0, 0];

    public Node rectTransform => Node;

    public Vector2 boxCentrePosition { get; protected set; }

    public int boxWidthCount { get; protected set; }

    public int boxHighCount { get; protected set; }

    public List<BaseBlock> blocks { get; } = [];

    public WidgetShadow? mainShadow { get; protected set; }

    public float boxWidth { get; protected set; }

    public Node? sourceParentTransform { get; protected set; }

    public Vector2 sourcePosition { get; protected set; }

    public BlockColor currentColor { get; set; }

    public PaintColorType paintColor { get; set; }

    public Vector2 dragOffset { get; protected set; }

    public bool lockDrag { get; protected set; }

    public bool isCanDrag { get; protected set; } = true;

    public BlockType blockType { get; protected set; } = BlockType.Normal;

    /// <summary>Where the piece hangs while it is lifted: the page's top layer.</summary>
    public Node? DragLayer { get; set; }

    /// <summary>Where ghosts are made.</summary>
    public Node? ShadowLayer { get; set; }

    public virtual void Init(int id, float boxWidth)
    {
        this.id = id;
        this.boxWidth = boxWidth;
        config = WidgetData.Get(id);
        boxWidthCount = config.Columns;
        boxHighCount = config.Rows;
        lignalBlockConfig = new BaseBlock?[boxHighCount, boxWidthCount];
        lignalBlockStaticConfig = new LignalBlockStatic?[boxHighCount, boxWidthCount];
        boxCentrePosition = new Vector2(boxWidthCount % 2 == 0 ? 0.5f * boxWidth : 0, boxHighCount % 2 == 0 ? -0.5f * boxWidth : 0);
        sourceParentTransform = Node.Parent;
        sourcePosition = Node.Position;
    }

    public virtual void SetSourcePos(Vector2 pos) => sourcePosition = pos;

    public void SetParentTransform(Node newParent) => sourceParentTransform = newParent;

    /// <summary>Puts the piece so that its reference cell lies on <paramref name="position"/> of <paramref name="parent"/>.</summary>
    public virtual void SetPosition(Node parent, Vector2 position)
    {
        KillSequence();
        Node.SetParent(parent);
        Node.Position = position - boxCentrePosition - moveChildRect.Position;
    }

    /// <summary>Moves the piece so its reference cell lands on <paramref name="position"/>, then calls back.</summary>
    public virtual void SetPositionAction(Node? parent, Vector2 position, Action? onComplete)
    {
        KillSequence();
        if (parent != null)
        {
            Node.SetParentKeepWorld(parent);
            Node.Scale = Vector2.One;
        }
        var move = Node.MoveTo(position - boxCentrePosition - moveChildRect.Position, LandSeconds);
        if (onComplete != null)
        {
            move.OnComplete(onComplete);
        }
    }

    /// <summary>Back to the tray slot: the piece and its blocks return to their resting places.</summary>
    public virtual void ResetPosition()
    {
        KillSequence();
        if (sourceParentTransform is { IsAlive: true } slot)
        {
            Node.SetParentKeepWorld(slot);
            Node.Scale = Vector2.One;
        }
        // On its way back the piece still passes in front of the page, as it did in hand.
        Node.Layer = DragLayer is { IsAlive: true } layer ? layer.Layer : 0;
        moveChildRect.MoveTo(Vector2.Zero, ReturnSeconds);
        Node.MoveTo(sourcePosition, ReturnSeconds).OnComplete(Rested);
        foreach (var block in blocks)
        {
            block.OnEndDrag();
        }
        IsReturning = true;
    }

    /// <summary>The piece is on its way back to the tray.</summary>
    public bool IsReturning { get; private set; }

    /// <summary>The piece is lifted: it hangs over the page and follows the finger.</summary>
    public bool IsLifted { get; private set; }

    private void Rested()
    {
        IsReturning = false;
        IsLifted = false;
        Node.Layer = 0;
        if (Controller is { } controller && !controller.WinOrOver())
        {
            BoardSound.Play(SoundConstants.Put_Fail);
        }
        staticChildRect.SetActive(true);
        moveChildRect.SetActive(false);
        // A chain that ended while the piece was in hand tested the tray without it.
        if (BoardZone.Live is { woodBuilder.WidgetGenerator: { } tray } board)
        {
            board.CheckWidgetCombine(tray.InSlots());
        }
    }

    /// <summary>The lift: the piece leaves its slot and its blocks grow to board size above the finger.</summary>
    public virtual void DownCallBack()
    {
        if (!IsAlive)
        {
            return;
        }
        KillSequence();
        // Completing its motion runs the motion's callbacks, and one of them may have taken the piece away.
        if (!IsAlive)
        {
            return;
        }
        if (DragLayer is { IsAlive: true } layer)
        {
            Node.SetParentKeepWorld(layer);
            Node.Scale = Vector2.One;
        }
        IsLifted = true;
        staticChildRect.SetActive(false);
        moveChildRect.SetActive(true);
        var lift = (boxWidth * LiftCells) + (boxWidth * boxHighCount * 0.5f);
        moveChildRect.MoveTo(new Vector2(dragOffset.X, dragOffset.Y + lift), LiftSeconds);
        foreach (var block in blocks)
        {
            block.OnBeganDrag();
        }
        dragOffset = -dragOffset;
    }

    public void AddBlockList(BaseBlock lignalBlock)
    {
        if (!blocks.Contains(lignalBlock))
        {
            blocks.Add(lignalBlock);
        }
    }

    public void SetAlpha(float alpha) => Node.Alpha = alpha;

    public void SetBlockType(BlockType type) => blockType = type;

    public void CloseShadow()
    {
        foreach (var block in blocks)
        {
            block.CloseShadow();
        }
    }

    /// <summary>Completes the piece's running motion at once, its callbacks included.</summary>
    public void KillSequence()
    {
        Node.CompleteTweens();
        moveChildRect.CompleteTweens();
    }

    /// <summary>The game controller of the board, when there is one.</summary>
    protected IBoardController? Controller => BoardZone.Live?.Controller;

    public virtual void OnPointerDown(PointerData pointer) => Press(pointer);

    public virtual void OnDrag(PointerData pointer) => Move(pointer);

    public virtual void OnPointerUp(PointerData pointer)
    {
    }

    protected void Press(PointerData pointer)
    {
        lockDrag = Stage!.Input.Touches.Count > 1;
        BoardSound.Play(SoundConstants.Click_Block);
        if (lockDrag)
        {
            return;
        }
        dragOffset = Node.ToLocal(pointer.Position);
        DownCallBack();
        CreateShadow();
    }

    /// <summary>The piece follows the finger; its reference cell is at the returned point of the drag space.</summary>
    protected void Move(PointerData pointer)
    {
        if (Node.Parent is not { } parent)
        {
            return;
        }
        Node.Position = parent.ToLocal(pointer.Position) + dragOffset;
    }

    /// <summary>Where the reference cell is, in the drag space.</summary>
    public Vector2 ReferencePoint => Node.Position + moveChildRect.Position + boxCentrePosition;

    /// <summary>A ghost of the piece's shape, hidden until the board shows it on a tile.</summary>
    protected void CreateShadow()
    {
        if (ShadowLayer is not { IsAlive: true } layer)
        {
            return;
        }
        mainShadow = WidgetShadow.Create(layer, id, boxWidth, blocks);
    }

    /// <summary>Destroys the current ghost when there is one.</summary>
    public void CloseMainShadow()
    {
        if (mainShadow is { IsAlive: true })
        {
            mainShadow.Node.Destroy();
        }
        mainShadow = null;
    }
}

using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Board.Tray;

/// <summary>
/// Builds the tray pieces that the dealer chose: each cell's block view at the board's size, its small wooden
/// image for the tray, and the slide into its slot.
/// </summary>
public sealed partial class WidgetGenerator
{
    public const int startBoxWidth = 56;
    public const int defaultBoxWidth = 94;
    public const int challengeBoxWidth = 118;
    public const float startBoxScale = 0.6f;

    /// <summary>A piece's square, in cells of its own size.</summary>
    public const float PieceSquareCells = 4.5f;

    public const float SlideSeconds = 0.5f;
    public const float ShiftSeconds = 0.3f;

    /// <summary>How far right of its slot a new piece starts its slide.</summary>
    public const float SlideInFrom = 720f;

    private readonly BoardZone board;

    public WidgetGenerator(LevelInfo levelInfo, GameCore gameCore, Node[] widgetsPosition, PieceDealer dealer, BuilderLogistic logistic, BoardZone board)
    {
        this.levelInfo = levelInfo;
        this.gameCore = gameCore;
        this.widgetsPosition = widgetsPosition;
        Dealer = dealer;
        this.logistic = logistic;
        this.board = board;
        LignalBlockStatic.RegisterTemplates();
    }

    public LevelInfo levelInfo { get; }

    public GameCore gameCore { get; }

    /// <summary>The three tray slots: 0 left, 1 middle, 2 right.</summary>
    public Node[] widgetsPosition { get; }

    public PieceDealer Dealer { get; }

    public BuilderLogistic logistic { get; }

    public void SetTargetRemove(int targetRemove) => Dealer.SetTargetRemove(targetRemove);

    /// <summary>The view of each piece in the tray, in slot order (null for an empty slot).</summary>
    public LignalWidget? InSlot(int slot)
    {
        if (slot < 0 || slot >= widgetsPosition.Length)
        {
            return null;
        }
        foreach (var child in widgetsPosition[slot].Children)
        {
            if (child.GetComponent<LignalWidget>() is { IsRemoving: false } widget)
            {
                return widget;
            }
        }
        return null;
    }

    /// <summary>Every piece lying in the slots, leaving ones excluded.</summary>
    public List<LignalWidget> InSlots()
    {
        var pieces = new List<LignalWidget>();
        for (var i = 0; i < widgetsPosition.Length; i++)
        {
            if (InSlot(i) is { } widget)
            {
                pieces.Add(widget);
            }
        }
        return pieces;
    }

    /// <summary>
    /// A fresh tray of three, some piece of which fits when any deal can: the pieces lying there shrink away and the
    /// new ones slide in. Deals thrown away are never built.
    /// </summary>
    public PieceDealer.Deal RemoveAndAddWidget(GameModel gameModel, float scaleTime, bool isSimple, bool isPlaySound)
    {
        foreach (var old in InSlots())
        {
            old.ScaleAndRemove(scaleTime);
        }
        if (isPlaySound)
        {
            BoardSound.Play(SoundConstants.Conveyor_Line, 0.2f);
        }
        var deal = Dealer.DealFitting(isSimple);
        foreach (var piece in deal.Pieces)
        {
            Show(piece, gameModel, SlideSeconds);
        }
        return deal;
    }

    /// <summary>The conveyor's refill: one plain piece into the right slot.</summary>
    public LignalWidget AddWidget(GameModel gameModel, bool isSimple) => Show(Dealer.AddWidget(isSimple), gameModel, SlideSeconds);

    /// <summary>A piece of shape <paramref name="id"/> sliding into slot <paramref name="index"/>; the tray list is the caller's.</summary>
    public LignalWidget CreatNewWidget(int id, BlockTypeStruct blockTypeStruct, int index, GameModel model, float waitTime, float moveDuration)
    {
        var rotations = board.Controller?.Rotations;
        var carry = new RotationCarry(rotations?.changeColor ?? BlockColor.None, rotations?.changePaintColor ?? PaintColorType.None);
        return Show(Dealer.CreatNewWidget(id, blockTypeStruct, index, carry), model, moveDuration);
    }

    /// <summary>Builds the view of a dealt piece in its slot and slides it in from the right.</summary>
    public LignalWidget Show(TrayPiece piece, GameModel model, float moveDuration)
    {
        var index = piece.Slot;
        var widget = CreateWidget(piece, widgetsPosition[index], (WidgetLocationType)(index + 1), false, false, model == GameModel.Eight);
        widget.SetLocationType((WidgetLocationType)(index + 1));
        widget.posIndex = index;
        var rest = new Vector2(0, (30 * widget.boxHighCount) - 180);
        widget.Node.Position = new Vector2(widget.Node.Position.X + SlideInFrom, rest.Y);
        widget.SetSourcePos(rest);
        widget.Node.MoveXTo(0, moveDuration, Ease.InOutQuad);
        return widget;
    }

    /// <summary>Destroys the piece in each slot, and one the player holds, with its ghost.</summary>
    public void RemoveAllWidget()
    {
        foreach (var widget in InSlots())
        {
            widget.Remove();
        }
        var held = board.DragLayer.Children.Select(c => c.GetComponent<LignalWidget>()).Where(w => w is { IsLanding: false }).ToList();
        foreach (var widget in held)
        {
            widget!.Remove();
        }
        if (held.Count > 0)
        {
            board.ForgetGhost();
        }
    }

    /// <summary>The challenge conveyor after a piece of <paramref name="placedSlot"/> was placed.</summary>
    public void ChangeWidget(int placedSlot)
    {
        if (gameCore.GameState != MGameState.Running)
        {
            return;
        }
        if (placedSlot == 1)
        {
            ChangeParent(2);
        }
        else if (placedSlot == 0)
        {
            ChangeParent(1);
            ChangeParent(2);
        }
        AddWidget(GameModel.Ten, false);
    }

    private void ChangeParent(int from)
    {
        if (InSlot(from) is not { } widget)
        {
            return;
        }
        var to = widgetsPosition[from - 1];
        widget.Node.SetParentKeepWorld(to);
        widget.posIndex = from - 1;
        if (widget.Piece != null)
        {
            widget.Piece.Slot = from - 1;
        }
        widget.SetParentTransform(to);
        widget.Node.MoveXTo(0, ShiftSeconds, Ease.InOutQuad);
    }
}

using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>
/// A lock: lines don't clear it; a key opens it. The shackle springs up out of the body, and the
/// lock then flies to its goal, or, in a level with no lock goal, tumbles off the board.
/// </summary>
public sealed class BlockLock : BaseBlock
{
    public const float RiseUnits = 0.3f;
    public const float RiseSeconds = 0.3f;

    private bool opening;

    /// <summary>The padlock's body, which stays still with the stone while the shackle rises.</summary>
    public Image elementImage { get; set; } = null!;

    /// <summary>The shackle, which carries the body as its child.</summary>
    public Image elementImageParent { get; set; } = null!;

    /// <summary>The stone block under the shackle, which stays with the body.</summary>
    public Image stoneImage { get; set; } = null!;

    public EhLock? elementHandler { get; private set; }

    public static BlockLock Build()
    {
        var view = BlockTemplates.Build(new BlockLock());
        var body = view.elementIcon!.Node;
        var stone = new Node("Stone").Stretch();
        var shackle = new Node("Shackle").Stretch();
        view.Node.Add(stone, shackle);
        stone.SiblingIndex = body.SiblingIndex;
        shackle.SiblingIndex = stone.SiblingIndex + 1;
        body.SetParent(shackle);
        view.stoneImage = stone.AddComponent(new Image());
        view.elementImageParent = shackle.AddComponent(new Image());
        view.elementImage = view.elementIcon;
        return view;
    }

    public override void Setup(BoardZone boardZone, BlockData blockData, bool isInWidget)
    {
        base.Setup(boardZone, blockData, isInWidget);
        elementHandler = gameCore.Board.GetElementHandler(blockData) as EhLock;
        opening = false;
    }

    public override void EliminateBody(MatchType matchType)
    {
    }

    public override void RevertSelf()
    {
        var shackle = elementImageParent.Node;
        shackle.KillTweens();
        if (elementImage.Node.Parent != shackle)
        {
            elementImage.Node.SetParent(shackle);
        }
        shackle.Position = Vector2.Zero;
        shackle.Rotation = 0;
        elementImage.Node.Position = Vector2.Zero;
        base.RevertSelf();
    }

    /// <summary>Opens the lock; a key calls it as it arrives. A lock already opened by another key does nothing.</summary>
    public void UnLockAnima(Action? completeAction)
    {
        if (opening || elementHandler is { IsOpened: true })
        {
            return;
        }
        opening = true;
        Node.SetAsLastSibling();
        var shackle = elementImageParent.Node;
        var body = elementImage.Node;
        body.SetParentKeepWorld(Node);
        shackle.MoveYTo(shackle.Position.Y + (RiseUnits * BoardZone.WorldUnit), RiseSeconds, Ease.OutBack).OnComplete(() =>
        {
            body.SetParentKeepWorld(shackle);
            Open();
            if (!levelInfo.IsContainsTarget(BlockType.LockBlock))
            {
                TumbleAway();
            }
            else if (completeAction != null)
            {
                RevertSelf();
                completeAction();
            }
        });
    }

    /// <summary>
    /// The rule takes the lock off the board; the view leaves its cell with it. The cell frees up after its move
    /// has played out, so the tray's pieces are told again whether they fit.
    /// </summary>
    private void Open()
    {
        elementHandler?.ClearLock(out _);
        if (boardZone.GetBlockByRowColumn(blockData.X, blockData.Y) == this)
        {
            boardZone.RemoveBlock(blockData.X, blockData.Y);
        }
        if (boardZone.woodBuilder?.WidgetGenerator is { } tray)
        {
            boardZone.CheckWidgetCombine(tray.InSlots());
        }
    }

    /// <summary>The whole lock, stone and all, leaps off the board.</summary>
    private void TumbleAway()
    {
        var random = Node.Stage!.Random;
        var drift = random.Next(-4, 4);
        var end = Node.Position + (new Vector2(drift, -TumbleDrop) * BoardZone.WorldUnit);
        Node.JumpTo(end, TumblePower * BoardZone.WorldUnit, 1, TumbleSeconds, Ease.Linear).OnComplete(RevertSelf);
        Node.RotateTo(drift < 0 ? 360f : -360f, TumbleSeconds, Ease.Linear);
    }

    protected override void Dress()
    {
        var art = BoardArt.Instance;
        stoneImage.Sprite = art.Get(Lignal.CreateBottomLignalBlock.LockStone);
        elementImage.Sprite = art.Get("lockedc2blockelementsprite");
        elementImageParent.Sprite = art.Get("lockedc1blockelementsprite");
    }

    public override void Die()
    {
        base.Die();
        boardZone.GreyRows.Join(row, elementImageParent);
        boardZone.GreyRows.Join(row, stoneImage);
    }

    public override void Init()
    {
        base.Init();
        elementImageParent.Grey = 0;
        stoneImage.Grey = 0;
    }
}

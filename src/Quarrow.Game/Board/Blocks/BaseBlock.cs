using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Covers;

using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Game.Board.Blocks;

/// <summary>
/// The view of one block, on the board or inside a tray piece. It mirrors one <see cref="BlockData"/> and decides
/// no rule: the board, the dealing and the elimination chain call its hooks, and each special block's view
/// overrides the hooks it needs. Views are pooled by the name of their block type (<see cref="ElementsGenerator"/>).
/// </summary>
public abstract partial class BaseBlock : Component
{
    /// <summary>Scale of a block inside a piece lying in the tray.</summary>
    public const float START_SCALE = 0.6f;

    private Stack<BlockCover>? covers;
    private Action<bool>? landingListener;

    /// <summary>The block's main picture; greyed at game over.</summary>
    public Image? elementIcon { get; set; }

    /// <summary>The drop shadow under the block, when the template has one.</summary>
    public Node? shadowObject { get; set; }

    public BlockData blockData { get; protected set; } = null!;

    public LevelInfo levelInfo { get; protected set; } = null!;

    public GameCore gameCore { get; protected set; } = null!;

    public BoardZone boardZone { get; protected set; } = null!;

    public Vector2 startPosition { get; protected set; }

    public Vector2 endPosition { get; protected set; }

    /// <summary>The scale of the block on the board.</summary>
    public float NormalScale => normalScale;

    protected float normalScale = 1f;

    protected float eightScale = 1.25f;

    protected float tenScale = 1f;

    public int row => blockData.Y;

    public int col => blockData.X;

    /// <summary>The cover views on this block, the top one pushed last; null until the first.</summary>
    public Stack<BlockCover>? Covers => covers;

    /// <summary>The view's rectangle.</summary>
    public Node viewRect => Node;

    /// <summary>Whether the view was built inside a tray piece.</summary>
    public bool IsInWidget { get; private set; }

    public override string ToString() => $"{blockData?.X}_{blockData?.Y}";

    /// <summary>Binds the view to its board and block; covers are built here.</summary>
    public virtual void Setup(BoardZone boardZone, BlockData blockData, bool isInWidget)
    {
        this.boardZone = boardZone;
        gameCore = boardZone.GameCore;
        this.blockData = blockData;
        levelInfo = gameCore.LevelInfo;
        IsInWidget = isInWidget;
        Dress();
        InitCover();
    }

    /// <summary>
    /// Dresses the view as the board shows the block of <paramref name="level"/>, at the board's size and with its covers
    /// and shadow, bound to no board: for making its pictures ahead, out of sight, before the level starts.
    /// </summary>
    public void DressAhead(BlockData blockData, LevelInfo level)
    {
        this.blockData = blockData;
        levelInfo = level;
        Dress();
        InitCover();
        SetScale();
        OpenShadow();
    }

    /// <summary>A fresh start for a pooled view: no grey, no covers left from its last block.</summary>
    public virtual void Init()
    {
        if (elementIcon != null)
        {
            elementIcon.Grey = 0;
        }
        while (covers is { Count: > 0 })
        {
            var cover = covers.Pop();
            if (cover.IsAlive)
            {
                cover.Node.Destroy();
            }
        }
        Node.Alpha = 1;
        Node.Rotation = 0;
        IsBursting = false;
        if (shadowObject != null)
        {
            shadowObject.Position = RestingShadow;
        }
    }

    /// <summary>Builds the cover view that the block data asks for.</summary>
    public virtual void InitCover()
    {
        if (blockData.CoverType != CoverType.None)
        {
            AddBlockCovers();
        }
    }

    /// <summary>The world position from which a collected goal flies.</summary>
    public virtual Vector2 GoalCollectPosition() => Node.WorldPosition;

    public virtual void SetScale()
    {
        normalScale = levelInfo.LevelWidth == 8 ? eightScale : tenScale;
        Node.Scale = new Vector2(normalScale);
    }

    /// <summary>Game-over greying: the icon and the covers take their row's grey.</summary>
    public virtual void Die()
    {
        if (elementIcon != null)
        {
            boardZone.GreyRows.Join(row, elementIcon);
        }
        foreach (var cover in covers ?? [])
        {
            cover.Die();
        }
    }

    /// <summary>The piece holding this view was placed: back to board scale, and the rule it now has on the board.</summary>
    public virtual void OnCombine()
    {
        Node.CompleteTweens();
        Node.ScaleTo(normalScale, CombineSeconds, Ease.InQuad);
        ShadowDown(CombineSeconds);
        OnJoinedBoard();
    }

    /// <summary>
    /// A block dealt in a piece gets its rule only when the piece lands: a view that reads its rule takes it
    /// here, as it took it in its set-up for a block that started on the board.
    /// </summary>
    protected virtual void OnJoinedBoard()
    {
    }

    /// <summary>The body is hit past its covers: by default the tumbling burst.</summary>
    public virtual void EliminateBody(MatchType matchType) => DelayPlayEliminateAni(matchType);

    public virtual void OnEliminateComplete()
    {
    }

    public virtual void OnHandleCompleteWithMatched()
    {
    }

    public virtual void OnHandleComplete()
    {
    }

    public virtual void OnMatchComplete(MatchInfo matchInfo)
    {
    }

    /// <summary>Called after the view went back to its pool.</summary>
    public virtual void OnRecycle()
    {
    }

    /// <summary>Gives the view back to its pool.</summary>
    public virtual void RevertSelf() => ElementsGenerator.Recycle(blockData, this);

    /// <summary>The game controller's piece-landed event; nothing by default.</summary>
    public virtual void OnWidgetFall(bool isGameWin)
    {
    }

    /// <summary>Starts the burst after its short random wait, when the view is live.</summary>
    public virtual void DelayPlayEliminateAni(MatchType matchType)
    {
        // A block whose last bubble and body go in one hit is told twice; it bursts once.
        if (IsActiveAndEnabled && !IsBursting)
        {
            IsBursting = true;
            StartRoutine(PlayEliminateAni(matchType));
        }
    }

    /// <summary>The burst has started and the view is on its way back to its pool.</summary>
    public bool IsBursting { get; private set; }

    /// <summary>A hit from the elimination steps, the board's clear or a revive: the cover takes it first.</summary>
    public void OnEliminate(MatchType matchType)
    {
        if (blockData.CoverType != CoverType.None && EliminateCover())
        {
            return;
        }
        EliminateBody(matchType);
    }

    /// <summary>Takes a cover view that waited on the empty cell this block came onto.</summary>
    public void PushCover(BlockCover cover)
    {
        covers ??= new Stack<BlockCover>();
        covers.Push(cover);
        cover.Node.SetParent(Node);
        cover.Node.Position = Vector2.Zero;
        cover.Node.Scale = Vector2.One;
    }

    /// <summary>Lets a skill hold the block's burst back for a while.</summary>
    public void AddEliminateInterceptor(float timeDelay) =>
        Node.AddComponent(new EliminateInterceptor { interceptTime = timeDelay });

    /// <summary>Breaks one cover layer; true when the cover absorbed the hit.</summary>
    protected bool EliminateCover()
    {
        if (covers is not { Count: > 0 } || !covers.Peek().IsAlive)
        {
            return false;
        }
        var top = covers.Peek();
        var gone = top.OnEliminate();
        var absorbed = top.IsCanIntercept();
        if (gone)
        {
            covers.Pop();
        }
        return absorbed;
    }

    /// <summary>The one delegate the block listens for landings with, so that joining and leaving make no garbage.</summary>
    protected Action<bool> LandingListener => landingListener ??= OnWidgetFall;

    protected override void OnEnable() => boardZone?.Controller?.AddWidgetFallListener(LandingListener);

    protected override void OnDisable() => boardZone?.Controller?.RemoveWidgetFallListener(LandingListener);

    protected override void OnDestroy()
    {
        Node.KillTweens();
        StopAllRoutines();
    }
}

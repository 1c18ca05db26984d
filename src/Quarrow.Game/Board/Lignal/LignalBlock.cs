using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Lignal.Elements;
using Quarrow.Game.Framework.Assets;

namespace Quarrow.Game.Board.Lignal;

/// <summary>Whether a wooden block has landed on the board (its countdown runs) or not yet.</summary>
public enum BlockState
{
    OnFall = 0,
    NotFall = 1,
}

/// <summary>
/// The wooden block: a view of one block that carries its special behaviour itself instead of asking a rule
/// handler: the timer bomb's countdown, ice plies and bubbles, dice points, random and colour-changing types, the
/// lock, the basket and paint can attachments, and its goal's flight. It moves, lifts and scales as every block
/// view does; what it adds is split by concern over the files beside this one.
/// </summary>
public sealed partial class LignalBlock : BaseBlock
{
    public const float END_SCALE = 1f;

    /// <summary>A selected block stands this much larger.</summary>
    public const float SelectedScale = 1.02f;

    public const float ElementSide = LignalTemplates.Side;

    private readonly List<Func<Image?>> iceBlockType = [];

    /// <summary>The block keeps a record of its cell, type and cover of its own, which its covers read.</summary>
    public LignalBlock() => blockData = new BlockData(0, 0, BlockType.None);

    public int colorId { get; private set; }

    public int rowNum { get; private set; }

    public int columnNum { get; private set; }

    public Node rectTransform => Node;

    /// <summary>The elimination has begun.</summary>
    public bool isDestroied { get; private set; }

    /// <summary>The wooden block; the picture the base greys and tumbles.</summary>
    public Image bgImage
    {
        get => elementIcon!;
        set => elementIcon = value;
    }

    /// <summary>The turn of a falling block, on the body that holds its pictures.</summary>
    public Animator? animator { get; set; }

    public Image elementImageParent { get; set; } = null!;

    public Image elementImage { get; set; } = null!;

    /// <summary>The spin of a colour-changing block's ball.</summary>
    public Animator? elementAnimator { get; set; }

    public Label stageCountText { get; set; } = null!;

    public Image bombImage { get; set; } = null!;

    public Node bombFireEffect { get; set; } = null!;

    public Node iceParent { get; set; } = null!;

    public Node elementContainer { get; set; } = null!;

    public BlockState curBlockState { get; private set; } = BlockState.NotFall;

    public BlockType curBlockType { get; private set; } = BlockType.None;

    public int dicePoints { get; private set; }

    public BlockColor colorType { get; private set; }

    public PaintColorType paintColorType { get; private set; }

    public ElementBase? elementBase { get; private set; }

    public CoverType coverType { get; private set; }

    public int coverLayers { get; private set; }

    /// <summary>The goal this block counts for: its index in the level's goals, or −1.</summary>
    public int targetIndex { get; private set; } = -1;

    /// <summary>The colour a colour-changing block shows now.</summary>
    public BlockColor currentColor { get; private set; }

    /// <summary>Objects made while the block is in play, destroyed when it is set up again.</summary>
    public List<Node> laterCreated { get; private set; } = [];

    private LevelInfo? Level => boardZone?.LevelInfo;

    public int IcePlies() => icePlies;

    public void SetRandomBlockType(List<BlockType>? types) => randomBlockType = types;

    public List<BlockType>? GetRandomBlockType() => randomBlockType;

    public BlockType GetBlockType() => curBlockType;

    public CoverType GetCoverType() => coverType;

    public int GetCoverLayers() => coverLayers;

    public BlockColor GetRandomColorType() => colorType;

    public PaintColorType GetRandomPaintColorType() => paintColorType;

    /// <summary>Points of a dice; none given rolls one to three.</summary>
    public void SetDicePoints(int points) => dicePoints = points > 0 ? points : Random().Next(1, 4);

    public void SetCover(CoverType coverType, int layers)
    {
        this.coverType = coverType;
        coverLayers = layers;
    }

    public void SetBlockState(BlockState blockState) => curBlockState = blockState;

    public void SetColorId(int id)
    {
        colorId = id;
        ChangeBlockImage(id);
    }

    public void InitColorId(int id) => SetColorId(id);

    /// <summary>Shows another wood without changing the block's own.</summary>
    public void ChangeBlockImage(int id) => bgImage.Sprite = BoardArt.Instance.Find($"lignalsprites.{id}");

    public void SetScale(float scale)
    {
        normalScale = scale;
        Node.Scale = new Vector2(scale);
    }

    public void Selected() => Node.Scale = new Vector2(SelectedScale * normalScale);

    public void UnSelected() => Node.Scale = new Vector2(normalScale);

    public void HideElementImage() => elementImageParent.Node.SetActive(false);

    /// <summary>Placed on the board: back to its board scale.</summary>
    public void OnPlace() => OnCombine();

    // A wooden block answers these calls of the block views' interface and has nothing of them to do.
    public void EliminateRangeBombBlock()
    {
    }

    public void RemoveEliminateItem()
    {
    }

    public void CheckCollectBubble()
    {
    }

    /// <summary>The ply templates, as the start-up loader pooled them: ice first, snow second.</summary>
    protected override void OnCreate()
    {
        foreach (var name in (ReadOnlySpan<string>)[GameAssetLoader.IceBlock, GameAssetLoader.SnowBlock])
        {
            if (GameAssetLoader.Instance.GetPrefab<Image>(name) is { } ply)
            {
                iceBlockType.Add(ply);
            }
        }
    }

    protected override void OnEnable()
    {
        if (BoardZone.Live is { } live)
        {
            boardZone = live;
            levelInfo = live.LevelInfo;
            gameCore = live.GameCore;
        }
        base.OnEnable();
        if (boardZone?.Controller != null && Level is { BlockColors.Count: > 0 } level)
        {
            currentColor = level.BlockColors[Random().Next(level.BlockColors.Count)];
        }
    }

    /// <summary>A piece landed: the bomb counts down and the colour turns.</summary>
    public override void OnWidgetFall(bool isGameWin)
    {
        UpdateStageText(isGameWin);
        UpdateColor(isGameWin);
    }

    /// <summary>Ready for a new life: no flags, no run-time objects, every picture at its own size and colour.</summary>
    public override void Init()
    {
        base.Init();
        ResetStatus();
        ResetEffect();
        ResetComponent();
    }

    public void ResetStatus()
    {
        isDestroied = false;
        isBombElim = false;
        isNewBomb = false;
        iceBound = false;
        firstFall = true;
    }

    public void ResetEffect()
    {
        foreach (var made in laterCreated)
        {
            if (made.IsAlive)
            {
                made.Destroy();
            }
        }
        laterCreated.Clear();
        iceBlock = null;
        elementBase = null;
    }

    public void ResetComponent()
    {
        bgImage.Node.Scale = Vector2.One;
        bgImage.RaycastTarget = true;
        elementImage.Node.Size = new Vector2(ElementSide);
        elementImage.Node.Scale = Vector2.One;
        dieImage.Node.Alpha = 0;
        dieFrameImage.Node.Alpha = 0;
        diedGroup.SetActive(false);
        iceDieImage.Node.SetActive(false);
        if (animator != null)
        {
            animator.Enabled = false;
            animator.Node.SetActive(true);
            animator.Node.Rotation = 0;
            animator.Node.Position = Vector2.Zero;
        }
        elementImageParent.Node.SetActive(true);
        laterCreated = [];
    }

    private BoardZone Board => boardZone ?? throw new InvalidOperationException("A wooden block works on a board.");

    private Random Random() => Stage?.Random ?? App.Current.Random;
}

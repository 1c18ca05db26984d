using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Drawing.Particles;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Framework.Registry;
using Timer = Quarrow.Game.Framework.Vessor.Timer;

namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>
/// A magic hat: a line through it leaves it standing, and at the end of that move it jumps and sends a
/// star in an arc to the plain block its rule chose, which becomes a star block as the star lands.
/// </summary>
public sealed class BlockMagicHat : BaseBlock
{
    public const string PopStar = "PopStar";
    public const float FlightDelay = 0.6f;

    /// <summary>World units a second.</summary>
    public const float StarSpeed = 3f;

    /// <summary>How far above the hat the arc rises, in world units.</summary>
    public const float ArcHeight = 1f;

    public const float EightStarScale = 0.06f;
    public const float TenStarScale = 0.048f;

    public Animator animator { get; private set; } = null!;

    public EhMagicHat? ehMagicHat { get; private set; }

    public static BlockMagicHat Build()
    {
        var view = BlockTemplates.Build(new BlockMagicHat());
        var icon = view.elementIcon!.Node;
        view.animator = icon.AddComponent(new Animator());
        view.animator.Add(new AnimationClip(PopStar, a => a.Node.Animate()
            .Add(a.Node.ScaleTo(new Vector2(1.15f, 0.8f), 0.12f, Ease.OutQuad))
            .Then()
            .Add(a.Node.ScaleTo(new Vector2(0.9f, 1.2f), 0.14f, Ease.OutQuad))
            .Add(a.Node.MoveYTo(18f, 0.14f, Ease.OutQuad))
            .Add(a.Node.RotateTo(-12f, 0.14f))
            .Then()
            .Add(a.Node.ScaleTo(Vector2.One, 0.3f, Ease.OutBounce))
            .Add(a.Node.MoveYTo(0f, 0.3f, Ease.OutBounce))
            .Add(a.Node.RotateTo(0f, 0.3f, Ease.OutBack))));
        return view;
    }

    public override void Setup(BoardZone boardZone, BlockData blockData, bool isInWidget)
    {
        base.Setup(boardZone, blockData, false);
        ehMagicHat = gameCore.Board.GetElementHandler(blockData) as EhMagicHat;
    }

    public override void OnHandleCompleteWithMatched()
    {
        if (ehMagicHat?.PopChoice() is not { } choice || ehMagicHat.NewBlockData is not { } star)
        {
            return;
        }
        BornStar(boardZone.GetBlockByRowColumn(choice.X, choice.Y), star);
    }

    private void BornStar(BaseBlock? endWood, BlockData star)
    {
        animator.SetTrigger(PopStar);
        Timer.Schedule(FlightDelay, () => Fly(endWood, star), this);
    }

    private void Fly(BaseBlock? target, BlockData star)
    {
        var from = Node.WorldPosition;
        var to = target is { IsAlive: true } ? target.Node.WorldPosition : CellWorld(star);
        var flyer = BuildStar();
        boardZone.EffectLayer.Add(flyer);
        flyer.Scale = Vector2.Zero;
        flyer.WorldPosition = from;
        var middle = new Vector2((from.X + to.X) / 2, from.Y + (ArcHeight * BoardZone.WorldUnit));
        var seconds = Vector2.Distance(from, to) / (StarSpeed * BoardZone.WorldUnit);
        var size = GameDefine.GAME_MODE == GameModel.Eight ? EightStarScale : TenStarScale;
        flyer.ScaleTo(size, seconds);
        flyer.WorldPathTo([from, middle, to], seconds, PathType.CatmullRom).OnComplete(() =>
        {
            AddStarBlock(target, star);
            flyer.Destroy();
        });
    }

    /// <summary>The star lands: its block gets its view, unless a later move has already taken the cell.</summary>
    private void AddStarBlock(BaseBlock? chosenBlock, BlockData star)
    {
        if (!ReferenceEquals(gameCore.Board.GetBlock(star.X, star.Y), star))
        {
            return;
        }
        // The view still standing there shows the plain block that the rule has already replaced.
        var plain = boardZone.GetBlockByRowColumn(star.X, star.Y) ?? chosenBlock;
        boardZone.CreateSingleBlock(star);
        if (plain is { IsAlive: true } && plain != this)
        {
            plain.RevertSelf();
        }
        if (BoardEffects.Show(boardZone, RandomBlockLight.EffectName, CellWorld(star)) is { } flash)
        {
            flash.Node.Scale = Vector2.One;
        }
    }

    private Vector2 CellWorld(BlockData block) => boardZone.woodParentRect.ToWorld(boardZone.CellPosition(block.X, block.Y));

    /// <summary>
    /// The flying star. Its scale runs to the hat's few hundredths, as the star's own units are that much
    /// finer than a cell; at full flight it is as large as a block, with a sparkling tail.
    /// </summary>
    public static Node BuildStar()
    {
        var side = BoardZone.EIGHT_LIGNAL_WIDTH / EightStarScale;
        var root = new Node("HatStar") { Size = new Vector2(side) };
        var glow = new Node("Glow") { Size = new Vector2(side * 1.6f) };
        glow.AddComponent(new Image(BoardArt.Instance.Get("particle_glow")) { Additive = true, Color = new SkiaSharp.SKColor(0xFF, 0xE7, 0x6B) });
        var star = new Node("Star") { Size = new Vector2(side) };
        star.AddComponent(new Image(BoardArt.Instance.Get("magichat_star")));
        root.Add(glow, star);
        var sparks = new Node("Sparks");
        root.Add(sparks);
        sparks.AddComponent(new ParticleEmitter(App.Current.Random)
        {
            Sprite = BoardArt.Instance.Get("particle_sparkle"),
            Rate = 30,
            Speed = new(side * 0.4f, side * 1.2f),
            Gravity = new Vector2(0, -side * 3),
            Lifetime = new(0.25f, 0.5f),
            StartSize = new(side * 0.2f, side * 0.35f),
            Additive = true,
        });
        star.RotateTo(-360f, 1f, Ease.Linear).SetLoops(-1);
        return root;
    }
}

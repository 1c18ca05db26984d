using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Blocks;

namespace Quarrow.Game.Board.Covers;

/// <summary>
/// A cover drawn over a block or an empty cell: ice or bubble plies, one picture for each count of layers left.
/// A hit takes one layer; the cover is gone when its layers reach <see cref="EliminateLayer"/>.
/// </summary>
public abstract class BlockCover : Component
{
    public const float SlideSeconds = 0.5f;

    public Image? coverIcon { get; set; }

    /// <summary>Entry k − 1 shows while k layers remain.</summary>
    public Sprite?[] coverSprites { get; set; } = [];

    /// <summary>The same on an empty cell, where the well must show that a piece fits; none when the cover looks alike on both.</summary>
    public Sprite?[] loneSprites { get; set; } = [];

    /// <summary>The cover lies on an empty cell, not over a block.</summary>
    public bool IsLone { get; private set; }

    public int layers { get; protected set; }

    public BlockData BlockData { get; private set; } = null!;

    public LevelInfo levelData { get; private set; } = null!;

    protected float eightScale = 1.25f;

    protected float tenScale = 1f;

    /// <summary>The layer count at or below which the cover is gone.</summary>
    public abstract int EliminateLayer { get; }

    /// <summary>The board the cover stands on, for its effects.</summary>
    public BoardZone? Board { get; set; }

    public virtual void ChangeCoverSprite(int layer)
    {
        var sprites = IsLone && loneSprites.Length > 0 ? loneSprites : coverSprites;
        if (sprites.Length > 0 && coverIcon != null)
        {
            coverIcon.Sprite = sprites[Math.Clamp(Math.Max(1, layer) - 1, 0, sprites.Length - 1)];
        }
    }

    /// <summary>Lays the cover on an empty cell or over the block that has come onto it, and draws it so.</summary>
    public void SetLone(bool lone)
    {
        IsLone = lone;
        ChangeCoverSprite(layers);
    }

    public virtual void RecycleCover() => ElementsGenerator.RecycleCover(BlockData, this);

    public virtual void ShowEliminateEffect()
    {
    }

    /// <summary>Takes one layer; true when that was the last one and the cover is gone.</summary>
    /// <remarks>
    /// A bubble's last ply stays on its block until the hit that bursts both, as the rules count it; so every cover
    /// shows while it has a ply left.
    /// </remarks>
    public virtual bool OnEliminate()
    {
        layers--;
        ShowEliminateEffect();
        if (layers > 0)
        {
            ChangeCoverSprite(layers);
            return false;
        }
        RecycleCover();
        return true;
    }

    /// <summary>Game-over greying in its row's grey.</summary>
    public virtual void Die()
    {
        if (coverIcon != null && Board != null)
        {
            Board.GreyRows.Join(BlockData.Y, coverIcon);
        }
    }

    /// <summary>Whether the cover still shields its block.</summary>
    public bool IsCanIntercept() => layers >= EliminateLayer;

    public void Setup(BlockData blockData, LevelInfo levelData)
    {
        BlockData = blockData;
        this.levelData = levelData;
        layers = blockData.CoverLayers;
        Node.Alpha = 1;
        IsLone = false;
        ChangeCoverSprite(layers);
        if (coverIcon != null)
        {
            coverIcon.Grey = 0;
        }
    }

    public void SetScale() => Node.Scale = new Vector2(levelData.LevelWidth == 8 ? eightScale : tenScale);

    public void SetLocalPositionWithTween(Vector2 pos) => Node.MoveTo(pos, SlideSeconds, Ease.OutSine);

    public void SetLocalPosition(Vector2 pos) => Node.Position = pos;
}

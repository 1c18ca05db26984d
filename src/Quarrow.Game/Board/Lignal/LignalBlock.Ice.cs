using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Game.Board.Covers;
using Quarrow.Game.Board.Effects;

namespace Quarrow.Game.Board.Lignal;

// Ice plies frozen over the block, and the bubble covers laid on it.
public sealed partial class LignalBlock
{
    private int icePlies;
    private Stack<Image>? iceBlock;

    /// <summary>The block is frozen: hits break its plies before they reach it.</summary>
    public bool iceBound { get; private set; }

    /// <summary>Plies of ice to build with the block's type; a block with plies is frozen.</summary>
    public void SetIcePlies(int plies)
    {
        icePlies = Math.Max(0, plies);
        iceBound = icePlies > 0;
    }

    /// <summary>
    /// One image for each ply, the outer one last. The inner ply is ice, every outer one snow, and only the outer
    /// ply shows, so a block looks the same for its count of plies however it came to have them.
    /// </summary>
    private void BuildIce()
    {
        iceBlock = new Stack<Image>();
        for (var index = 0; index < icePlies && iceBlockType.Count > 0; index++)
        {
            if (iceBlockType[Math.Min(index, iceBlockType.Count - 1)]() is not { } ply)
            {
                continue;
            }
            ply.Node.SetParent(iceParent);
            ply.Node.Position = Vector2.Zero;
            ply.Node.Scale = Vector2.One;
            iceBlock.Push(ply);
            laterCreated.Add(ply.Node);
        }
        ShowOuterPly();
    }

    private void ShowOuterPly()
    {
        var top = iceBlock is { Count: > 0 } ? iceBlock.Peek() : null;
        foreach (var ply in iceBlock ?? [])
        {
            ply.Node.SetActive(ply == top);
        }
    }

    /// <summary>A hit on a frozen block: one ply breaks; the last one frees the block.</summary>
    private void HandleEliminateIce()
    {
        icePlies--;
        if (iceBlock is { Count: > 0 })
        {
            var broken = iceBlock.Pop();
            BoardEffects.Show(boardZone, IceCover.BreakEffect, broken.Node.WorldPosition);
            broken.Node.Destroy();
            ShowOuterPly();
        }
        if (icePlies > 0)
        {
            return;
        }
        iceBound = false;
        bgImage.Node.Scale = Vector2.One;
        if (curBlockType == BlockType.TimerBomb)
        {
            bombFireEffect.SetActive(true);
            RemoveWarning();
        }
        SetDieImage();
    }

    /// <summary>The block's bubble, from its template, laid with the ice; nothing for another cover.</summary>
    private void AddBlockCovers()
    {
        if (coverType != CoverType.Bubble
            || Node.Stage?.Resources.Instantiate(LignalTemplates.BubbleBlockPath, iceParent)?.GetComponent<BlockCover>() is not { } cover)
        {
            return;
        }
        blockData.CoverType = coverType;
        blockData.CoverLayers = coverLayers;
        cover.Board = boardZone;
        if (Level is { } level)
        {
            cover.Setup(blockData, level);
        }
        PushCover(cover);
        cover.Node.SetParent(iceParent);
        laterCreated.Add(cover.Node);
    }

    /// <summary>A hit on the top cover; true when it took the hit.</summary>
    public bool EliminateCover(bool withAnim) => EliminateCover();

    /// <summary>Takes every cover off the block.</summary>
    public void ResetCover()
    {
        while (Covers is { Count: > 0 } covers)
        {
            var cover = covers.Pop();
            if (cover.IsAlive)
            {
                cover.RecycleCover();
            }
        }
        coverType = CoverType.None;
        coverLayers = 0;
        blockData.CoverType = CoverType.None;
        blockData.CoverLayers = 0;
    }
}

using System.Numerics;
using Microsoft.Extensions.Logging;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Pools;

using MatchType = Quarrow.Core.MatchType;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Board.Lignal;

// The ways a wooden block leaves the board, and how it comes back to its pool.
public sealed partial class LignalBlock
{
    public const float RandomFlashDelay = 0.3f;
    public const float RandomChangeSeconds = 0.5f;

    private List<BlockType>? randomBlockType;

    /// <summary>The hit that waits for the magnet's beam.</summary>
    public WidgetInfo widgetInfo { get; private set; }

    /// <summary>Hit by a magnet: gone once its beam has reached it.</summary>
    public bool isUpdateMagnetLine { get; private set; }

    /// <summary>A hit from a match: ice and covers take it first.</summary>
    public void DoEliminate(WidgetInfo info)
    {
        if (!isDestroied)
        {
            EliminateCheck(info);
        }
    }

    private void EliminateCheck(WidgetInfo info)
    {
        if (iceBound)
        {
            if (icePlies > 0)
            {
                HandleEliminateIce();
            }
            return;
        }
        if (coverType != CoverType.None && EliminateCover())
        {
            return;
        }
        EliminateAction(info);
    }

    /// <summary>A hit that reached the block past its covers.</summary>
    public override void EliminateBody(MatchType matchType) => EliminateAction(new WidgetInfo(rowNum, columnNum, (int)curBlockType, matchType));

    private void EliminateAction(WidgetInfo info)
    {
        if (curBlockType == BlockType.Random)
        {
            RandomBlockType();
            return;
        }
        isDestroied = true;
        KillSequence();
        if (curBlockType == BlockType.Dice)
        {
            // A dice leaves at once, with no burst: an inactive view could not run one, so it goes straight back.
            Node.SetActive(false);
            ResetSelf();
            return;
        }
        if (info.MatchType == MatchType.Magnet)
        {
            widgetInfo = info;
            isUpdateMagnetLine = true;
            return;
        }
        DelayedElimination();
        CollectGoalElement();
    }

    /// <summary>The magnet's beam has reached the block.</summary>
    public void MagnetEliminate()
    {
        isUpdateMagnetLine = false;
        DelayedElimination();
        CollectGoalElement();
    }

    public void Eliminate()
    {
        if (isDestroied)
        {
            return;
        }
        isDestroied = true;
        KillSequence();
        DelayedElimination();
    }

    /// <summary>Eliminated with its block (a cell of a basket): hidden at once when asked.</summary>
    public void EliminateLignal(bool isHide)
    {
        Eliminate();
        KillSequence();
        if (isHide)
        {
            Node.SetActive(false);
            ResetSelf();
        }
    }

    /// <summary>Gone at once, with no burst.</summary>
    public void EliminateFast()
    {
        isDestroied = true;
        KillSequence();
        ResetSelf();
    }

    private void DelayedElimination()
    {
        bgImage.RaycastTarget = false;
        DelayPlayEliminateAni(MatchType.Normal);
    }

    /// <summary>The wait is over: the board plays the block's burst and resets it.</summary>
    protected override void Burst() => Board.PlayEliminateModel(this);

    /// <summary>Back to a plain block, and into the pool.</summary>
    public void ResetSelf()
    {
        RevertSelf();
        SimpleObjectPool<LignalBlock>.PushObject(this);
    }

    /// <summary>A plain wooden block again, at its own size, without ice, ring or spin.</summary>
    public override void RevertSelf()
    {
        Node.Scale = Vector2.One;
        isDestroied = false;
        icePlies = 0;
        iceBound = false;
        RemoveWarning();
        foreach (var ply in iceBlock ?? [])
        {
            if (ply.IsAlive)
            {
                ply.Node.Destroy();
            }
        }
        iceBlock = null;
        if (curBlockType == BlockType.ColorChange)
        {
            StopSpin();
        }
        SetBlockType(BlockType.Normal);
        curBlockState = BlockState.NotFall;
    }

    /// <summary>A random block hit: it flashes, and leaves the board.</summary>
    private void RandomBlockType()
    {
        if (randomBlockType is not { Count: > 0 })
        {
            App.Current.Log.LogWarning("Random block type error!!!");
            randomBlockType = [.. (Level?.LevelGoals ?? []).Select(goal => goal.Type), BlockType.Normal];
        }
        Timer.Schedule(RandomFlashDelay, () =>
        {
            if (Node.Stage?.Resources.Instantiate(LignalTemplates.RandomBlockEffectPath, Node) is { } flash)
            {
                flash.Position = Vector2.Zero;
                laterCreated.Add(flash);
            }
            Timer.Schedule(RandomChangeSeconds, () =>
            {
                isDestroied = true;
                KillSequence();
                ResetSelf();
            }, this);
        }, this);
    }
}

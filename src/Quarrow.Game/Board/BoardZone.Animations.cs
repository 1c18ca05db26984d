using System.Collections;
using Quarrow.Core;
using Quarrow.Engine.Time;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Covers;
using Quarrow.Game.Framework.Audio;
using MatchType = Quarrow.Core.MatchType;
using Timer = Quarrow.Game.Framework.Vessor.Timer;

namespace Quarrow.Game.Board;

// The whole-board animations: the rolls, the clear after a win, the revive's random clear and the greying at a loss.
// The model board changes by its own operations; these move, clear and grey the views only.
public sealed partial class BoardZone
{
    public const float RollSeconds = 0.5f;
    public const float ClearWaitEmpty = 1.5f;
    public const float ClearWaitFull = 3.5f;
    public const float ClearRecycleAfter = 0.2f;
    public const float ClearCallbackAfter = 1.2f;
    public const int ReviveClears = 10;
    public const float GreyRowSeconds = 1f;
    public const float GreyRowPause = 0.16f;
    public const float GreyEndPause = 0.5f;

    private bool isRolling;

    public bool IsRolling => isRolling;

    /// <summary>Every row's views move one cell right, the last column wrapping round to the first; the model has rolled already.</summary>
    public float RollingBlocks(Action? onComplete)
    {
        isRolling = true;
        var n = Size;
        for (var y = 0; y < n; y++)
        {
            var lastBlock = allBlock[n - 1 + (y * n)];
            var lastCover = allBlockCovers[n - 1 + (y * n)];
            for (var x = n - 2; x >= 0; x--)
            {
                Slide(x + (y * n), x + 1 + (y * n), x + 1, y);
            }
            Place(lastBlock, lastCover, y * n, 0, y);
        }
        return AfterRoll(onComplete);
    }

    /// <summary>Every column but the listed ones moves one cell up, the top row wrapping round to the bottom; the model has rolled already.</summary>
    public float RollingBlocksUp(List<int>? unmovableCols, Action? onComplete)
    {
        isRolling = true;
        var n = Size;
        for (var x = 0; x < n; x++)
        {
            if (unmovableCols?.Contains(x) == true)
            {
                continue;
            }
            var topBlock = allBlock[x];
            var topCover = allBlockCovers[x];
            for (var y = 0; y < n - 1; y++)
            {
                Slide(x + ((y + 1) * n), x + (y * n), x, y);
            }
            Place(topBlock, topCover, x + ((n - 1) * n), x, n - 1);
            miniGame?.OnRollingUp(x);
        }
        return AfterRoll(onComplete);
    }

    /// <summary>A won level: the model empties at once, the views burst a while later.</summary>
    public void Clear(Action? onComplete)
    {
        GameCore.Board.Clear();
        var hasBlocks = false;
        foreach (var view in allBlock)
        {
            hasBlocks |= view != null;
        }
        Timer.Schedule(hasBlocks ? ClearWaitFull : ClearWaitEmpty, () =>
        {
            for (var i = allBlock.Length - 1; i >= 0; i--)
            {
                if (allBlock[i] is not { } view)
                {
                    continue;
                }
                view.OnEliminate(MatchType.Normal);
                Timer.Schedule(ClearRecycleAfter, () =>
                {
                    if (view.IsAlive && view.Node.ActiveSelf)
                    {
                        view.RevertSelf();
                    }
                }, this);
                allBlock[i] = null;
            }
            if (hasBlocks)
            {
                BoardSound.Play(SoundConstants.BLOCK_DRAP3);
            }
            Timer.Schedule(ClearCallbackAfter, onComplete, this);
        }, this);
    }

    /// <summary>A revive: up to ten plain blocks, drawn at random, go from the model and burst; no line check follows.</summary>
    public void EliminateRandom()
    {
        var candidates = new List<BaseBlock>();
        foreach (var view in allBlock)
        {
            if (view is { blockData.Type: BlockType.Normal } && !candidates.Contains(view))
            {
                candidates.Add(view);
            }
        }
        var drawn = CollectionHelper.GetRandomItems(candidates, Math.Min(candidates.Count, ReviveClears), GameCore.Random);
        for (var i = drawn.Count - 1; i >= 0; i--)
        {
            var view = drawn[i];
            var data = view.blockData;
            GameCore.EliminateSpecifyBlock(data.X, data.Y);
            GameCore.EliminateSpecifyHandler(data);
            RemoveBlock(data.X, data.Y);
            view.OnEliminate(MatchType.Normal);
        }
        BoardSound.Play(SoundConstants.BLOCK_DRAP1);
    }

    /// <summary>A lost game: the board greys row by row from the top, then <paramref name="action"/> runs.</summary>
    public void OnGameOver(Action? action) => StartRoutine(GreyOut(action));

    private IEnumerator GreyOut(Action? action)
    {
        BoardSound.Play(SoundConstants.Level_Fail);
        var row = -1;
        var n = Size;
        for (var i = 0; i < n * n; i++)
        {
            allBlock[i]?.Die();
            if (i / n > row)
            {
                row = i / n;
                GreyRows.Fade(Node, row, 1f, GreyRowSeconds);
                yield return Wait.Seconds(GreyRowPause);
            }
        }
        yield return Wait.Seconds(GreyEndPause);
        action?.Invoke();
    }

    /// <summary>The views at one cell slide into another's slots and to its place.</summary>
    private void Slide(int from, int to, int x, int y)
    {
        var block = allBlock[from];
        var cover = allBlockCovers[from];
        allBlock[to] = block;
        allBlockCovers[to] = cover;
        block?.SetLocalPositionWithTween(WoodPosArr[x, y]);
        cover?.SetLocalPositionWithTween(WoodPosArr[x, y]);
    }

    /// <summary>The views that wrapped round take their new slots and jump there at once.</summary>
    private void Place(BaseBlock? block, BlockCover? cover, int index, int x, int y)
    {
        allBlock[index] = block;
        allBlockCovers[index] = cover;
        block?.SetLocalPosition(WoodPosArr[x, y]);
        cover?.SetLocalPosition(WoodPosArr[x, y]);
    }

    private float AfterRoll(Action? onComplete)
    {
        RaiseBoardMove(GameCore.IsGameWin);
        Timer.Schedule(RollSeconds, () =>
        {
            onComplete?.Invoke();
            isRolling = false;
            CheckExistMatches();
        }, this);
        return RollSeconds;
    }
}

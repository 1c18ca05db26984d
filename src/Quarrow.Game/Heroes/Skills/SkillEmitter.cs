using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Heroes.Effects;

namespace Quarrow.Game.Heroes.Skills;

/// <summary>What one sweep needs: where it starts and ends, and the views it crosses.</summary>
public sealed class HeroEliminatorParams
{
    public Vector2 from;
    public Vector2 to;
    public Action? onEliminate;
    public Action? onRecycleCallback;
    public List<BaseBlock> eliminateBlocks = [];
}

/// <summary>
/// A picture that sweeps along a cleared line, across the whole screen; each block of the line waits to burst
/// until the sweep passes over it.
/// </summary>
public sealed class SkillEmitter : Component
{
    public const float DefaultDuration = 0.75f;

    /// <summary>The sweep reaches the line's last block this long before it leaves the screen.</summary>
    private const float Lead = 0.3f;

    public HeroEliminatorParams eliminatorParams { get; private set; } = new();

    public BoardZone boardZone { get; private set; } = null!;

    public float duration { get; set; } = DefaultDuration;

    public bool Rows { get; set; } = true;

    public void SetParams(BoardZone boardZone, HeroEliminatorParams eliminatorParams)
    {
        this.boardZone = boardZone;
        this.eliminatorParams = eliminatorParams;
        Node.WorldPosition = eliminatorParams.from;
    }

    public void Launch()
    {
        var n = boardZone.Size;
        foreach (var view in eliminatorParams.eliminateBlocks)
        {
            var along = Rows ? view.blockData.X : view.blockData.Y;
            view.AddEliminateInterceptor((duration - Lead) / n * along);
        }
        BoardSound.Play(SoundConstants.LollipopEmitter, 0.5f);
        Node.WorldMoveTo(eliminatorParams.to, duration, Ease.Linear).OnComplete(() => eliminatorParams.onRecycleCallback?.Invoke());
        eliminatorParams.onEliminate?.Invoke();
    }

    /// <summary>One sweep along each cleared line: rows from left to right, columns from top to bottom.</summary>
    public static void SweepLines(BoardZone board, List<HandleEliminateInfo> records, bool rows, string sprite)
    {
        var half = (Stage.DesignWidth / 2) + BoardZone.WorldUnit;
        var halfHigh = (Stage.DesignHeight / 2) + BoardZone.WorldUnit;
        foreach (var record in records)
        {
            var blocks = record.MatchInfo.MatchBlocks;
            if (blocks.Count == 0)
            {
                continue;
            }
            var first = board.woodParentRect.ToWorld(board.CellPosition(blocks[0].X, blocks[0].Y));
            var node = HeroEffects.Sweeper(sprite, rows);
            board.EffectLayer.Add(node);
            var emitter = node.AddComponent(new SkillEmitter { Rows = rows });
            var views = new List<BaseBlock>();
            foreach (var block in blocks)
            {
                if (board.GetBlockByRowColumn(block.X, block.Y) is { } view && !views.Contains(view))
                {
                    views.Add(view);
                }
            }
            emitter.SetParams(board, new HeroEliminatorParams
            {
                from = rows ? new Vector2(-half, first.Y) : new Vector2(first.X, halfHigh),
                to = rows ? new Vector2(half, first.Y) : new Vector2(first.X, -halfHigh),
                onRecycleCallback = node.Destroy,
                eliminateBlocks = views,
            });
            emitter.Launch();
        }
    }
}

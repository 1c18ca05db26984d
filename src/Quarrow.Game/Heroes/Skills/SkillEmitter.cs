using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Pools;
using Quarrow.Game.Heroes.Assets;
using Quarrow.Game.Heroes.Data;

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

    /// <summary>Each block waits for the sweep to reach it, then the sweep crosses the screen and goes back to its pool.</summary>
    public void Launch()
    {
        var n = boardZone.Size;
        foreach (var view in eliminatorParams.eliminateBlocks)
        {
            var along = Rows ? view.blockData.X : view.blockData.Y;
            view.AddEliminateInterceptor((duration - Lead) / n * along);
        }
        Fx.Restart(Node);
        if (Rows && Node.FindInDescendants("Sweep") is { } picture)
        {
            picture.KillTweens();
            picture.Rotation = 0;
            picture.RotateTo(-720, duration, Ease.Linear);
        }
        BoardSound.Play(SoundConstants.LollipopEmitter, 0.5f);
        Node.WorldMoveTo(eliminatorParams.to, duration).OnComplete(() => eliminatorParams.onRecycleCallback?.Invoke());
        eliminatorParams.onEliminate?.Invoke();
    }

    /// <summary>One sweep along each cleared line, from the hero's pool of emitters: rows from left to right, columns from top to bottom.</summary>
    public static void SweepLines(BoardZone board, List<HandleEliminateInfo> records, HeroData hero)
    {
        var name = hero.assetName + HeroEffectSets.EmitterSuffix;
        ObjectPool<SkillEmitter>.AddObjectPrefabFromResource(name, HeroEffectSets.EmitterFolder + name);
        var half = (Stage.DesignWidth / 2) + BoardZone.WorldUnit;
        var halfHigh = (Stage.DesignHeight / 2) + BoardZone.WorldUnit;
        foreach (var record in records)
        {
            var blocks = record.MatchInfo.MatchBlocks;
            if (blocks.Count == 0 || ObjectPool<SkillEmitter>.PopObject(name, board.EffectLayer) is not { } emitter)
            {
                continue;
            }
            var rows = emitter.Rows;
            var first = board.woodParentRect.ToWorld(board.CellPosition(blocks[0].X, blocks[0].Y));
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
                onRecycleCallback = () => ObjectPool<SkillEmitter>.PushObject(name, emitter),
                eliminateBlocks = views,
            });
            emitter.Launch();
        }
    }
}

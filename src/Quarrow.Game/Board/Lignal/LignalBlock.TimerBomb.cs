using System.Globalization;
using Quarrow.Core;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Framework.Assets;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Framework.Pools;

using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Board.Lignal;

// The timer bomb: a count of landings on its face, a warning ring from three, and the blast at none.
public sealed partial class LignalBlock
{
    /// <summary>The count a new bomb shows.</summary>
    public const int BombStages = 5;

    /// <summary>From this count on, the bomb rings and ticks.</summary>
    public const int WarningStage = 3;

    public const string BombEndEffect = "time_bomb_end_effect";

    public const float CountdownDelay = 0.3f;
    public const float BlastLifetime = 1f;
    public const float ShakeDelay = 0.5f;
    public const float ShakeSeconds = 1f;

    /// <summary>How long after the blast its echo sounds; the block is gone by then.</summary>
    public const float EchoDelay = 0.7f;

    private const float TickVolume = 0.8f;

    /// <summary>The same sound asked for again within this long plays once.</summary>
    private const float SoundGuard = 0.1f;

    public int stageCount { get; private set; }

    /// <summary>The next landing is the one that made this bomb: it does not count.</summary>
    public bool isNewBomb { get; private set; }

    /// <summary>Removed as the target of a bomb match: no blast of its own.</summary>
    public bool isBombElim { get; private set; }

    /// <summary>The warning ring, while it beats.</summary>
    public BaseEffect? bombCirl { get; private set; }

    /// <summary>The blast, while it shows.</summary>
    public BaseEffect? bombCirlEnd { get; private set; }

    public void SetStageCount(int stage)
    {
        stageCount = stage;
        ShowStage();
    }

    /// <summary>A piece landed: the count goes down a moment later.</summary>
    public void UpdateStageText(bool isGameWin) => Timer.Schedule(CountdownDelay, CountDown, this);

    /// <summary>A move taken back: the bomb gets a landing back.</summary>
    public void OnBackOut()
    {
        if (!iceBound && stageCount < BombStages)
        {
            stageCount++;
            ShowStage();
        }
    }

    private void CountDown()
    {
        if (curBlockState != BlockState.OnFall || curBlockType != BlockType.TimerBomb || iceBound)
        {
            return;
        }
        if (isNewBomb)
        {
            isNewBomb = false;
            return;
        }
        if (stageCount <= 0)
        {
            bombFireEffect.SetActive(false);
            return;
        }
        stageCount--;
        ShowStage();
        if (stageCount == WarningStage && !isBombElim && bombCirl is not { IsAlive: true })
        {
            ShowWarning();
        }
        if (stageCount is >= 1 and <= WarningStage)
        {
            AudioController.Live?.PlayIntervalSound(SoundConstants.Count_Time, TickVolume, SoundGuard);
        }
        if (stageCount == 0)
        {
            Explode();
        }
    }

    private void ShowWarning()
    {
        var layer = boardZone?.EffectLayer ?? Node.Stage?.Scenes.Node ?? Node.Stage?.Root;
        if (ObjectPool<BaseEffect>.PopObject(GameAssetLoader.TimeBombEffect, layer) is not { } ring)
        {
            return;
        }
        ring.Node.WorldPosition = Node.WorldPosition;
        ring.Node.Scale = Node.WorldScale();
        ring.Play();
        bombCirl = ring;
    }

    private void RemoveWarning()
    {
        if (bombCirl is { IsAlive: true } ring)
        {
            ObjectPool<BaseEffect>.PushObject(GameAssetLoader.TimeBombEffect, ring);
        }
        bombCirl = null;
    }

    private void Explode()
    {
        RemoveWarning();
        if (isBombElim)
        {
            return;
        }
        if (BoardEffects.Show(boardZone, BombEndEffect, Node.WorldPosition) is { } blast)
        {
            bombCirlEnd = blast;
            Timer.Schedule(BlastLifetime, blast.Recycle, blast);
        }
        AudioController.Live?.PlayIntervalSound(SoundConstants.LevelBomb, TickVolume, SoundGuard);
        boardZone?.Controller?.ShakeStrong(ShakeDelay, ShakeSeconds);
        if (boardZone != null)
        {
            Timer.Schedule(EchoDelay, () => AudioController.Live?.PlayIntervalSound(SoundConstants.Bomb, TickVolume, SoundGuard), boardZone);
        }
        isDestroied = true;
        KillSequence();
        Node.Destroy();
    }

    private void ShowStage() => stageCountText.Text = stageCount.ToString(CultureInfo.InvariantCulture);
}

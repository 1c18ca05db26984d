namespace Quarrow.Engine.Time;

/// <summary>
/// The clocks of one stage. Game time is scaled by <see cref="TimeScale"/> and stops at 0; real time
/// is the unscaled time since the stage began. Both move only when the front end steps the stage.
/// </summary>
public sealed class StageTime
{
    /// <summary>
    /// Sums of float frame steps drift by a few units in the last place (ten steps of 0.1 s make
    /// 0.99999994 s), so waits and tweens count anything this close to their end as there.
    /// </summary>
    public const float Tolerance = 1e-4f;

    private float timeScale = 1f;

    /// <summary>Scaled seconds since the stage began.</summary>
    public float GameTime { get; private set; }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds since the stage began.</summary>
    public float RealTime { get; private set; }

    public float RealDeltaTime { get; private set; }

    /// <summary>Frames stepped so far; the first step is frame 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The game's global time scale: 0 pauses game time, real time goes on.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    internal void Advance(float deltaTime, float realDeltaTime)
    {
        DeltaTime = Math.Max(0f, deltaTime) * timeScale;
        RealDeltaTime = Math.Max(0f, realDeltaTime);
        GameTime += DeltaTime;
        RealTime += RealDeltaTime;
        FrameCount++;
    }
}

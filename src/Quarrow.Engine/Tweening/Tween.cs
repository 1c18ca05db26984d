using Quarrow.Engine.Scene;
using Quarrow.Engine.Time;

namespace Quarrow.Engine.Tweening;

/// <summary>
/// A value changing over time. A tween belongs to its target node and ends with it. It runs from the
/// frame after it is made, through its delay and loops; completing it (or letting it end) runs its
/// callbacks once each, in order; killing it runs none. Settings are chained with the methods of
/// <see cref="TweenSettings"/>; a tween inside a <see cref="Sequence"/> is played by the sequence.
/// </summary>
public abstract partial class Tween : ISlotted
{
    private float elapsed;
    private float delayLeft;
    private bool completing;

    protected Tween(Node? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
    }

    int ISlotted.Slot { get; set; } = -1;

    /// <summary>The node the tween belongs to; none for a free tween that lives until it ends.</summary>
    public Node? Target { get; }

    /// <summary>Seconds of one loop (after a speed-based tween starts, the time its distance takes).</summary>
    public float Duration { get; protected set; }

    public float Delay { get; internal set; }

    /// <summary>Loops to play; -1 plays forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Overshoot of the back curves, amplitude of elastic, flashes of flash; NaN for the default.</summary>
    public float Overshoot { get; internal set; } = float.NaN;

    public float Period { get; internal set; }

    /// <summary>Runs on real (unscaled) time instead of game time.</summary>
    public bool Realtime { get; internal set; }

    /// <summary>Multiplies the time the tween gets each frame.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The duration given is a speed in units per second.</summary>
    public bool SpeedBased { get; internal set; }

    /// <summary>The end value given is added to the start value.</summary>
    public bool Relative { get; internal set; }

    public int CompletedLoops { get; private set; }

    public bool IsStarted { get; private set; }

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Alive: neither complete nor killed, and its target (if any) not destroyed.</summary>
    public bool IsActive => !IsComplete && !IsKilled && Target is not { IsAlive: false } && Link is not { IsAlive: false };

    /// <summary>A component the tween also ends with (see <see cref="TweenSettings.SetLink{T}"/>).</summary>
    public Component? Link { get; internal set; }

    /// <summary>One loop's length plus the delay, times the loops (one for endless loops): the span a sequence gives it.</summary>
    public float FullDuration => Delay + Duration * Math.Max(1, Loops);

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => CompletedLoops * Duration + elapsed;

    /// <summary>
    /// Seconds of its own time until it ends by itself; endless for endless loops, for a paused tween and for a
    /// speed-based one not yet started, whose length is not known.
    /// </summary>
    public float SecondsLeft => Loops < 0 || !IsPlaying || TimeScale <= 0f || (SpeedBased && !IsStarted)
        ? float.PositiveInfinity
        : Math.Max(0f, delayLeft + Duration * Math.Max(1, Loops) - Elapsed) / TimeScale;

    internal Sequence? Parent { get; set; }

    internal TweenRunner? Runner { get; set; }

    /// <summary>Captures start values and anything else that depends on the moment it begins.</summary>
    protected virtual void OnStartup() { }

    /// <summary>Sets the target's value: <paramref name="eased"/> is the eased progress of this loop, <paramref name="linear"/> the raw one.</summary>
    protected abstract void Evaluate(float eased, float linear, int loop);

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = true;

    /// <summary>Jumps to the end, running every callback still due (a sequence's children's in order), then stops.</summary>
    public void Complete()
    {
        if (!IsActive || Parent != null || completing)
        {
            return;
        }
        // A callback run on the way to the end may ask for completion again; once is enough.
        completing = true;
        try
        {
            delayLeft = 0f;
            if (!Startup())
            {
                return;
            }
            while (IsActive && EndLoop(forceFinish: Loops < 0))
            {
            }
        }
        finally
        {
            completing = false;
        }
    }

    /// <summary>Stops the tween where it is; no callback of it runs. With <paramref name="complete"/>, completes it instead.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
            return;
        }
        if (IsComplete || IsKilled)
        {
            return;
        }
        IsKilled = true;
    }

    internal void BeginDelay() => delayLeft = Delay;

    /// <summary>One frame of a tween that runs on its own.</summary>
    internal void Advance(float deltaTime)
    {
        if (!IsActive || !IsPlaying)
        {
            return;
        }
        deltaTime *= TimeScale;
        if (delayLeft > 0f)
        {
            delayLeft -= deltaTime;
            if (delayLeft > StageTime.Tolerance)
            {
                return;
            }
            deltaTime = Math.Max(0f, -delayLeft);
            delayLeft = 0f;
        }
        if (!Startup())
        {
            return;
        }
        elapsed += deltaTime;
        while (IsActive)
        {
            if (elapsed < Duration - StageTime.Tolerance)
            {
                Render(elapsed);
                Invoke(onUpdate, "OnUpdate");
                return;
            }
            elapsed = Math.Max(0f, elapsed - Duration);
            if (!EndLoop(forceFinish: false))
            {
                return;
            }
        }
    }

    /// <summary>Renders the end of the current loop and moves on; false once the tween is over.</summary>
    private bool EndLoop(bool forceFinish)
    {
        Render(Duration);
        Invoke(onUpdate, "OnUpdate");
        if (!IsActive)
        {
            return false;
        }
        CompletedLoops++;
        Invoke(onStepComplete, "OnStepComplete");
        if (!IsActive)
        {
            return false;
        }
        if (forceFinish || Duration <= StageTime.Tolerance || (Loops >= 0 && CompletedLoops >= Loops))
        {
            Finish();
            return false;
        }
        BeginLoop();
        return true;
    }

    private void Finish()
    {
        IsComplete = true;
        Invoke(onComplete, "OnComplete");
    }

    /// <summary>Starts the tween the first time it plays; false when a start callback ended it.</summary>
    private bool Startup()
    {
        if (IsStarted)
        {
            return IsActive;
        }
        IsStarted = true;
        OnStartup();
        Invoke(onStart, "OnStart");
        return IsActive;
    }

    /// <summary>Shows the tween at a time within the current loop.</summary>
    private protected void Render(float time) => RenderLoop(CompletedLoops, time);

    private protected void RenderLoop(int loop, float time)
    {
        var linear = Duration > 0f ? Math.Clamp(time / Duration, 0f, 1f) : 1f;
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
        {
            linear = 1f - linear;
        }
        var eased = Easing.Evaluate(Ease, linear, Overshoot, Period);
        Evaluate(eased, linear, LoopType == LoopType.Incremental ? loop : 0);
    }

    /// <summary>Called between loops; a sequence rewinds its children here.</summary>
    private protected virtual void BeginLoop() { }

    private protected void Invoke(Action? callback, string what)
    {
        if (callback == null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception e) when (Stage is { } stage)
        {
            stage.Report(e, $"{what} of a tween on {Target?.Name}");
        }
    }

    private Stage? Stage => Runner?.Stage ?? Parent?.Stage ?? Target?.Stage;
}

using System.Collections;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Engine.Time;

/// <summary>
/// A resumable routine: an iterator stepped by its stage, owned by a component and ending with it.
/// Nested iterators run on the same routine, innermost first.
/// </summary>
public sealed class Routine : ISlotted
{
    private readonly RoutineRunner? runner;
    private readonly Component? host;
    private readonly int activation;
    private readonly Stack<IEnumerator> frames = new();
    private object? wait;
    private float remaining;
    private int waitFrame;
    private bool stepping;

    internal Routine(RoutineRunner runner, Component host, IEnumerator steps)
    {
        this.runner = runner;
        this.host = host;
        activation = host.Activation;
        frames.Push(steps);
    }

    private Routine() => Finished = true;

    /// <summary>A routine that never ran: what starting one on an inactive component gives.</summary>
    public static Routine Done { get; } = new();

    int ISlotted.Slot { get; set; } = -1;

    internal bool Finished { get; private set; }

    public bool IsRunning => !Finished && HostLive;

    internal Component? Host => host;

    private bool HostLive => host is { LiveEnabled: true } h && h.Activation == activation;

    /// <summary>Ends the routine where it stands; nothing after its current wait runs.</summary>
    public void Stop()
    {
        if (Finished)
        {
            return;
        }
        Finished = true;
        runner?.Forget(this);
    }

    /// <summary>Whether the current wait is over, for a pass of the given kind in the given frame.</summary>
    internal bool Ready(StageTime time, bool endOfFrame)
    {
        if (!HostLive)
        {
            Stop();
            return false;
        }
        if (endOfFrame)
        {
            return wait is WaitEndOfFrame;
        }
        if (time.FrameCount <= waitFrame)
        {
            return false;
        }
        switch (wait)
        {
            case WaitEndOfFrame:
                return false;
            case WaitTime t:
                remaining -= t.Real ? time.RealDeltaTime : time.DeltaTime;
                return remaining <= StageTime.Tolerance;
            case WaitCondition c:
                return c.Holds();
            case WaitTween t:
                return t.Over;
            case Tween t:
                return !t.IsActive;
            case Routine r:
                return !r.IsRunning;
            default:
                return true;
        }
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Step(StageTime time)
    {
        if (stepping)
        {
            return;
        }
        stepping = true;
        try
        {
            while (!Finished && frames.TryPeek(out var top))
            {
                if (!top.MoveNext())
                {
                    frames.Pop();
                    continue;
                }
                if (top.Current is IEnumerator nested)
                {
                    frames.Push(nested);
                    continue;
                }
                Hold(top.Current, time);
                return;
            }
            Stop();
        }
        finally
        {
            stepping = false;
        }
    }

    private void Hold(object? next, StageTime time)
    {
        wait = next;
        waitFrame = time.FrameCount;
        remaining = next is WaitTime t ? t.Length : 0f;
    }
}

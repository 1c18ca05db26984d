using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tweening;

/// <summary>Plays a stage's tweens once a frame, after the components' updates and routines.</summary>
public sealed class TweenRunner
{
    private readonly SlotList<Tween> tweens = new();

    internal TweenRunner(Stage stage) => Stage = stage;

    internal Stage Stage { get; }

    /// <summary>Tweens playing or waiting on this stage, sequences counted once.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < tweens.Count; i++)
            {
                n += tweens[i] is { IsActive: true } ? 1 : 0;
            }
            return n;
        }
    }

    /// <summary>
    /// Tweens that will still be playing that many seconds from now if nothing stops them: endless loops, paused
    /// ones and long ones. A tween that ends by itself soon can't pile up, however many are in flight.
    /// </summary>
    public int CountLasting(float seconds)
    {
        var n = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            n += tweens[i] is { IsActive: true } t && t.SecondsLeft > seconds ? 1 : 0;
        }
        return n;
    }

    /// <summary>A sequence that belongs to the node (or to nothing) and starts playing next frame.</summary>
    public Sequence Sequence(Node? target = null)
    {
        var sequence = new Sequence(target);
        Start(sequence);
        return sequence;
    }

    /// <summary>Starts a tween made by hand: on its target's stage, or on this one when it has no target.</summary>
    public T Start<T>(T tween)
        where T : Tween
    {
        if (tween.Target is { } target)
        {
            target.Run(tween);
        }
        else
        {
            Add(tween);
        }
        return tween;
    }

    /// <summary>Kills (or completes) every tween whose target is the node; tweens their callbacks start are left to play.</summary>
    public int Kill(Node target, bool complete = false)
    {
        var n = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (tweens[i] is { } t && t.Target == target && t.IsActive)
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    public int Complete(Node target) => Kill(target, complete: true);

    public bool IsTweening(Node target)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            if (tweens[i] is { IsActive: true } t && t.Target == target)
            {
                return true;
            }
        }
        return false;
    }

    internal void Add(Tween tween)
    {
        if (tween.Runner == this || tween.Parent != null)
        {
            return;
        }
        tween.Runner = this;
        tweens.Add(tween);
    }

    internal void Remove(Tween tween)
    {
        if (tween.Runner != this)
        {
            return;
        }
        tweens.Remove(tween);
        tween.Runner = null;
    }

    internal void Update(float deltaTime, float realDeltaTime)
    {
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (tweens[i] is not { } t)
            {
                continue;
            }
            if (!t.IsActive)
            {
                tweens.Remove(t);
                continue;
            }
            try
            {
                t.Advance(t.Realtime ? realDeltaTime : deltaTime);
            }
            catch (Exception e)
            {
                // A setter that throws would throw again every frame: the tween ends here.
                t.Kill();
                Stage.Report(e, $"tween on {t.Target?.Name}");
            }
            if (!t.IsActive)
            {
                tweens.Remove(t);
            }
        }
        tweens.Compact();
    }
}

using Quarrow.Engine.Scene;
using Quarrow.Engine.Time;

namespace Quarrow.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline and played as one tween. Steps go in at a cursor, so
/// steps written one after another play together; <see cref="Then"/> moves the cursor to the end of
/// everything so far and <see cref="Wait"/> past it. Sequences use linear easing of their own time.
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private float cursor;
    private float intervalEnd;
    private float shown = -1f;
    private int pass;

    public Sequence(Node? target)
        : base(target, 0f) => Ease = Ease.Linear;

    /// <summary>Where the next step goes, in seconds from the start.</summary>
    public float Cursor => cursor;

    /// <summary>Moves the cursor to the end of the timeline: what follows starts after all that came before.</summary>
    public Sequence Then()
    {
        cursor = Duration;
        return this;
    }

    /// <summary>Moves the cursor past the end of the timeline by a pause.</summary>
    public Sequence Wait(float seconds)
    {
        cursor = Duration + Math.Max(0f, seconds);
        intervalEnd = Math.Max(intervalEnd, cursor);
        Reflow();
        return this;
    }

    /// <summary>Moves the cursor to a time from the start.</summary>
    public Sequence At(float time)
    {
        cursor = Math.Max(0f, time);
        return this;
    }

    /// <summary>Places a tween at the cursor; it plays together with the other steps there.</summary>
    public Sequence Add(Tween tween) => Place(cursor, tween);

    /// <summary>Runs a callback at the cursor.</summary>
    public Sequence Call(Action callback) => Place(cursor, new CallbackTween(callback));

    public Sequence Append(Tween tween) => Then().Add(tween);

    public Sequence Join(Tween tween) => Add(tween);

    public Sequence Insert(float time, Tween tween) => At(time).Add(tween);

    /// <summary>Runs a callback at a time from the start, leaving the cursor where it is.</summary>
    public Sequence InsertCallback(float time, Action callback) => Place(Math.Max(0f, time), new CallbackTween(callback));

    internal void Reflow()
    {
        var end = intervalEnd;
        foreach (var e in entries)
        {
            end = Math.Max(end, e.At + e.Tween.FullDuration);
        }
        Duration = end;
    }

    protected override void Evaluate(float eased, float linear, int loop) => Show(eased * Duration);

    private protected override void BeginLoop()
    {
        var backwards = LoopType == LoopType.Yoyo && CompletedLoops % 2 == 1;
        if (LoopType != LoopType.Yoyo)
        {
            Show(0f);
        }
        foreach (var e in entries)
        {
            e.Tween.ClearPass();
        }
        if (!backwards)
        {
            shown = -1f;
        }
    }

    private Sequence Place(float at, Tween tween)
    {
        if (tween.Parent != null || tween == this)
        {
            throw new InvalidOperationException("A tween can be in one sequence only");
        }
        tween.Detach();
        tween.Parent = this;
        // Entries stay ordered by start time; equal times keep the order they were added in.
        var index = entries.Count;
        while (index > 0 && entries[index - 1].At > at)
        {
            index--;
        }
        entries.Insert(index, new Entry(at, tween));
        Reflow();
        return this;
    }

    /// <summary>
    /// Shows the timeline at a time. Forwards, children play in start order and their callbacks run;
    /// backwards, in reverse order without callbacks. A callback that completes or kills the
    /// sequence (or moves it) ends this pass at once.
    /// </summary>
    private void Show(float to)
    {
        var from = shown;
        var mine = ++pass;
        if (to >= from)
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (to < e.At - StageTime.Tolerance || from >= e.At + e.Tween.FullDuration)
                {
                    continue;
                }
                e.Tween.Seek(to - e.At, forward: true);
                if (pass != mine || !IsActive)
                {
                    return;
                }
            }
        }
        else
        {
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                var e = entries[i];
                if (from < e.At || to > e.At + e.Tween.FullDuration)
                {
                    continue;
                }
                e.Tween.Seek(to - e.At, forward: false);
                if (pass != mine || !IsActive)
                {
                    return;
                }
            }
        }
        shown = to;
    }

    private readonly record struct Entry(float At, Tween Tween);
}

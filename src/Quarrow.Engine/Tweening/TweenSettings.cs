using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tweening;

/// <summary>Chained settings of a tween; each returns the tween itself, keeping its type.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = float.NaN, float period = 0f)
        where T : Tween
    {
        tween.Ease = ease;
        tween.Overshoot = overshoot;
        tween.Period = period;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = Math.Max(0f, seconds);
        tween.BeginDelay();
        tween.Parent?.Reflow();
        return tween;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times; -1 loops forever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        tween.Parent?.Reflow();
        return tween;
    }

    /// <summary>Runs the tween on real time, so the game's time scale doesn't slow it.</summary>
    public static T SetRealtime<T>(this T tween, bool realtime = true)
        where T : Tween
    {
        tween.Realtime = realtime;
        return tween;
    }

    /// <summary>Reads the duration as a speed in units per second.</summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true)
        where T : Tween
    {
        tween.SpeedBased = speedBased;
        return tween;
    }

    /// <summary>Reads the end value as a change from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true)
        where T : Tween
    {
        tween.Relative = relative;
        return tween;
    }

    public static T SetTimeScale<T>(this T tween, float timeScale)
        where T : Tween
    {
        tween.TimeScale = Math.Max(0f, timeScale);
        return tween;
    }

    /// <summary>Makes the tween end, without callbacks, when the component is destroyed, as it does with its node.</summary>
    public static T SetLink<T>(this T tween, Component owner)
        where T : Tween
    {
        tween.Link = owner;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.AddOnStart(callback);
        return tween;
    }

    /// <summary>Runs every time the tween sets its value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.AddOnUpdate(callback);
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.AddOnStepComplete(callback);
        return tween;
    }

    /// <summary>Runs once, when the tween ends or is completed; never when it is killed.</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.AddOnComplete(callback);
        return tween;
    }

    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.AddOnKill(callback);
        return tween;
    }
}

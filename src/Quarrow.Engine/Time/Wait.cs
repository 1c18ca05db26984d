using Quarrow.Engine.Tweening;

namespace Quarrow.Engine.Time;

/// <summary>
/// What a routine yields to pause. Yield <c>null</c> to wait one frame, a nested <see cref="System.Collections.IEnumerator"/>
/// to run it to its end first, a <see cref="Routine"/> or a <see cref="Tween"/> to wait until it is over,
/// or one of these. The time waits may be kept and yielded again.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Resumes once this much game time has passed (it stands still while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new WaitTime(seconds, real: false);

    /// <summary>Resumes once this much real (unscaled) time has passed.</summary>
    public static Wait Realtime(float seconds) => new WaitTime(seconds, real: true);

    /// <summary>Resumes at the end of the current frame, after every update, tween and layout.</summary>
    public static Wait EndOfFrame { get; } = new WaitEndOfFrame();

    /// <summary>Resumes in the first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition);

    /// <summary>Resumes when the tween completes or is killed.</summary>
    public static Wait For(Tween tween) => new WaitTween(tween);

    /// <summary>Resumes in the first frame after the task has finished, however it finished.</summary>
    public static Wait For(Task task) => new WaitCondition(() => task.IsCompleted);
}

internal sealed class WaitTime(float seconds, bool real) : Wait
{
    public float Length { get; } = seconds;

    public bool Real { get; } = real;
}

internal sealed class WaitEndOfFrame : Wait;

internal sealed class WaitCondition(Func<bool> condition) : Wait
{
    public bool Holds() => condition();
}

internal sealed class WaitTween(Tween tween) : Wait
{
    public bool Over => !tween.IsActive;
}

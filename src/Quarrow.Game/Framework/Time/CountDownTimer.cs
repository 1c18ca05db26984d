namespace Quarrow.Game.Framework.Time;

/// <summary>The clock of one countdown: its target moment and the seconds left at its last report.</summary>
public abstract class CountDownClock(int targetTimestamp, int seconds)
{
    /// <summary>Unix time at which the countdown reaches zero.</summary>
    public int TargetTimestamp { get; } = targetTimestamp;

    // One above the length, so that a new countdown reports its full length at its first poll.
    private int calledSeconds = seconds + 1;

    /// <summary>
    /// The seconds left, when a whole second has passed since the last report (never below 0). Seconds
    /// skipped between two polls are not reported one by one: only the current value is.
    /// </summary>
    internal bool TryTick(int now, bool force, out int secondsLeft)
    {
        var left = TargetTimestamp - now;
        if (left >= calledSeconds && !force)
        {
            secondsLeft = calledSeconds;
            return false;
        }
        calledSeconds = Math.Max(left, 0);
        secondsLeft = calledSeconds;
        return true;
    }
}

/// <summary>One countdown of <see cref="CountDownCenter"/>, with its subscribers in the order they were added.</summary>
public sealed class CountDownTimer(int targetTimestamp, int seconds) : CountDownClock(targetTimestamp, seconds)
{
    public List<Action<int>> CallbackList { get; } = [];
}

namespace Quarrow.Game.Framework.Time;

/// <summary>
/// Named countdowns to Unix times and their polling pass, shared by both countdown centres. A pass
/// walks a copy of the keys, so a countdown removed during it is skipped and one added is first polled
/// in the next pass; the copy is reused, so polling once a frame makes no garbage.
/// </summary>
public abstract class CountdownMap<TTimer>(TimeProvider time) where TTimer : CountDownClock
{
    private readonly List<string> passKeys = [];

    private protected Dictionary<string, TTimer> countdownDic { get; } = new(StringComparer.Ordinal);

    public bool Contains(string key) => countdownDic.ContainsKey(key);

    /// <summary>Removes the countdown without telling anybody.</summary>
    public void StopCountDown(string key) => countdownDic.Remove(key);

    private protected int Now => TimeUtil.GetCurrentUnixTimeStamp(time);

    /// <summary>One polling pass: every countdown whose whole seconds left dropped tells its subscribers.</summary>
    private protected void Poll()
    {
        if (countdownDic.Count == 0)
        {
            return;
        }
        passKeys.Clear();
        passKeys.AddRange(countdownDic.Keys);
        foreach (var key in passKeys)
        {
            if (countdownDic.TryGetValue(key, out var timer))
            {
                Notify(key, timer, force: false);
            }
        }
    }

    private protected abstract void Notify(string key, TTimer timer, bool force);
}

using Quarrow.Game.Framework.Time;

namespace Quarrow.Game.Framework.Vessor;

/// <summary>One countdown of the library's centre: a single combined callback.</summary>
public sealed class CountDownTimer(int targetTimestamp, int seconds) : CountDownClock(targetTimestamp, seconds)
{
    public Action<int>? Callback { get; set; }
}

/// <summary>
/// The utility library's countdown centre. Unlike the game's, it keeps one combined callback (adding
/// allows duplicates, removing takes out the last equal entry), wraps the callback given at start, forgets
/// a finished countdown before calling it (so one restarted from the callback under the same key
/// survives) and can refresh a single key at once.
/// </summary>
public sealed class CountDownCenter(TimeProvider time) : CountdownMap<CountDownTimer>(time)
{
    public void StartCountDown(int seconds, string key, Action<int>? callback)
    {
        var timer = new CountDownTimer(Now + seconds, seconds);
        if (callback is not null)
        {
            timer.Callback = left => callback(left);
        }
        countdownDic[key] = timer;
    }

    public bool AddCountDownAction(string key, Action<int> callback)
    {
        if (!countdownDic.TryGetValue(key, out var timer))
        {
            return false;
        }
        timer.Callback += callback;
        return true;
    }

    public void RemoveCountDownAction(string key, Action<int> callback)
    {
        if (countdownDic.TryGetValue(key, out var timer))
        {
            timer.Callback -= callback;
        }
    }

    /// <summary>Runs one polling pass now.</summary>
    public void ForceRefresh() => Poll();

    /// <summary>Tells the key's subscribers at once, even when no whole second has passed.</summary>
    public void ForceRefresh(string key)
    {
        if (!string.IsNullOrEmpty(key) && countdownDic.TryGetValue(key, out var timer))
        {
            Notify(key, timer, force: true);
        }
    }

    private protected override void Notify(string key, CountDownTimer timer, bool force)
    {
        if (!timer.TryTick(Now, force, out var left))
        {
            return;
        }
        if (left == 0)
        {
            countdownDic.Remove(key);
        }
        timer.Callback?.Invoke(left);
    }
}

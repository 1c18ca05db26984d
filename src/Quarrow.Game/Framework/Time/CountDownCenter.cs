namespace Quarrow.Game.Framework.Time;

/// <summary>
/// Named countdowns to a wall-clock moment, so they keep running while the game is closed. Each poll
/// tells a countdown's subscribers the seconds left once per whole second that passed; at zero they are
/// told once more and the countdown is forgotten. Polled once a frame.
/// </summary>
public sealed class CountDownCenter(TimeProvider time) : CountdownMap<CountDownTimer>(time)
{
    public static CountDownCenter DefaultCenter => App.Current.CountDowns;

    /// <summary>Starts a countdown ending <paramref name="seconds"/> from now, replacing any of that key with its subscribers.</summary>
    public void StartCountDown(int seconds, string key, Action<int>? callback)
    {
        var timer = new CountDownTimer(Now + seconds, seconds);
        if (callback is not null)
        {
            timer.CallbackList.Add(callback);
        }
        countdownDic[key] = timer;
    }

    /// <summary>Subscribes to a running countdown, once; false when the key has none.</summary>
    public bool AddCountDownAction(string key, Action<int> callback)
    {
        if (!countdownDic.TryGetValue(key, out var timer))
        {
            return false;
        }
        if (!timer.CallbackList.Contains(callback))
        {
            timer.CallbackList.Add(callback);
        }
        return true;
    }

    public void RemoveCountDownAction(string key, Action<int> callback)
    {
        if (countdownDic.TryGetValue(key, out var timer))
        {
            timer.CallbackList.Remove(callback);
        }
    }

    /// <summary>Runs one polling pass now.</summary>
    public void ForceRefresh() => Poll();

    private protected override void Notify(string key, CountDownTimer timer, bool force)
    {
        if (!timer.TryTick(Now, force, out var left))
        {
            return;
        }
        // A subscriber may subscribe or unsubscribe while being told; walk the subscribers as they were.
        foreach (var callback in timer.CallbackList.ToArray())
        {
            callback(left);
        }
        if (left == 0)
        {
            // After the subscribers, so a countdown one of them started under this key goes too.
            countdownDic.Remove(key);
        }
    }
}

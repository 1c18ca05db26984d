namespace Quarrow.Game.Home.DailyReward;

/// <summary>The three notifications the daily reward's entry follows; one set per run.</summary>
public sealed class VIPEventsCenter
{
    public static VIPEventsCenter Instance =>
        App.Current.Singletons.GetOrCreate(typeof(VIPEventsCenter), static () => new VIPEventsCenter());

    /// <summary>The entry looks again at whether it shows and whether the reward waits.</summary>
    public event Action? UpdateVIPEntryStatus;

    /// <summary>The same as <see cref="UpdateVIPEntryStatus"/>; kept for a caller that wants to show the entry.</summary>
    public event Action? ShowVIPEntry;

    public event Action? HideVIPEntry;

    public static void RaiseUpdate() => Instance.UpdateVIPEntryStatus?.Invoke();

    public static void RaiseShow() => Instance.ShowVIPEntry?.Invoke();

    public static void RaiseHide() => Instance.HideVIPEntry?.Invoke();
}

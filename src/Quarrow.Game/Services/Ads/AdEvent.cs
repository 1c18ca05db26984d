namespace Quarrow.Game.Services.Ads;

/// <summary>Listeners of one ad event: added while a screen is open, removed when it closes.</summary>
public sealed class AdEvent
{
    private readonly List<Action> listeners = [];

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Tells every listener, as they were when it began, so one may remove itself.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            listener();
        }
    }
}

namespace Quarrow.Game.Board;

/// <summary>
/// Who hears that a placed piece has landed: every block on the board and a few panels. Blocks join and leave by the
/// hundred as a board fills and clears, so they are kept in a list, where a multicast delegate would copy its whole
/// invocation list at each one. A landing calls those that listened when it came, in the order they joined.
/// </summary>
public sealed class WidgetFallListeners
{
    private readonly List<Action<bool>> listeners = [];
    private Action<bool>[]? calling;

    public int Count => listeners.Count;

    public void Add(Action<bool> listener)
    {
        listeners.Add(listener);
        calling = null;
    }

    /// <summary>Takes out the listener's last entry, as leaving a delegate does; one that never joined is ignored.</summary>
    public void Remove(Action<bool> listener)
    {
        var at = listeners.LastIndexOf(listener);
        if (at >= 0)
        {
            listeners.RemoveAt(at);
            calling = null;
        }
    }

    public void Invoke(bool isGameWin)
    {
        // A listener may join or leave while the landing is heard; the ones called are those that listened before it.
        var now = calling ??= [.. listeners];
        foreach (var listener in now)
        {
            listener(isGameWin);
        }
    }
}

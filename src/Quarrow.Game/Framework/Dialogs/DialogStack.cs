namespace Quarrow.Game.Framework.Dialogs;

/// <summary>
/// The open dialogs of a run, in the order they were shown, and the callbacks that wait for the last of
/// them to close. Entries of dialogs destroyed meanwhile are dead and are dropped when they reach the top.
/// </summary>
public sealed class DialogStack
{
    private readonly List<Dialog> dialogs = [];
    private readonly List<Action> closeCallbacks = [];

    public int Count => dialogs.Count;

    /// <summary>Hides the game's banner while a dialog opens; the game controller sets it while it exists.</summary>
    public Action? HideGameBanner { get; set; }

    public Dialog? Top => dialogs.Count > 0 ? dialogs[^1] : null;

    /// <summary>The entries top first, copied, so a close on the way doesn't disturb the walk.</summary>
    public Dialog[] TopFirst()
    {
        var copy = dialogs.ToArray();
        Array.Reverse(copy);
        return copy;
    }

    public bool Contains(Dialog dialog) => dialogs.Contains(dialog);

    /// <summary>How many dialogs have been shown in this run: a mark of when something happened.</summary>
    internal int Shown { get; private set; }

    internal void Push(Dialog dialog)
    {
        dialog.ShownAt = ++Shown;
        dialogs.Add(dialog);
    }

    internal Dialog Pop()
    {
        var top = dialogs[^1];
        dialogs.RemoveAt(dialogs.Count - 1);
        return top;
    }

    internal void Clear() => dialogs.Clear();

    internal void DropDeadTop()
    {
        while (dialogs.Count > 0 && !dialogs[^1].IsAlive)
        {
            dialogs.RemoveAt(dialogs.Count - 1);
        }
    }

    /// <summary>
    /// Pops down to and including the dialog: those shown above it leave the stack with it, except those shown
    /// after <paramref name="closingSince"/>, when it began to close: the dialog that a closing one opens
    /// for what comes next stays on top.
    /// </summary>
    internal void PopThrough(Dialog dialog, int closingSince)
    {
        var index = dialogs.IndexOf(dialog);
        if (index < 0)
        {
            return;
        }
        var followUps = dialogs.Skip(index + 1).Where(above => above.ShownAt > closingSince).ToList();
        dialogs.RemoveRange(index, dialogs.Count - index);
        dialogs.AddRange(followUps);
    }

    internal void AppendCloseCallBack(Action callBack)
    {
        if (dialogs.Count > 0)
        {
            closeCallbacks.Add(callBack);
            return;
        }
        callBack();
    }

    /// <summary>After a closing step: once no entry is left, every waiting callback runs, in the order added.</summary>
    internal void RunCloseCallbacks()
    {
        DropDeadTop();
        if (dialogs.Count > 0 || closeCallbacks.Count == 0)
        {
            return;
        }
        var waiting = closeCallbacks.ToArray();
        closeCallbacks.Clear();
        foreach (var callBack in waiting)
        {
            callBack();
        }
    }
}

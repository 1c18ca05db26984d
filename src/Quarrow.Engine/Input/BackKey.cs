using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Input;

/// <summary>
/// The chain of back-key handlers (the Escape key in a window). The newest handler is asked first;
/// one that returns true has used the key and the older ones are not asked.
/// </summary>
public sealed class BackKey
{
    private readonly List<Func<bool>> handlers = [];

    /// <summary>Raised once for every back-key press, before the handlers are asked.</summary>
    public event Action? Pressed;

    /// <summary>Adds a handler at the front of the chain; dispose the result to remove it.</summary>
    public IDisposable Push(Func<bool> handler)
    {
        handlers.Add(handler);
        return new Registration(this, handler);
    }

    internal void Press(Stage stage)
    {
        try
        {
            Pressed?.Invoke();
            for (var i = handlers.Count - 1; i >= 0; i--)
            {
                if (i < handlers.Count && handlers[i]())
                {
                    return;
                }
            }
        }
        catch (Exception e)
        {
            stage.Report(e, "back-key handler");
        }
    }

    private sealed class Registration(BackKey owner, Func<bool> handler) : IDisposable
    {
        public void Dispose() => owner.handlers.Remove(handler);
    }
}

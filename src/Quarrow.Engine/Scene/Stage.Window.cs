namespace Quarrow.Engine.Scene;

/// <summary>What the window tells the stage about itself, as input events.</summary>
public sealed partial class Stage
{
    /// <summary>Whether the window has the focus; losing it cancels every gesture in progress.</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>Whether the window is minimised.</summary>
    public bool Paused { get; private set; }

    public event Action<bool>? FocusChanged;

    public event Action<bool>? PauseChanged;

    /// <summary>The window's close button or the system asked the app to quit.</summary>
    public event Action? QuitRequested;

    internal void SetFocused(bool focused)
    {
        if (Focused == focused)
        {
            return;
        }
        Focused = focused;
        Raise(FocusChanged, focused, "focus handler");
    }

    internal void SetPaused(bool paused)
    {
        if (Paused == paused)
        {
            return;
        }
        Paused = paused;
        Raise(PauseChanged, paused, "pause handler");
    }

    internal void RaiseQuit()
    {
        try
        {
            QuitRequested?.Invoke();
        }
        catch (Exception e)
        {
            Report(e, "quit handler");
        }
    }

    private void Raise(Action<bool>? handlers, bool value, string what)
    {
        try
        {
            handlers?.Invoke(value);
        }
        catch (Exception e)
        {
            Report(e, what);
        }
    }
}

using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Platform;

/// <summary>What the engine asks of the window it runs in. Headless runs use <see cref="HeadlessHost"/>.</summary>
public interface IHost
{
    string? GetClipboardText();

    void SetClipboardText(string text);

    /// <summary>Starts text input (and an input method) for a text box at this canvas rectangle.</summary>
    void StartTextInput(Rect area);

    void StopTextInput();
}

/// <summary>A host with no window: a clipboard in memory, and no input method.</summary>
public sealed class HeadlessHost : IHost
{
    private string? clipboard;

    public bool TextInputActive { get; private set; }

    public string? GetClipboardText() => clipboard;

    public void SetClipboardText(string text) => clipboard = text;

    public void StartTextInput(Rect area) => TextInputActive = true;

    public void StopTextInput() => TextInputActive = false;
}

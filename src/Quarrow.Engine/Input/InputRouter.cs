using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Input;

/// <summary>
/// A stage's input: the queue of posted events, handled in order at the start of each frame, and what
/// the frame can ask afterwards (touches, keys pressed this frame, whether a point is over the UI).
/// </summary>
public sealed partial class InputRouter
{
    private readonly Stage stage;
    private readonly List<InputEvent> queue = [];
    private readonly HashSet<Key> keysDown = [];
    private readonly HashSet<char> lettersDown = [];
    private readonly HitTester hits;

    internal InputRouter(Stage stage)
    {
        this.stage = stage;
        hits = new HitTester(stage);
    }

    /// <summary>The back key's handlers, newest first.</summary>
    public BackKey Back { get; } = new();

    /// <summary>The component that takes keys and text before the back handlers (a text box being edited).</summary>
    public IKeyboardHandler? KeyboardFocus
    {
        get => keyboardFocus is Component { IsAlive: false } ? null : keyboardFocus;
        set => keyboardFocus = value;
    }

    private IKeyboardHandler? keyboardFocus;

    /// <summary>True when the key went down during this frame's input.</summary>
    public bool WasPressed(Key key) => keysDown.Contains(key);

    /// <summary>True when this letter's key went down during this frame's input, outside a text box.</summary>
    public bool WasLetterPressed(char letter) => lettersDown.Contains(char.ToLowerInvariant(letter));

    /// <summary>The front-most raycast target under a point, if any.</summary>
    public Node? Raycast(Vector2 position) => hits.Raycast(position);

    /// <summary>Whether a point is over something of the UI that takes pointers.</summary>
    public bool IsOverUI(Vector2 position) => hits.Raycast(position) != null;

    internal void Enqueue(InputEvent e) => queue.Add(e);

    /// <summary>Frames in a row that brought no input at all: how long the player has left the stage alone.</summary>
    public int QuietFrames { get; private set; }

    internal void Dispatch()
    {
        QuietFrames = queue.Count > 0 || pressed.Count > 0 ? 0 : QuietFrames + 1;
        // Handlers may post more events; they are handled in this pass too, after the others.
        for (var i = 0; i < queue.Count; i++)
        {
            try
            {
                Handle(queue[i]);
            }
            catch (Exception e)
            {
                stage.Report(e, $"handling {queue[i].GetType().Name}");
            }
        }
        queue.Clear();
    }

    internal void EndFrame()
    {
        keysDown.Clear();
        lettersDown.Clear();
        ClearFrame();
    }

    private void Handle(InputEvent e)
    {
        switch (e)
        {
            case PointerEvent p:
                HandlePointer(p);
                break;
            case WheelEvent w:
                HandleWheel(w);
                break;
            case KeyEvent k:
                HandleKey(k);
                break;
            case TextEvent t:
                KeyboardFocus?.OnText(t.Text);
                break;
            case CompositionEvent c:
                KeyboardFocus?.OnComposition(c.Text, c.Cursor);
                break;
            case FocusEvent f:
                if (!f.Focused)
                {
                    CancelAll();
                }
                stage.SetFocused(f.Focused);
                break;
            case PauseEvent p:
                stage.SetPaused(p.Paused);
                break;
            case QuitEvent:
                stage.RaiseQuit();
                break;
        }
    }

    private void HandleKey(KeyEvent k)
    {
        if (!k.Down)
        {
            return;
        }
        // A key the focused text box takes goes no further.
        if (KeyboardFocus?.OnKey(k) == true)
        {
            return;
        }
        keysDown.Add(k.Key);
        if (k.Key == Key.Letter)
        {
            lettersDown.Add(char.ToLowerInvariant(k.Letter));
        }
        if (k.Key == Key.Back)
        {
            Back.Press(stage);
        }
    }
}

using System.Numerics;
using Quarrow.Engine.Input;
using Quarrow.Engine.UI;

namespace Quarrow.Engine.Scene;

// Which text box has the keyboard. Input routing hands text, composition and key events to
// RouteTextInput first; the frame loop advances the caret's blink on real time.
public sealed partial class Stage
{
    /// <summary>The text box that typing goes to, or null.</summary>
    public TextBox? FocusedTextBox { get; private set; }

    /// <summary>Gives the keyboard to <paramref name="box"/> (or to nobody), starting or stopping the host's text input.</summary>
    public void FocusText(TextBox? box)
    {
        if (FocusedTextBox == box)
        {
            return;
        }
        var previous = FocusedTextBox;
        FocusedTextBox = box;
        previous?.OnBlurred();
        if (box == null)
        {
            Host.StopTextInput();
            return;
        }
        Host.StartTextInput(ScreenArea(box.Node));
        box.OnFocused();
    }

    /// <summary>Offers a text, composition or key event to the focused text box; true when it took it.</summary>
    public bool RouteTextInput(InputEvent inputEvent)
    {
        if (FocusedTextBox is not { } box)
        {
            return false;
        }
        if (!box.IsActiveAndEnabled)
        {
            FocusText(null);
            return false;
        }
        return box.Handle(inputEvent);
    }

    /// <summary>Moves the focused text box's caret blink on by real (unscaled) time.</summary>
    public void AdvanceTextInput(float realDeltaTime) => FocusedTextBox?.Blink(realDeltaTime);

    /// <summary>The node's rectangle on the canvas, as the upright box around its turned corners.</summary>
    private static Rect ScreenArea(Node node)
    {
        var r = node.LocalRect;
        Span<Vector2> corners = [new(r.Left, r.Bottom), new(r.Right, r.Bottom), new(r.Right, r.Top), new(r.Left, r.Top)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var w = node.ToWorld(c);
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}

using System.Globalization;
using System.Numerics;
using System.Text;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using SkiaSharp;

namespace Quarrow.Engine.UI;

/// <summary>
/// A one-line text field: a caret that blinks on real time, typing and pasting, moving and deleting
/// by whole graphemes, an input method's composition shown underlined at the caret, a maximum length
/// counted in graphemes (what a player sees as letters), and a placeholder while it is empty.
/// </summary>
public sealed partial class TextBox : Graphic, IKeyboardHandler, IPointerClickHandler
{
    private string text = "";

    public TextBox()
    {
        Color = new SKColor(0x4A, 0x28, 0x10);
        RaycastTarget = true;
    }

    /// <summary>The committed text.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = Clip(Clean(value), MaxLength > 0 ? MaxLength : int.MaxValue);
            Caret = text.Length;
        }
    }

    /// <summary>The caret's position, a UTF-16 offset at a grapheme boundary of <see cref="Text"/>.</summary>
    public int Caret { get; private set; }

    /// <summary>What an input method is still composing, shown at the caret but not yet in <see cref="Text"/>.</summary>
    public string Composition { get; private set; } = "";

    /// <summary>At most this many graphemes; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public string Placeholder { get; set; } = "";

    public SKColor PlaceholderColor { get; set; } = new(0x4A, 0x28, 0x10, 0x80);

    public TextStyle Style { get; set; } = new() { Size = 40, Align = HorizontalAlign.Left };

    public bool IsFocused => Stage?.Input.KeyboardFocus == this;

    /// <summary>Raised with the new text after every edit.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when the player presses Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Takes the keyboard from whoever has it, and asks the host for text input over the box.</summary>
    public void Focus()
    {
        if (Stage is not { } stage || IsFocused)
        {
            return;
        }
        if (stage.Input.KeyboardFocus is TextBox other)
        {
            other.Blur();
        }
        stage.Input.KeyboardFocus = this;
        stage.Host.StartTextInput(ScreenArea());
        ShowCaret();
    }

    public void Blur()
    {
        if (!IsFocused)
        {
            return;
        }
        Stage!.Input.KeyboardFocus = null;
        Stage.Host.StopTextInput();
        Composition = "";
    }

    void IPointerClickHandler.OnPointerClick(PointerData pointer) => Focus();

    void IKeyboardHandler.OnText(string typed)
    {
        Composition = "";
        Insert(typed);
    }

    void IKeyboardHandler.OnComposition(string composing, int cursor)
    {
        Composition = Clean(composing);
        ShowCaret();
    }

    /// <summary>While an input method composes, its keys are its own.</summary>
    bool IKeyboardHandler.OnKey(KeyEvent key) => Composition.Length > 0 || Key(key);

    /// <summary>Inserts at the caret as much of <paramref name="typed"/> as the maximum length leaves room for.</summary>
    public void Insert(string typed)
    {
        var room = MaxLength > 0 ? MaxLength - Graphemes(text) : int.MaxValue;
        var insert = Clip(Clean(typed), room);
        if (insert.Length == 0)
        {
            return;
        }
        text = text.Insert(Caret, insert);
        Caret += insert.Length;
        Edited();
    }

    /// <summary>Inserts the host clipboard's text, made one line.</summary>
    public void Paste()
    {
        if (Stage?.Host.GetClipboardText() is { Length: > 0 } pasted)
        {
            Insert(pasted);
        }
    }

    protected internal override void OnDisable() => Blur();

    protected internal override void Update(float deltaTime) => blink += Stage?.Time.RealDeltaTime ?? 0;

    /// <summary>The box on the canvas, as the upright rectangle around its turned corners.</summary>
    private Rect ScreenArea()
    {
        var r = Node.LocalRect;
        var a = Node.ToWorld(new Vector2(r.Left, r.Bottom));
        var b = Node.ToWorld(new Vector2(r.Right, r.Bottom));
        var c = Node.ToWorld(new Vector2(r.Right, r.Top));
        var d = Node.ToWorld(new Vector2(r.Left, r.Top));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private bool Key(KeyEvent key)
    {
        switch (key.Key)
        {
            case Input.Key.Backspace when Caret > 0:
                var before = PreviousBoundary(text, Caret);
                text = text.Remove(before, Caret - before);
                Caret = before;
                Edited();
                break;
            case Input.Key.Delete when Caret < text.Length:
                text = text.Remove(Caret, NextBoundary(text, Caret) - Caret);
                Edited();
                break;
            case Input.Key.Left:
                Move(PreviousBoundary(text, Caret));
                break;
            case Input.Key.Right:
                Move(NextBoundary(text, Caret));
                break;
            case Input.Key.Home:
                Move(0);
                break;
            case Input.Key.End:
                Move(text.Length);
                break;
            case Input.Key.Paste:
            case Input.Key.Letter when key.Control && char.ToLowerInvariant(key.Letter) == 'v':
                Paste();
                break;
            case Input.Key.Copy:
            case Input.Key.Letter when key.Control && char.ToLowerInvariant(key.Letter) == 'c':
                Stage?.Host.SetClipboardText(text);
                break;
            case Input.Key.Enter:
                Submitted?.Invoke(text);
                break;
            case Input.Key.Back:
                Blur();
                break;
            case Input.Key.Backspace or Input.Key.Delete:
                break;
            default:
                return false;
        }
        return true;
    }

    private void Move(int to)
    {
        Caret = to;
        ShowCaret();
    }

    private void Edited()
    {
        ShowCaret();
        Changed?.Invoke(text);
    }

    internal static int Graphemes(string s) => new StringInfo(s).LengthInTextElements;

    /// <summary>The first <paramref name="count"/> graphemes of a text.</summary>
    internal static string Clip(string s, int count)
    {
        if (count <= 0)
        {
            return "";
        }
        var end = 0;
        for (var n = 0; n < count && end < s.Length; n++)
        {
            end += StringInfo.GetNextTextElementLength(s, end);
        }
        return s[..end];
    }

    /// <summary>One line, no control characters: line breaks and tabs become spaces.</summary>
    private static string Clean(string s)
    {
        var b = new StringBuilder(s.Length);
        foreach (var c in s)
        {
            if (c is '\n' or '\r' or '\t')
            {
                b.Append(' ');
            }
            else if (!char.IsControl(c))
            {
                b.Append(c);
            }
        }
        return b.ToString();
    }

    private static int NextBoundary(string s, int at) =>
        at >= s.Length ? s.Length : at + StringInfo.GetNextTextElementLength(s, at);

    private static int PreviousBoundary(string s, int at)
    {
        var previous = 0;
        for (var i = 0; i < at; i += Math.Max(1, StringInfo.GetNextTextElementLength(s, i)))
        {
            previous = i;
        }
        return previous;
    }
}

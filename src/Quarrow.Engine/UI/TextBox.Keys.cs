/*
 * Turns key events into edits, caret moves, clipboard use, submission or blur, and holds the text
 * arithmetic behind them. Key returns whether it took the event. Its deletions update text and
 * Caret first and then call Edited, which raises Changed, so handlers see the finished state;
 * plain moves go through Move, which raises nothing. Offsets count UTF-16 units but step by whole
 * text elements.
 */
using System.Globalization;
using System.Text;
using Quarrow.Engine.Input;

namespace Quarrow.Engine.UI;

// Keys, and the grapheme arithmetic that keeps the caret and deletions off the middle of a letter.
public sealed partial class TextBox
{
    private bool Key(KeyEvent key)
    {
        switch (key.Key)
        {
            case Input.Key.Backspace when Caret > 0:
                // With "a", "e" and a combining accent, and the caret at 3, the boundary is 1, so
                // both units of the accented letter go at once.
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
            // Reached only when the guards above fail, at the start or end of the text: the key
            // still counts as taken, but nothing is edited and Changed isn't raised.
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
        // Insert passes a negative count when the text is already longer than MaxLength; nothing
        // is added then.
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
            // Each character is replaced on its own, so a CR LF pair becomes two spaces.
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

    /// <summary>
    /// Text elements are measured forwards, so this walks from the start and keeps the last
    /// boundary before the offset; an offset of 0 gives 0.
    /// </summary>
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

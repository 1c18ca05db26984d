using System.Globalization;

namespace Quarrow.Engine.Text;

/// <summary>
/// Greedy line breaking over a paragraph's measured characters. Lines break at spaces (never at a
/// no-break space, which French sets before ! ? : ; and inside « »), after hyphens, dashes and
/// slashes unless a digit follows, between any two characters of Chinese and Japanese (never before
/// closing punctuation or after opening punctuation), and never inside a shaping cluster or a
/// grapheme, so a Devanagari conjunct with its vowel signs stays whole. A word longer than the line
/// is cut between graphemes.
/// </summary>
internal static class LineBreaker
{
    private const string NoBreakBefore = "、。，．,.!?！？：；:;）」』】〕〉》”’ー々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ…·・%";
    private const string NoBreakAfter = "（「『【〔〈《“‘$¥£€";

    /// <summary>Closing marks stay on their word's line even when typed with an ordinary space before them ("ligne !").</summary>
    private const string NoBreakBeforeEvenAfterSpace = "!?:;,.)]}»";

    /// <summary>The lines of text[start..end) as (start, end) pairs, with <paramref name="cutWord"/> set when a word had to be cut.</summary>
    public static List<(int Start, int End)> Break(
        string text, int start, int end, ReadOnlySpan<float> advance, ReadOnlySpan<bool> boundary, float maxWidth, out bool cutWord)
    {
        cutWord = false;
        var lines = new List<(int, int)>();
        var lineStart = start;
        var lastFit = -1;
        var p = start;
        while (true)
        {
            p = NextOpportunity(text, p, end, boundary, start);
            var width = Width(advance, lineStart, TrimEnd(text, lineStart, p), start);
            if (width <= maxWidth)
            {
                lastFit = p;
                if (p >= end)
                {
                    break;
                }
                continue;
            }
            if (lastFit > lineStart)
            {
                lines.Add((lineStart, TrimEnd(text, lineStart, lastFit)));
                lineStart = lastFit;
                p = lastFit;
                lastFit = -1;
                continue;
            }
            // One word wider than the line: cut it at the last grapheme that fits (at least one).
            cutWord = true;
            var cut = CutPoint(text, lineStart, p, advance, boundary, maxWidth, start);
            lines.Add((lineStart, cut));
            lineStart = cut;
            p = cut;
            lastFit = -1;
        }
        lines.Add((lineStart, TrimEnd(text, lineStart, end)));
        return lines;
    }

    public static float Width(ReadOnlySpan<float> advance, int from, int to, int offset)
    {
        var w = 0f;
        for (var i = from; i < to; i++)
        {
            w += advance[i - offset];
        }
        return w;
    }

    /// <summary>Where the next line could begin after <paramref name="from"/>, or the end.</summary>
    private static int NextOpportunity(string text, int from, int end, ReadOnlySpan<bool> boundary, int offset)
    {
        for (var i = from + 1; i < end; i++)
        {
            if (boundary[i - offset] && CanBreakBefore(text, i))
            {
                return i;
            }
        }
        return end;
    }

    private static bool CanBreakBefore(string text, int i)
    {
        char before = text[i - 1], here = text[i];
        if (char.IsWhiteSpace(here))
        {
            return false;
        }
        if (NoBreakBeforeEvenAfterSpace.Contains(here))
        {
            return false;
        }
        if (IsBreakingSpace(before))
        {
            return !OpensAfterSpaces(text, i - 1);
        }
        if (before is '-' or '/' or '\u2013' or '\u2014')
        {
            // Not inside a number: a count of "3/5", a "-10" or a range "2–3" reads as one.
            return !char.IsDigit(here);
        }
        var anywhere = Scripts.BreaksAnywhere(ScriptAt(text, i - 1)) || Scripts.BreaksAnywhere(ScriptAt(text, i));
        return anywhere && !NoBreakBefore.Contains(here) && !NoBreakAfter.Contains(before);
    }

    /// <summary>Whether the spaces ending at <paramref name="last"/> follow an opening « that must not end a line.</summary>
    private static bool OpensAfterSpaces(string text, int last)
    {
        var i = last;
        while (i >= 0 && char.IsWhiteSpace(text[i]))
        {
            i--;
        }
        return i >= 0 && text[i] == '«';
    }

    /// <summary>A space a line may end at: any but the no-break ones, which hold their neighbours together.</summary>
    private static bool IsBreakingSpace(char c) => char.IsWhiteSpace(c) && c is not ('\u00A0' or '\u202F' or '\u2007');

    private static Script ScriptAt(string text, int i) =>
        char.IsLowSurrogate(text[i]) && i > 0 ? Scripts.Of(char.ConvertToUtf32(text[i - 1], text[i])) : Scripts.Of(text[i]);

    private static int TrimEnd(string text, int from, int to)
    {
        while (to > from && char.IsWhiteSpace(text[to - 1]))
        {
            to--;
        }
        return to;
    }

    private static int CutPoint(
        string text, int from, int to, ReadOnlySpan<float> advance, ReadOnlySpan<bool> boundary, float maxWidth, int offset)
    {
        var best = -1;
        var i = from;
        while (i < to)
        {
            var next = i + Math.Max(1, StringInfo.GetNextTextElementLength(text, i));
            while (next < to && !boundary[next - offset])
            {
                next++;
            }
            if (best >= 0 && Width(advance, from, Math.Min(next, to), offset) > maxWidth)
            {
                break;
            }
            best = Math.Min(next, to);
            i = next;
        }
        return best;
    }
}

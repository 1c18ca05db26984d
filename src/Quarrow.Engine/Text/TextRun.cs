using System.Globalization;
using System.Text;

namespace Quarrow.Engine.Text;

/// <summary>A stretch of text drawn with one font: UTF-16 offsets into the text it came from.</summary>
public readonly record struct TextRun(int Start, int Length, FontFace Font, Script Script)
{
    public int End => Start + Length;
}

/// <summary>Splits text into runs of one font each: by script, with the language choosing the font of Han characters.</summary>
public static class TextRuns
{
    public static List<TextRun> Split(string text, FontSet fonts, string language) => Split(text, 0, text.Length, fonts, language);

    public static List<TextRun> Split(string text, int start, int length, FontSet fonts, string language)
    {
        // Found at the first Han character: text without one never opens an East Asian font.
        FontFace? eastAsian = null;
        var units = new List<(int At, int Size, int CodePoint, Script Script, FontFace? Font)>();
        for (var i = start; i < start + length;)
        {
            var rune = Rune.GetRuneAt(text, i);
            var script = Scripts.Of(rune.Value);
            var font = script switch
            {
                Script.Common => null,
                Script.Han or Script.Wide => eastAsian ??= EastAsianFont(text, start, length, fonts, language),
                _ => fonts.For(script, language),
            };
            if (IsMark(rune) && units.Count > 0)
            {
                // A combining mark belongs to the character before it.
                var last = units[^1];
                units[^1] = last with { Size = last.Size + rune.Utf16SequenceLength };
            }
            else
            {
                units.Add((i, rune.Utf16SequenceLength, rune.Value, script, font is { } f && !f.Has(rune.Value) ? Fallback(fonts, rune.Value) : font));
            }
            i += rune.Utf16SequenceLength;
        }
        ResolveCommon(units, fonts);
        var runs = new List<TextRun>();
        foreach (var u in units)
        {
            if (runs.Count > 0 && runs[^1].Font == u.Font && runs[^1].End == u.At)
            {
                var run = runs[^1];
                runs[^1] = run with { Length = run.Length + u.Size, Script = run.Script == Script.Common ? u.Script : run.Script };
            }
            else
            {
                runs.Add(new TextRun(u.At, u.Size, u.Font!, u.Script));
            }
        }
        return runs;
    }

    /// <summary>Spaces and punctuation join the run before them, or else the one after, when its font has them.</summary>
    private static void ResolveCommon(List<(int At, int Size, int CodePoint, Script Script, FontFace? Font)> units, FontSet fonts)
    {
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i].Font != null)
            {
                continue;
            }
            var cp = units[i].CodePoint;
            FontFace? chosen = null;
            if (i > 0 && units[i - 1].Font is { } before && before.Has(cp))
            {
                chosen = before;
            }
            else
            {
                for (var j = i + 1; j < units.Count && chosen == null; j++)
                {
                    if (units[j].Font is { } after)
                    {
                        chosen = after.Has(cp) ? after : null;
                        break;
                    }
                }
            }
            units[i] = units[i] with { Font = chosen ?? Fallback(fonts, cp) };
        }
    }

    /// <summary>
    /// Han characters beside kana are Japanese and beside Hangul Korean, whatever the interface
    /// language; otherwise the language decides.
    /// </summary>
    private static FontFace EastAsianFont(string text, int start, int length, FontSet fonts, string language)
    {
        for (var i = start; i < start + length; i++)
        {
            switch (Scripts.Of(text[i]))
            {
                case Script.Kana:
                    return fonts.Japanese;
                case Script.Hangul:
                    return fonts.Korean;
            }
        }
        return fonts.EastAsianFor(language);
    }

    private static FontFace Fallback(FontSet fonts, int codePoint)
    {
        foreach (var font in fonts.Fallbacks)
        {
            if (font.Has(codePoint))
            {
                return font;
            }
        }
        return fonts.Latin;
    }

    private static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark
        || rune.Value is 0x200C or 0x200D || rune.Value is >= 0xFE00 and <= 0xFE0F;
}

using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Quarrow.Engine.Text;

/// <summary>
/// A text shaped, broken into lines and placed in a box at one font size. Coordinates are canvas
/// units from the box's top-left corner, y down. Build one with <see cref="TextEngine"/>.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(string text, TextStyle style, float fontSize, Vector2 box, List<TextLine> lines, float ascent, float lineHeight, bool cutWord)
    {
        Text = text;
        Style = style;
        FontSize = fontSize;
        Box = box;
        Lines = lines;
        Ascent = ascent;
        LineHeight = lineHeight;
        CutWord = cutWord;
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, line.Width);
        }
        var pad = 2 * style.Outline;
        Size = new Vector2(widest + pad, ascent + Descent(lineHeight, ascent) + (lines.Count - 1) * lineHeight * style.LineSpacing + pad);
        Place();
    }

    public string Text { get; }

    public TextStyle Style { get; }

    public float FontSize { get; }

    public Vector2 Box { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The space the text takes, outline included.</summary>
    public Vector2 Size { get; }

    /// <summary>Whether a word was cut because it was wider than the box.</summary>
    public bool CutWord { get; }

    public float Ascent { get; }

    /// <summary>The fonts' height from ascent to descent, before the line spacing.</summary>
    public float LineHeight { get; }

    /// <summary>Whether the text lies inside its box: no line too wide, not too tall, no word cut.</summary>
    public bool Fits => Size.X <= Box.X + Tolerance && Size.Y <= Box.Y + Tolerance && !CutWord;

    /// <summary>Where the text's lines lie in the box, outline included.</summary>
    public SKRect Bounds
    {
        get
        {
            var top = Lines.Count > 0 ? Lines[0].Baseline - Ascent - Style.Outline : 0;
            var left = float.MaxValue;
            // By index: a culled label asks for its bounds every frame, and an enumerator of the list would be garbage.
            for (var i = 0; i < Lines.Count; i++)
            {
                left = MathF.Min(left, Lines[i].X);
            }
            left = Lines.Count > 0 ? left - Style.Outline : 0;
            return SKRect.Create(left, top, Size.X, Size.Y);
        }
    }

    private const float Tolerance = 0.01f;

    internal static TextLayout Build(FontSet fonts, string language, string text, TextStyle style, float fontSize, Vector2 box)
    {
        var lines = new List<TextLine>();
        var ascent = 0f;
        var descent = 0f;
        var cutWord = false;
        var maxWidth = style.Wrap ? MathF.Max(0, box.X - 2 * style.Outline) : float.PositiveInfinity;
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }
            var runs = TextRuns.Split(text, start, end - start, fonts, language);
            var shaped = runs.ConvertAll(run => ShapedRun.Shape(text, run, language));
            foreach (var run in runs)
            {
                ascent = MathF.Max(ascent, run.Font.Ascent * fontSize);
                descent = MathF.Max(descent, run.Font.Descent * fontSize);
            }
            var advance = new float[end - start + 1];
            var boundary = new bool[end - start + 1];
            Measure(text, start, end, shaped, fontSize, advance, boundary);
            foreach (var (from, to) in LineBreaker.Break(text, start, end, advance, boundary, maxWidth, out var cut))
            {
                lines.Add(MakeLine(shaped, from, to, fontSize, LineBreaker.Width(advance, from, to, start)));
                cutWord |= cut;
            }
            if (end >= text.Length)
            {
                break;
            }
            start = end + 1;
        }
        if (ascent == 0)
        {
            ascent = fonts.Latin.Ascent * fontSize;
            descent = fonts.Latin.Descent * fontSize;
        }
        return new TextLayout(text, style, fontSize, box, lines, ascent, ascent + descent, cutWord);
    }

    /// <summary>Each character's share of the advances, and where clusters and graphemes begin.</summary>
    private static void Measure(string text, int start, int end, List<ShapedRun> shaped, float size, float[] advance, bool[] boundary)
    {
        foreach (var run in shaped)
        {
            for (var g = 0; g < run.Glyphs.Length; g++)
            {
                advance[run.Clusters[g] - start] += run.Advances[g] * size;
                boundary[run.Clusters[g] - start] = true;
            }
        }
        boundary[end - start] = true;
        // A cluster boundary counts only where a grapheme also begins.
        var grapheme = new bool[end - start + 1];
        for (var i = start; i < end; i += Math.Max(1, StringInfo.GetNextTextElementLength(text, i)))
        {
            grapheme[i - start] = true;
        }
        for (var i = 0; i < end - start; i++)
        {
            boundary[i] &= grapheme[i];
        }
    }

    private static TextLine MakeLine(List<ShapedRun> shaped, int from, int to, float size, float width)
    {
        var runs = new List<GlyphRun>();
        var x = 0f;
        foreach (var run in shaped)
        {
            var count = 0;
            foreach (var c in run.Clusters)
            {
                count += c >= from && c < to ? 1 : 0;
            }
            if (count == 0)
            {
                continue;
            }
            var glyphs = new ushort[count];
            var positions = new SKPoint[count];
            var clusters = new int[count];
            var pens = new float[count];
            var k = 0;
            for (var g = 0; g < run.Glyphs.Length; g++)
            {
                if (run.Clusters[g] < from || run.Clusters[g] >= to)
                {
                    continue;
                }
                glyphs[k] = run.Glyphs[g];
                positions[k] = new SKPoint(x + run.OffsetX[g] * size, run.OffsetY[g] * size);
                clusters[k] = run.Clusters[g];
                pens[k] = x;
                x += run.Advances[g] * size;
                k++;
            }
            runs.Add(new GlyphRun(run.Run.Font, glyphs, positions, clusters, pens));
        }
        return new TextLine(from, to, width, runs);
    }

    private void Place()
    {
        var pitch = LineHeight * Style.LineSpacing;
        var top = Style.VerticalAlign switch
        {
            VerticalAlign.Top => 0,
            VerticalAlign.Bottom => Box.Y - Size.Y,
            _ => (Box.Y - Size.Y) / 2,
        };
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            var free = Box.X - line.Width - 2 * Style.Outline;
            line.X = Style.Outline + Style.Align switch
            {
                HorizontalAlign.Left => 0,
                HorizontalAlign.Right => free,
                _ => free / 2,
            };
            line.Baseline = top + Style.Outline + Ascent + i * pitch;
        }
    }

    private static float Descent(float lineHeight, float ascent) => lineHeight - ascent;

    /// <summary>The x of the caret before character <paramref name="index"/> of a line, from the line's start.</summary>
    public static float CaretX(TextLine line, int index)
    {
        // By index: a foreach over the list's interface would allocate, and a text box asks every frame.
        for (var r = 0; r < line.Runs.Count; r++)
        {
            var run = line.Runs[r];
            for (var g = 0; g < run.Glyphs.Length; g++)
            {
                if (run.Clusters[g] >= index)
                {
                    return run.Pens[g];
                }
            }
        }
        return line.Width;
    }
}

/*
 * Shapes one single-font run with HarfBuzz and copies the result into parallel arrays with one
 * entry per glyph. Shape fills a buffer, settles its direction, script and language, and only then
 * shapes, because those properties steer the glyph choice. Advances and offsets are divided by the
 * font's units per em, so TextLayout multiplies them by the font size to measure and place lines.
 */
using HarfBuzzSharp;

namespace Quarrow.Engine.Text;

/// <summary>The glyphs HarfBuzz chose for one run, with advances and offsets per unit of font size.</summary>
public sealed class ShapedRun
{
    private ShapedRun(TextRun run, ushort[] glyphs, int[] clusters, float[] advances, float[] offsetX, float[] offsetY)
    {
        Run = run;
        Glyphs = glyphs;
        Clusters = clusters;
        Advances = advances;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    public TextRun Run { get; }

    public ushort[] Glyphs { get; }

    /// <summary>For each glyph, the UTF-16 offset in the text of the first character it draws.</summary>
    public int[] Clusters { get; }

    public float[] Advances { get; }

    public float[] OffsetX { get; }

    /// <summary>Down, as Skia draws.</summary>
    public float[] OffsetY { get; }

    public static ShapedRun Shape(string text, TextRun run, string language)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        // Passing the whole text with a range keeps clusters counted from the text's start, as
        // TextLayout expects, not from the run's.
        buffer.AddUtf16(text, run.Start, run.Length);
        buffer.GuessSegmentProperties();
        // Set after the guess so that it wins; TextLayout adds up advances from left to right.
        buffer.Direction = Direction.LeftToRight;
        // HarfBuzz guesses poorly here, and a Devanagari run shaped as anything else loses its conjuncts.
        if (ScriptOf(text, run) is { } script)
        {
            buffer.Script = script;
        }
        buffer.Language = new Language(LanguageTag(language));
        run.Font.Shaping.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var n = infos.Length;
        var glyphs = new ushort[n];
        var clusters = new int[n];
        var advances = new float[n];
        var ox = new float[n];
        var oy = new float[n];
        float em = run.Font.UnitsPerEm;
        for (var i = 0; i < n; i++)
        {
            // After shaping, Codepoint holds a glyph index in the font, no longer a character.
            glyphs[i] = (ushort)infos[i].Codepoint;
            clusters[i] = (int)infos[i].Cluster;
            // With 1000 units per em, an advance of 500 is stored as 0.5 and becomes 24 at size
            // 48.
            advances[i] = positions[i].XAdvance / em;
            ox[i] = positions[i].XOffset / em;
            oy[i] = -positions[i].YOffset / em;
        }
        return new ShapedRun(run, glyphs, clusters, advances, ox, oy);
    }

    /// <summary>
    /// Null keeps HarfBuzz's guess. Script.Latin also covers Cyrillic letters, so that case looks
    /// at the characters themselves.
    /// </summary>
    private static HarfBuzzSharp.Script? ScriptOf(string text, TextRun run) => run.Script switch
    {
        Script.Devanagari => HarfBuzzSharp.Script.Devanagari,
        Script.Hangul => HarfBuzzSharp.Script.Hangul,
        Script.Kana => HarfBuzzSharp.Script.Katakana,
        Script.Han or Script.Wide => HarfBuzzSharp.Script.Han,
        Script.Latin => IsCyrillic(text, run) ? HarfBuzzSharp.Script.Cyrillic : HarfBuzzSharp.Script.Latin,
        _ => null,
    };

    /// <summary>
    /// The first Script.Latin character decides for the whole run: U+0416 there gives true, while a
    /// run without such a character gives false.
    /// </summary>
    private static bool IsCyrillic(string text, TextRun run)
    {
        for (var i = run.Start; i < run.End; i++)
        {
            if (Scripts.Of(text[i]) == Script.Latin)
            {
                return text[i] is >= '\u0400' and <= '\u052F';
            }
        }
        return false;
    }

    /// <summary>The game's language codes as language tags.</summary>
    internal static string LanguageTag(string language) => language switch
    {
        "zh" => "zh-Hans",
        "tw" => "zh-Hant",
        "jp" => "ja",
        "kr" => "ko",
        _ => language,
    };
}

using Quarrow.Engine.Resources;

namespace Quarrow.Engine.Text;

/// <summary>
/// The game's fonts and which serves which script. There is no font fallback underneath, so this is
/// it: each script has its font, and Han characters take the font of the language being shown, since
/// one character is drawn differently in Simplified Chinese, Traditional Chinese, Japanese and Korean.
/// A font is read when first needed, so a screen in one script never loads the others.
/// </summary>
public sealed class FontSet : IDisposable
{
    private static readonly string[] Names = ["latin", "hi", "sc", "tc", "ja", "ko"];

    private readonly Dictionary<string, Lazy<FontFace>> faces = [];

    public FontSet(Func<string, FontFace> open)
    {
        foreach (var name in Names)
        {
            faces[name] = new Lazy<FontFace>(() => open(name), LazyThreadSafetyMode.None);
        }
    }

    public FontFace Latin => Get("latin");

    public FontFace Devanagari => Get("hi");

    public FontFace Korean => Get("ko");

    public FontFace Japanese => Get("ja");

    public FontFace Simplified => Get("sc");

    public FontFace Traditional => Get("tc");

    /// <summary>Tried in order for a character that its script's font lacks.</summary>
    public IEnumerable<FontFace> Fallbacks
    {
        get
        {
            foreach (var name in Names)
            {
                yield return Get(name);
            }
        }
    }

    /// <summary>The fonts in content's fonts folder: latin.ttf, hi, sc, tc, ja and ko.</summary>
    public static FontSet Load(IContent content) => new(name =>
    {
        var path = $"fonts/{name}.ttf";
        using var stream = content.Open(path) ?? throw new FileNotFoundException("missing font", path);
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return new FontFace(name, memory.ToArray());
    });

    /// <summary>The East Asian font of a language: the one its Han characters and wide punctuation use.</summary>
    public FontFace EastAsianFor(string language) => language switch
    {
        "tw" => Traditional,
        "jp" => Japanese,
        "kr" => Korean,
        _ => Simplified,
    };

    /// <summary>The font for a script in a language, before checking that it has the character.</summary>
    public FontFace For(Script script, string language) => script switch
    {
        Script.Devanagari => Devanagari,
        Script.Hangul => Korean,
        Script.Kana => Japanese,
        Script.Han or Script.Wide => EastAsianFor(language),
        _ => Latin,
    };

    public void Dispose()
    {
        var opened = false;
        foreach (var face in faces.Values)
        {
            if (face.IsValueCreated)
            {
                face.Value.Dispose();
                opened = true;
            }
        }
        if (opened)
        {
            // Skia's glyph cache keeps each face it has drawn or measured, with all its file's bytes, long after
            // the face is let go; a process that opens fonts run after run would keep every copy. Purging only
            // costs the live fonts their cached glyphs, which come back on their next use.
            SkiaSharp.SKGraphics.PurgeFontCache();
        }
    }

    private FontFace Get(string name) => faces[name].Value;
}

using Quarrow.Engine.Resources;

namespace Quarrow.Engine.Text;

/// <summary>
/// The game's fonts and which serves which script. There is no font fallback underneath, so this is
/// it: each script has its font, and Han characters take the font of the language being shown, since
/// one character is drawn differently in Simplified Chinese, Traditional Chinese, Japanese and Korean.
/// </summary>
public sealed class FontSet : IDisposable
{
    private readonly Dictionary<string, FontFace> faces;

    public FontSet(IReadOnlyDictionary<string, FontFace> faces)
    {
        this.faces = new Dictionary<string, FontFace>(faces);
        Latin = Get("latin");
        Devanagari = Get("hi");
        Korean = Get("ko");
        Japanese = Get("ja");
        Simplified = Get("sc");
        Traditional = Get("tc");
        Fallbacks = [Latin, Devanagari, Simplified, Traditional, Japanese, Korean];
    }

    public FontFace Latin { get; }

    public FontFace Devanagari { get; }

    public FontFace Korean { get; }

    public FontFace Japanese { get; }

    public FontFace Simplified { get; }

    public FontFace Traditional { get; }

    /// <summary>Tried in order for a character that its script's font lacks.</summary>
    public IReadOnlyList<FontFace> Fallbacks { get; }

    /// <summary>Loads fonts/latin.ttf, hi, ko, ja, sc and tc.</summary>
    public static FontSet Load(IContent content)
    {
        var faces = new Dictionary<string, FontFace>();
        foreach (var name in (string[])["latin", "hi", "ko", "ja", "sc", "tc"])
        {
            var path = $"fonts/{name}.ttf";
            using var stream = content.Open(path) ?? throw new FileNotFoundException("missing font", path);
            using var memory = new MemoryStream();
            stream.CopyTo(memory);
            faces[name] = new FontFace(name, memory.ToArray());
        }
        return new FontSet(faces);
    }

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
        foreach (var face in faces.Values)
        {
            face.Dispose();
        }
    }

    private FontFace Get(string name) =>
        faces.TryGetValue(name, out var face) ? face : throw new ArgumentException($"the font set has no {name}");
}

using System.Numerics;

namespace Quarrow.Engine.Text;

/// <summary>
/// Sets text for one stage: the fonts, the language shown, and the measuring that labels, text boxes,
/// tests and the legibility check share. Does a text fit a box at a size? What size does best fit pick?
/// </summary>
public sealed class TextEngine(FontSet fonts)
{
    public FontSet Fonts { get; } = fonts;

    /// <summary>The interface language: "en", "es", "fr", "pt", "ru", "de", "kr", "tw", "zh", "jp" or "hi".</summary>
    public string Language { get; set; } = "en";

    /// <summary>How many layouts are kept for texts set again: a few screens' worth, the level list's 300 numbers among them.</summary>
    public const int KeptLayouts = 512;

    private readonly LayoutCache kept = new(KeptLayouts);

    /// <summary>The bytes of baked text kept when no label shows it: the bakes of the home's dialogs, made ahead as it rests.</summary>
    public const long KeptBakeBytes = 2 << 20;

    /// <summary>The bakes kept when no label shows them, at most.</summary>
    public const int KeptBakes = 256;

    /// <summary>How long a bake no label shows is kept, in milliseconds of drawing, counted back from the last let go.</summary>
    public const long KeptBakeMs = 10_000;

    /// <summary>The labels' baked texts, shared and kept a while.</summary>
    internal BakeCache Bakes { get; } = new(KeptBakeBytes, KeptBakes, KeptBakeMs);

    /// <summary>
    /// Lays the text out in the box: at the style's size, or with best fit at the size it picks. A layout is immutable,
    /// and one made lately for the same text, style, box and language is handed out again.
    /// </summary>
    public TextLayout Layout(string text, TextStyle style, Vector2 box, string? language = null)
    {
        var key = new BakedText.LayoutKey(text, style, box, language ?? Language);
        if (kept.TryGet(key, out var layout))
        {
            return layout;
        }
        var size = style.BestFit ? BestFitSize(text, style, box, key.Language) : style.Size;
        layout = LayoutAt(text, style, size, box, key.Language);
        kept.Add(key, layout);
        return layout;
    }

    public TextLayout LayoutAt(string text, TextStyle style, float size, Vector2 box, string? language = null) =>
        TextLayout.Build(Fonts, language ?? Language, text, style, size, box);

    public bool Fits(string text, TextStyle style, Vector2 box, float? size = null, string? language = null) =>
        LayoutAt(text, style, size ?? style.Size, box, language).Fits;

    /// <summary>The largest whole size from the style's size down to its minimum at which the text fits; the minimum if none does.</summary>
    public float BestFitSize(string text, TextStyle style, Vector2 box, string? language = null)
    {
        var high = (int)MathF.Floor(style.Size);
        var low = (int)MathF.Ceiling(MathF.Min(style.MinSize, style.Size));
        if (Fits(text, style, box, high, language))
        {
            return style.Size;
        }
        // Invariant: high doesn't fit; the answer lies in [low, high).
        while (high - low > 1)
        {
            var mid = (low + high) / 2;
            if (Fits(text, style, box, mid, language))
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }
        return low;
    }
}

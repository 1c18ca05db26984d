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

    /// <summary>Lays the text out in the box: at the style's size, or with best fit at the size it picks.</summary>
    public TextLayout Layout(string text, TextStyle style, Vector2 box, string? language = null)
    {
        var size = style.BestFit ? BestFitSize(text, style, box, language) : style.Size;
        return LayoutAt(text, style, size, box, language);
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

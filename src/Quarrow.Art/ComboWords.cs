using Quarrow.Art.Drawings.Lettering;
using SkiaSharp;

namespace Quarrow.Art;

/// <summary>
/// The combo words in the lettering of the game's pictures, for words in any language: the caller
/// shapes the text in its own fonts and hands over the outlines, and they are drawn as the catalogue's
/// "scorelabel" sprites are.
/// </summary>
public static class ComboWords
{
    public const float Width = 420;
    public const float Height = 150;

    /// <summary>Degrees the words lean, as if thrown onto the board.</summary>
    internal const float Tilt = -6;

    internal static readonly SKRect Box = new(0, 0, Width, Height);

    /// <summary>How many combo words there are, by lines cleared at once.</summary>
    public static int Count => LetteringSprites.Combos.Length;

    /// <summary>Draws combo word <paramref name="index"/> from its outlines, which are left as they were.</summary>
    public static void Draw(SKCanvas canvas, SKPath outlines, int index)
    {
        var tone = LetteringSprites.Combos[index].Tone;
        using var path = new SKPath(outlines);
        Letters.Draw(canvas, path, Box, tone, Edge(tone), Tilt);
    }

    internal static SKColor Edge(Tone tone) => Paint.Colours.Darker(tone.Lip, 0.25f);
}

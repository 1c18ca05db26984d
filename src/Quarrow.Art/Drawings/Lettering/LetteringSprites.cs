/*
 * Registers the picture digits and the combo words on a shelf, each as a name, a size and a
 * callback that draws through Letters. Alternative names are then added as aliases, so one drawing
 * serves several names.
 */
using SkiaSharp;

namespace Quarrow.Art.Drawings.Lettering;

/// <summary>Digits and the combo words.</summary>
internal static class LetteringSprites
{
    private static readonly Tone Cream = new(SKColors.White, new SKColor(0xFF, 0xE9, 0xB8), Palette.Ink);

    /// <summary>The combo words by lines cleared at once, in the game's table order; entry 1 is spare.</summary>
    internal static readonly (string Word, Tone Tone)[] Combos =
    [
        ("Good", Palette.Green), ("Nice", Palette.Blue), ("Cool", Palette.Purple), ("Great", Palette.Yellow),
    ];

    public static void Register(Shelf shelf)
    {
        shelf.Group("lettering");
        var face = shelf.Lettering;
        for (var digit = 0; digit <= 9; digit++)
        {
            // Declared inside the loop so each callback captures its own text; capturing the loop
            // variable would leave them all sharing its final value.
            var text = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
            shelf.Add($"num.{digit}", 64, 90, c => Letters.Draw(c, face, text, new SKRect(0, 0, 64, 90), Cream, Palette.Ink));
            shelf.Add($"scorenum.{digit}", 64, 90, c => Letters.Draw(c, face, text, new SKRect(0, 0, 64, 90), Palette.Yellow, Palette.Yellow.Lip));
            shelf.Alias($"scoresprite.{digit}", $"scorenum.{digit}");
        }
        for (var i = 0; i < Combos.Length; i++)
        {
            var (word, tone) = Combos[i];
            // The index comes from the array order, so reordering Combos changes which word a
            // number shows: scorelabel.0 is "Good!", also reached as combo_good.
            shelf.Add($"scorelabel.{i}", ComboWords.Width, ComboWords.Height, c => Letters.Draw(c, face, word + "!", ComboWords.Box, tone, ComboWords.Edge(tone), ComboWords.Tilt));
            shelf.Alias($"combo_{word.ToLowerInvariant()}", $"scorelabel.{i}");
        }
        // These targets are registered by Ribbons from the tone names, so renaming a tone there
        // breaks the link.
        shelf.Alias("commonleveltitlesprite", "ribbon_red");
        shelf.Alias("bossleveltitlesprite", "ribbon_purple");
    }
}

/*
 * Holds the heroes as plain data: the head drawing reads a row's tones and branches on its
 * Feature, so a new row with an existing Feature needs no new drawing code there.
 */
using SkiaSharp;

namespace Quarrow.Art.Drawings.Heroes;

/// <summary>How each hero looks: the colours of its skin, clothes and limbs, and what sets its head apart.</summary>
internal sealed record Look(string Name, Tone Skin, Tone Suit, Tone Limb, Feature Feature);

/// <summary>
/// A value with no case in the head's switches still gets the default nose and a mouth, but nothing
/// worn.
/// </summary>
internal enum Feature { Icing, PandaEars, ClownHair, Quiff, WizardHat, Crest }

internal static class Cast
{
    /// <summary>
    /// Takes colours as 0xRRGGBB and sets the top byte to FF; without it alpha would be 0 and the
    /// colour invisible.
    /// </summary>
    private static Tone T(uint top, uint bottom, uint lip) => new(new SKColor(top | 0xFF000000), new SKColor(bottom | 0xFF000000), new SKColor(lip | 0xFF000000));

    public static readonly Look[] All =
    [
        new("gingerbreadman", T(0xE8A25A, 0xC0702E, 0x7A3E14), T(0xE8A25A, 0xC0702E, 0x7A3E14), T(0xE8A25A, 0xC0702E, 0x7A3E14), Feature.Icing),
        new("pandaman", T(0xFFFFFF, 0xE4E0DA, 0x8C8780), T(0xFFFFFF, 0xE4E0DA, 0x8C8780), T(0x4A4650, 0x24222A, 0x0E0E12), Feature.PandaEars),
        new("clown", T(0xFFF4EA, 0xF2D9C8, 0xA88670), Palette.Yellow, Palette.Blue, Feature.ClownHair),
        new("guitarist", T(0xFFD9B8, 0xEDB28A, 0x9C6444), Palette.Red, T(0x6A84C8, 0x3A508E, 0x1C2A54), Feature.Quiff),
        new("wizard", T(0xFFE0C6, 0xF0BC98, 0xA06C4C), Palette.Purple, Palette.Purple, Feature.WizardHat),
        new("woodpecker", Palette.Blue, Palette.Blue, Palette.Yellow, Feature.Crest),
    ];
}

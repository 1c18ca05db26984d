using Quarrow.Art.Paint;

namespace Quarrow.Art.Drawings.Kit;

/// <summary>The button colours and what each one means.</summary>
internal static class Tones
{
    /// <summary>Green goes, red closes and titles, blue is neutral, yellow rewards, purple heroes, stone is locked.</summary>
    public static readonly (string Name, Tone Tone)[] Buttons =
    [
        ("green", Palette.Green), ("red", Palette.Red), ("blue", Palette.Blue),
        ("yellow", Palette.Yellow), ("purple", Palette.Purple), ("stone", Palette.Stone),
    ];

    /// <summary>A tone faded most of the way to stone: a control that cannot be used now.</summary>
    public static Tone Disabled(Tone tone) => new(
        Colours.Mix(tone.Top, Palette.Stone.Top, 0.78f),
        Colours.Mix(tone.Bottom, Palette.Stone.Bottom, 0.78f),
        Colours.Mix(tone.Lip, Palette.Stone.Lip, 0.78f));

    /// <summary>A pressed control looks a shade darker, as if turned from the light.</summary>
    public static Tone Pressed(Tone tone) => new(Colours.Darker(tone.Top, 0.08f), Colours.Darker(tone.Bottom, 0.06f), tone.Lip);
}

using Quarrow.Engine.Text;
using SkiaSharp;
using Palette = Quarrow.Art.Palette;

namespace Quarrow.Game.Framework.Widgets;

/// <summary>
/// The text styles of the kit. Cream with a dark outline on wood and buttons, ink on paper; nothing
/// below 36 units; every label shrinks to fit its box, and the longer texts wrap.
/// </summary>
public static class KitText
{
    public const float Smallest = 36;

    public static readonly SKColor Cream = Palette.Paper.Top;

    public static readonly SKColor Ink = Palette.Ink;

    /// <summary>A dialog's or a page's title on its ribbon.</summary>
    public static readonly TextStyle Title = new() { Size = 64, Outline = 6, OutlineColor = Palette.Red.Lip, BestFit = true, MinSize = Smallest };

    /// <summary>A heading, a name or a tip on wood.</summary>
    public static readonly TextStyle OnWood = new() { Size = 48, Outline = 5, OutlineColor = Palette.Ink, Wrap = true, BestFit = true, MinSize = Smallest };

    /// <summary>Running text on paper: ink, wrapped, shrunk when it still doesn't fit.</summary>
    public static readonly TextStyle OnPaper = new() { Size = 44, Wrap = true, BestFit = true, MinSize = Smallest, LineSpacing = 1.05f };

    /// <summary>A count beside an icon: coins, lives, moves.</summary>
    public static readonly TextStyle Number = new() { Size = 52, Outline = 5, OutlineColor = Palette.Ink, BestFit = true, MinSize = Smallest };

    /// <summary>The number on a badge.</summary>
    public static readonly TextStyle Badge = new() { Size = 38, Outline = 4, OutlineColor = Palette.Ink, BestFit = true, MinSize = 24 };

    /// <summary>A count on a block of the board: a bomb's moves left.</summary>
    public static readonly TextStyle OnBlock = new() { Size = 56, Outline = 6, OutlineColor = Palette.Well, BestFit = true, MinSize = 28 };

    /// <summary>A button's label, outlined in the darkest shade of the button's colour.</summary>
    public static TextStyle Button(ButtonTone tone) => new()
    {
        Size = 54,
        Outline = 5,
        OutlineColor = Kit.Tone(tone).Lip,
        BestFit = true,
        MinSize = Smallest,
    };

    /// <summary>Words that burst over the board: big, coloured and thickly outlined.</summary>
    public static TextStyle Lettering(ButtonTone tone) => new()
    {
        Size = 110,
        Outline = 11,
        OutlineColor = Kit.Tone(tone).Lip,
        BestFit = true,
        MinSize = 48,
    };
}

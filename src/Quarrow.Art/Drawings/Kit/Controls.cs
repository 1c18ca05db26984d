using Quarrow.Art.Drawings.Icons;
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Kit;

/// <summary>Small controls: the close button, badges, counters and toggles.</summary>
internal static class Controls
{
    public static void Register(Shelf shelf)
    {
        shelf.Add("button_close", 110, Close);
        shelf.Add("button_close_pressed", 110, c => Close(c, pressed: true));
        // A count on a corner (free props left, messages).
        shelf.Add("badge_red", 64, c => Badge(c, Palette.Red));
        shelf.Add("badge_green", 64, c => Badge(c, Palette.Green));
        // A small dark pill for a price under a prop.
        shelf.Add("badge_price", 150, 60, c => Pill(c, new SKRect(4, 4, 146, 56), 0.62f), new Insets(30, 28, 30, 28));
        // The heads-up counters: a dark pill the icon overlaps at its left end.
        shelf.Add("counter_pill", 300, 84, c => Pill(c, new SKRect(4, 6, 296, 80), 0.42f), new Insets(42, 40, 42, 40));
        shelf.Add("toggle_on", 180, 96, c => Toggle(c, on: true));
        shelf.Add("toggle_off", 180, 96, c => Toggle(c, on: false));
        shelf.Add("toggle_knob", 84, c => Slab.Round(c, new SKPoint(42, 40), 36, Palette.Paper, 6));
    }

    private static void Close(SKCanvas c) => Close(c, pressed: false);

    private static void Close(SKCanvas c, bool pressed)
    {
        var sink = pressed ? 5 : 0;
        var centre = new SKPoint(55, 52 + sink);
        // A cream ring round the red disc, so it reads on red titles and on wood alike.
        Slab.Round(c, centre, 48 - sink * 0.5f, Palette.Paper, 7 - sink);
        Slab.Round(c, new SKPoint(centre.X, centre.Y - 2), 38 - sink * 0.5f, pressed ? Tones.Pressed(Palette.Red) : Palette.Red, 6 - sink * 0.6f, shadow: false);
        Glyphs.Cross(c, new SKPoint(centre.X, centre.Y - 5), 34, Colours.Cream, Palette.Red.Lip);
    }

    private static void Badge(SKCanvas c, Tone tone)
    {
        Slab.Round(c, new SKPoint(32, 31), 28, Palette.Paper, 5);
        Slab.Round(c, new SKPoint(32, 30), 22, tone, 4, shadow: false);
    }

    private static void Pill(SKCanvas c, SKRect rect, float alpha)
    {
        var r = rect.Height / 2;
        Slab.Well(c, rect, r, Colours.Alpha(Palette.Well, alpha), 4, 0.9f);
    }

    private static void Toggle(SKCanvas c, bool on)
    {
        var track = new SKRect(8, 12, 172, 84);
        var tone = on ? Palette.Green : Palette.Stone;
        Slab.Well(c, track, 36, tone.Bottom, 6);
        var knobX = on ? track.Right - 36 : track.Left + 36;
        Slab.Round(c, new SKPoint(knobX, 44), 34, Palette.Paper, 7);
        if (on)
        {
            Glyphs.Tick(c, new SKPoint(knobX, 41), 30, Palette.Green.Bottom, Palette.Green.Lip);
        }
        else
        {
            Glyphs.Cross(c, new SKPoint(knobX, 41), 24, Palette.Stone.Bottom, Palette.Stone.Lip);
        }
    }
}

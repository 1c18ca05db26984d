using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings;

/// <summary>
/// A block colour with its emblem. Nothing is told by colour alone: each colour carries its own
/// shape, so blocks can be told apart in grey and at a glance.
/// </summary>
internal sealed record Hue(string Name, Tone Tone, Func<float, float, float, SKPath> Emblem)
{
    /// <summary>The six block colours, in the order of the game's colour numbers (red 1 ... purple 6).</summary>
    public static readonly IReadOnlyList<Hue> All =
    [
        new("red", Palette.Red, Shapes.Heart),
        new("blue", Palette.Blue, Shapes.Drop),
        new("green", Palette.Green, Shapes.Leaf),
        new("orange", Palette.Orange, Shapes.Triangle),
        new("yellow", Palette.Yellow, Shapes.Disc),
        new("purple", Palette.Purple, Shapes.Diamond),
    ];

    /// <summary>The five paint colours (no orange), in the order of the game's paint numbers.</summary>
    public static IEnumerable<Hue> Paints => All.Where(h => h.Name != "orange");

    /// <summary>Draws the emblem as an inlay on a face of this colour.</summary>
    public void DrawInlay(SKCanvas c, float cx, float cy, float size)
    {
        using var shape = Emblem(cx, cy, size);
        Paint.Emblem.Inlay(c, shape, Tone, size * 0.07f);
        if (Name == "green")
        {
            using var vein = Shapes.LeafVein(cx, cy, size);
            using var stroke = Fill.Stroke(Colours.Alpha(Tone.Bottom, 0.75f), size * 0.07f);
            c.DrawPath(vein, stroke);
        }
    }
}

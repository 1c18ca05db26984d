using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Kit;

/// <summary>
/// Buttons in every colour and state. A pressed button is the same slab pushed down into its lip,
/// so the engine can swap the two without moving the label more than the face moves.
/// </summary>
internal static class Buttons
{
    private const float Width = 360;
    private const float Height = 150;
    private const float Lip = 18;

    /// <summary>How far the face sinks when pressed.</summary>
    public const float PressDepth = 12;

    private const float Round = 140;

    public static void Register(Shelf shelf)
    {
        foreach (var (name, tone) in Tones.Buttons)
        {
            shelf.Add($"button_{name}", Width, Height, c => Wide(c, tone, pressed: false), new Insets(70, 50, 70, 60));
            shelf.Add($"button_{name}_pressed", Width, Height, c => Wide(c, Tones.Pressed(tone), pressed: true), new Insets(70, 50, 70, 60));
            shelf.Add($"button_{name}_disabled", Width, Height, c => Wide(c, Tones.Disabled(tone), pressed: false, gloss: 0.35f), new Insets(70, 50, 70, 60));
            shelf.Add($"button_round_{name}", Round, c => Circle(c, tone, pressed: false));
            shelf.Add($"button_round_{name}_pressed", Round, c => Circle(c, Tones.Pressed(tone), pressed: true));
            shelf.Add($"button_round_{name}_disabled", Round, c => Circle(c, Tones.Disabled(tone), pressed: false, gloss: 0.35f));
        }
    }

    private static void Wide(SKCanvas c, Tone tone, bool pressed, float gloss = 1.2f)
    {
        var sink = pressed ? PressDepth : 0;
        var body = new SKRect(8, 6 + sink, Width - 8, Height - 12);
        Slab.Draw(c, body, tone, 46, Lip - sink, Surface.Smooth, gloss: gloss);
    }

    private static void Circle(SKCanvas c, Tone tone, bool pressed, float gloss = 1.2f)
    {
        var sink = pressed ? PressDepth * 0.6f : 0;
        Slab.Round(c, new SKPoint(Round / 2, Round / 2 - 4 + sink / 2), Round / 2 - 8 - sink / 2, tone, 12 - sink, gloss: gloss);
    }
}

using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Icons;

/// <summary>
/// The tutorial's pointing hand, 150 units square with the fingertip at (40, 32) so the engine can
/// place the tip on a target (the sprite is drawn 18 units lower than it was shaped, to leave room
/// for the press ring). Pressing, it tilts in and a ring spreads from the tip.
/// </summary>
internal static class Hand
{
    public const float Size = 150;

    /// <summary>Where the fingertip is, in the sprite's units.</summary>
    public static readonly SKPoint Tip = new(40, 32);

    /// <summary>Pressing, the hand tips in towards its target and pushes down a little.</summary>
    private static readonly SKMatrix Press =
        SKMatrix.CreateRotationDegrees(-8, Tip.X, Tip.Y + 22).PostConcat(SKMatrix.CreateTranslation(0, 6));

    /// <summary>Where the fingertip is while pressing.</summary>
    public static SKPoint PressedTip => Press.MapPoint(Tip.X, Tip.Y + 2);

    private static readonly Tone Glove = new(SKColors.White, new SKColor(0xF0, 0xE8, 0xDC), new SKColor(0x9A, 0x84, 0x6C));

    public static void Draw(SKCanvas c, bool pressed)
    {
        if (pressed)
        {
            using var ring = Fill.Stroke(Colours.Alpha(SKColors.White, 0.8f), 5);
            c.DrawCircle(PressedTip, 18, ring);
            using var outer = Fill.Stroke(Colours.Alpha(SKColors.White, 0.4f), 4);
            c.DrawCircle(PressedTip, 28, outer);
        }
        c.Save();
        c.Concat(pressed ? Press : SKMatrix.Identity);
        c.Translate(0, Tip.Y - 14);
        using var hand = Shapes.Make(p =>
        {
            // The pointing finger, then the fist and cuff below it.
            p.AddRoundRect(new SKRect(29, 12, 51, 74), 11, 11, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(36, 54, 112, 118), 26, 26, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(20, 62, 48, 92), 13, 13, SKPathDirection.Clockwise);
        });
        using var whole = hand.Simplify() ?? new SKPath(hand);
        using (var outline = Fill.Stroke(Palette.Ink, 8))
        {
            c.DrawPath(whole, outline);
        }
        Emblem.Solid(c, whole, Glove, 3, shadow: false);
        using var knuckles = Fill.Stroke(Colours.Alpha(Glove.Lip, 0.7f), 3);
        foreach (var x in new[] { 62f, 80f, 98f })
        {
            c.DrawLine(x, 58, x, 72, knuckles);
        }
        using var cuff = Shapes.RoundRect(new SKRect(60, 108, 118, 132), 8);
        Emblem.Solid(c, cuff, Palette.Blue, 3, shadow: false);
        c.Restore();
    }
}

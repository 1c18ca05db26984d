using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Blocks;

/// <summary>
/// The wooden block, the game's main object, in the 94-unit cell of the 10×10 board (the 8×8 board
/// shows it scaled by 1.25, which is 118 units).
/// </summary>
internal static class Block
{
    public const float Cell = 94;

    /// <summary>Depth of the darker lip under a block's face.</summary>
    public const float Lip = 9;

    public const float Radius = 13;

    /// <summary>How large a colour's emblem is on a block: large enough to tell the colours apart in grey.</summary>
    public const float EmblemSize = 46;

    /// <summary>The body of a block inside its cell: a small gap all round, room for the shadow below.</summary>
    public static readonly SKRect Body = new(3, 2.5f, Cell - 3, Cell - 4);

    /// <summary>The middle of the block's face (above the lip), where its emblem sits.</summary>
    public static SKPoint FaceCentre => new(Cell / 2, (Body.Top + Body.Bottom - Lip) / 2);

    public static void Wood(SKCanvas c, int seed = 7) =>
        Slab.Draw(c, Body, Palette.Wood, Radius, Lip, Surface.Wood, seed);

    public static void Plain(SKCanvas c, Tone tone, Surface surface = Surface.Paint, int seed = 3) =>
        Slab.Draw(c, Body, tone, Radius, Lip, surface, seed);

    /// <summary>A painted block with its colour's emblem.</summary>
    public static void Coloured(SKCanvas c, Hue hue)
    {
        Plain(c, hue.Tone, Surface.Paint, hue.Name.Length * 13);
        var centre = FaceCentre;
        hue.DrawInlay(c, centre.X, centre.Y, EmblemSize);
    }

    /// <summary>
    /// A block seen a little from the side, for the tray: the face is pushed away from the side that
    /// shows. <paramref name="side"/> runs from −1 (the whole left side shows) through 0 (only the
    /// front) to 1 (the whole right side).
    /// </summary>
    public static void Turned(SKCanvas c, Tone tone, Surface surface, float side, int seed, Action<SKCanvas, SKRect>? onFace = null)
    {
        var depth = Lip * 1.25f;
        var sideWidth = Math.Abs(side) * depth * 0.9f;
        var face = new SKRect(Body.Left + (side < 0 ? sideWidth : 0), Body.Top,
            Body.Right - (side > 0 ? sideWidth : 0), Body.Bottom - depth);
        var shift = new SKPoint(side < 0 ? -sideWidth : sideWidth, depth);
        var whole = SKRect.Union(face, new SKRect(face.Left + shift.X, face.Top + shift.Y, face.Right + shift.X, face.Bottom + shift.Y));
        Shade.Soft(c, new SKRect(whole.Left, whole.Top + depth, whole.Right, whole.Bottom + 1), Radius, depth * 0.8f, 0.5f);

        // The sides: the face swept along the depth, darkening as it goes back.
        const int steps = 10;
        using var paint = Fill.Solid(tone.Lip);
        for (var i = steps; i >= 1; i--)
        {
            var t = i / (float)steps;
            var r = new SKRect(face.Left + shift.X * t, face.Top + shift.Y * t, face.Right + shift.X * t, face.Bottom + shift.Y * t);
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                [Colours.Darker(tone.Lip, side < 0 ? 0.05f : 0.25f), Colours.Lighter(tone.Lip, 0.1f), Colours.Darker(tone.Lip, side > 0 ? 0.05f : 0.25f)],
                SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, Radius, Radius, paint);
            paint.Shader?.Dispose();
        }
        paint.Shader = null;

        var edge = 2.4f;
        using var outline = Fill.Stroke(Colours.Alpha(Colours.Darker(tone.Lip, 0.35f), 0.55f), edge * 0.5f);
        c.DrawRoundRect(new SKRect(face.Left + shift.X, face.Top + shift.Y, face.Right + shift.X, face.Bottom + shift.Y), Radius, Radius, outline);

        Slab.Face(c, face, tone, Radius, edge, surface, seed);
        onFace?.Invoke(c, face);
    }
}

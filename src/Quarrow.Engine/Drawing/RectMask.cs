using System.Numerics;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Engine.Drawing;

/// <summary>A hard mask: its node's descendants show, and can be hit, only inside its rectangle, with rounded corners if asked.</summary>
public sealed class RectMask : Component, IMask
{
    private readonly SKRoundRect rounded = new();

    public float CornerRadius { get; set; }

    /// <summary>How far in from the node's edges the mask's rectangle lies: where bars stand over a scrolling view, what they hide needs no drawing.</summary>
    public Insets Inset { get; set; }

    public void Push(DrawContext context)
    {
        context.Canvas.Save();
        var r = context.Rect;
        var rect = new SKRect(r.Left + Inset.Left, r.Top + Inset.Top, r.Right - Inset.Right, r.Bottom - Inset.Bottom);
        if (CornerRadius > 0)
        {
            rounded.SetRect(rect, CornerRadius, CornerRadius);
            context.Canvas.ClipRoundRect(rounded, SKClipOperation.Intersect, antialias: true);
        }
        else
        {
            context.Canvas.ClipRect(rect, SKClipOperation.Intersect, antialias: true);
        }
    }

    public void Pop(DrawContext context) => context.Canvas.Restore();

    protected internal override void OnDestroy() => rounded.Dispose();

    public bool Admits(Vector2 world)
    {
        var r = Node.LocalRect;
        var inset = new Rect(r.X + Inset.Left, r.Y + Inset.Bottom, r.Width - Inset.Left - Inset.Right, r.Height - Inset.Top - Inset.Bottom);
        return InsideRounded(inset, CornerRadius, Node.ToLocal(world));
    }

    internal static bool InsideRounded(Rect rect, float radius, Vector2 p)
    {
        if (!rect.Contains(p))
        {
            return false;
        }
        var r = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
        if (r <= 0)
        {
            return true;
        }
        // Distance from the corner circle's centre, for points in a corner square.
        var cx = Math.Clamp(p.X, rect.Left + r, rect.Right - r);
        var cy = Math.Clamp(p.Y, rect.Bottom + r, rect.Top - r);
        return Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r;
    }
}

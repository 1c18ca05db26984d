using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Engine.Scene;

public sealed partial class Stage
{
    /// <summary>How far off the pixel grid a rehearsal's sliding drawing lies.</summary>
    private static readonly SKPoint OffGrid = new(1f / 3, 1f / 3);

    /// <summary>The opacity of a rehearsal's fading drawing.</summary>
    private const float Faded = 0.5f;

    private Node? rehearsal;

    /// <summary>The opacity every graphic draws at in the rehearsal now being drawn.</summary>
    private float rehearsalAlpha;

    /// <summary>
    /// Has the subtree drawn for real on the next frame, beneath everything the window shows (see
    /// <see cref="DrawRehearsal"/>). Like <see cref="Prepare"/>, the node itself may be inactive, a template built out of
    /// sight, and inactive nodes below it are passed over. A frame drawn without a rehearsal drops it.
    /// </summary>
    public void Rehearse(Node node) => rehearsal = node;

    /// <summary>
    /// Draws the subtree asked for by <see cref="Rehearse"/>, first in a frame, on a GPU canvas that the window then
    /// covers wholly. A GPU builds its program for each way of drawing (an effect, a blend, an opacity, a filter) the
    /// first time it meets it, and a software one compiles each into machine code, several milliseconds apiece: met
    /// here while the screen rests, they are ready on the frame the subtree first shows. It is drawn as an entrance
    /// shows it: as it stands, fully opaque; faded, as a dimmer or a dialog fading in; and off the pixel grid, as a
    /// sliding panel. Every graphic is drawn, even one faded out or clear now.
    /// </summary>
    public void DrawRehearsal(SKCanvas canvas, Viewport viewport)
    {
        if (rehearsal is not { IsDestroyed: false } node)
        {
            return;
        }
        drawOrder.Build(node, evenIfInactive: true);
        var centre = new SKPoint(viewport.PixelWidth / 2f, viewport.PixelHeight / 2f);
        canvas.Save();
        RehearseAt(canvas, viewport, centre, 1f);
        RehearseAt(canvas, viewport, centre, Faded);
        RehearseAt(canvas, viewport, centre + OffGrid, 1f);
        canvas.Restore();
    }

    /// <summary>A graphic whose tint is clear now, such as a dimmer that darkens as a dialog comes in, drawn with it opaque.</summary>
    private static void RehearseGraphic(Graphic graphic, DrawContext context)
    {
        var tint = graphic.Color;
        if (tint.Alpha > 0)
        {
            graphic.Draw(context);
            return;
        }
        graphic.Color = tint.WithAlpha(255);
        graphic.Draw(context);
        graphic.Color = tint;
    }

    private void RehearseAt(SKCanvas canvas, Viewport viewport, SKPoint centre, float alpha)
    {
        rehearsalAlpha = alpha;
        DrawAll(canvas, viewport.PixelsPerUnit, centre, Pass.Rehearse, deadline: long.MaxValue);
    }
}

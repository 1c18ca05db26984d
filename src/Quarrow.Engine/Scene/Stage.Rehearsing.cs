using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Engine.Scene;

public sealed partial class Stage
{
    /// <summary>
    /// The ways a rehearsal draws its subtree, one a frame, as an entrance shows it: as it stands, fully opaque; faded, as
    /// a dimmer or a dialog fading in; and off the pixel grid, as a sliding panel.
    /// </summary>
    private static readonly (float Alpha, SKPoint Shift)[] RehearsalWays =
    [
        (1f, SKPoint.Empty),
        (0.5f, SKPoint.Empty),
        (1f, new SKPoint(1f / 3, 1f / 3)),
    ];

    private Node? rehearsal;

    /// <summary>How many of <see cref="RehearsalWays"/> the rehearsal has drawn.</summary>
    private int rehearsalDrawn;

    /// <summary>Whether the rehearsal was asked for, or a way of it drawn, since the last step began.</summary>
    private bool rehearsedSinceStep;

    /// <summary>The opacity every graphic draws at in the rehearsal now being drawn.</summary>
    private float rehearsalAlpha;

    /// <summary>
    /// Has the subtree drawn for real over the next few frames, beneath everything the window shows (see
    /// <see cref="DrawRehearsal"/>). Like <see cref="Prepare"/>, the node itself may be inactive, a template built out of
    /// sight, and inactive nodes below it are passed over. A whole frame that draws no way of it (on the CPU, or with no
    /// drawing at all) ends it.
    /// </summary>
    public void Rehearse(Node node)
    {
        rehearsal = node;
        rehearsalDrawn = 0;
        rehearsedSinceStep = true;
    }

    /// <summary>Ends <paramref name="node"/>'s rehearsal, if it is the one under way, with what is left of it undrawn.</summary>
    public void StopRehearsing(Node node)
    {
        if (rehearsal == node)
        {
            rehearsal = null;
        }
    }

    /// <summary>Whether <paramref name="node"/>'s rehearsal still has frames to draw.</summary>
    public bool IsRehearsing(Node node) => rehearsal == node && !node.IsDestroyed;

    /// <summary>
    /// Draws the next way of the subtree asked for by <see cref="Rehearse"/>, first in a frame, on a GPU canvas that the
    /// window then covers wholly. A GPU builds its program for each way of drawing (an effect, a blend, an opacity, a
    /// filter) the first time it meets it, and a software one compiles each into machine code, several milliseconds
    /// apiece: met here while the screen rests, a frame at a time, they are ready on the frame the subtree first shows.
    /// Every graphic is drawn, even one faded out or clear now.
    /// </summary>
    public void DrawRehearsal(SKCanvas canvas, Viewport viewport)
    {
        if (rehearsal is not { IsDestroyed: false } node)
        {
            return;
        }
        var (alpha, shift) = RehearsalWays[rehearsalDrawn];
        drawOrder.Build(node, evenIfInactive: true);
        var centre = new SKPoint(viewport.PixelWidth / 2f, viewport.PixelHeight / 2f);
        canvas.Save();
        rehearsalAlpha = alpha;
        DrawAll(canvas, viewport.PixelsPerUnit, centre + shift, Pass.Rehearse, deadline: long.MaxValue);
        canvas.Restore();
        rehearsedSinceStep = true;
        if (++rehearsalDrawn == RehearsalWays.Length)
        {
            rehearsal = null;
        }
    }

    /// <summary>As a step begins: a rehearsal that the frame before left undrawn is over.</summary>
    private void EndIdleRehearsal()
    {
        if (!rehearsedSinceStep)
        {
            rehearsal = null;
        }
        rehearsedSinceStep = false;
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
}

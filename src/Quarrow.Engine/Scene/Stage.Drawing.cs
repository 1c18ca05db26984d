using System.Diagnostics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Text;
using SkiaSharp;

namespace Quarrow.Engine.Scene;

public sealed partial class Stage
{
    private readonly DrawOrder drawOrder = new();

    /// <summary>The real time at the last draw, from which the sprites' textures are aged.</summary>
    private float drawnAt;

    /// <summary>Whether the next frame renders its art ahead.</summary>
    private bool renderAhead;

    // The masks now clipping, outermost first, and the masked ancestors of the node being drawn.
    private readonly List<(Node Node, IMask Mask)> openMasks = [];
    private readonly List<(Node Node, IMask Mask)> maskChain = [];

    /// <summary>Fonts, the language and the measuring of text; labels and text boxes on this stage draw with it.</summary>
    public TextEngine? TextEngine { get; set; }

    /// <summary>
    /// Draws the tree in <see cref="DrawOrder"/>, the order hit tests use too. A node's masks (on its
    /// ancestors) are opened before it draws and closed when a node outside them comes; a mask whose
    /// subtree the layers split is opened once for each part. A graphic whose ink lies wholly outside the clip is
    /// passed over (<see cref="Graphic.InkBounds"/>).
    /// </summary>
    public partial void Draw(SKCanvas canvas, Viewport viewport)
    {
        Root.Size = viewport.CanvasSize;
        lastViewport = viewport;
        SpriteTextures.Advance(Time.RealTime - drawnAt);
        drawnAt = Time.RealTime;
        drawOrder.Build(Root);
        var centre = new SKPoint(viewport.PixelWidth / 2f, viewport.PixelHeight / 2f);
        if (renderAhead)
        {
            renderAhead = false;
            RenderAheadAll(viewport, centre);
        }
        canvas.Save();
        DrawAll(canvas, viewport.PixelsPerUnit, centre, Pass.Draw, deadline: long.MaxValue, from: LastCover(canvas, viewport.PixelsPerUnit, centre));
        canvas.Restore();
    }

    /// <summary>
    /// Where in <see cref="drawOrder"/> the last node stands whose graphic paints the whole canvas opaque, unmasked and at
    /// full opacity; 0 when none does. What comes before it can't be seen: a page that fades out beneath the page
    /// that came over it, for one, would cost a screen's worth of drawing on every frame of its fade.
    /// </summary>
    private int LastCover(SKCanvas canvas, float ppu, SKPoint centre)
    {
        var frame = DrawFrame.Centred(canvas, ppu, centre);
        var screen = canvas.DeviceClipBounds;
        for (var i = drawOrder.Count - 1; i > 0; i--)
        {
            var node = drawOrder[i];
            if (!PaintsOpaque(node) || node.WorldAlpha < 1f || HasMaskAbove(node))
            {
                continue;
            }
            var context = frame.Enter(node, 1f);
            var matrix = canvas.TotalMatrix;
            if (matrix.SkewX == 0 && matrix.SkewY == 0 && matrix.Persp0 == 0 && matrix.Persp1 == 0
                && matrix.MapRect(context.Rect).Contains(screen))
            {
                return i;
            }
        }
        return 0;
    }

    private static bool PaintsOpaque(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is Graphic { Enabled: true, IsDestroyed: false, PaintsOpaque: true } graphic && graphic.Color.Alpha == 255)
            {
                return true;
            }
        }
        return false;
    }

    private static bool HasMaskAbove(Node node)
    {
        for (var a = node.Parent; a != null; a = a.Parent)
        {
            if (MaskOf(a) != null)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Has the next frame start rendering all the art it will show on workers, side by side, before it draws: for a
    /// frame that shows much that was never drawn, such as a scene's first, which would otherwise render it piece by
    /// piece. It makes nothing that drawing would not make.
    /// </summary>
    public void RenderAhead() => renderAhead = true;

    /// <summary>
    /// Asks every graphic of <see cref="drawOrder"/> that would be drawn to render its art ahead, on a canvas of the
    /// screen's size that paints nothing, clipped by the masks as drawing is: what they hide is not made.
    /// </summary>
    private void RenderAheadAll(Viewport viewport, SKPoint centre)
    {
        using var canvas = new SKNoDrawCanvas(viewport.PixelWidth, viewport.PixelHeight);
        DrawAll(canvas, viewport.PixelsPerUnit, centre, Pass.RenderAhead, deadline: long.MaxValue);
    }

    /// <summary>What a walk over <see cref="drawOrder"/> does with each graphic it reaches.</summary>
    private enum Pass
    {
        /// <summary>Draws it.</summary>
        Draw,

        /// <summary>Draws it even where it is faded out, to make its art and text ahead.</summary>
        Prepare,

        /// <summary>Has it start rendering its art on workers.</summary>
        RenderAhead,

        /// <summary>Draws it at the rehearsal's opacity, whatever its node's, and seen even where its tint is clear.</summary>
        Rehearse,
    }

    /// <summary>
    /// Walks the nodes of <see cref="drawOrder"/>, the canvas's origin at <paramref name="centre"/>, doing the
    /// <paramref name="pass"/> to each graphic that is not out of sight; it gives up once the clock passes
    /// <paramref name="deadline"/>, telling whether it got through.
    /// </summary>
    private bool DrawAll(SKCanvas canvas, float ppu, SKPoint centre, Pass pass, long deadline, int from = 0)
    {
        var frame = DrawFrame.Centred(canvas, ppu, centre);
        var done = true;
        for (var i = from; i < drawOrder.Count; i++)
        {
            var node = drawOrder[i];
            var alpha = pass == Pass.Rehearse ? rehearsalAlpha : node.WorldAlpha;
            if ((alpha <= 0f && pass != Pass.Prepare) || !HasGraphic(node))
            {
                continue;
            }
            if (Stopwatch.GetTimestamp() >= deadline)
            {
                done = false;
                break;
            }
            OpenMasksFor(frame, node);
            var context = frame.Enter(node, alpha);
            foreach (var component in node.ComponentList)
            {
                if (component is not Graphic { Enabled: true, IsDestroyed: false } graphic || (graphic.InkBounds(context) is { } ink && canvas.QuickReject(ink)))
                {
                    continue;
                }
                if (pass == Pass.RenderAhead)
                {
                    graphic.RenderAhead(context);
                }
                else if (pass == Pass.Prepare && !graphic.IsRendered(context))
                {
                    // Art rendered by code can take longer than a whole frame, and can't be split: it is made on a
                    // worker, and the preparing goes on meanwhile, coming back for it once it is done.
                    graphic.RenderAhead(context);
                    artOnWorkers = true;
                    done = false;
                }
                else if (pass == Pass.Rehearse)
                {
                    RehearseGraphic(graphic, context);
                }
                else
                {
                    graphic.Draw(context);
                }
            }
        }
        CloseMasksDownTo(frame, 0);
        return done;
    }

    /// <summary>Closes the open masks that are not the node's ancestors, then opens its ancestors' masks not yet open.</summary>
    private void OpenMasksFor(in DrawFrame frame, Node node)
    {
        maskChain.Clear();
        for (var a = node.Parent; a != null; a = a.Parent)
        {
            if (MaskOf(a) is { } mask)
            {
                maskChain.Add((a, mask));
            }
        }
        maskChain.Reverse();
        // The open masks are always a run of the chain's outer end: keep what still matches.
        var keep = 0;
        while (keep < openMasks.Count && keep < maskChain.Count && openMasks[keep].Node == maskChain[keep].Node)
        {
            keep++;
        }
        CloseMasksDownTo(frame, keep);
        for (var i = keep; i < maskChain.Count; i++)
        {
            var (owner, mask) = maskChain[i];
            mask.Push(frame.Enter(owner, owner.WorldAlpha));
            openMasks.Add(maskChain[i]);
        }
    }

    private void CloseMasksDownTo(in DrawFrame frame, int count)
    {
        for (var i = openMasks.Count - 1; i >= count; i--)
        {
            var (owner, mask) = openMasks[i];
            mask.Pop(frame.Enter(owner, owner.WorldAlpha));
            openMasks.RemoveAt(i);
        }
    }

    private static bool HasGraphic(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is Graphic { Enabled: true, IsDestroyed: false })
            {
                return true;
            }
        }
        return false;
    }

    private static IMask? MaskOf(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is IMask mask && component.Enabled && !component.IsDestroyed)
            {
                return mask;
            }
        }
        return null;
    }

    private readonly struct DrawFrame(SKCanvas canvas, SKMatrix toPixels, float pixelsPerUnit)
    {
        /// <summary>Units to pixels, the world's origin at <paramref name="centre"/> and y up.</summary>
        public static DrawFrame Centred(SKCanvas canvas, float ppu, SKPoint centre) =>
            new(canvas, new SKMatrix(ppu, 0, centre.X, 0, -ppu, centre.Y, 0, 0, 1), ppu);

        /// <summary>Sets the canvas to the node's drawing space and describes it.</summary>
        public DrawContext Enter(Node node, float alpha) => DrawContext.Enter(canvas, toPixels, node.WorldMatrix, node, alpha, pixelsPerUnit);
    }
}

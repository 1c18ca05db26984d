using Quarrow.Engine.Drawing;
using Quarrow.Engine.Text;
using SkiaSharp;

namespace Quarrow.Engine.Scene;

public sealed partial class Stage
{
    // One list for each depth of masked groups, reused every frame so drawing makes no garbage.
    private readonly List<List<DrawEntry>> drawLists = [];

    /// <summary>Fonts, the language and the measuring of text; labels and text boxes on this stage draw with it.</summary>
    public TextEngine? TextEngine { get; set; }

    /// <summary>
    /// Draws the tree: by layer (a node without a layer of its own takes its parent's), then depth first
    /// in tree order. A node with a mask draws its subtree as one group inside the mask, wherever
    /// the layers of the nodes in that group would put them.
    /// </summary>
    public partial void Draw(SKCanvas canvas, Viewport viewport)
    {
        Root.Size = viewport.CanvasSize;
        var ppu = viewport.PixelsPerUnit;
        var toPixels = new SKMatrix(ppu, 0, viewport.PixelWidth / 2f, 0, -ppu, viewport.PixelHeight / 2f, 0, 0, 1);
        canvas.Save();
        var frame = new DrawFrame(canvas, toPixels, ppu);
        var list = ListAt(0);
        Collect(Root, 1f, 0, list);
        DrawList(frame, list, 0);
        canvas.Restore();
    }

    private void DrawList(in DrawFrame frame, List<DrawEntry> list, int depth)
    {
        list.Sort(DrawEntryOrder);
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            var context = frame.Enter(entry.Node, entry.Alpha);
            foreach (var component in entry.Node.ComponentList)
            {
                if (component is Graphic { Enabled: true, IsDestroyed: false } graphic)
                {
                    graphic.Draw(context);
                }
            }
            if (entry.Mask is not { } mask)
            {
                continue;
            }
            var inner = ListAt(depth + 1);
            foreach (var child in entry.Node.ChildList)
            {
                Collect(child, entry.Alpha, entry.Layer, inner);
            }
            mask.Push(context);
            DrawList(frame, inner, depth + 1);
            frame.Enter(entry.Node, entry.Alpha);
            mask.Pop(context);
        }
        list.Clear();
    }

    private static void Collect(Node node, float parentAlpha, int parentLayer, List<DrawEntry> list)
    {
        var alpha = parentAlpha * node.Alpha;
        if (!node.ActiveSelf || node.IsDestroyed || alpha <= 0f)
        {
            return;
        }
        var layer = node.Layer != 0 ? node.Layer : parentLayer;
        var mask = MaskOf(node);
        list.Add(new DrawEntry(node, alpha, layer, list.Count, mask));
        if (mask != null)
        {
            return;
        }
        foreach (var child in node.ChildList)
        {
            Collect(child, alpha, layer, list);
        }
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

    private List<DrawEntry> ListAt(int depth)
    {
        while (drawLists.Count <= depth)
        {
            drawLists.Add([]);
        }
        return drawLists[depth];
    }

    private readonly record struct DrawEntry(Node Node, float Alpha, int Layer, int Order, IMask? Mask);

    // A delegate made once: sorting with a comparer object would wrap it in a new delegate every frame.
    private static readonly Comparison<DrawEntry> DrawEntryOrder = (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order.CompareTo(b.Order);

    private readonly struct DrawFrame(SKCanvas canvas, SKMatrix toPixels, float pixelsPerUnit)
    {
        private static readonly SKMatrix FlipY = SKMatrix.CreateScale(1, -1);

        /// <summary>Sets the canvas to the node's drawing space and describes it.</summary>
        public DrawContext Enter(Node node, float alpha)
        {
            var w = node.WorldMatrix;
            var world = new SKMatrix(w.M11, w.M21, w.M31, w.M12, w.M22, w.M32, 0, 0, 1);
            canvas.SetMatrix(SKMatrix.Concat(toPixels, SKMatrix.Concat(world, FlipY)));
            var scale = MathF.Max(MathF.Sqrt(w.M11 * w.M11 + w.M12 * w.M12), MathF.Sqrt(w.M21 * w.M21 + w.M22 * w.M22));
            var r = node.LocalRect;
            return new DrawContext(canvas, new SKRect(r.Left, -r.Top, r.Right, -r.Bottom), alpha, pixelsPerUnit * scale);
        }
    }
}

/*
 * Draws stacks of solid rectangles and checks which of them the stage leaves out when an opaque
 * one fills the screen. Add hangs a Paint on a new node, Stage.Render draws one frame, and each
 * Paint counts its own Draw calls. The counters matter because a skipped graphic and one painted
 * over give the same pixels.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Engine.Tests.Drawing;

/// <summary>What an opaque graphic over the whole screen hides is not drawn; everything else is.</summary>
public sealed class CoverTests
{
    private static readonly Viewport Small = new(108, 192);

    [Theory]
    [InlineData("over the whole screen", 1f, 255, 2000f, false, true)]
    [InlineData("faded", 0.5f, 255, 2000f, false, false)]
    [InlineData("tinted see-through", 1f, 128, 2000f, false, false)]
    [InlineData("smaller than the screen", 1f, 255, 900f, false, false)]
    [InlineData("masked", 1f, 255, 2000f, true, false)]
    public void What_lies_beneath_a_cover_of_the_whole_screen_is_left_undrawn(string cover, float alpha, byte tint, float side, bool masked, bool hides)
    {
        var stage = new Stage();
        var beneath = Add(stage.Root, new Paint(SKColors.Red), 2000f);
        var parent = stage.Root;
        if (masked)
        {
            // At 4000 units the mask cuts nothing off the screen, yet a cover beneath it is
            // expected not to hide what lies below.
            parent = new Node("Window") { Size = new Vector2(4000) };
            parent.AddComponent(new RectMask());
            stage.Root.Add(parent);
        }
        // Paint reports itself opaque whatever its tint, so the see-through case passes only if
        // Color's alpha is weighed as well.
        var top = Add(parent, new Paint(SKColors.Blue, opaque: true) { Color = SKColors.White.WithAlpha(tint) }, side);
        top.Node.Alpha = alpha;
        var above = Add(stage.Root, new Paint(SKColors.Green), 100f);

        using var pixels = stage.Render(Small);

        Assert.True(hides == (beneath.Draws == 0), cover);
        Assert.Equal(1, top.Draws);
        Assert.Equal(1, above.Draws);
        Assert.Equal(SKColors.Green, pixels.GetPixel(54, 96));
        if (hides)
        {
            // Pixel (2, 2) lies far outside the green square, which takes about ten pixels round
            // (54, 96), so the cover itself shows there.
            Assert.Equal(SKColors.Blue, pixels.GetPixel(2, 2));
        }
    }

    [Fact]
    public void Of_two_covers_only_the_last_is_drawn_with_what_comes_after_it()
    {
        var stage = new Stage();
        var first = Add(stage.Root, new Paint(SKColors.Red, opaque: true), 2000f);
        var last = Add(stage.Root, new Paint(SKColors.Blue, opaque: true), 2000f);
        // Drawn in a later layer, though laid first in the tree.
        var front = Add(stage.Root, new Paint(SKColors.Green), 100f);
        // Layer 5 outranks tree order. Were covering judged by sibling order, this node would
        // count as beneath both covers and be skipped.
        front.Node.Layer = 5;
        front.Node.SetAsFirstSibling();

        using var pixels = stage.Render(Small);

        Assert.Equal((0, 1, 1), (first.Draws, last.Draws, front.Draws));
    }

    private static Paint Add(Node parent, Paint paint, float side)
    {
        var node = new Node("Paint") { Size = new Vector2(side) };
        parent.Add(node);
        return node.AddComponent(paint);
    }

    /// <summary>Fills its rectangle with one colour, counting its draws.</summary>
    private sealed class Paint(SKColor colour, bool opaque = false) : Graphic
    {
        public int Draws { get; private set; }

        public override bool PaintsOpaque => opaque;

        public override void Draw(DrawContext context)
        {
            Draws++;
            using var paint = new SKPaint { Color = colour.WithAlpha((byte)(255 * context.Alpha)) };
            context.Canvas.DrawRect(context.Rect, paint);
        }
    }
}

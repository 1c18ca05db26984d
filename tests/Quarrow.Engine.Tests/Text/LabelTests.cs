/*
 * Tests how a label turns its text into an image, its bake, and when that image is reused. Drawing
 * the stage makes or finds the bake, so the tests draw after a change and then compare images by
 * reference. Bakes live in the text engine, where labels with the same text and style share them,
 * and unused ones are kept up to a limit. Layouts are tracked apart from bakes, because a change
 * of scale needs new pixels but no new line breaking.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using SkiaSharp;

namespace Quarrow.Engine.Tests.Text;

public sealed class LabelTests(Fonts fonts) : IClassFixture<Fonts>
{
    [Fact]
    public void A_label_bakes_once_and_again_only_when_its_text_language_or_scale_changes()
    {
        var stage = new Stage { TextEngine = fonts.Engine };
        var node = new Node("Label") { Size = new Vector2(400, 80) };
        stage.Root.Add(node);
        var label = node.AddComponent(new Label("Level 12", new TextStyle { Size = 48, Outline = 4, BestFit = true }));
        using var surface = SKSurface.Create(new SKImageInfo(216, 384));
        var viewport = new Viewport(216, 384);
        // A change to the label or node shows in Baked only after a draw, so each comparison goes
        // through here.
        SKImage Drawn()
        {
            stage.Draw(surface.Canvas, viewport);
            return label.Baked!;
        }

        var first = Drawn();
        var laidOut = label.Layout;
        node.Position = new Vector2(30, -200);
        // Moving the node and shrinking it slightly must not cost a new bake.
        node.Scale = new Vector2(0.95f, 0.95f);
        Assert.Same(first, Drawn());

        label.Text = "Niveau 12";
        var renamed = Drawn();
        Assert.NotSame(first, renamed);
        Assert.NotSame(laidOut, label.Layout);
        // The text stays the same, but the language alone must still give a new image.
        label.Language = "hi";
        Assert.NotSame(renamed, Drawn());
        var before = label.Baked;
        laidOut = label.Layout;
        // Three times the size is far enough from the earlier scale to need a bake with other
        // pixels.
        node.Scale = new Vector2(3, 3);
        var swollen = Drawn();
        Assert.NotSame(before, swollen);
        // Only the pixels change with the scale: the text is not laid out again.
        Assert.Same(laidOut, label.Layout);

        // Swelling and settling again swaps between the two bakes.
        node.Scale = new Vector2(0.95f, 0.95f);
        Assert.Same(before, Drawn());
        node.Scale = new Vector2(3, 3);
        Assert.Same(swollen, Drawn());
        label.Text = "Niveau 13";
        node.Scale = new Vector2(0.95f, 0.95f);
        // The text changed while the label was swollen, so the small bake, which still shows
        // "Niveau 12", must not come back with the old scale.
        Assert.NotSame(before, Drawn());
    }

    [Fact]
    public void Labels_showing_the_same_text_share_one_bake_which_is_kept_a_while_after_the_last_lets_it_go_the_oldest_going_first()
    {
        // A fresh engine on the shared fonts, because bakes left by other tests would count
        // towards the limit and change which one goes first.
        var stage = new Stage { TextEngine = new TextEngine(fonts.Set) };
        using var surface = SKSurface.Create(new SKImageInfo(216, 384));
        void Draw() => stage.Draw(surface.Canvas, new Viewport(216, 384));
        Label Add(string text)
        {
            var node = new Node(text) { Size = new Vector2(400, 80) };
            stage.Root.Add(node);
            return node.AddComponent(new Label(text, new TextStyle { Size = 48, Outline = 4 }));
        }

        var (first, second) = (Add("Shop"), Add("Shop"));
        Draw();
        var shared = first.Baked!;
        Assert.Same(shared, second.Baked);

        // Both move on; a label made later for the same text finds the bake they left.
        first.Text = second.Text = "Free";
        // Both labels take up the bake for "Free" here and let the one for "Shop" go.
        Draw();
        var later = Add("Shop");
        Draw();
        Assert.Same(shared, later.Baked);
        later.Text = "Free";

        // Bakes nobody shows go, oldest first, once there are too many.
        for (var i = 0; i <= TextEngine.KeptBakes; i++)
        {
            // Each new text releases the bake of the one before. The loop runs KeptBakes + 1
            // times, so by its end "Shop" and the numbers before the last make KeptBakes + 1
            // unused bakes, one too many, and "Shop" is the oldest.
            later.Text = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Draw();
        }
        // A zero handle means that the native image has been disposed of, not just dropped from
        // the cache.
        Assert.Equal(IntPtr.Zero, shared.Handle);
        var again = Add("Shop");
        Draw();
        Assert.NotSame(shared, again.Baked);
        // The bake for "Free" is older than the numbered ones but still shown by two labels, so it
        // must survive.
        Assert.NotEqual(IntPtr.Zero, first.Baked!.Handle);
    }

    [Fact]
    public void Measuring_a_label_gives_the_size_best_fit_picks_in_its_box()
    {
        var stage = new Stage { TextEngine = fonts.Engine };
        var node = new Node("Label") { Size = new Vector2(300, 60) };
        stage.Root.Add(node);
        var style = new TextStyle { Size = 60, BestFit = true, MinSize = 20 };
        var label = node.AddComponent(new Label("Очисти три ряда сразу!", style));

        // Measured without any draw, so the layout must come from the node's box and the stage's
        // engine alone.
        var layout = label.Measure();

        Assert.True(layout.Fits);
        Assert.Equal(fonts.Engine.BestFitSize(label.Text, style, node.RectSize), layout.FontSize);
        // 60 is the size the style asks for; anything below it shows that best fit had to shrink
        // the text.
        Assert.True(layout.FontSize < 60);
    }
}

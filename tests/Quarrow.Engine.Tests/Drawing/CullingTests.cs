/*
 * Checks that the stage puts off rendering sprites and baking text until they can be seen. Each
 * test builds a stage with the shared text engine, draws it through Render, and reads two signs of
 * work: a counter raised inside the sprite's drawing callback, and Label.Baked, which stays null
 * until the text is made.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tests.Text;
using Quarrow.Engine.Text;
using SkiaSharp;

namespace Quarrow.Engine.Tests.Drawing;

/// <summary>What lies outside the clip is neither drawn nor rendered, and draws as soon as it comes in.</summary>
public sealed class CullingTests(Fonts fonts) : IClassFixture<Fonts>
{
    private static readonly Viewport Small = new(108, 192);

    [Theory]
    [InlineData("off the screen", 0f, 1400f, false)]
    [InlineData("masked away", 600f, 0f, true)]
    [InlineData("half in the mask", 150f, 0f, true)]
    public void Art_out_of_sight_is_not_rendered_until_it_comes_in(string where, float x, float y, bool masked)
    {
        var stage = new Stage { TextEngine = fonts.Engine };
        var window = new Node("Window") { Size = new Vector2(300, 300) };
        stage.Root.Add(window);
        window.AddComponent(new RectMask());
        var renders = 0;
        var sprite = Sprite.FromDrawing(new Vector2(100, 100), c =>
        {
            renders++;
            using var red = new SKPaint { Color = SKColors.Red };
            c.DrawRect(0, 0, 100, 100, red);
        });
        var node = new Node("Art") { Size = new Vector2(200, 200), Position = new Vector2(x, y) };
        (masked ? window : stage.Root).Add(node);
        node.AddComponent(new Image(sprite));
        var label = node.AddComponent(new Label("12", new TextStyle { Size = 80 }));

        Render(stage);
        // The art reaches 100 units each way and the mask 150, so they touch while x is under 250:
        // 150 overlaps, 600 does not. The screen ends 960 units from the centre, so 1400 is off
        // it.
        var seen = x < 250 && MathF.Abs(y) < 960;
        Assert.True(seen == (renders == 1), where);
        Assert.True(seen == (label.Baked != null), where);

        node.Position = Vector2.Zero;
        var pixels = Render(stage);
        // One render in total: art seen in the first frame is reused after the move, and hidden
        // art is made now.
        Assert.Equal(1, renders);
        Assert.NotNull(label.Baked);
        Assert.Equal(SKColors.Red, pixels.GetPixel(54 + 8, 96 - 8));
    }

    [Fact]
    public void Text_wider_than_its_box_draws_where_its_ink_reaches_the_screen()
    {
        var stage = new Stage { TextEngine = fonts.Engine };
        // The box lies past the right edge; the words spill left, across the screen.
        var node = new Node("Spill") { Size = new Vector2(10, 100), Position = new Vector2(700, 0) };
        stage.Root.Add(node);
        var label = node.AddComponent(new Label("A line of words far wider than its box", new TextStyle { Size = 80 }));

        Render(stage);

        // The box spans 695 to 705 while the screen ends at 540, so culling by the box alone would
        // leave this null.
        Assert.NotNull(label.Baked);
    }

    private static SKBitmap Render(Stage stage)
    {
        var bitmap = new SKBitmap(Small.PixelWidth, Small.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        stage.Draw(canvas, Small);
        return bitmap;
    }
}

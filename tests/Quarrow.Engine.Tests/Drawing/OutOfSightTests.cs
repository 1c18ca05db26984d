/*
 * Checks when sprites and labels are made: on being seen, ahead of time through Prepare,
 * RenderAhead or a rehearsal, or not at all. Scene and SixPictures build stages whose sprites
 * count their renders, and Render, Draw and Rehearse each run one pass on a small bitmap. Prepare
 * depends on an earlier Draw, which tells the stage the viewport, so the tests draw a frame before
 * expecting work from it. Most then draw again and check that the counts have not risen, which
 * shows that the early result was used.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tests.Text;
using Quarrow.Engine.Text;
using SkiaSharp;

namespace Quarrow.Engine.Tests.Drawing;

/// <summary>
/// What lies outside the clip is neither drawn nor rendered, and draws as soon as it comes in; art and text made ahead,
/// out of sight or on workers, are what the first frame on the screen draws.
/// </summary>
public sealed class OutOfSightTests(Fonts fonts) : IClassFixture<Fonts>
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
        // Raised inside the drawing callback, so it counts real renders of the sprite and not the
        // times its pixels are drawn.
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
        // Holds for the three cases given: art reaching 100 units meets a mask reaching 150 while
        // x is below 250, and the screen's upper edge is at 960.
        var seen = x < 250 && MathF.Abs(y) < 960;
        Assert.True(seen == (renders == 1), where);
        Assert.True(seen == (label.Baked != null), where);

        node.Position = Vector2.Zero;
        var pixels = Render(stage);
        Assert.Equal(1, renders);
        Assert.NotNull(label.Baked);
        // Eight pixels right and up is 80 units from the centre, inside the art's 100 but away
        // from the middle, where the label sits.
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

        Assert.NotNull(label.Baked);
    }

    [Fact]
    public void A_template_out_of_sight_is_made_once_at_the_screens_resolution_and_drawn_from_that()
    {
        var (stage, renders, holder, art, label) = Scene();
        // No frame has been drawn yet, so the stage has been given no viewport. Prepare answers
        // true here with nothing rendered, so true alone does not prove that the art exists.
        Assert.True(stage.Prepare(holder, TimeSpan.Zero));
        Assert.Equal(0, renders());

        Draw(stage);
        // With a viewport known there is work to do, but a zero budget leaves it unfinished: the
        // answer is false and the picture is still unrendered.
        Assert.False(stage.Prepare(holder, TimeSpan.Zero));
        Assert.Equal(0, renders());
        Assert.True(stage.Prepare(holder, TimeSpan.FromSeconds(10)));
        Assert.Equal(1, renders());
        var baked = label.Baked;
        Assert.NotNull(baked);

        holder.SetActive(true);
        // The art was prepared at 2000 units up, beyond the screen's edge at 960. Brought to the
        // centre, it must draw from what was prepared, with no second render and the same baked
        // text.
        art.Position = Vector2.Zero;
        Draw(stage);
        Assert.Equal(1, renders());
        Assert.Same(baked, label.Baked);
    }

    [Fact]
    public void Preparing_leaves_art_to_a_worker_goes_on_meanwhile_and_waits_for_it_while_its_budget_lasts()
    {
        var stage = new Stage { TextEngine = fonts.Engine };
        var holder = new Node("Holder");
        holder.SetActive(false);
        stage.Root.Add(holder);
        // A picture that takes as long as it is kept waiting: on the preparing thread it would hold up the frame.
        using var slow = new ManualResetEventSlim();
        var renderedOn = new List<int>();
        var sprite = Sprite.FromDrawing(new Vector2(100, 100), _ =>
        {
            // Blocks whichever thread renders the picture until the test sets the event. The
            // ten-second limit keeps a failing run from hanging.
            slow.Wait(TimeSpan.FromSeconds(10));
            // The callback is expected to run on a worker thread, and List is not safe for writes
            // from several threads at once.
            lock (renderedOn)
            {
                renderedOn.Add(Environment.CurrentManagedThreadId);
            }
        });
        var art = new Node("Art") { Size = new Vector2(200, 200) };
        holder.Add(art);
        art.AddComponent(new Image(sprite));
        var label = art.AddComponent(new Label("12", new TextStyle { Size = 80 }));
        Draw(stage);

        Assert.False(stage.Prepare(holder, TimeSpan.FromMilliseconds(50)));
        // A second call while the picture is still blocked must not start another render; the
        // single entry checked below proves it.
        Assert.False(stage.Prepare(holder, TimeSpan.FromMilliseconds(50)));
        // The label is ready although the picture is not, so waiting for the worker does not hold
        // up the text.
        Assert.NotNull(label.Baked);

        slow.Set();
        // With the event set, the call waits within its budget for the worker to finish, and then
        // reports true.
        Assert.True(stage.Prepare(holder, TimeSpan.FromSeconds(10)));
        Assert.Single(renderedOn);
        Assert.NotEqual(Environment.CurrentManagedThreadId, renderedOn[0]);
        holder.SetActive(true);
        Draw(stage);
        Assert.Single(renderedOn);
    }

    [Fact]
    public void What_a_mask_hides_is_not_made()
    {
        var (stage, renders, holder, art, label) = Scene();
        var window = new Node("Window") { Size = new Vector2(100, 100) };
        holder.Add(window);
        window.AddComponent(new RectMask());
        art.SetParent(window);
        // Set after SetParent, so it is measured from the window: the art spans 300 to 500 across,
        // while the mask ends at 50.
        art.Position = new Vector2(400, 0);
        // Needed before Prepare: without a viewport it would return true with nothing made, and
        // the test would pass without trying the mask.
        Draw(stage);

        Assert.True(stage.Prepare(holder, TimeSpan.FromSeconds(10)));

        Assert.Equal(0, renders());
        Assert.Null(label.Baked);
    }

    [Fact]
    public void A_template_rehearsed_draws_over_the_next_frames_as_its_entrance_will_and_is_left_as_it_was()
    {
        var stage = new Stage();
        var holder = new Node("Holder");
        holder.SetActive(false);
        stage.Root.Add(holder);
        // A dimmer, clear and faded out until its dialog comes in.
        var dimmer = new Node("Dimmer") { Size = new Vector2(100, 100), Alpha = 0 };
        holder.Add(dimmer);
        var seen = dimmer.AddComponent(new Seen { Color = SKColors.Black.WithAlpha(0) });

        // A way a frame, each before the frame's own drawing, until all are drawn.
        stage.Rehearse(holder);
        // Three ways are expected, so the fourth frame has none left to draw and lets the
        // rehearsal end.
        for (var frame = 0; frame < 4; frame++)
        {
            stage.Step(0.02f, 0.02f);
            Rehearse(stage);
            Draw(stage);
        }

        // Full strength, half faded, then off the pixel grid. The node's zero alpha and the clear
        // tint are overridden while rehearsing, and the checks below show both unchanged
        // afterwards. The inactive holder keeps the ordinary Draw from adding entries.
        Assert.Equal([(1f, 255, false), (0.5f, 255, false), (1f, 255, true)], seen.Draws);
        Assert.False(stage.IsRehearsing(holder));
        Assert.Equal(0, seen.Color.Alpha);
        Assert.Equal(0, dimmer.Alpha);
        Assert.False(holder.ActiveSelf);

        // A frame that draws no way of it, on the CPU or headless, ends the rehearsal.
        seen.Draws.Clear();
        stage.Rehearse(holder);
        stage.Step(0.02f, 0.02f);
        Rehearse(stage);
        stage.Step(0.02f, 0.02f);
        // An ordinary frame with no DrawRehearsal call. After the next Step the rehearsal is over,
        // though two of its three ways were never drawn.
        Draw(stage);
        stage.Step(0.02f, 0.02f);
        Assert.False(stage.IsRehearsing(holder));
        Rehearse(stage);
        // The one entry comes from the first Rehearse call; the call just above, made after the
        // end, adds nothing.
        Assert.Single(seen.Draws);
    }

    [Fact]
    public void Art_rendered_ahead_is_made_once_at_the_drawn_resolution_and_draws_the_same()
    {
        var (plain, plainRenders) = SixPictures();
        using var expected = Render(plain);

        var (ahead, renders) = SixPictures();
        ahead.RenderAhead();
        using var drawn = Render(ahead);
        // A second frame from the same stage, to show that the pictures made ahead last beyond
        // their first use.
        using var again = Render(ahead);

        // In view, greyed and scaled up: once each; off the screen, faded out and masked away: never.
        Assert.Equal([1, 1, 1, 0, 0, 0], renders);
        // Rendering ahead must make exactly the pictures that plain drawing makes, so hidden ones
        // cost nothing in either case.
        Assert.Equal(plainRenders, renders);
        Assert.Equal(expected.Bytes, drawn.Bytes);
        Assert.Equal(expected.Bytes, again.Bytes);
    }

    [Fact]
    public void A_sprite_renders_ahead_by_itself_and_drawing_takes_those_pixels()
    {
        var renders = 0;
        var sprite = Sprite.FromDrawing(new Vector2(100, 100), _ => Interlocked.Increment(ref renders));

        sprite.RenderAhead(2.3f, 1f);
        // Repeats the request with the same arguments; the final count of one shows that it adds
        // no second render.
        sprite.RenderAhead(2.3f, 1f);

        // The count rises inside the drawing callback, so this wait can end before the raster is
        // complete. Rasterize must still take that one and not draw its own.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref renders) > 0, TimeSpan.FromSeconds(30)), "nothing rendered ahead");
        var raster = sprite.Rasterize(2.3f, 1f);
        Assert.Same(raster, sprite.Rasterize(2.3f, 1f));
        Assert.Equal(1, renders);
    }

    /// <summary>Six pictures, each counting its renders: in view, greyed, scaled up, off the screen, faded out and masked away.</summary>
    private static (Stage Stage, int[] Renders) SixPictures()
    {
        var stage = new Stage();
        var window = new Node("Window") { Size = new Vector2(100, 100), Position = new Vector2(-300, 600) };
        stage.Root.Add(window);
        window.AddComponent(new RectMask());
        var renders = new int[6];
        var colours = new[] { SKColors.Red, SKColors.Blue, SKColors.Green, SKColors.Yellow, SKColors.Magenta, SKColors.Cyan };
        for (var i = 0; i < renders.Length; i++)
        {
            // A for loop shares one variable among its closures. Without this copy, callbacks run
            // after the loop would read 6 and index past the array's end.
            var which = i;
            var sprite = Sprite.FromDrawing(new Vector2(100, 100), c =>
            {
                // Interlocked, because RenderAhead may run these callbacks away from the test's
                // thread.
                Interlocked.Increment(ref renders[which]);
                using var paint = new SKPaint { Color = colours[which] };
                c.DrawCircle(50, 50, 40, paint);
            });
            // The first three stand at x -300, 0 and 300, 200 units below the centre. Number 3 is
            // raised to 1400, past the edge at 960. Number 5 spans 150 to 350 from its window's
            // centre, while the window's mask reaches 50.
            var node = new Node($"Art{i}")
            {
                Size = new Vector2(200, 200),
                Position = i == 5 ? new Vector2(250, 0) : new Vector2(-300 + (300 * (i % 3)), i == 3 ? 1400 : -200),
                Scale = i == 2 ? new Vector2(1.7f) : Vector2.One,
                Alpha = i == 4 ? 0 : 1,
            };
            (i == 5 ? window : stage.Root).Add(node);
            node.AddComponent(new Image(sprite) { Grey = i == 1 ? 1 : 0 });
        }
        return (stage, renders);
    }

    /// <summary>An inactive holder with a picture and a label far above the screen.</summary>
    private (Stage Stage, Func<int> Renders, Node Holder, Node Art, Label Label) Scene()
    {
        var stage = new Stage { TextEngine = fonts.Engine };
        var holder = new Node("Holder");
        holder.SetActive(false);
        stage.Root.Add(holder);
        var renders = 0;
        var sprite = Sprite.FromDrawing(new Vector2(100, 100), c =>
        {
            renders++;
            using var red = new SKPaint { Color = SKColors.Red };
            c.DrawRect(0, 0, 100, 100, red);
        });
        var art = new Node("Art") { Size = new Vector2(200, 200), Position = new Vector2(0, 2000) };
        holder.Add(art);
        art.AddComponent(new Image(sprite));
        var label = art.AddComponent(new Label("12", new TextStyle { Size = 80 }));
        // The count goes out as a function because it keeps changing after the return; a plain int
        // would stay at zero.
        return (stage, () => renders, holder, art, label);
    }

    private static SKBitmap Render(Stage stage)
    {
        var bitmap = new SKBitmap(Small.PixelWidth, Small.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        stage.Draw(canvas, Small);
        return bitmap;
    }

    private static void Draw(Stage stage)
    {
        using var bitmap = Render(stage);
    }

    private static void Rehearse(Stage stage)
    {
        using var bitmap = new SKBitmap(Small.PixelWidth, Small.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        stage.DrawRehearsal(canvas, Small);
    }

    /// <summary>Notes how it was drawn each time: the opacity, the tint's alpha, and whether it lay off the pixel grid.</summary>
    private sealed class Seen : Graphic
    {
        public List<(float Alpha, byte Tint, bool OffGrid)> Draws { get; } = [];

        public override void Draw(DrawContext context)
        {
            // Maps the canvas origin to pixels. A fractional part in either coordinate means that
            // the graphic was drawn between whole pixels.
            var origin = context.Canvas.TotalMatrix.MapPoint(0, 0);
            Draws.Add((context.Alpha, Color.Alpha, origin.X != MathF.Round(origin.X) || origin.Y != MathF.Round(origin.Y)));
        }
    }
}

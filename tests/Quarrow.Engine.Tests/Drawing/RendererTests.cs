/*
 * Checks layers, masks, fading, sliced images and the spotlight by drawing small scenes and
 * probing chosen points. Square builds the coloured boxes, Stage.Render draws onto black, and Px
 * and Py turn canvas units into pixel positions. Masks and the spotlight are also asked through
 * Admits or Raycast, so that what is seen and what can be hit are held to the same shape. One test
 * measures allocation instead, once repeated drawing has warmed the stage up.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Engine.Tests.Drawing;

/// <summary>Draws small scenes on a CPU surface and reads pixels back.</summary>
public sealed class RendererTests
{
    // A 108 × 192 surface: one pixel for every ten units of the 1080 × 1920 canvas.
    private static readonly Viewport Small = new(108, 192);

    [Fact]
    public void Higher_layers_draw_over_later_siblings_and_children_take_their_parents_layer()
    {
        var stage = new Stage();
        var top = Square(stage.Root, SKColors.Red, 0, 0, 400);
        top.Layer = 2;
        var child = Square(top, SKColors.Yellow, 150, 0, 100);
        Square(stage.Root, SKColors.Blue, 100, 0, 400);

        var pixels = stage.Render(Small);

        // Red spans -200 to 200 and blue -100 to 300, so both cover x 50, and the higher layer
        // wins over the later sibling. At 280 there is blue alone.
        Assert.Equal(SKColors.Red, pixels.GetPixel(Px(50), Py(0)));
        Assert.Equal(SKColors.Yellow, pixels.GetPixel(Px(150), Py(0)));
        Assert.Equal(SKColors.Blue, pixels.GetPixel(Px(280), Py(0)));
        // The child's own Layer stays 0: the parent's layer is applied when drawing and is not
        // written into the child.
        Assert.Equal(0, child.Layer);
    }

    [Fact]
    public void A_mask_clips_its_subtree_and_admits_hits_only_inside()
    {
        var stage = new Stage();
        var window = new Node("Window") { Size = new Vector2(300, 300), Rotation = 0 };
        stage.Root.Add(window);
        var mask = window.AddComponent(new RectMask { CornerRadius = 100 });
        Square(window, SKColors.Red, 0, 0, 800);

        var pixels = stage.Render(Small);

        Assert.Equal(SKColors.Red, pixels.GetPixel(Px(0), Py(0)));
        Assert.Equal(SKColors.Black, pixels.GetPixel(Px(250), Py(0)));
        // The rounded corner is centred on (50, 50) with radius 100. The point (140, 140) is about
        // 127 from there, so it is cut off though it lies inside the square.
        Assert.Equal(SKColors.Black, pixels.GetPixel(Px(140), Py(140)));
        Assert.True(mask.Admits(new Vector2(0, 140)));
        Assert.False(mask.Admits(new Vector2(140, 140)));
        Assert.False(mask.Admits(new Vector2(160, 0)));
    }

    [Fact]
    public void An_inset_mask_clips_drawing_and_hits_to_its_rectangle_drawn_in_from_each_edge()
    {
        var stage = new Stage();
        var window = new Node("Window") { Size = new Vector2(300, 300) };
        stage.Root.Add(window);
        // 150 across each way from the centre: in 20 on the left, 40 on top, 60 on the right and 80 at the bottom.
        var mask = window.AddComponent(new RectMask { Inset = new Insets(20, 40, 60, 80) });
        Square(window, SKColors.Red, 0, 0, 800);

        var pixels = stage.Render(Small);

        // The edges come to -130 and 90 across, 110 and -70 up and down. Probes stand 5 units
        // either side of each edge, which puts them in neighbouring pixels.
        foreach (var (x, y, inside) in new[] { (-125f, 0f, true), (-135f, 0f, false), (85f, 0f, true), (95f, 0f, false), (0f, 105f, true), (0f, 115f, false), (0f, -65f, true), (0f, -75f, false) })
        {
            Assert.Equal(inside ? SKColors.Red : SKColors.Black, pixels.GetPixel(Px(x), Py(y)));
            Assert.Equal(inside, mask.Admits(new Vector2(x, y)));
        }
    }

    [Fact]
    public void A_masked_child_on_a_higher_layer_draws_over_later_nodes_yet_stays_clipped()
    {
        var stage = new Stage();
        var window = new Node("Window") { Size = new Vector2(300, 300) };
        stage.Root.Add(window);
        window.AddComponent(new RectMask());
        var raised = Square(window, SKColors.Red, 0, 0, 800);
        raised.Layer = 5;
        Square(window, SKColors.Yellow, 0, -100, 100);
        Square(stage.Root, SKColors.Blue, 0, 0, 200);

        var pixels = stage.Render(Small);

        Assert.Equal(SKColors.Red, pixels.GetPixel(Px(0), Py(0)));
        Assert.Equal(SKColors.Black, pixels.GetPixel(Px(250), Py(0)));
        // Yellow is later in the tree and covers this point too, but the raised red is drawn after
        // it. The black at 250 shows that raising a node does not free it from its ancestor's
        // mask.
        Assert.Equal(SKColors.Red, pixels.GetPixel(Px(0), Py(-100)));
    }

    [Fact]
    public void Masks_clip_hits_in_the_masked_node_s_own_turned_and_scaled_space()
    {
        var stage = new Stage();
        var parent = new Node("Parent") { Rotation = 90, Scale = new Vector2(2, 2), Position = new Vector2(100, 0) };
        stage.Root.Add(parent);
        var window = new Node("Window") { Size = new Vector2(100, 20) };
        parent.Add(window);
        var mask = window.AddComponent(new RectMask());

        // Turned a quarter and doubled: the window spans 40 across and 200 up from (100, 0).
        Assert.True(mask.Admits(new Vector2(100, 95)));
        // Inside once the turn and scale are applied, as x runs from 80 to 120 and y from -100 to
        // 100. Without them the window would reach only 10 units up and down, and this point would
        // fail.
        Assert.True(mask.Admits(new Vector2(118, -95)));
        Assert.False(mask.Admits(new Vector2(150, 0)));
        Assert.False(mask.Admits(new Vector2(100, 105)));
    }

    [Fact]
    public void Group_alpha_fades_everything_below_and_a_transparent_group_draws_nothing()
    {
        var stage = new Stage();
        var half = new Node("Half") { Alpha = 0.5f };
        stage.Root.Add(half);
        Square(half, SKColors.White, 0, 0, 200);
        var hidden = new Node("Hidden") { Alpha = 0 };
        stage.Root.Add(hidden);
        Square(hidden, SKColors.White, 300, 0, 100);

        var pixels = stage.Render(Small);

        // White at half strength over black is 127.5; the range leaves room for rounding.
        Assert.InRange((int)pixels.GetPixel(Px(0), Py(0)).Red, 126, 129);
        Assert.Equal(SKColors.Black, pixels.GetPixel(Px(300), Py(0)));
    }

    [Fact]
    public void The_root_covers_the_whole_surface_when_it_is_wider_than_the_design()
    {
        var stage = new Stage();
        var backdrop = new Node("Backdrop").Stretch();
        stage.Root.Add(backdrop);
        backdrop.AddComponent(new Image { Color = SKColors.Green });

        // At this height the 1080 by 1920 design would fill 108 of the 400 pixels across, so green
        // in the far corners shows that the root grew to the surface.
        var pixels = stage.Render(new Viewport(400, 192));

        Assert.Equal(SKColors.Green, pixels.GetPixel(0, 0));
        Assert.Equal(SKColors.Green, pixels.GetPixel(399, 191));
    }

    [Fact]
    public void The_spotlight_blocks_hits_except_in_its_hole()
    {
        var stage = new Stage();
        var button = Square(stage.Root, SKColors.Green, 100, 200, 300);
        button.GetComponent<Image>()!.RaycastTarget = true;
        var dim = new Node("Dim").Stretch();
        stage.Root.Add(dim);
        var spot = dim.AddComponent(new Spotlight { HoleCenter = new Vector2(100, 200), HoleSize = new Vector2(120, 120), RaycastTarget = true });

        Assert.Same(button, stage.Input.Raycast(new Vector2(140, 230)));
        // Offset by (50, 50), about 71 from the hole's centre, this is blocked although it lies
        // within the 120-unit square. The point before it, offset by (40, 30), is 50 away and
        // passes, as in a round hole of radius 60.
        Assert.Same(dim, stage.Input.Raycast(new Vector2(150, 250)));
        Assert.Same(dim, stage.Input.Raycast(new Vector2(-300, -500)));
        Assert.Same(button, stage.Input.Raycast(new Vector2(100, 200)));
        // Over the button but 100 units above the hole's centre, so the dimmer takes the hit.
        Assert.Same(dim, stage.Input.Raycast(new Vector2(100, 300)));

        var target = new Node("Target") { Position = new Vector2(-200, 100), Size = new Vector2(60, 80), Scale = new Vector2(2, 2) };
        stage.Root.Add(target);
        spot.Around(target, margin: 10);
        Assert.Equal(new Vector2(-200, 100), spot.HoleCenter);
        // The hole goes round the target's corners: scaled, it is 120 by 160 with a diagonal of
        // 200, and a margin of 10 on both sides makes 220.
        Assert.Equal(220, spot.HoleSize.X, 3);
        Assert.True(spot.Admits(new Vector2(100, 200)));
        // Admits is true where the spotlight takes the hit, so false means inside the hole: 105
        // units from the centre, against a radius of 110.
        Assert.False(spot.Admits(new Vector2(-200, 205)));
    }

    [Fact]
    public void A_resting_scene_draws_without_garbage_once_warm()
    {
        using var fonts = new Text.Fonts();
        var stage = new Stage { TextEngine = fonts.Engine };
        var sprite = Sprite.FromDrawing(new Vector2(100, 100), c =>
        {
            using var white = new SKPaint { Color = SKColors.White };
            c.DrawCircle(50, 50, 50, white);
        }, Insets.All(30));
        var clip = new Node("Clip") { Size = new Vector2(600, 600), Layer = 1 };
        stage.Root.Add(clip);
        clip.AddComponent(new RectMask { CornerRadius = 40 });
        for (var i = 0; i < 20; i++)
        {
            var node = new Node($"N{i}") { Position = new Vector2(i * 20 - 200, i * 10), Size = new Vector2(120, 80), Rotation = i * 7 };
            clip.Add(node);
            // The remainders mix sliced and simple images, three strengths of grey and four fill
            // values, so that many drawing paths are held to zero allocation at once.
            node.AddComponent(new Image(sprite) { Type = i % 2 == 0 ? ImageType.Sliced : ImageType.Simple, Grey = i % 3 * 0.5f, Fill = (FillMethod)(i % 4), FillAmount = 0.6f });
            node.AddComponent(new Quarrow.Engine.Text.Label($"Level {i}", new() { Outline = 3 }));
        }
        var dim = new Node("Dim").Stretch();
        stage.Root.Add(dim);
        dim.AddComponent(new Spotlight { HoleSize = new Vector2(200, 120), CornerRadius = 20 });
        var field = new Node("Field") { Position = new Vector2(0, -600), Size = new Vector2(500, 80) };
        stage.Root.Add(field);
        var box = field.AddComponent(new Quarrow.Engine.UI.TextBox { Text = "Quarrow 木块", Placeholder = "Name" });
        box.Focus();
        using var surface = SKSurface.Create(new SKImageInfo(216, 384));
        var viewport = new Viewport(216, 384);
        stage.Draw(surface.Canvas, viewport);
        // Two unmeasured frames let first-use work such as rendering sprites and baking text
        // happen before the third is measured.
        stage.Draw(surface.Canvas, viewport);

        Assert.Equal(0, Garbage.Of(() => stage.Draw(surface.Canvas, viewport)));
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, false)]
    [InlineData(0.5f, false)]
    [InlineData(2f, true)]
    public void A_sliced_image_keeps_its_corners_at_their_size_in_units_at_any_pixel_density(float scale, bool tinted)
    {
        // A 100-unit sprite whose 20-unit border is red round a blue middle.
        var sprite = Sprite.FromDrawing(new Vector2(100, 100), c =>
        {
            c.Clear(SKColors.Red);
            using var blue = new SKPaint { Color = SKColors.Blue };
            c.DrawRect(20, 20, 60, 60, blue);
        }, Insets.All(20));
        var stage = new Stage();
        var node = new Node("Panel") { Size = new Vector2(300, 200), Scale = new Vector2(scale) };
        stage.Root.Add(node);
        // One step off white in blue counts as a tint, yet changes the colours too little to upset
        // the thresholds below.
        node.AddComponent(new Image(sprite) { Type = ImageType.Sliced, Color = tinted ? new SKColor(255, 255, 254) : SKColors.White });
        var viewport = new Viewport(1080, 1920);

        var pixels = stage.Render(viewport);

        // Ten units in from the left edge is on the border, thirty units in is past it.
        var left = -150 * scale;
        // Offsets are in the panel's own units and grow with its scale. At scale 2 the left edge
        // is at -300 and the border ends at -260, so 10 units in gives -280 on red, and 30 gives
        // -240 on blue.
        SKColor At(float units) => pixels.GetPixel((int)viewport.ToPixels(new Vector2(left + units * scale, 0)).X, 960);
        Assert.True(At(10).Red > 200 && At(10).Blue < 50, $"the border at 10 units is {At(10)}");
        Assert.True(At(30).Blue > 200 && At(30).Red < 50, $"the middle at 30 units is {At(30)}");
    }

    /// <summary>
    /// Centres a plain square on the given point of its parent. It is added last, so it draws over
    /// earlier siblings on the same layer.
    /// </summary>
    private static Node Square(Node parent, SKColor color, float x, float y, float side)
    {
        var node = new Node(color.ToString()) { Position = new Vector2(x, y), Size = new Vector2(side, side) };
        parent.Add(node);
        node.AddComponent(new Image { Color = color });
        return node;
    }

    /// <summary>
    /// The cast drops the fraction to name the pixel holding the point: 50 units gives 59.
    /// </summary>
    private static int Px(float x) => (int)Small.ToPixels(new Vector2(x, 0)).X;

    /// <summary>
    /// Canvas y grows upwards and pixel rows grow downwards, so 140 units up gives row 82, above
    /// the middle row 96.
    /// </summary>
    private static int Py(float y) => (int)Small.ToPixels(new Vector2(0, y)).Y;

}

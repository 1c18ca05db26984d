using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Engine.Tests.Drawing;

/// <summary>
/// An image that an opaque node elsewhere in the tree covers draws only the band round the cover's hole, and the screen
/// is the same pixel for pixel; where the cover might not hide it, the image draws whole.
/// </summary>
public sealed class CoveredImageTests
{
    // Not a whole number of pixels to the unit, so a covered image's hole has its edges between pixels.
    private static readonly Viewport Screen = new(720, 1280);

    /// <summary>A see-through gradient, so that every pixel of the image depends on where it samples.</summary>
    private static readonly Sprite Shade = Sprite.FromDrawing(new Vector2(300, 300), c =>
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(300, 300),
                [new SKColor(0xFF, 0x40, 0x10, 0x90), new SKColor(0x10, 0x60, 0xFF, 0x50)], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, 300, 300, paint);
    });

    public static TheoryData<bool, float, float> Images => new()
    {
        { true, 1f, 0f },
        { true, 1.37f, 13.3f },
        { false, 1f, 0f },
        { false, 0.83f, -7.7f },
    };

    [Theory]
    [MemberData(nameof(Images))]
    public void An_image_under_an_opaque_cover_leaves_it_out_and_the_screen_is_the_same_pixel_for_pixel(bool sprite, float scale, float shift)
    {
        Assert.Equal(RenderCovered(sprite, scale, shift, covered: false), RenderCovered(sprite, scale, shift, covered: true));
    }

    [Fact]
    public void A_covered_image_s_hole_is_the_cover_less_its_inset_and_the_bands_round_it_meet_without_seams()
    {
        var stage = new Stage();
        var (image, cover) = Covered(stage, sprite: false, scale: 1f, shift: 0f, coverPaints: false);

        var pixels = stage.Render(Screen);

        var painted = Tint();
        // The cover spans ±100 units about (30, -20); 25 units in from its edges nothing is painted.
        Assert.Equal(SKColors.Black, At(pixels, 30, -20));
        Assert.Equal(SKColors.Black, At(pixels, 30 + 70, -20 + 70));
        Assert.Equal(SKColors.Black, At(pixels, 30 - 70, -20 - 70));
        // Between the hole's edges and the cover's, and where the bands meet by the hole's corners, it is.
        foreach (var (x, y) in new[] { (30 + 88, -20f), (30 - 88, -20f), (30, -20 + 88), (30, -20 - 88), (30 + 88, -20 + 88), (30 - 88, -20 - 88), (-140, 140) })
        {
            Assert.Equal(painted, At(pixels, x, y));
        }
        Assert.Same(cover, image.CoveredBy);
    }

    public static TheoryData<string> Uncovered => new() { "inactive", "faded", "turned", "image turned", "filled" };

    [Theory]
    [MemberData(nameof(Uncovered))]
    public void A_covered_image_is_drawn_whole_when_the_cover_might_not_hide_it(string why)
    {
        var stage = new Stage();
        var (image, cover) = Covered(stage, sprite: false, scale: 1f, shift: 0f, coverPaints: false);
        switch (why)
        {
            case "inactive":
                cover.SetActive(false);
                break;
            case "faded":
                cover.Parent!.Alpha = 0.99f;
                break;
            case "turned":
                cover.Rotation = 5;
                break;
            case "image turned":
                image.Node.Rotation = 5;
                break;
            case "filled":
                image.Fill = FillMethod.Horizontal;
                break;
        }

        var pixels = stage.Render(Screen);

        Assert.Equal(Tint(), At(pixels, 30, -20));
    }

    private static byte[] RenderCovered(bool sprite, float scale, float shift, bool covered)
    {
        var stage = new Stage();
        var (image, _) = Covered(stage, sprite, scale, shift, coverPaints: true);
        if (!covered)
        {
            image.CoveredBy = null;
        }
        return stage.Render(Screen).Bytes;
    }

    /// <summary>
    /// A 300-unit image, then a 200-unit cover over it in another branch of the tree, 25 units of its edge left out of the
    /// hole; the cover paints itself opaque green or paints nothing.
    /// </summary>
    private static (Image Image, Node Cover) Covered(Stage stage, bool sprite, float scale, float shift, bool coverPaints)
    {
        var under = new Node("Under") { Size = new Vector2(300), Scale = new Vector2(scale), Position = new Vector2(shift, -shift) };
        stage.Root.Add(under);
        var image = under.AddComponent(new Image(sprite ? Shade : null) { Color = sprite ? SKColors.White : Tint() });
        var group = new Node("Group") { Position = new Vector2(30 + shift, -20) };
        stage.Root.Add(group);
        var cover = new Node("Cover") { Size = new Vector2(200), Position = new Vector2(0, -shift) };
        group.Add(cover);
        if (coverPaints)
        {
            cover.AddComponent(new Image { Color = SKColors.Green });
        }
        image.CoveredBy = cover;
        image.CoverInset = 25;
        return (image, cover);
    }

    private static SKColor Tint() => new(0xFF, 0x40, 0x10, 0xFF);

    private static SKColor At(SKBitmap pixels, float x, float y)
    {
        var p = Screen.ToPixels(new Vector2(x, y));
        return pixels.GetPixel((int)p.X, (int)p.Y);
    }
}

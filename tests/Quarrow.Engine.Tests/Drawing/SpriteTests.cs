/*
 * Checks which resolution a Sprite renders at and when it hands back a rendering it already has.
 * Rasterize takes the scale shown now and the screen's scale at rest, and the tests compare the
 * results by reference to tell a reused rendering from a new one. Most start from RedDisc, vector
 * art that can be drawn at any scale, and the last takes a region of a bitmap, whose pixels are
 * fixed. Order matters within a test, because earlier calls decide which renderings are there to
 * reuse.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Engine.Tests.Drawing;

public sealed class SpriteTests
{
    /// <summary>
    /// The disc spans 7 to 43 across and 2 to 38 down in a 50 by 40 sprite, so the corners stay
    /// transparent, which the grey test relies on.
    /// </summary>
    private static Sprite RedDisc() => Sprite.FromDrawing(new Vector2(50, 40), c =>
    {
        using var red = new SKPaint { Color = new SKColor(0xE5, 0x48, 0x3C), IsAntialias = true };
        c.DrawCircle(25, 20, 18, red);
    });

    [Fact]
    public void Drawn_art_renders_at_the_shown_resolution_and_keeps_it_through_small_changes()
    {
        var sprite = RedDisc();

        var normal = sprite.Rasterize(1f, 1f);
        var pressed = sprite.Rasterize(0.92f, 1f);
        var big = sprite.Rasterize(4f, 1f);

        // A press that shrinks the sprite to 0.92 must not cause a new rendering, or a button
        // would be redrawn as it is pushed.
        Assert.Same(normal, pressed);
        Assert.Equal((50, 40), (normal.Image.Width, normal.Image.Height));
        Assert.Equal((200, 160), (big.Image.Width, big.Image.Height));
        Assert.Equal(4f, big.PixelsPerUnit);
    }

    /// <summary>A window of 720 by 1280 shows the 1080-unit-wide design at two thirds of a pixel a unit, between two quarter steps of 1.</summary>
    [Fact]
    public void On_a_screen_between_two_steps_art_at_rest_renders_at_the_screens_own_scale()
    {
        const float screen = 2 / 3f;
        var sprite = RedDisc();

        var rest = sprite.Rasterize(screen, screen);
        var pressed = sprite.Rasterize(0.92f * screen, screen);

        // Sizes round up to whole pixels: 50 * 2/3 = 33.3 gives 34 and 40 * 2/3 = 26.7 gives 27.
        Assert.Equal((34, 27), (rest.Image.Width, rest.Image.Height));
        Assert.Same(rest, pressed);
    }

    [Fact]
    public void A_sprite_that_grows_from_nothing_and_shrinks_away_renders_each_step_only_on_its_first_play()
    {
        var sprite = RedDisc();
        // Scales go from 0 to 4 and back in fifteenths, 122 calls in one play.
        float[] play = [.. Enumerable.Range(0, 61).Select(i => i / 15f), .. Enumerable.Range(0, 61).Select(i => 4 - (i / 15f))];

        var first = play.Select(scale => sprite.Rasterize(scale, 1f)).ToList();
        var again = play.Select(scale => sprite.Rasterize(scale, 1f)).ToList();

        Assert.Equal(first, again);
        Assert.True(first.Distinct().Count() < 20, $"{first.Distinct().Count()} renderings");
        // Scale 0 still gives a usable image, at least 12 pixels wide for 50 units.
        Assert.True(first[0].Image.Width >= 12, "nothing renders to a speck");
    }

    /// <summary>Steps of a fourth of a doubling: 0.5, 0.59, 0.71, 0.84 and 1; the first play passes over 0.71.</summary>
    [Fact]
    public void A_later_play_that_meets_a_step_the_first_passed_over_draws_a_kept_one_just_above()
    {
        var renders = 0;
        // The draw callback paints nothing and counts its calls, so renders is the number of real
        // renderings.
        var sprite = Sprite.FromDrawing(new Vector2(100, 100), _ => renders++);
        foreach (var scale in new[] { 0.5f, 0.84f, 1f })
        {
            sprite.Rasterize(scale, 1f);
        }

        var skipped = sprite.Rasterize(0.7f, 1f);
        var farBelow = sprite.Rasterize(0.2f, 1f);

        Assert.Same(sprite.Rasterize(0.84f, 1f), skipped);
        // Three come from the loop and the fourth from 0.2, which is too far below the kept 0.5 to
        // borrow it. The 0.7 request and the repeated 0.84 add none.
        Assert.Equal(4, renders);
        // The step for 0.2 is 2^-2.25, about 0.21, so 100 units take 21.02 pixels, rounded up to
        // 22.
        Assert.Equal(22, farBelow.Image.Width);
    }

    [Fact]
    public void The_grey_twin_is_baked_once_per_resolution_and_is_grey()
    {
        var sprite = RedDisc();

        var grey = sprite.Grey.Rasterize(2f, 1f);

        Assert.Same(grey, sprite.Grey.Rasterize(2f, 1f));
        using var bitmap = SKBitmap.FromImage(grey.Image);
        // At scale 2 the image is 100 by 80, so this is the middle of the disc.
        var centre = bitmap.GetPixel(50, 40);
        Assert.Equal(255, centre.Alpha);
        Assert.Equal(centre.Red, centre.Green);
        Assert.Equal(centre.Green, centre.Blue);
        Assert.Equal(0, bitmap.GetPixel(1, 1).Alpha);
    }

    [Fact]
    public void Without_a_gpu_rendered_art_stays_on_the_cpu_and_no_release_of_textures_drops_it()
    {
        var sprite = RedDisc();
        var small = sprite.Rasterize(1f, 1f);
        var big = sprite.Rasterize(2f, 1f);

        SpriteTextures.ReleaseUnused(-1);

        Assert.Same(small, sprite.Rasterize(1f, 1f));
        Assert.Same(big, sprite.Rasterize(2f, 1f));
        Assert.False(big.Image.IsTextureBacked);
    }

    [Fact]
    public void The_grey_twin_follows_the_resolution_shown_and_bakes_again_only_when_it_changes()
    {
        var sprite = RedDisc();

        var small = sprite.Grey.Rasterize(1f, 1f);
        var pressed = sprite.Grey.Rasterize(0.92f, 1f);
        var big = sprite.Grey.Rasterize(4f, 1f);
        var back = sprite.Grey.Rasterize(1f, 1f);

        Assert.Same(small, pressed);
        Assert.Equal((50, 40), (small.Image.Width, small.Image.Height));
        Assert.Equal((200, 160), (big.Image.Width, big.Image.Height));
        // Only the size is checked here, not the reference: going back to an earlier resolution
        // may bake the twin again.
        Assert.Equal((50, 40), (back.Image.Width, back.Image.Height));
    }

    [Fact]
    public void A_region_of_a_sheet_is_a_sprite_of_that_size_in_units()
    {
        using var bitmap = new SKBitmap(64, 32);
        using var image = SKImage.FromBitmap(bitmap);

        var sprite = Sprite.FromImage(image, new SKRectI(32, 0, 64, 32), pixelsPerUnit: 2, border: Insets.All(4));

        Assert.Equal(new Vector2(16, 16), sprite.Size);
        // A region keeps its place in sheet pixels whatever scale is asked for, while Size divides
        // by the pixels per unit: 32 / 2 = 16.
        Assert.Equal(new SKRect(32, 0, 64, 32), sprite.Rasterize(7, 1f).Region);
    }
}

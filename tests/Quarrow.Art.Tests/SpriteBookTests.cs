/*
 * Checks the sprite catalogue by drawing it: pictures are baked or drawn through SpriteRenderer
 * and read back pixel by pixel, while the lookup tests query the book by name. The tests share one
 * Book, taken from TestArt, and only read from it. The two tests that bake the catalogue in a loop
 * gather the names of failing sprites and assert on the list at the end, so a single run reports
 * them all. What counts as drawn depends on an alpha threshold chosen per test.
 */
using SkiaSharp;

namespace Quarrow.Art.Tests;

public sealed class SpriteBookTests
{
    private static readonly SpriteBook Book = TestArt.Book;

    [Theory]
    [InlineData(0.2f)]
    [InlineData(2f)]
    public void Every_sprite_draws_something_at_small_and_large_scales(float pixelsPerUnit)
    {
        var blank = new List<string>();
        foreach (var sprite in Book.All)
        {
            using var image = SpriteRenderer.Bake(sprite, pixelsPerUnit);
            if (!HasInk(image))
            {
                blank.Add(sprite.Name);
            }
        }
        Assert.Empty(blank);
    }

    /// <summary>Pictures that fill their box on purpose: tiles, the board in its frame, sweeps.</summary>
    private static readonly HashSet<string> FillTheirBox = ["backdrop_wood", "backdrop_meadow", "eightmidsprite", "tenmidsprite", "light_line", "conveyor_strip"];

    [Fact]
    public void No_picture_is_cut_off_at_the_edge_of_its_box()
    {
        var cut = new List<string>();
        // A sprite is checked only if it has no slice and is not named in FillTheirBox, so a new
        // picture that is meant to reach its edge must be added to that set or this test fails.
        foreach (var sprite in Book.All.Where(s => s.Slice is null && !FillTheirBox.Contains(s.Name)))
        {
            using var image = SpriteRenderer.Bake(sprite, 1);
            using var bitmap = SKBitmap.FromImage(image);
            var (w, h) = (bitmap.Width - 1, bitmap.Height - 1);
            // Visits the top and bottom pixel of each column, then the left and right pixel of
            // each row. Here w and h are the last valid indices, not sizes, hence the ranges of w
            // + 1 and h + 1. Corners come up twice, which makes no difference to Any.
            var edge = Enumerable.Range(0, w + 1).SelectMany(x => new[] { (x, 0), (x, h) })
                .Concat(Enumerable.Range(0, h + 1).SelectMany(y => new[] { (0, y), (w, y) }));
            // Only pixels more than about half opaque count as cut off, so a soft glow or shadow
            // may fade out across the border.
            if (edge.Any(p => bitmap.GetPixel(p.Item1, p.Item2).Alpha > 128))
            {
                cut.Add(sprite.Name);
            }
        }
        Assert.Empty(cut);
    }

    /// <summary>The tray lays these a whole cell beside the block: shade away from the facing edge floats free of it.</summary>
    [Theory]
    [InlineData("leftshadow", true)]
    [InlineData("rightshadow", false)]
    public void The_shade_beside_a_tray_cell_clings_to_the_edge_that_faces_the_cell(string name, bool cellOnTheRight)
    {
        using var image = SpriteRenderer.Bake(Book.Get(name), 1);
        using var bitmap = SKBitmap.FromImage(image);
        // Pixels between column x and the edge that faces the cell. In a picture 40 wide with the
        // cell on the right, x = 39 gives 0 and x = 0 gives 39.
        int Distance(int x) => cellOnTheRight ? bitmap.Width - 1 - x : x;
        var ink = Enumerable.Range(0, bitmap.Width).SelectMany(x => Enumerable.Range(0, bitmap.Height).Select(y => (x, y)))
            .Where(p => bitmap.GetPixel(p.x, p.y).Alpha > 8).ToList();
        // Also fails when the picture has no ink at all, a case the Assert.All below would let
        // through because it passes on an empty list.
        Assert.Contains(ink, p => Distance(p.x) == 0);
        Assert.All(ink, p => Assert.True(Distance(p.x) < bitmap.Width / 4, $"shade at {p} stands off the cell"));
    }

    [Theory]
    [InlineData("block_red", "block_red")]
    [InlineData("BLOCK_Red", "block_red")]
    [InlineData("lignalSprites.1", "block_red")]
    [InlineData("eightMidSprite", "eightmidsprite")]
    [InlineData("board_8", "eightmidsprite")]
    public void Lookups_lower_the_query_and_follow_second_names(string query, string found) =>
        Assert.Equal(found, Book.Get(query).Name);

    [Fact]
    public void An_unknown_name_is_reported_by_name()
    {
        Assert.False(Book.TryGet("no_such_sprite", out _));
        var error = Assert.Throws<KeyNotFoundException>(() => Book.Get("no_such_sprite"));
        Assert.Contains("no_such_sprite", error.Message);
    }

    [Fact]
    public void A_series_runs_from_zero_to_its_first_gap()
    {
        // The counts are pinned, so adding or dropping a picture in either series means changing
        // them here. An unknown series gives an empty result, where Get throws for an unknown
        // name.
        Assert.Equal(7, Book.Series("lignalsprites").Count);
        Assert.Equal(5, Book.Series("normalblocks").Count);
        Assert.Empty(Book.Series("no_such_series"));
    }

    [Fact]
    public void Nine_slice_corners_leave_a_middle_to_stretch()
    {
        var sliced = Book.All.Where(s => s.Slice is not null).ToList();
        // Without this the check below would pass on a catalogue with no sliced sprites.
        Assert.NotEmpty(sliced);
        Assert.All(sliced, s =>
        {
            var inset = s.Slice!.Value;
            // Strictly less, because insets that add up to the full size leave nothing to stretch:
            // 50 + 50 on a width of 100 fails, 50 + 49 passes.
            Assert.True(inset.Left + inset.Right < s.Size.Width && inset.Top + inset.Bottom < s.Size.Height, s.Name);
        });
    }

    [Theory]
    [InlineData("guidehandnormal")]
    [InlineData("guidehandclick")]
    public void The_pointing_hand_has_its_pivot_on_its_fingertip(string name)
    {
        var sprite = Book.Get(name);
        Assert.InRange(sprite.Pivot.X, 0, sprite.Size.Width);
        Assert.InRange(sprite.Pivot.Y, 0, sprite.Size.Height);
        using var image = SpriteRenderer.Bake(sprite, 1);
        using var bitmap = SKBitmap.FromImage(image);
        // Baking at one pixel per unit lets the pivot serve as a pixel position once its fraction
        // is cut off.
        Assert.True(bitmap.GetPixel((int)sprite.Pivot.X, (int)sprite.Pivot.Y).Alpha > 200, $"{name} has nothing drawn at its pivot");
    }

    [Fact]
    public void A_sliced_panel_keeps_its_corner_when_stretched()
    {
        var panel = Book.Get("panel_wood");
        using var natural = SpriteRenderer.Bake(panel, 1);
        using var surface = SKSurface.Create(new SKImageInfo(720, 240));
        surface.Canvas.Clear(SKColors.Transparent);
        SpriteRenderer.DrawInto(surface.Canvas, panel, new SKRect(0, 0, 720, 240));
        using var stretched = surface.Snapshot();
        using var a = SKBitmap.FromImage(natural);
        using var b = SKBitmap.FromImage(stretched);
        // The top-left corner is drawn at its natural size: the same pixels in both, give or take
        // the grain, which follows the panel's length.
        for (var y = 4; y < 60; y += 7)
        {
            // Steps of 7 from 4 stop at 53, so eight positions each way give 64 sample points.
            for (var x = 4; x < 60; x += 7)
            {
                Assert.True(Near(a.GetPixel(x, y), b.GetPixel(x, y)), $"corner differs at ({x}, {y})");
            }
        }
    }

    /// <summary>Compares premultiplied, so faint pixels whose colour rounds differently still match.</summary>
    private static bool Near(SKColor a, SKColor b)
    {
        // Scales a channel by its opacity: 200 at alpha 51 becomes 40.
        static float P(byte channel, byte alpha) => channel * alpha / 255f;
        // The four differences share one budget: 3 in each of red, green, blue and alpha makes 12
        // and already fails.
        return Math.Abs(P(a.Red, a.Alpha) - P(b.Red, b.Alpha)) + Math.Abs(P(a.Green, a.Alpha) - P(b.Green, b.Alpha))
            + Math.Abs(P(a.Blue, a.Alpha) - P(b.Blue, b.Alpha)) + Math.Abs(a.Alpha - b.Alpha) < 12;
    }

    /// <summary>
    /// Stops at the first pixel above alpha 16, so a picture made only of fainter haze counts as
    /// blank.
    /// </summary>
    private static bool HasInk(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha > 16)
                {
                    return true;
                }
            }
        }
        return false;
    }
}

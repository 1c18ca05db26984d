using SkiaSharp;

namespace Quarrow.Art.Tests;

/// <summary>
/// Blocks must be told apart by shape and lightness, not by hue alone: at 40 pixels and in grey, on
/// the board's dark well, every block type must differ from every other.
/// </summary>
public sealed class BlockLegibilityTests
{
    private const int Pixels = 40;

    /// <summary>Mean difference in grey levels (0 to 255) that two block types must at least show.</summary>
    private const double Margin = 8;

    private static readonly SpriteBook Book = TestArt.Book;

    /// <summary>One picture for every kind of block a player meets on the board.</summary>
    private static readonly string[] BlockTypes =
    [
        "block_normal", "block_red", "block_blue", "block_green", "block_orange", "block_yellow", "block_purple",
        "block_star", "block_magnet", "block_timerbomb", "block_ice", "block_bubble", "block_specialblock",
        "block_colorchange_red", "block_dice", "block_random", "block_fixedblock", "block_lockblock", "block_key",
        "block_magichatstars", "block_toy", "block_barrel", "blockrandompaintcolorspriteasset.red", "stickmanblocksprite",
    ];

    [Fact]
    public void Every_block_type_differs_from_every_other_in_grey_at_forty_pixels()
    {
        var greys = BlockTypes.ToDictionary(name => name, name => GreyOnWell(Book.Get(name)));
        var pairs =
            from i in Enumerable.Range(0, BlockTypes.Length)
            from j in Enumerable.Range(i + 1, BlockTypes.Length - i - 1)
            let difference = MeanDifference(greys[BlockTypes[i]], greys[BlockTypes[j]])
            where difference < Margin
            orderby difference
            select $"{BlockTypes[i]} ~ {BlockTypes[j]}: {difference:F1}";
        Assert.Empty(pairs);
    }

    [Fact]
    public void The_check_itself_tells_a_block_from_its_own_copy_as_the_same()
    {
        var a = GreyOnWell(Book.Get("block_red"));
        var b = GreyOnWell(Book.Get("lignalsprites.1"));
        Assert.Equal(0, MeanDifference(a, b));
    }

    /// <summary>The sprite drawn at 40 pixels over the board's well, as grey levels.</summary>
    private static byte[] GreyOnWell(Sprite sprite)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(Palette.Well);
        using var image = SpriteRenderer.Bake(sprite, Pixels / Math.Max(sprite.Size.Width, sprite.Size.Height), grey: true);
        surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        using var bitmap = SKBitmap.FromImage(surface.Snapshot());
        var grey = new byte[Pixels * Pixels];
        for (var y = 0; y < Pixels; y++)
        {
            for (var x = 0; x < Pixels; x++)
            {
                grey[y * Pixels + x] = bitmap.GetPixel(x, y).Red;
            }
        }
        return grey;
    }

    private static double MeanDifference(byte[] a, byte[] b) => a.Zip(b, (p, q) => Math.Abs(p - q)).Average();
}

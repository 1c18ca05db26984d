using SkiaSharp;

namespace Quarrow.Art.Tests;

/// <summary>The music and sound marks sit on the settings' paper rows and must read there, at 3 to 1 at least.</summary>
public sealed class SettingsMarkTests
{
    /// <summary>The row's shaded top and its light middle.</summary>
    private static readonly SKColor[] Rows = [new(0xC2, 0xB2, 0x93), new(0xEC, 0xD8, 0xB2)];

    [Theory]
    [InlineData("onmusicsprite")]
    [InlineData("onsoundsprite")]
    public void A_mark_stands_out_from_the_paper_row(string name)
    {
        var sprite = TestArt.Book.Get(name);
        using var image = SpriteRenderer.Bake(sprite, 1f, grey: false);
        using var bitmap = SKBitmap.FromImage(image);
        // The mark's face: the pixels it covers fully, less its light or dark underline.
        var face = (from y in Enumerable.Range(0, bitmap.Height)
                    from x in Enumerable.Range(0, bitmap.Width)
                    let p = bitmap.GetPixel(x, y)
                    where p.Alpha == 255
                    select Luminance(p)).Order().ToArray();
        Assert.NotEmpty(face);
        var median = face[face.Length / 2];
        foreach (var row in Rows)
        {
            var (light, dark) = (Math.Max(median, Luminance(row)), Math.Min(median, Luminance(row)));
            Assert.True((light + 0.05) / (dark + 0.05) >= 3, $"{name} on {row}: {(light + 0.05) / (dark + 0.05):F1} to 1");
        }
    }

    private static double Luminance(SKColor c)
    {
        static double Channel(byte v)
        {
            var s = v / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Channel(c.Red) + 0.7152 * Channel(c.Green) + 0.0722 * Channel(c.Blue);
    }
}

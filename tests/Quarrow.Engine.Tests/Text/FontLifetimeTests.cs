using Quarrow.Engine.Resources;
using Quarrow.Engine.Text;
using SkiaSharp;

namespace Quarrow.Engine.Tests.Text;

/// <summary>Reads the process-wide glyph cache, so it runs on its own.</summary>
[CollectionDefinition(nameof(FontLifetime), DisableParallelization = true)]
public sealed class FontLifetime;

[Collection(nameof(FontLifetime))]
public class FontLifetimeTests
{
    [Fact]
    public void A_font_set_that_ends_takes_its_cached_glyphs_and_their_files_with_it()
    {
        var content = FolderContent.BesideExecutable();
        var fonts = FontSet.Load(content);
        Probe(fonts);
        Assert.True(SKGraphics.GetFontCacheUsed() > 0, "probing the faces left nothing in the glyph cache");

        fonts.Dispose();

        // The cache keeps each face it has measured, and with it the face's file bytes, until it is emptied.
        Assert.Equal(0, SKGraphics.GetFontCacheUsed());
    }

    private static void Probe(FontSet fonts)
    {
        foreach (var face in fonts.Fallbacks)
        {
            Assert.True(face.Has('A') || face.Has(0x4E00) || face.Has(0x0915));
        }
    }
}

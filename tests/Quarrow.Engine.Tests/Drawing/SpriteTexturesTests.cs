using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Engine.Tests.Drawing;

public class SpriteTexturesTests
{
    [Fact]
    public void Textures_age_by_the_time_the_drawing_stages_count_and_a_new_stage_never_turns_it_back()
    {
        using var bitmap = new SKBitmap(108, 192);
        using var canvas = new SKCanvas(bitmap);
        var viewport = new Viewport(108, 192);
        var first = new Stage();
        first.Draw(canvas, viewport);
        var before = SpriteTextures.Now;

        // Half a minute of frames stepped at once, as a test or a bench plays them: no wall-clock time passes.
        first.Run(30f);
        first.Draw(canvas, viewport);
        Assert.InRange(SpriteTextures.Now - before, 29_900, long.MaxValue);

        var again = SpriteTextures.Now;
        new Stage().Draw(canvas, viewport);
        Assert.InRange(SpriteTextures.Now, again, long.MaxValue);
    }
}

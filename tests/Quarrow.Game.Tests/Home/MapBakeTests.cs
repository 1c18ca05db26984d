/*
 * Checks that the map looks the same whether its rows come from baked pictures or are drawn
 * directly. One home page is drawn twice into bitmaps of the same size: first as it stands, then
 * with the bakes taken from each ground. The two pictures are then compared pixel by pixel with a
 * little slack.
 */
using Quarrow.Engine.Drawing;
using Quarrow.Game.Home.Map;
using SkiaSharp;

namespace Quarrow.Game.Tests.Home;

public class MapBakeTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(175)]
    [InlineData(300)]
    public void A_map_drawn_from_its_baked_rows_looks_as_one_drawn_mesh_by_mesh_and_sprite_by_sprite(int highest)
    {
        using var home = new HomeScreen(highest: highest);
        var viewport = new Viewport(432, 768);
        var baked = Draw(home, viewport);
        foreach (var piece in home.Page.Map.Pieces)
        {
            // Pieces has null entries, so each is checked before its ground is looked for.
            if (piece?.Node.GetComponentInChildren<MapGround>(includeInactive: true) is { } ground)
            {
                // Without bakes the ground has to draw itself, which makes the second picture the
                // reference.
                ground.Bakes = null;
            }
        }
        var live = Draw(home, viewport);

        // A row's picture lands on whole pixels, so an edge may lie half a pixel from where the mesh drew it: a
        // pixel matches when each of its channels lies within those of the other picture's pixels round it.
        var (w, h) = (viewport.PixelWidth, viewport.PixelHeight);
        var off = 0;
        // The outermost pixels are left out because they lack a full ring of neighbours.
        for (var y = 1; y < h - 1; y++)
        {
            for (var x = 1; x < w - 1; x++)
            {
                // Low starts at the top of the range and high at the bottom, so the first
                // neighbour replaces both.
                var (low, high) = ((255, 255, 255), (0, 0, 0));
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var c = live[((y + dy) * w) + x + dx];
                        low = (Math.Min(low.Item1, c.Red), Math.Min(low.Item2, c.Green), Math.Min(low.Item3, c.Blue));
                        high = (Math.Max(high.Item1, c.Red), Math.Max(high.Item2, c.Green), Math.Max(high.Item3, c.Blue));
                    }
                }
                var p = baked[(y * w) + x];
                off += Within(p.Red, low.Item1, high.Item1) && Within(p.Green, low.Item2, high.Item2) && Within(p.Blue, low.Item3, high.Item3) ? 0 : 1;
            }
        }
        // Fewer than one pixel in a thousand may differ: at 432 by 768 the limit is 331.
        Assert.True(off < w * h / 1000, $"{off} of {w * h} pixels differ");
        Assert.True(home.Page.Map.Bakes.Count.Lent == 0, "no row holds a picture once it draws itself");
    }

    /// <summary>
    /// Allows six steps of a channel either way. The bounds are ints, so a low of 3 gives -3 and
    /// does not wrap round as a byte would.
    /// </summary>
    private static bool Within(byte value, int low, int high) => value >= low - 6 && value <= high + 6;

    private static SKColor[] Draw(HomeScreen home, Viewport viewport)
    {
        using var bitmap = new SKBitmap(viewport.PixelWidth, viewport.PixelHeight);
        using (var canvas = new SKCanvas(bitmap))
        {
            home.Run.App.Draw(canvas, viewport);
        }
        // Pixels returns an array of its own, which outlives the bitmap disposed here.
        return bitmap.Pixels;
    }
}

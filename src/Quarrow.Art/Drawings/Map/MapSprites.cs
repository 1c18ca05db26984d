using SkiaSharp;

namespace Quarrow.Art.Drawings.Map;

/// <summary>The level map's sprites, with the map's own names for the markers over its stops.</summary>
internal static class MapSprites
{
    public static void Register(Shelf shelf)
    {
        shelf.Group("map");
        shelf.Add("backdrop_meadow", MapArt.Meadow, MapArt.MeadowTile);
        shelf.Add("map_node_locked", MapArt.Node, c => MapArt.Stop(c, Palette.Stone));
        shelf.Add("map_node_passed", MapArt.Node, c => MapArt.Stop(c, Palette.Wood));
        shelf.Add("map_node_current", MapArt.Node, c => MapArt.Stop(c, Palette.Green));
        shelf.Add("map_node_glow", 200, MapArt.StopGlow);
        shelf.Add("mapnodesprites.0", 120, 124, MapArt.Marker, pivot: new SKPoint(60, 118));
        shelf.Add("mapnodesprites.1", 100, 100, MapArt.Flag, pivot: new SKPoint(26, 94));
        for (var kind = 0; kind < 3; kind++)
        {
            var k = kind;
            shelf.Add($"map_tree.{kind}", 200, 200, c => MapArt.Tree(c, k), pivot: new SKPoint(100, 186));
        }
        shelf.Add("map_bush", 120, 90, MapArt.Bush);
        shelf.Add("map_flower.0", 40, c => MapArt.Flower(c, Palette.Paper));
        shelf.Add("map_flower.1", 40, c => MapArt.Flower(c, Palette.Red));
        shelf.Add("map_pond", 320, 200, MapArt.Pond);
    }
}

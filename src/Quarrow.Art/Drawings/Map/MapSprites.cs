/*
 * Puts the level map's pictures on the Shelf it is given, tying a name, a canvas size and, for
 * standing things, a pivot to a drawing routine in MapArt or Scenery. The routines draw at fixed
 * coordinates, so the sizes and pivots here must change together with the drawings.
 */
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
            // The lambda captures this copy, not the loop variable, which the lambdas would share
            // and which ends at 3.
            var k = kind;
            shelf.Add($"map_tree.{kind}", 200, 200, c => MapArt.Tree(c, k), pivot: new SKPoint(100, 186));
        }
        shelf.Add("map_bush", 120, 90, MapArt.Bush);
        shelf.Add("map_flower.0", 40, c => MapArt.Flower(c, Palette.Paper));
        shelf.Add("map_flower.1", 40, c => MapArt.Flower(c, Palette.Red));
        shelf.Add("map_pond", 320, 200, MapArt.Pond);
        // The pivot is the centre of the ground shadow Pine draws, so the tree stands on its map
        // point.
        shelf.Add("map_pine", 200, 200, c => Scenery.Pine(c, snowy: false), pivot: new SKPoint(100, 188));
        shelf.Add("map_snow_pine", 200, 200, c => Scenery.Pine(c, snowy: true), pivot: new SKPoint(100, 188));
        shelf.Add("map_autumn_tree", 200, 200, Scenery.AutumnTree, pivot: new SKPoint(100, 186));
        shelf.Add("map_cactus", 160, 180, Scenery.CactusPlant, pivot: new SKPoint(80, 172));
        shelf.Add("map_rocks", 150, 100, Scenery.Rocks, pivot: new SKPoint(70, 88));
        shelf.Add("map_palm", 220, 240, Scenery.Palm, pivot: new SKPoint(110, 226));
        shelf.Add("map_patch", 256, Scenery.Patch);
        // The 58s match the corner radius in Scenery.Road, keeping the round ends out of the
        // stretched middle.
        shelf.Add("map_road", 160, 120, Scenery.Road, new Insets(58, 0, 58, 0));
    }
}

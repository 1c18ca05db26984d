/*
 * Fills a Shelf with drawings under string names, each given as a size and a callback that paints
 * on a canvas. Register is the one entry point: it opens the "elements" group, adds the drawings
 * of Elements, Basket, PaintCan and Stickman, and gives many of them further names through
 * aliases. An alias repeats its target's name as plain text, so renaming a sprite means changing
 * its aliases with it. Names ending in a fruit number, paint or pose are built in loops from the
 * data they stand for.
 */
namespace Quarrow.Art.Drawings.Specials;

/// <summary>The standing objects: the hat, the toy, the barrel, the basket, the paint can, the stickman.</summary>
internal static class ElementSprites
{
    private const float Cell = Blocks.Block.Cell;

    public static void Register(Shelf shelf)
    {
        shelf.Group("elements");
        shelf.Add("magichatstarsprites", Cell, Elements.MagicHat);
        shelf.Alias("block_magichatstars", "magichatstarsprites");
        shelf.Alias("goalspriteasset.magichatstars", "magichatstarsprites");
        shelf.Add("magichat_star", 80, Elements.HatStar);
        shelf.Add("toyblocksprite", Cell, Elements.Duck);
        shelf.Alias("block_toy", "toyblocksprite");
        shelf.Alias("goalspriteasset.toy", "toyblocksprite");
        shelf.Add("barrelblocksprite", Cell, Elements.Barrel);
        shelf.Alias("block_barrel", "barrelblocksprite");
        shelf.Alias("goalspriteasset.barrel", "barrelblocksprite");

        shelf.Add("flowerbasketsprites", Basket.Size, Basket.Full);
        shelf.Alias("block_fruitbasket", "flowerbasketsprites");
        shelf.Alias("goalspriteasset.fruitbasket", "flowerbasketsprites");
        shelf.Add("basket_empty", Basket.Size, Basket.Empty);
        shelf.Add("basket_back", Basket.Size, c => Basket.Empty(c, back: true));
        shelf.Add("basket_front", Basket.Size, c => Basket.Empty(c, back: false));
        for (var kind = 0; kind < Basket.Spots.Length; kind++)
        {
            // A for loop has one variable shared by all its passes, so a callback holding kind
            // itself would see its final value, Basket.Spots.Length, if run after the loop. The
            // copy fixes each spot's own number; the foreach loops below need none.
            var k = kind;
            shelf.Add($"fruit.{kind}", 64, c => Basket.Single(c, k));
        }

        shelf.Add("paintcansprites", PaintCan.Size, c => PaintCan.Can(c, null));
        shelf.Alias("paintcandiesprite", "paintcansprites");
        shelf.Alias("goalspriteasset.paintcan", "paintcansprites");
        // The target is added in the loop below, so this alias relies on Hue.Paints holding a
        // paint named red.
        shelf.Alias("goalspriteasset.pigmentblock", "blockrandompaintcolorspriteasset.red");
        foreach (var paint in Hue.Paints)
        {
            shelf.Add($"paintcanspriteasset.{paint.Name}", PaintCan.Size, c => PaintCan.Can(c, paint));
            shelf.Alias($"paintcangoalspriteasset.{paint.Name}", $"paintcanspriteasset.{paint.Name}");
            shelf.Add($"blockrandompaintcolorspriteasset.{paint.Name}", Cell, c => PaintCan.Pigment(c, paint));
            shelf.Alias($"{paint.Name}paintblocks", $"blockrandompaintcolorspriteasset.{paint.Name}");
            shelf.Add($"paintcaneffects.{paint.Name}", 64, c => PaintCan.Blob(c, paint));
        }

        foreach (var pose in Enum.GetValues<Stickman.Pose>())
        {
            // The name comes from the enum member in lower case, so renaming a pose renames its
            // sprite, and the aliases below need a pose that yields "idle".
            shelf.Add($"stickman_{pose.ToString().ToLowerInvariant()}", Cell, Cell, c => Stickman.Figure(c, pose), pivot: Stickman.Feet);
        }
        shelf.Alias("stickmanblocksprite", "stickman_idle");
        shelf.Alias("goalspriteasset.stickman", "stickman_idle");
        shelf.Add("restroom_door", 140, 204, c => Stickman.Door(c, open: false));
        shelf.Add("restroom_door_open", 140, 204, c => Stickman.Door(c, open: true));
    }
}

using Quarrow.Art.Drawings.Blocks;
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Specials;

/// <summary>
/// Every special block and cover, under the names the game's tables give them, with a whole block
/// ("block_…") beside each mark that is laid on wood, for goals and previews.
/// </summary>
internal static class SpecialSprites
{
    private const float Cell = Block.Cell;

    public static void Register(Shelf shelf)
    {
        shelf.Group("specials");
        Mark(shelf, "star", "starelementsprite", Marks.Star, "startargetsprite");
        shelf.Add("blockframespriteasset.star", Cell, c => Framed(c, Palette.Yellow));
        Mark(shelf, "magnet", "leafelementsprite", Marks.Magnet, "leaftargetsprite");
        Mark(shelf, "key", "keyblockelementsprite", Marks.Key, null);
        shelf.Add("blockframespriteasset.key", Cell, c => Framed(c, Palette.Yellow));
        shelf.Add("keyblockelementshadowsprite", Cell, c => Marks.Key(c, Palette.Iron, 0.35f));

        Whole(shelf, "timerbomb", "butterflyelementsprite", Bomb.Body, "butterflytargetsprite");
        shelf.Add("bomb_ring", Cell, Bomb.WarningRing);
        shelf.Add("bomb_blast", Cell * 2, Bomb.Blast);
        Whole(shelf, "specialblock", "specialelementsprite", Solids.RedBricks, "specialtargetsprite");
        shelf.Alias("goalspriteasset.effectred", "specialelementsprite");
        Whole(shelf, "random", "randomelementsprite", Solids.Random, null);
        Whole(shelf, "fixedblock", "fixedblockelementsprite", Solids.Fixed, null);
        Whole(shelf, "lockblock", "lockedallblockelementsprite", Lock.Whole, null);
        shelf.Add("lockedc1blockelementsprite", Cell, Lock.Shackle);
        shelf.Add("lockedc2blockelementsprite", Cell, Lock.Base);
        shelf.Add("lockedstoneblocksprite", Cell, Lock.Stone);
        for (var face = 1; face <= 6; face++)
        {
            var points = face;
            shelf.Add($"diceelementsprites.{face - 1}", Cell, c => Solids.Dice(c, points));
        }
        shelf.Alias("block_dice", "diceelementsprites.5");
        shelf.Alias("dicetargetsprite", "diceelementsprites.5");
        shelf.Alias("goalspriteasset.dice", "diceelementsprites.5");

        shelf.Add("colorchange_cycle", Cell, c => ColourBall.Draw(c, null));
        foreach (var hue in Hue.All)
        {
            shelf.Add($"colorspriteasset.{hue.Name}", Cell, c => ColourBall.Draw(c, hue));
            shelf.Add($"block_colorchange_{hue.Name}", Cell, c => { Block.Plain(c, hue.Tone); ColourBall.Draw(c, hue); });
            shelf.Alias($"goalspriteasset.{hue.Name}", $"block_colorchange_{hue.Name}");
            shelf.Alias($"randomcolorgoalspriteasset.{hue.Name}", $"block_{hue.Name}");
        }

        // The same marks in grey, for goals that are shown as not yet reachable.
        shelf.Add("starelementgraysprite", Cell, c => SpriteRenderer.InGrey(c, Marks.Star));
        shelf.Add("leafelementgraysprite", Cell, c => SpriteRenderer.InGrey(c, Marks.Magnet));
        shelf.Add("butterflyelementgraysprite", Cell, c => SpriteRenderer.InGrey(c, Bomb.Body));

        RegisterCovers(shelf);
    }

    private static void RegisterCovers(Shelf shelf)
    {
        shelf.Group("covers");
        shelf.Add("icecover.0", Cell, c => Covers.Ice(c, 1));
        shelf.Add("icecover.1", Cell, c => Covers.Ice(c, 2));
        // Ice on an empty cell is thinner, so the well shows through and a piece plainly fits there.
        shelf.Add("icefilm.0", Cell, c => Covers.Ice(c, 1, Covers.FilmOpacity));
        shelf.Add("icefilm.1", Cell, c => Covers.Ice(c, 2, Covers.FilmOpacity));
        shelf.Alias("ice_block", "icecover.0");
        shelf.Alias("snow_block", "icecover.1");
        shelf.Add("iceelementsprite", Cell, c => { Block.Wood(c); Covers.Ice(c, 1); });
        shelf.Alias("block_ice", "iceelementsprite");
        shelf.Alias("icetargetsprite", "iceelementsprite");
        shelf.Alias("goalspriteasset.ice", "iceelementsprite");
        for (var skins = 1; skins <= 3; skins++)
        {
            var n = skins;
            shelf.Add($"bubblecover.{skins - 1}", Cell, c => Covers.Bubble(c, n));
        }
        shelf.Add("bubbleelementsprite", Cell, c => { Block.Wood(c); Covers.Bubble(c, 1); });
        shelf.Alias("block_bubble", "bubbleelementsprite");
        shelf.Alias("bubbletargetsprite", "bubbleelementsprite");
        shelf.Alias("goalspriteasset.bubble", "bubbleelementsprite");
    }

    /// <summary>A mark laid on a wooden block: the mark alone, and the whole block.</summary>
    private static void Mark(Shelf shelf, string type, string markName, Action<SKCanvas> mark, string? goal)
    {
        shelf.Add(markName, Cell, mark);
        shelf.Add($"block_{type}", Cell, c => { Block.Wood(c, 29); mark(c); });
        shelf.Alias($"goalspriteasset.{type}", $"block_{type}");
        if (goal is not null)
        {
            shelf.Alias(goal, $"block_{type}");
        }
    }

    /// <summary>A special block that is its own picture, filling the cell.</summary>
    private static void Whole(Shelf shelf, string type, string name, Action<SKCanvas> draw, string? goal)
    {
        shelf.Add(name, Cell, draw);
        shelf.Alias($"block_{type}", name);
        shelf.Alias($"goalspriteasset.{type}", name);
        if (goal is not null)
        {
            shelf.Alias(goal, name);
        }
    }

    /// <summary>A wooden block with a thin rim of colour, under a mark that counts for a goal.</summary>
    private static void Framed(SKCanvas c, Tone rim)
    {
        Block.Wood(c, 29);
        var face = new SKRect(Block.Body.Left, Block.Body.Top, Block.Body.Right, Block.Body.Bottom - Block.Lip);
        using var paint = Paint.Fill.Stroke(Colours.Alpha(rim.Bottom, 0.75f), 3);
        c.DrawRoundRect(SKRect.Inflate(face, -4, -4), Block.Radius - 4, Block.Radius - 4, paint);
    }
}

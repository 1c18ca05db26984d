namespace Quarrow.Art.Drawings.Screens;

/// <summary>
/// The grey forms shown when a game is lost: each block and mark as it looks with the colour drained
/// out. Entry 0 is the plain grey, entry 1 the grey laid on a piece in the tray (the same picture;
/// the tray dims it itself).
/// </summary>
internal static class GreySprites
{
    private static readonly (string Table, string Source)[] Tables =
    [
        ("blockgraysprite", "block_normal"), ("stargraysprite", "starelementsprite"),
        ("magnetgraysprite", "leafelementsprite"), ("timerbombgraysprite", "butterflyelementsprite"),
        ("iceonepliesgraysprite", "icecover.0"), ("icetwopliesgraysprite", "icecover.1"),
        ("redblockgraysprite", "specialelementsprite"), ("fixedblockgraysprite", "fixedblockelementsprite"),
        ("randomgraysprites", "randomelementsprite"), ("bombbggraysprites", "butterflyelementsprite"),
        ("magnetbggraysprites", "blockframespriteasset.red"), ("starbggraysprites", "blockframespriteasset.star"),
        ("greenbggraysprites", "blockframespriteasset.green"), ("redbggraysprites", "blockframespriteasset.red"),
    ];

    public static void Register(Shelf shelf)
    {
        shelf.Group("grey");
        foreach (var (table, source) in Tables)
        {
            shelf.Grey($"{table}.0", source);
            shelf.Alias($"{table}.1", $"{table}.0");
        }
        for (var face = 0; face < 6; face++)
        {
            shelf.Grey($"dicegraysprites.{face}", $"diceelementsprites.{face}");
        }
        var hues = Hue.All;
        for (var i = 0; i < hues.Count; i++)
        {
            shelf.Grey($"colorchangesprites.{i}", $"colorspriteasset.{hues[i].Name}");
            shelf.Grey($"colorbggraysprites.{i}", $"blockframespriteasset.{hues[i].Name}");
        }
    }
}

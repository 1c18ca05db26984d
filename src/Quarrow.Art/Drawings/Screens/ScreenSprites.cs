/*
 * Puts the pictures for winning, losing, rewards and rankings on the Shelf, along with the boss
 * panels and a wooden track. Larger pictures are delegated to Banners and Chest, while the simple
 * panels are drawn by lambdas written in place. Those panels also pass Insets, which keep their
 * rounded borders apart from the part that stretches.
 */
using Quarrow.Art.Paint;
using SkiaSharp;

namespace Quarrow.Art.Drawings.Screens;

/// <summary>The pictures of the game's moments, and the panels of the level display.</summary>
internal static class ScreenSprites
{
    public static void Register(Shelf shelf)
    {
        shelf.Group("moments");
        shelf.Add("banner_win", 600, 300, Banners.Win);
        shelf.Add("banner_record", 600, 300, Banners.Record);
        shelf.Add("lose_picture.0", 400, c => Banners.Lose(c, hard: false));
        shelf.Add("lose_picture.1", 400, c => Banners.Lose(c, hard: true));
        shelf.Add("thankyouimage", 400, Banners.ThankYou);
        shelf.Add("hardlogo", 120, Banners.HardLogo);
        shelf.Add("chest_closed", Chest.Size, c => Chest.Draw(c, open: false));
        shelf.Add("chest_open", Chest.Size, c => Chest.Draw(c, open: true));
        // This is the closed chest passed through a fading colour filter, so changing Chest.Draw
        // alters both pictures.
        shelf.Add("chest_shut", Chest.Size, Chest.DrawShut);
        for (var place = 0; place < 3; place++)
        {
            // A copy per turn, since the lambdas would otherwise share the loop variable. Medal
            // gives 0 yellow, 1 silver grey and any other place bronze.
            var p = place;
            shelf.Add($"rankingsprite.{place}", 100, c => Banners.Medal(c, p));
        }
        // The boss level's goal panel and its divider, and its revive panel.
        shelf.Add("bosstargetbg", 240, 240, c =>
            Slab.Draw(c, new SKRect(8, 6, 232, 226), Palette.Purple, 34, 14, Surface.Smooth, gloss: 0.5f), Insets.All(64));
        // The purple tone moved one step darker: its bottom serves as top, its lip as bottom, and
        // a darkened lip as lip.
        shelf.Add("hardlevelbacklifebg", 240, 240, c =>
            Slab.Draw(c, new SKRect(8, 6, 232, 226), new Tone(Palette.Purple.Bottom, Palette.Purple.Lip, Colours.Darker(Palette.Purple.Lip, 0.3f)), 34, 14, Surface.Smooth, gloss: 0.4f),
            Insets.All(64));
        shelf.Add("bosstargetline", 200, 16, c =>
        {
            // The dark strip ends at y 9 where the light one begins, so the line looks carved in.
            using var groove = Paint.Fill.Solid(Colours.Alpha(Palette.Purple.Lip, 0.8f));
            c.DrawRoundRect(new SKRect(4, 4, 196, 9), 2.5f, 2.5f, groove);
            using var lit = Paint.Fill.Solid(Colours.Alpha(SKColors.White, 0.45f));
            c.DrawRoundRect(new SKRect(4, 9, 196, 12), 1.5f, 1.5f, lit);
        }, new Insets(10, 0, 10, 0));
        // A wooden track, for progress along a path.
        shelf.Add("woodpath", 240, 60, c =>
            Slab.Draw(c, new SKRect(4, 4, 236, 54), Palette.Wood, 22, 8, Surface.Wood, 63), new Insets(30, 24, 30, 24));
    }
}

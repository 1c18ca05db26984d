/*
 * Fills the one shelf passed in by handing it to each set's Register in turn, so moving a call
 * moves its drawings on the sheets. Some sets open their own groups, while others rely on the
 * Group call made here just before them.
 */
namespace Quarrow.Art.Drawings;

/// <summary>Every group of drawings, in the order the contact sheets show them.</summary>
internal static class Catalogue
{
    public static void Register(Shelf shelf)
    {
        shelf.Group("kit");
        shelf.Add("backdrop_wood", Kit.Backdrop.Tile, Kit.Backdrop.Draw);
        Kit.Panels.Register(shelf);
        Kit.Ribbons.Register(shelf);
        Kit.Controls.Register(shelf);
        shelf.Group("buttons");
        Kit.Buttons.Register(shelf);
        Board.BoardArt.Register(shelf);
        Blocks.BlockSprites.Register(shelf);
        Specials.SpecialSprites.Register(shelf);
        Specials.ElementSprites.Register(shelf);
        Icons.IconSprites.Register(shelf);
        Lettering.LetteringSprites.Register(shelf);
        Effects.EffectSprites.Register(shelf);
        Screens.ScreenSprites.Register(shelf);
        Screens.GreySprites.Register(shelf);
        Map.MapSprites.Register(shelf);
        Heroes.HeroSprites.Register(shelf);
        // Without this call the window icon would join whichever group was opened last.
        shelf.Group("icons");
        shelf.Add("window_icon", WindowIcon.Size, WindowIcon.Draw);
    }
}

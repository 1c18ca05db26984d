/*
 * Registers the interface icons on the shelf, each with a size and a drawing callback, and gives
 * some of them further names through Alias. Register draws on Icons, GoalIcons, Switches and Hand
 * for the pictures. An alias repeats its target's name as a plain string, so a renamed icon must
 * be renamed in both places.
 */
namespace Quarrow.Art.Drawings.Icons;

/// <summary>The interface icons under their names, with the game tables' names beside them.</summary>
internal static class IconSprites
{
    /// <summary>Frames of a coin's spin, from facing us through edge-on and back.</summary>
    private const int CoinFrames = 6;

    public static void Register(Shelf shelf)
    {
        const float size = Icons.Size;
        shelf.Group("icons");
        shelf.Add("icon_coin", size, c => Icons.Coin(c, 0));
        shelf.Alias("gold.0", "icon_coin");
        // Starts at 1 because frame 0 is the plain coin, already reachable as gold.0.
        for (var frame = 1; frame < CoinFrames; frame++)
        {
            // The cast avoids whole-number division, which would give 0 for every frame; here the
            // turns run from 1/6 to 5/6. Being declared inside the loop, turn is also separate for
            // each callback.
            var turn = frame / (float)CoinFrames;
            shelf.Add($"gold.{frame}", size, c => Icons.Coin(c, turn));
        }
        shelf.Add("icon_heart", size, Icons.Heart);
        shelf.Add("icon_heart_broken", size, Icons.HeartBroken);
        shelf.Add("icon_video", size, Icons.Video);
        shelf.Add("icon_star", size, Icons.Star);
        shelf.Add("icon_trophy", size, Icons.Trophy);
        shelf.Add("icon_tick", size, Icons.Tick);
        shelf.Add("icon_clock", size, GoalIcons.Clock);
        shelf.Add("icon_moves", size, GoalIcons.Moves);
        shelf.Alias("icon_score", "icon_trophy");
        // A score level's goal shows the score's picture.
        shelf.Alias("goalspriteasset.highscore", "icon_trophy");
        shelf.Add("icon_lock", size, Icons.Padlock);
        shelf.Add("icon_pause", size, Icons.Pause);
        shelf.Add("icon_menu", size, Icons.Menu);
        shelf.Add("icon_play", size, Icons.Play);
        shelf.Add("icon_back", size, Icons.Back);
        shelf.Add("icon_plus", size, Icons.Plus);
        shelf.Add("icon_settings", size, Icons.Settings);
        shelf.Add("icon_rotate", size, Icons.Rotate);
        shelf.Add("icon_refresh", size, Icons.Refresh);
        shelf.Add("refreshiconlight", size, Icons.RefreshLit);
        shelf.Add("onmusicsprite", size, c => Switches.Music(c, on: true));
        shelf.Add("offmusicsprite", size, c => Switches.Music(c, on: false));
        shelf.Add("onsoundsprite", size, c => Switches.Sound(c, on: true));
        shelf.Add("offsoundsprite", size, c => Switches.Sound(c, on: false));
        shelf.Add("guidehandnormal", Hand.Size, Hand.Size, c => Hand.Draw(c, pressed: false), pivot: Hand.Tip);
        // The pressed hand is tilted and lowered, which moves its tip from (40, 32) to about
        // (37.2, 40.2). Taking that point as the pivot keeps the finger on its target when the two
        // pictures swap.
        shelf.Add("guidehandclick", Hand.Size, Hand.Size, c => Hand.Draw(c, pressed: true), pivot: Hand.PressedTip);
        shelf.Alias("propguidehandnormalsprite", "guidehandnormal");
        shelf.Alias("propguidehandpresssprite", "guidehandclick");
        // These two point at button pictures that this method does not add, so they rely on those
        // names staying as they are.
        shelf.Alias("propnormalbg2", "button_round_green");
        shelf.Alias("proppressbg2", "button_round_green_pressed");
    }
}

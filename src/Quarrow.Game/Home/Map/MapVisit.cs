using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Heroes.Data;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// What one opening of the map does, decided before anything moves: where it scrolls to, where the
/// location tag stands, which stop the level reward flies from, whether the tag jumps on, and which
/// dialog follows. Past the last level the map treats 300 as its last stop, so nothing waits for a
/// stop that doesn't exist.
/// </summary>
public sealed record MapVisit(int LocationLevel, int TagLevel, int? RewardLevel, int? JumpTo, MapFollowUp FollowUp)
{
    private const int Last = GameDefine.MAIN_GAME_MAX_LEVEL;

    /// <param name="type">How the home page was entered.</param>
    /// <param name="highest">The highest level reached: 301 once the last is won.</param>
    /// <param name="current">The current level as stored (it may read 301 before the player data resets it).</param>
    /// <param name="reachedNewLevel">This opening shows a newly reached highest level, and no branch level was played.</param>
    /// <param name="unpaidWin">The won level whose reward waits, when the game recorded one.</param>
    public static MapVisit Plan(TranslateType type, int highest, int current, bool reachedNewLevel, int? unpaidWin)
    {
        var top = Math.Min(highest, Last);
        var here = Math.Clamp(current, 1, Last);
        var finished = type is TranslateType.Finish or TranslateType.FinishBack;
        var location = type == TranslateType.Init ? top : here;
        // With the last level won there is no next stop for the tag to jump to.
        var jumps = type == TranslateType.Finish && reachedNewLevel && highest <= Last && highest > 1;
        var tag = jumps ? highest - 1 : top;
        int? reward = unpaidWin ?? (finished ? WonLevel(highest, current) : null);
        var followUp = !jumps || current != highest
            ? MapFollowUp.None
            : highest == HeroDataManager.UnlockLevel ? MapFollowUp.HeroUnlock : MapFollowUp.LevelStart;
        return new MapVisit(location, tag, reward, jumps ? highest : null, followUp);
    }

    /// <summary>The level just won: the one before the current level, or the last one once it is won.</summary>
    private static int? WonLevel(int highest, int current)
    {
        if (current > Last || (highest > Last && current == 1))
        {
            return Last;
        }
        return current > 1 ? current - 1 : null;
    }
}

/// <summary>The dialog that follows the tag's jump.</summary>
public enum MapFollowUp
{
    None,
    LevelStart,
    HeroUnlock,
}

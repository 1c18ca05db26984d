/*
 * Writes progress straight into the game's two stores, the app's prefs and the key-value storage,
 * so no level has to be played. Both are written out only at the end, after the last value is set.
 */
using System.Globalization;
using Quarrow.Game;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Home.Map;
using Quarrow.Game.Home.Pages;

namespace Quarrow.Tools.Play;

/// <summary>The stored progress of a player who has just reached a level: every level and side road below it won.</summary>
internal static class Saves
{
    public static void AtLevel(App app, int level)
    {
        // At level 1 or below nothing lies behind the player, so the stores stay as they are.
        if (level <= 1)
        {
            return;
        }
        var prefs = app.Prefs;
        prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, level);
        // Only the current level is capped; the highest level reached keeps the number as given.
        prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, Math.Min(level, GameDefine.MAIN_GAME_MAX_LEVEL));
        prefs.SetInt(HomePage.NewVersionKey, 1);
        prefs.SetInt(Game.Board.Timing.Actions.AddCoinsAction.NeedGuideKey, 0);
        for (var seen = 1; seen < level; seen++)
        {
            CPlayerPrefs.SetInt(Game.Flow.MainGameController.ShowGuidePrefix + seen.ToString(CultureInfo.InvariantCulture), 1);
        }
        // Strictly below: a branch at the level itself stays unwon.
        foreach (var branch in LevelMapManager.Instance.Branches.Where(b => b.MainLevel < level))
        {
            var id = branch.BranchId.ToString(CultureInfo.InvariantCulture);
            KVStorage.SetInt(LevelMapNode.BranchUnlockPrefix + id, branch.LevelIds.Count);
            KVStorage.SetBool(string.Format(CultureInfo.InvariantCulture, BranchPlayManager.RewardKey, branch.BranchId), true);
        }
        KVStorage.Flush();
        prefs.SaveNow();
    }
}

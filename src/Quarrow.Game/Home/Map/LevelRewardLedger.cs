using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Storage;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// The reward of a won level that the map has still to pay. The game records the win as it happens, so
/// closing the game before the map shows the reward loses nothing: the map pays it at its next opening.
/// Paying credits the coins and forgets the record in one step, so a reward is paid once.
/// </summary>
public sealed class LevelRewardLedger(PreferenceStore prefs, UserData user)
{
    public const string WonLevelKey = "map_unpaid_level";
    public const string CoinsKey = "map_unpaid_coins";

    public static LevelRewardLedger Instance => App.Current.Singletons.GetOrCreate(typeof(LevelRewardLedger),
        static () => new LevelRewardLedger(App.Current.Prefs, App.Current.UserData));

    /// <summary>The won level whose reward waits, or null.</summary>
    public int? Unpaid => prefs.GetInt(WonLevelKey, 0) is > 0 and var level ? level : null;

    /// <summary>Records a won main level's reward for the map to pay; a later win replaces an unpaid one after paying it.</summary>
    public void RecordWin(int level)
    {
        Pay();
        prefs.SetInt(WonLevelKey, level);
        prefs.SetInt(CoinsKey, UserData.GetRewardCoinsByVip(level));
        prefs.SaveNow();
    }

    /// <summary>Credits the waiting reward and forgets it; the coins paid, 0 when none waited.</summary>
    public int Pay()
    {
        if (Unpaid is null)
        {
            return 0;
        }
        var coins = prefs.GetInt(CoinsKey, 0);
        prefs.DeleteKey(WonLevelKey);
        prefs.DeleteKey(CoinsKey);
        user.AddCoins(coins);
        prefs.SaveNow();
        return coins;
    }
}

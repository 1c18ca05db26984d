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

    /// <summary>The coins of the waiting reward still to credit, 0 when none waits.</summary>
    public int Owed => Unpaid is null ? 0 : Math.Max(0, prefs.GetInt(CoinsKey, 0));

    /// <summary>
    /// Credits part of the waiting reward, as a coin lands, and keeps the rest waiting; the last part forgets it. The
    /// coins and what is still owed are kept in one store, so whenever it is written they add up to the reward.
    /// </summary>
    public void Credit(int coins)
    {
        var paid = Math.Clamp(coins, 0, Owed);
        if (paid == 0)
        {
            return;
        }
        user.AddCoins(paid);
        var left = Owed - paid;
        if (left > 0)
        {
            prefs.SetInt(CoinsKey, left);
            return;
        }
        prefs.DeleteKey(WonLevelKey);
        prefs.DeleteKey(CoinsKey);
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

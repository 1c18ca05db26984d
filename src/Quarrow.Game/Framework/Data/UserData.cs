using System.Globalization;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;

namespace Quarrow.Game.Framework.Data;

/// <summary>A count changed to this value.</summary>
public delegate void CountChangeHandler(int val);

/// <summary>
/// The player's coins, items, name, best score and level progress. Every value is read from and written
/// to the engine store on each access, so code that reads a key directly sees the same value.
/// </summary>
public sealed class UserData(PreferenceStore prefs, RunState run, IPlayerEvents events)
{
    public const string LevelMapMaxLevelKey = "level_map_max_level";
    public const string HigherScoreKey = "HigherScore";
    public const int StartingCoins = 200;

    public static UserData Instance => App.Current.UserData;

    public event CountChangeHandler? EvtMoneyChange;

    public event CountChangeHandler? EvtTransformWidget;

    public event CountChangeHandler? EvtRefresh;

    /// <summary>The undo count's event; the game has no undo, so nothing raises it.</summary>
#pragma warning disable CS0067 // Listeners may subscribe; there is no undo count to tell them of.
    public event CountChangeHandler? EvtBackOut;
#pragma warning restore CS0067

    /// <summary>The server's user id after a login; not saved.</summary>
    public string? UserId { get; set; }

    public int CurChallengeLevel { get; set; }

    public int CurNormalLevel { get; set; }

    public int Coins
    {
        get => prefs.GetInt(GameDefine.COINS, StartingCoins);
        private set => Store(GameDefine.COINS, value, EvtMoneyChange);
    }

    public int TransformWidgetCount
    {
        get => prefs.GetInt(GameDefine.TRANS_WIDGET_COUNT, 0);
        private set => Store(GameDefine.TRANS_WIDGET_COUNT, value, EvtTransformWidget);
    }

    public int RefreshCount
    {
        get => prefs.GetInt(GameDefine.REFRESH_COUNT, 0);
        private set => Store(GameDefine.REFRESH_COUNT, value, EvtRefresh);
    }

    public string PlayerName => prefs.GetString(GameDefine.PLAYER_NAME, "");

    public int HighestScore => prefs.GetInt(HigherScoreKey, 0);

    public int CurMaxLevel => prefs.GetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 1);

    public void AddCoins(int val) => Coins += val;

    /// <summary>Takes the coins; when there aren't enough the count becomes 0 and no spend is reported.</summary>
    public void ReduceCoins(int val)
    {
        if (Coins - val < 0)
        {
            Coins = 0;
            return;
        }
        Coins -= val;
        events.LogConsumeCoin(val);
    }

    public void AdditionTransWidget(int val) => TransformWidgetCount += val;

    public void ReduceTransWidget(int val) => TransformWidgetCount = TransformWidgetCount < val ? 0 : TransformWidgetCount - val;

    public void AdditionRefreshCount(int val) => RefreshCount += val;

    public void ReduceRefreshCount(int val) => RefreshCount = RefreshCount < val ? 0 : RefreshCount - val;

    public void SetPlayerName(string pName) => prefs.SetString(GameDefine.PLAYER_NAME, pName);

    public string GetBasicInfo() => Coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>The current main level; after the last one the player starts again from level 1.</summary>
    public int GetCurrentLevel()
    {
        var level = prefs.GetInt(GameDefine.CUR_MAIN_LEVEL, 1);
        if (level <= GameDefine.MAIN_GAME_MAX_LEVEL || run.IsEditorTest)
        {
            return level;
        }
        prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, 1);
        return 1;
    }

    /// <summary>True once per new highest level, the first time the level map asks.</summary>
    public bool IsReachNewLevel()
    {
        var level = GetCurrentLevel();
        if (level != CurMaxLevel || level == prefs.GetInt(LevelMapMaxLevelKey, 0))
        {
            return false;
        }
        prefs.SetInt(LevelMapMaxLevelKey, level);
        return true;
    }

    /// <summary>The reward of the current level: 5 up to 50, 10 up to 100, 15 up to 300, none above.</summary>
    public int GetRewardCoins() => RewardCoinsAt(GetCurrentLevel());

    /// <summary>The level reward, doubled from level 2 on.</summary>
    public int GetRewardCoinsByVip() => GetRewardCoinsByVip(GetCurrentLevel());

    /// <summary>The doubled reward of a given level: what the map pays for winning it.</summary>
    public static int GetRewardCoinsByVip(int level) => level == 1 ? RewardCoinsAt(1) : 2 * RewardCoinsAt(level);

    private static int RewardCoinsAt(int level) => level switch
    {
        <= 50 => 5,
        <= 100 => 10,
        <= GameDefine.MAIN_GAME_MAX_LEVEL => 15,
        _ => 0,
    };

    private void Store(string key, int value, CountChangeHandler? changed)
    {
        prefs.SetInt(key, value);
        changed?.Invoke(value);
    }
}

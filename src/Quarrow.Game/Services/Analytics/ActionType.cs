using Quarrow.Game.Framework.Storage;

namespace Quarrow.Game.Services.Analytics;

/// <summary>
/// The player actions that the rule-driven analytics counts, the variables each feeds and the stored
/// counter behind each variable. Counters live in the encrypted store and are flushed at every write.
/// </summary>
public static class ActionType
{
    public const int ACTION_LOGIN = 1;
    public const int ACTION_LEVEL = 2;
    public const int ACTION_IAP = 3;
    public const int ACTION_AD_IMP = 4;
    public const int ACTION_AD_CLICK = 5;
    public const int ACTION_AD_LTV = 6;
    public const int ACTION_COIN_SPEND = 7;
    public const int ACTION_PLAY_LEVEL_COUNT = 8;
    public const int ACTION_CHALLENGE_COUNT = 9;

    /// <summary>Each variable's counter key and whether it holds a float.</summary>
    private static readonly Dictionary<string, (string Key, bool IsFloat, int Default)> Variables = new(StringComparer.Ordinal)
    {
        ["login_day"] = ("login_days", false, 1),
        ["login_cnt"] = ("login_count", false, 0),
        ["levels"] = ("max_level", false, 0),
        ["iap_cnt"] = ("iap_cnt", false, 0),
        ["ltv_iap"] = ("iap_ltv", true, 0),
        ["iap_now"] = ("iap_now", true, 0),
        ["ltv_ads"] = ("ltv_advl", true, 0),
        ["reward_video_imp"] = ("rwd_vd_imp", false, 0),
        ["reward_video_clk"] = ("rwd_vd_clk", false, 0),
        ["coin_spent"] = ("coin_spent_amount", false, 0),
        ["plays"] = ("play_levels_count", false, 0),
        ["challenge_cnt"] = ("challenge_cnt", false, 0),
    };

    /// <summary>The ids that <see cref="IntActionList"/> caches, in its order.</summary>
    private static readonly int[] CachedIds = [1, 2, 3, 5, 4, 7, 8, 9];

    /// <summary>The cached variable lists by action id.</summary>
    public static Dictionary<int, IReadOnlyList<string>> actionsMaps =>
        App.Current.Singletons.GetOrCreate(typeof(ActionType), () => new Dictionary<int, IReadOnlyList<string>>());

    public static void IntActionList()
    {
        foreach (var id in CachedIds)
        {
            actionsMaps[id] = VariablesOf(id);
        }
    }

    /// <summary>The variables an action feeds; the same with or without the cache.</summary>
    public static IReadOnlyList<string> GetVariables(int actionId) =>
        actionsMaps.TryGetValue(actionId, out var cached) ? cached : VariablesOf(actionId);

    /// <summary>A variable's stored value; an empty or unknown name reads 0.</summary>
    public static float GetVariableValue(string? name)
    {
        if (string.IsNullOrEmpty(name) || !Variables.TryGetValue(name, out var variable))
        {
            return 0f;
        }
        return variable.IsFloat ? KVStorage.GetFloat(variable.Key, variable.Default) : KVStorage.GetInt(variable.Key, variable.Default);
    }

    /// <summary>Updates the action's counter, whatever the remote configuration says.</summary>
    public static void CountAction(int actionId, float value)
    {
        switch (actionId)
        {
            case ACTION_LOGIN:
                LoginAction.Count();
                return;
            case ACTION_LEVEL:
                KVStorage.SetInt("max_level", (int)value);
                break;
            case ACTION_IAP:
                KVStorage.SetFloat("iap_now", value);
                KVStorage.SetFloat("iap_ltv", KVStorage.GetFloat("iap_ltv", 0f) + value);
                Add("iap_cnt");
                break;
            case ACTION_AD_IMP:
                Add("rwd_vd_imp");
                break;
            case ACTION_AD_CLICK:
                Add("rwd_vd_clk");
                break;
            case ACTION_AD_LTV:
                KVStorage.SetFloat("ltv_advl", KVStorage.GetFloat("ltv_advl", 0f) + value);
                break;
            case ACTION_COIN_SPEND:
                // One per spending, whatever the amount.
                Add("coin_spent_amount");
                break;
            case ACTION_PLAY_LEVEL_COUNT:
                Add("play_levels_count");
                break;
            case ACTION_CHALLENGE_COUNT:
                Add("challenge_cnt");
                break;
            default:
                return;
        }
        // Counted on the frame a level is won or a dialog's button is pressed: the disk must not hold that frame up.
        KVStorage.SaveSoon();
    }

    private static void Add(string key) => KVStorage.SetInt(key, KVStorage.GetInt(key, 0) + 1);

    private static IReadOnlyList<string> VariablesOf(int actionId) => actionId switch
    {
        ACTION_LOGIN => ["login_day", "login_cnt"],
        ACTION_LEVEL => ["levels"],
        ACTION_IAP => ["iap_cnt", "iap_now", "ltv_iap"],
        ACTION_AD_IMP => ["reward_video_imp"],
        ACTION_AD_CLICK => ["reward_video_clk"],
        ACTION_AD_LTV => ["ltv_ads"],
        ACTION_COIN_SPEND => ["coin_spent"],
        ACTION_PLAY_LEVEL_COUNT => ["plays"],
        ACTION_CHALLENGE_COUNT => ["challenge_cnt"],
        _ => [],
    };
}

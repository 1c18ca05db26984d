/*
 * Turns player actions into conversion events for the host. RemoteAnalytics and the TriggerAction
 * overloads lead to Trigger, which has ActionType update the stored counter, looks up the event
 * codes mapped to the action's variables and hands each code to SendLog. The rules read those same
 * stored counters, so counting has to come first. The code map is shared through the run's
 * singletons, and flags in KVStorage keep a non-repeating event from being sent twice.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Services.Config;

namespace Quarrow.Game.Services.Analytics;

/// <summary>
/// Triggers a player action: its counter changes at once, then every conversion event mapped to its
/// variables is tested against its remote rule and, when the rule holds, reported to the host.
/// Missing or malformed remote texts send nothing and never raise.
/// </summary>
public static class EvalUtil
{
    public const string PurchaseEventName = "fb_mobile_purchase";
    public const string FiredFlagPrefix = "is_log_";

    /// <summary>Each variable's event codes, from the remote "evt_maps"; loaded once, reloaded while empty.</summary>
    public static Dictionary<string, List<string>> eventMaps =>
        App.Current.Singletons.GetOrCreate(typeof(EvalUtil), () => new Dictionary<string, List<string>>(StringComparer.Ordinal));

    /// <summary>
    /// The value becomes 0 here, which suits actions that only add one. ACTION_LEVEL stores its
    /// value as the counter, so it needs the overload that takes one.
    /// </summary>
    public static void TriggerAction(int actionId) => Trigger(actionId, 0f, null);

    public static void TriggerAction(int actionId, int value) => Trigger(actionId, value, null);

    public static void TriggerActionWithBundle(int actionId, float value, string? bundle) => Trigger(actionId, value, bundle);

    public static bool IsHitRule(string? rules) => !string.IsNullOrEmpty(rules) && RemoteAnalyticsManager.RuleFunction(rules);

    public static void UpdateEventMaps()
    {
        var maps = eventMaps;
        // The shared map is emptied before the text is read, so a missing text or one that isn't
        // an object leaves it empty and the next Trigger tries again.
        maps.Clear();
        if (Reg.PlatformAPI.GetStringByRemoteKey(EvalConstants.KEY_EVENT_MAPS) is not { Length: > 0 } text)
        {
            return;
        }
        try
        {
            if (JsonNode.Parse(text) is not JsonObject variables)
            {
                return;
            }
            foreach (var (variable, codes) in variables)
            {
                // A value that isn't an array gives an empty list: {"plays":["a"],"levels":5} maps
                // plays to a and levels to nothing.
                maps[variable] = codes is JsonArray list ? [.. list.Select(ConfigJson.Text)] : [];
            }
        }
        catch (JsonException)
        {
            // The map stays as far as it got.
        }
    }

    /// <summary>Checks one event's switch, rule and fired flag, and reports it; true when it was sent.</summary>
    public static bool SendLog(string? code, double value, string? bundle)
    {
        if (string.IsNullOrEmpty(code))
        {
            return false;
        }
        var api = Reg.PlatformAPI;
        if (!api.IsFucEnableByRemoteKey(EvalConstants.GetEventEnableKey(code))
            || EventRule.Parse(api.GetStringByRemoteKey(EvalConstants.GetEventRuleKey(code))) is not { } rule)
        {
            return false;
        }
        // The code is lower-cased as in the remote keys, so "AB" and "ab" share the flag
        // is_log_ab.
        var flag = FiredFlagPrefix + code.ToLowerInvariant();
        if (!rule.repeated && KVStorage.GetBool(flag, false))
        {
            return false;
        }
        if (string.IsNullOrEmpty(rule.rules) || !RemoteAnalyticsManager.RuleFunction(rule.rules))
        {
            return false;
        }
        // The flag is set only after the rule holds, so an unmet rule is tested again on later
        // actions. It is flushed before reporting, so an app that ends in between doesn't send the
        // event again at the next start.
        if (!rule.repeated)
        {
            KVStorage.SetBool(flag, true);
            KVStorage.Flush();
        }
        if (rule.fbName.Length > 0)
        {
            // Only the purchase event carries the amount and bundle; other names go out alone. The
            // invariant culture keeps the decimal point a dot in every device language.
            if (rule.fbName == PurchaseEventName)
            {
                api.RecordPurchaseSuccess(value.ToString("G15", CultureInfo.InvariantCulture), bundle ?? "");
            }
            else
            {
                api.RecordFbAppEvent(rule.fbName);
            }
        }
        if (rule.adwName.Length > 0)
        {
            api.ReportEventByFireBase(rule.adwName, bundle ?? "");
        }
        return true;
    }

    private static void Trigger(int actionId, float value, string? bundle)
    {
        ActionType.CountAction(actionId, value);
        if (eventMaps.Count == 0)
        {
            UpdateEventMaps();
        }
        // Without a map nothing is reported, but the counter has already changed, so rules that
        // arrive later see the full count.
        if (eventMaps.Count == 0)
        {
            return;
        }
        var codes = new List<string>();
        foreach (var variable in ActionType.GetVariables(actionId))
        {
            if (eventMaps.TryGetValue(variable, out var mapped))
            {
                // A code mapped to several of the action's variables is sent once: if iap_cnt and
                // ltv_iap both list "a", one purchase tests "a" a single time.
                codes.AddRange(mapped.Where(code => !codes.Contains(code)));
            }
        }
        foreach (var code in codes)
        {
            SendLog(code, value, bundle);
        }
    }
}

/// <summary>The game modules' entry points into the rule-driven analytics.</summary>
public static class RemoteAnalytics
{
    public static void TriggerAction(int actionId) => EvalUtil.TriggerAction(actionId);

    public static void TriggerAction(int actionId, int value) => EvalUtil.TriggerAction(actionId, value);

    public static void OnPlayLevel() => EvalUtil.TriggerAction(ActionType.ACTION_PLAY_LEVEL_COUNT);

    public static void LogVideoAdShow() => EvalUtil.TriggerAction(ActionType.ACTION_AD_IMP);

    /// <summary>
    /// The amount is passed on as the event's value, but the stored counter grows by one per
    /// spending.
    /// </summary>
    public static void LogConsumeCoin(int count) => EvalUtil.TriggerAction(ActionType.ACTION_COIN_SPEND, count);

    public static void LogChallenge() => EvalUtil.TriggerAction(ActionType.ACTION_CHALLENGE_COUNT);

    public static void OnLevelFinish(int level) => EvalUtil.TriggerAction(ActionType.ACTION_LEVEL, level);

    public static void LogLoginCount() => EvalUtil.TriggerAction(ActionType.ACTION_LOGIN);

    /// <summary>Reports nothing.</summary>
    public static void LogRateUs()
    {
    }
}

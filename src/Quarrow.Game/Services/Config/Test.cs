/*
 * Answers remote-key questions from constants held in memory. Rule and Maps turn short tuples into
 * JSON text, and the static table keeps their results from the type's initialization on, so
 * GetStringByRemoteKey is only a lookup that matches case exactly and gives an empty string for an
 * unlisted key. The switch and number questions ignore their key.
 */
using System.Text.Json.Nodes;

namespace Quarrow.Game.Services.Config;

/// <summary>
/// A fixed, offline set of answers for the remote keys of the analytics rules: every switch on, every
/// value 0, and one rule text per event. Nothing is wired to it; it stands in for the host when trying rules.
/// </summary>
public static class Test
{
    private static readonly Dictionary<string, string> Rules = new(StringComparer.Ordinal)
    {
        ["evt_cvi_rule"] = Rule("", "free_coin_video_20", 0, ("reward_video_imp", ">=", 6)),
        ["evt_rvc_rule"] = Rule("fb_mobile_content_view", "reward_video_click_1", 0, ("reward_video_clk", ">=", 1)),
        ["evt_prc_rule"] = Rule("fb_mobile_initiated_checkout", "purchase_rev_cnt", 0, ("iap_cnt", ">=", 2), ("ltv_iap", ">", 0)),
        ["evt_hc1_rule"] = Rule("fb_mobile_spent_credits", "hint_click_37", 0, ("all_hint", ">=", 7)),
        ["evt_ltv_rule"] = Rule("fb_mobile_tutorial_completion", "ltv_ads_1000", 0, ("ltv_ads", ">=", 1)),
        ["evt_hsi_rule"] = Rule("fb_mobile_search", "home_start_10", 0, ("login_cnt", ">=", 3)),
        ["evt_pur_rule"] = Rule("fb_mobile_purchase", "", 1, ("iap_now", ">", 0)),
        ["evt_rv1_rule"] = Rule("fb_mobile_add_to_wishlist", "reward_video_50", 0, ("reward_video_imp", ">=", 3)),
        ["evt_lfp_rule"] = Rule("fb_mobile_achievement_unlocked", "level_finish_20_iap", 0, ("levels", ">=", 3), ("iap_cnt", ">", 0)),
        ["evt_lf1_rule"] = Rule("fb_mobile_level_achieved", "level_finish_20", 0, ("levels", ">=", 4)),
        ["evt_pdc_rule"] = Rule("fb_mobile_add_to_cart", "purchase_deal_1", 0, ("pur_deal", ">=", 1)),
        ["evt_maps"] = Maps(),
    };

    public static bool IsFucEnableByRemoteKey(string key) => true;

    /// <summary>
    /// The caller's default is ignored too: asking with a default of 5 still gives 0.
    /// </summary>
    public static int GetValueByRemoteKey(string key, int defaultValue) => 0;

    public static string GetStringByRemoteKey(string key) => Rules.GetValueOrDefault(key, "");

    private static string Rule(string fbName, string awName, int repeated, params (string Name, string Comparison, int Value)[] conditions)
    {
        var group = new JsonArray();
        foreach (var (name, comparison, value) in conditions)
        {
            group.Add(new JsonObject { ["name"] = name, ["comparison"] = comparison, ["value"] = value });
        }
        // The conditions sit two arrays deep, because the one group becomes the single item of
        // "rules": evt_hsi_rule gives "rules":[[{"name":"login_cnt",...}]]. The default encoder
        // writes ">" as an escape sequence, which a JSON parser turns back.
        return new JsonObject
        {
            ["fb_name"] = fbName,
            ["aw_name"] = awName,
            ["repeated"] = repeated,
            ["rules"] = new JsonArray(group),
        }.ToJsonString();
    }

    private static string Maps()
    {
        var maps = new JsonObject();
        // Leads from a variable to codes of rules that test it: "levels" gives LF1 and LFP, the
        // middle parts of evt_lf1_rule and evt_lfp_rule. Changing a rule's conditions means
        // checking this list as well.
        foreach (var (variable, codes) in new[]
        {
            ("levels", new[] { "LF1", "LFP" }), ("iap_cnt", ["LFP", "PRC"]), ("iap_now", ["PUR"]),
            ("ltv_iap", ["PRC"]), ("ltv_ads", ["LTV"]), ("login_cnt", ["HSI"]), ("reward_video_imp", ["RV1"]),
            ("reward_video_clk", ["RVC"]), ("pur_deal", ["PDC"]),
        })
        {
            // A JsonNode can have only one parent, so each code is converted afresh; LFP and PRC
            // appear under two variables.
            maps[variable] = new JsonArray([.. codes.Select(code => (JsonNode)code)]);
        }
        return maps.ToJsonString();
    }
}

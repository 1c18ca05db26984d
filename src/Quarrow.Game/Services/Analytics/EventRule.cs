using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quarrow.Game.Services.Config;

namespace Quarrow.Game.Services.Analytics;

/// <summary>The remote keys of the rules, by event code (lower-cased in the keys).</summary>
public static class EvalConstants
{
    public const string KEY_EVENT_MAPS = "evt_maps";
    public const string KEY_EVENT_ENABLE = "evt_{0}_on";
    public const string KEY_EVENT_RULE = "evt_{0}_rule";
    public const string KEY_EVENT_LISTS = "evt_lists";

    public static string GetEventEnableKey(string code) => string.Format(CultureInfo.InvariantCulture, KEY_EVENT_ENABLE, code.ToLowerInvariant());

    public static string GetEventRuleKey(string code) => string.Format(CultureInfo.InvariantCulture, KEY_EVENT_RULE, code.ToLowerInvariant());
}

/// <summary>One conversion event's rule: the names it is reported under, whether it repeats, and its conditions as JSON text.</summary>
public sealed record EventRule(string fbName, string adwName, bool repeated, string rules)
{
    /// <summary>The conditions' text as the remote configuration wrote it, comparisons unescaped.</summary>
    private static readonly JsonSerializerOptions AsWritten = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The rule of a remote text, or none when it is empty or doesn't parse.</summary>
    public static EventRule? Parse(string? text) =>
        ConfigJson.Parse(text) is JsonObject rule
            ? new EventRule(ConfigJson.Text(rule["fb_name"]), ConfigJson.Text(rule["aw_name"]),
                ConfigJson.Integer(rule["repeated"]) == 1, rule["rules"]?.ToJsonString(AsWritten) ?? "")
            : null;

    public override string ToString() => $"fbName:{fbName} adwName:{adwName} repeated:{(repeated ? "True" : "False")} rules:{rules}";
}

/// <summary>One condition: a variable, a comparison and a value.</summary>
public sealed record RuleItem(string Name, string Symbol, float Value)
{
    public bool Holds()
    {
        var v = ActionType.GetVariableValue(Name);
        return Symbol switch
        {
            ">" => v > Value,
            ">=" => v >= Value,
            "<" => v < Value,
            "<=" => v <= Value,
            "==" or "=" => (int)v == (int)Value,
            _ => false,
        };
    }
}

/// <summary>Rules: groups of conditions, holding when every condition of any one group holds.</summary>
public static class RemoteAnalyticsManager
{
    public static bool RuleFunction(string? rules)
    {
        if (Groups(rules) is not { Count: > 0 } groups)
        {
            return false;
        }
        return groups.Any(group => group.All(item => item.Holds()));
    }

    private static List<List<RuleItem>>? Groups(string? rules)
    {
        if (string.IsNullOrEmpty(rules))
        {
            return null;
        }
        try
        {
            if (JsonNode.Parse(rules) is not JsonArray array)
            {
                return null;
            }
            var groups = new List<List<RuleItem>>();
            foreach (var group in array)
            {
                if (group is not JsonArray conditions)
                {
                    return null;
                }
                groups.Add([.. conditions.Select(Item)]);
            }
            return groups;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static RuleItem Item(JsonNode? condition)
    {
        if (condition is not JsonObject item)
        {
            throw new InvalidOperationException("a condition that is not an object");
        }
        var value = item["value"] is JsonValue number && number.TryGetValue<double>(out var real) ? (float)real : ConfigJson.Integer(item["value"]) ?? 0;
        return new RuleItem(ConfigJson.Text(item["name"]), ConfigJson.Text(item["comparison"]), value);
    }
}

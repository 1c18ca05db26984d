using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarrow.Game.Services.Config;

/// <summary>Reading one member of a configuration text from the host. Nothing here throws.</summary>
internal static class ConfigJson
{
    /// <summary>The member, or null when the text is empty, doesn't parse, isn't an object or lacks the key.</summary>
    public static JsonNode? Member(string? text, string key) => Parse(text) is JsonObject root ? root[key] : null;

    /// <summary>The text's JSON, or null when it is empty or doesn't parse.</summary>
    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The member read as an integer: a number, or a text of one; otherwise none.</summary>
    public static int? Integer(JsonNode? node)
    {
        if (node is not JsonValue value)
        {
            return null;
        }
        if (value.TryGetValue<int>(out var number))
        {
            return number;
        }
        if (value.TryGetValue<double>(out var real) && real == Math.Floor(real) && Math.Abs(real) <= int.MaxValue)
        {
            return (int)real;
        }
        return value.TryGetValue<string>(out var text)
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number)
            ? number
            : null;
    }

    /// <summary>The member's text: a text as it stands, anything else as JSON.</summary>
    public static string Text(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : node?.ToJsonString() ?? "";
}

using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarrow.Api;

/// <summary>Reading the callers' JSON strictly: anything of the wrong shape is a refusal, never a crash.</summary>
internal static class ApiJson
{
    public static JsonObject Object(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject ?? throw new ApiRefusal(Envelope.BadRequest, "the body is not a JSON object");
        }
        catch (JsonException)
        {
            throw new ApiRefusal(Envelope.BadRequest, "the body is not JSON");
        }
    }

    public static JsonObject Object(byte[] body)
    {
        try
        {
            return Object(new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(body));
        }
        catch (DecoderFallbackException)
        {
            throw new ApiRefusal(Envelope.BadRequest, "the body is not UTF-8");
        }
    }

    /// <summary>A member that must be a whole number from 0 to int.MaxValue; absent reads as 0.</summary>
    public static int Count(JsonObject data, string key)
    {
        if (data[key] is null)
        {
            return 0;
        }
        if (data[key] is JsonValue value && value.TryGetValue<long>(out var number) && number is >= 0 and <= int.MaxValue)
        {
            return (int)number;
        }
        throw new ApiRefusal(Envelope.BadRequest, $"\"{key}\" must be a whole number, 0 or more");
    }

    /// <summary>A member read as text: a string as it stands, a number in its digits, absent as empty.</summary>
    public static string Text(JsonObject data, string key) => data[key] switch
    {
        null => "",
        JsonValue value when value.TryGetValue<string>(out var text) => text,
        JsonValue value when value.TryGetValue<long>(out var number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => throw new ApiRefusal(Envelope.BadRequest, $"\"{key}\" must be a text"),
    };
}

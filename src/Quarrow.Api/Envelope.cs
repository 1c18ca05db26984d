using System.Text.Json.Nodes;

namespace Quarrow.Api;

/// <summary>
/// The reply envelope of every call: "code" 0 with "data" on success, or a code above 0 with "msg".
/// Written with every non-ASCII character escaped, so a reply survives the scrambling whole.
/// </summary>
public static class Envelope
{
    public const int BadRequest = 400;
    public const int Unknown = 401;
    public const int Forbidden = 403;
    public const int NotFound = 404;
    public const int NotAllowed = 405;
    public const int TooLarge = 413;

    public static string Success(JsonNode data) =>
        new JsonObject { ["code"] = 0, ["msg"] = "", ["data"] = data }.ToJsonString();

    public static string Failure(int code, string message) =>
        new JsonObject { ["code"] = code, ["msg"] = message }.ToJsonString();
}

/// <summary>A request refused with a code and a message for the player; nothing was changed.</summary>
public sealed class ApiRefusal(int code, string message) : Exception(message)
{
    public int Code { get; } = code;
}

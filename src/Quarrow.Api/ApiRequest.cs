namespace Quarrow.Api;

/// <summary>One request as the handlers see it, whichever way it arrived.</summary>
/// <param name="Path">The path without its leading slash, such as "user/login".</param>
/// <param name="Token">The caller's installation token from the "Basic-Info" header, or null.</param>
public sealed record ApiRequest(string Method, string Path, IReadOnlyDictionary<string, string> Query, byte[] Body, string? Token)
{
    public const string TokenHeader = "Basic-Info";

    public string? QueryValue(string key) => Query.TryGetValue(key, out var value) ? value : null;
}

/// <summary>The handlers' answer: a status and a body that is always ASCII text.</summary>
public sealed record ApiResponse(int Status, string Body)
{
    public const string ContentType = "application/json";
}

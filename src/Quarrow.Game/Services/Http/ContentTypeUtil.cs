namespace Quarrow.Game.Services.Http;

/// <summary>MIME types of the image files a form upload may carry.</summary>
public static class ContentTypeUtil
{
    public static readonly IReadOnlyDictionary<string, string> MimeTypes = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["jpe"] = "image/jpeg",
        ["jpeg"] = "image/jpeg",
        ["jpg"] = "image/jpeg",
        ["png"] = "image/png",
    };

    /// <summary>The type by the path's extension; empty for no path, no extension or one not in the table.</summary>
    public static string GetFileContentType(string? path)
    {
        var extension = System.IO.Path.GetExtension(path ?? "");
        return extension.Length <= 1 ? "" : MimeTypes.GetValueOrDefault(extension[1..].ToLowerInvariant(), "");
    }
}

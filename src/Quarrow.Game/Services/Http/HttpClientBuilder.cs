using System.Globalization;
using System.Text;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Services.Http;

/// <summary>
/// The description of one request to the API server: base address, path segments, query parameters
/// in the order added, headers, body, method and content type. Each setter returns the builder.
/// </summary>
public sealed class HttpClientBuilder(string baseUrl)
{
    public const string VidKey = "vid";

    public HttpClientBuilder()
        : this(Reg.Domain)
    {
    }

    public string baseUrl { get; } = baseUrl;

    public List<string> paths { get; } = [];

    public OrderedDictionary<string, object?> parameters { get; } = new(StringComparer.Ordinal);

    public OrderedDictionary<string, object?> headers { get; } = new(StringComparer.Ordinal);

    public string? body { get; private set; }

    public List<MultipartSection> multiPartBodyData { get; } = [];

    public byte[]? uploadBytes { get; private set; }

    public HttpMethod httpMethod { get; private set; } = HttpMethod.Get;

    public string? contentType { get; private set; } = "application/json";

    /// <summary>One segment; it may hold slashes of its own ("user/login").</summary>
    public HttpClientBuilder Path(string path)
    {
        paths.Add(path);
        return this;
    }

    /// <summary>A query parameter; a key given twice is a mistake of the caller and throws.</summary>
    public HttpClientBuilder Param(string key, object? value)
    {
        parameters.Add(key, value);
        return this;
    }

    public HttpClientBuilder Header(string field, object? value)
    {
        headers.Add(field, value);
        return this;
    }

    public HttpClientBuilder Body(string text)
    {
        body = text;
        return this;
    }

    public HttpClientBuilder Bytes(byte[] bytes)
    {
        uploadBytes = bytes;
        return this;
    }

    public HttpClientBuilder Method(HttpMethod method)
    {
        httpMethod = method;
        return this;
    }

    public HttpClientBuilder ContentType(string? type)
    {
        contentType = type;
        return this;
    }

    public HttpClientBuilder MultiPartBody(MultipartSection section)
    {
        multiPartBodyData.Add(section);
        return this;
    }

    /// <summary>
    /// The address: the base, "/" and each segment, then the query. Keys and values are percent-encoded,
    /// so a value can't add parameters of its own; a value of none is sent empty. With
    /// <paramref name="isIgnoreVid"/> the "vid" parameter is left out (the cache key ignores it).
    /// </summary>
    public string Build(bool isIgnoreVid)
    {
        var url = new StringBuilder(baseUrl);
        foreach (var path in paths)
        {
            url.Append('/').Append(path);
        }
        if (parameters.Count == 0)
        {
            return url.ToString();
        }
        url.Append('?');
        var first = true;
        foreach (var (key, value) in parameters)
        {
            if (isIgnoreVid && key == VidKey)
            {
                continue;
            }
            if (!first)
            {
                url.Append('&');
            }
            first = false;
            url.Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(TextOf(value)));
        }
        return url.ToString();
    }

    /// <summary>A value's text form: an integer in decimal digits, a text unchanged, none empty.</summary>
    public static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}

/// <summary>One section of a form upload.</summary>
public sealed record MultipartSection(string Name, byte[] Data, string? FileName = null, string? ContentType = null);

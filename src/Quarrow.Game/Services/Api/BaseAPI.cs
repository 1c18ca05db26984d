using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Utilities;
using Quarrow.Game.Services.Cache;
using Quarrow.Game.Services.Config;
using Quarrow.Game.Services.Http;
using HttpClient = Quarrow.Game.Services.Http.HttpClient;

namespace Quarrow.Game.Services.Api;

/// <summary>
/// One call to the API server: it sends the builder's request with the host's "Basic-Info" header,
/// unscrambles a scrambled reply, checks the envelope and hands the whole envelope text to
/// <see cref="OnSuccess"/>, or a message and a code to <see cref="OnError"/>. It may answer from the
/// response cache instead. Nothing is retried.
/// </summary>
public abstract class BaseAPI(Node sceneObject)
{
    public const string HeaderName = "Basic-Info";

    public HttpClient? httpClient { get; private set; }

    public Action<string>? OnSuccess { get; set; }

    public Action<string, int>? OnError { get; set; }

    public Action<string>? OnCacheRestore { get; set; }

    public Action? OnPost { get; set; }

    public bool IsSaveCache { get; set; }

    /// <summary>Seconds a stored reply lives; 0 or less is the cache's default.</summary>
    public int Expired { get; set; }

    public bool ForceRequest { get; set; }

    public bool IsBase64Encoded { get; set; }

    public bool IsEncrypted { get; set; }

    protected Node sceneObject { get; } = sceneObject;

    protected static ILogger Log => App.Current.Log;

    public void SendRequest(HttpClientBuilder builder)
    {
        if (IsSaveCache && !ForceRequest && SimpleCache.Instance.ReadCache(GetCacheFileName(builder)) is { Length: > 0 } cached)
        {
            Log.LogInformation("CacheRestore>>>>>>>{Text}", cached);
            OnCacheRestore?.Invoke(cached);
            return;
        }
        if (Reg.PlatformAPI.GetHttpHeader() is { Length: > 0 } header)
        {
            builder.Header(HeaderName, header);
        }
        var client = httpClient = HttpClient.Create(sceneObject, builder);
        client.OnError = () => HandleError(client);
        client.OnSuccess = () => HandleSuccess(client, builder);
        client.OnPost = () => OnPost?.Invoke();
        client.IsEncode = IsBase64Encoded;
        client.Request();
    }

    /// <summary>The cache key: the MD5 of the address without its "vid" parameter.</summary>
    public static string GetCacheFileName(HttpClientBuilder builder) => GameUtil.Md5Sum(builder.Build(isIgnoreVid: true));

    public static bool ClearCache(HttpClientBuilder builder) => SimpleCache.Instance.ClearCache(GetCacheFileName(builder));

    private void HandleError(HttpClient client)
    {
        Log.LogWarning("Error>>>>>>>{Error}", client.ErrorMsg);
        OnError?.Invoke(client.ErrorMsg ?? "", 0);
    }

    private void HandleSuccess(HttpClient client, HttpClientBuilder builder)
    {
        if (string.IsNullOrEmpty(client.Data))
        {
            OnError?.Invoke("Data is empty!", 0);
            return;
        }
        var text = IsEncrypted ? PayloadScrambler.eud(client.Data) : client.Data;
        if (string.IsNullOrEmpty(text))
        {
            OnError?.Invoke("encode fail", 1);
            return;
        }
        JsonObject envelope;
        try
        {
            envelope = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("not an object");
        }
        catch (JsonException)
        {
            ClearCache(builder);
            OnError?.Invoke("Parse error", 0);
            Reg.PlatformAPI.ReportRealTimeEvent("api", "parse error", "");
            return;
        }
        if (ConfigJson.Integer(envelope["code"]) is int code and >= 1)
        {
            OnError?.Invoke(ConfigJson.Text(envelope["msg"]), code);
            return;
        }
        if (IsSaveCache)
        {
            var key = GetCacheFileName(builder);
            if (Expired > 0)
            {
                SimpleCache.Instance.SaveCache(key, client.Data, Expired);
            }
            else
            {
                SimpleCache.Instance.SaveCache(key, client.Data);
            }
        }
        OnSuccess?.Invoke(text);
    }
}

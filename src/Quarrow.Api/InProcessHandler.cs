using System.Net;
using System.Text;

namespace Quarrow.Api;

/// <summary>
/// Serves the game's requests with the API's own handlers inside the game's process, with no port
/// open: the game's standard HTTP stack sends to it as to any server. The store opens at the first
/// request, on a worker thread, so it stays off the game's start-up and off its frames.
/// </summary>
public sealed class InProcessHandler(Func<ApiService> start) : HttpMessageHandler
{
    private readonly Lock starting = new();
    private ApiService? service;

    /// <summary>The handlers, started at the first request; a start that failed (a full disk) is tried again at the next.</summary>
    private ApiService Service
    {
        get
        {
            lock (starting)
            {
                return service ??= start();
            }
        }
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.Run(async () =>
        {
            var body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
            var token = request.Headers.TryGetValues(ApiRequest.TokenHeader, out var values) ? values.FirstOrDefault() : null;
            var uri = request.RequestUri ?? throw new InvalidOperationException("a request without an address");
            var reply = Service.Handle(new ApiRequest(request.Method.Method, uri.AbsolutePath.TrimStart('/'), Query.Parse(uri.Query), body, token));
            return new HttpResponseMessage((HttpStatusCode)reply.Status)
            {
                RequestMessage = request,
                Content = new ByteArrayContent(Encoding.ASCII.GetBytes(reply.Body)) { Headers = { { "Content-Type", ApiResponse.ContentType } } },
            };
        }, cancellationToken);

}

/// <summary>Query texts, percent-decoded; a repeated key keeps its first value.</summary>
public static class Query
{
    public static IReadOnlyDictionary<string, string> Parse(string query)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            var key = Uri.UnescapeDataString(equals < 0 ? pair : pair[..equals]);
            var value = equals < 0 ? "" : Uri.UnescapeDataString(pair[(equals + 1)..].Replace('+', ' '));
            values.TryAdd(key, value);
        }
        return values;
    }
}

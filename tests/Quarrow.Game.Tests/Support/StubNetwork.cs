using System.Net;
using System.Text;

namespace Quarrow.Game.Tests.Support;

/// <summary>One request as the network saw it.</summary>
public sealed record SentRequest(string Method, string Url, string? Body, string? BasicInfo, string? ContentType);

/// <summary>
/// A network that answers from a function of the request: a status and a body, or null to never
/// answer (a server that hangs). It keeps every request it was sent.
/// </summary>
public sealed class StubNetwork(Func<SentRequest, (int Status, string Body)?> answer) : HttpMessageHandler
{
    private readonly List<SentRequest> requests = [];

    public IReadOnlyList<SentRequest> Requests
    {
        get
        {
            lock (requests)
            {
                return [.. requests];
            }
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? null : await request.Content.ReadAsStringAsync(cancellationToken);
        var sent = new SentRequest(request.Method.Method, request.RequestUri!.ToString(), body,
            request.Headers.TryGetValues("Basic-Info", out var values) ? values.Single() : null,
            request.Content?.Headers.ContentType?.ToString());
        lock (requests)
        {
            requests.Add(sent);
        }
        if (answer(sent) is not { } reply)
        {
            await Task.Delay(Timeout.Infinite, cancellationToken);
        }
        var (status, text) = answer(sent)!.Value;
        return new HttpResponseMessage((HttpStatusCode)status) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(text)) };
    }
}

namespace Quarrow.Driving;

/// <summary>A network that is down: every request fails at once, as with no connection.</summary>
public sealed class OfflineNetwork : HttpMessageHandler
{
    public int Requests { get; private set; }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests++;
        return Task.FromException<HttpResponseMessage>(new HttpRequestException("the network is down"));
    }
}

using System.Collections;
using Microsoft.Extensions.Logging;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Time;

namespace Quarrow.Game.Services.Http;

/// <summary>
/// Performs exactly one request as a routine of this component: the request goes out on the
/// standard HTTP stack, the frames go on, and the outcome is handed to <see cref="OnSuccess"/> or
/// <see cref="OnError"/> on the main thread. The component then removes itself. Destroyed first (its
/// node went away), it cancels the request and neither callback runs.
/// </summary>
public sealed class HttpClient : Component
{
    public const int TIME_OUT = 15;

    private bool isStartRequest;
    private CancellationTokenSource? cancel;

    public HttpClientBuilder httpClientBuilder { get; private set; } = null!;

    /// <summary>The reply's body once the request succeeded, else none.</summary>
    public string? Data { get; private set; }

    public int Status { get; private set; }

    public string? ErrorMsg { get; private set; }

    public Action? OnError { get; set; }

    public Action? OnSuccess { get; set; }

    public Action? OnPost { get; set; }

    /// <summary>Deliver the body as the Base64 text of its bytes instead of reading it as UTF-8.</summary>
    public bool IsEncode { get; set; }

    public static HttpClient Create(Node sceneObject, HttpClientBuilder builder)
    {
        var client = sceneObject.AddComponent(new HttpClient());
        client.httpClientBuilder = builder;
        return client;
    }

    /// <summary>Starts the request; a second call does nothing.</summary>
    public void Request()
    {
        if (isStartRequest)
        {
            return;
        }
        isStartRequest = true;
        StartRoutine(Perform());
    }

    private IEnumerator Perform()
    {
        var app = App.Current;
        if (httpClientBuilder.httpMethod == HttpMethod.Post)
        {
            OnPost?.Invoke();
        }
        cancel = new CancellationTokenSource(TimeSpan.FromSeconds(TIME_OUT), app.Time);
        var exchange = HttpExchange.Send(app.Http, HttpExchange.Message(httpClientBuilder), IsEncode, cancel.Token);
        yield return Wait.For(exchange);
        var outcome = exchange.GetAwaiter().GetResult();
        Status = outcome.Status;
        if (outcome.Error is { } error)
        {
            Data = null;
            ErrorMsg = error;
            app.Log.LogWarning("{Error}", error);
            OnError?.Invoke();
        }
        else
        {
            Data = outcome.Body;
            OnSuccess?.Invoke();
        }
        Node.DestroyComponent(this);
    }

    protected override void OnDestroy()
    {
        cancel?.Cancel();
        cancel?.Dispose();
        cancel = null;
    }
}

using System.Net.Http.Headers;
using System.Text;
using Net = System.Net.Http;

namespace Quarrow.Game.Services.Http;

/// <summary>What came back: a status, and a body or an error text.</summary>
internal readonly record struct HttpOutcome(int Status, string? Body, string? Error);

/// <summary>One request on the standard HTTP stack, off the main thread. It never throws: every failure is an outcome.</summary>
internal static class HttpExchange
{
    public static Net.HttpRequestMessage Message(HttpClientBuilder builder)
    {
        var url = builder.Build(isIgnoreVid: false);
        var message = builder.httpMethod switch
        {
            HttpMethod.Post => new Net.HttpRequestMessage(Net.HttpMethod.Post, url) { Content = PostContent(builder) },
            HttpMethod.Put => new Net.HttpRequestMessage(Net.HttpMethod.Put, url) { Content = new Net.ByteArrayContent(builder.uploadBytes ?? []) },
            // A GET never carries a body, whatever the builder holds.
            _ => new Net.HttpRequestMessage(Net.HttpMethod.Get, url),
        };
        foreach (var (field, value) in builder.headers)
        {
            message.Headers.TryAddWithoutValidation(field, HttpClientBuilder.TextOf(value));
        }
        if (!string.IsNullOrEmpty(builder.contentType))
        {
            message.Content ??= new Net.ByteArrayContent([]);
            // A form keeps its own type, which carries the boundary.
            if (message.Content.Headers.ContentType is null)
            {
                message.Content.Headers.TryAddWithoutValidation("Content-Type", builder.contentType);
            }
        }
        return message;
    }

    public static async Task<HttpOutcome> Send(Net.HttpMessageInvoker http, Net.HttpRequestMessage message, bool base64, CancellationToken cancel)
    {
        try
        {
            using var reply = await http.SendAsync(message, cancel).ConfigureAwait(false);
            var status = (int)reply.StatusCode;
            if (status >= 400)
            {
                return new HttpOutcome(status, null, $"HTTP/1.1 {status} {reply.ReasonPhrase}");
            }
            var bytes = await reply.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
            return new HttpOutcome(status, base64 ? Convert.ToBase64String(bytes) : Encoding.UTF8.GetString(bytes), null);
        }
        catch (OperationCanceledException)
        {
            return new HttpOutcome(0, null, "Request timeout");
        }
        catch (Net.HttpRequestException error) when (error.HttpRequestError is not (Net.HttpRequestError.ConnectionError or Net.HttpRequestError.NameResolutionError or Net.HttpRequestError.Unknown))
        {
            return new HttpOutcome(0, null, $"Cannot read the server's reply ({error.Message})");
        }
        catch (Exception error)
        {
            // Whatever stopped the exchange (no route, a refused connection, an in-process store that
            // could not open), the caller hears of it on its error path, never as a throw on a frame.
            return new HttpOutcome(0, null, $"Cannot connect to destination host ({error.Message})");
        }
        finally
        {
            message.Dispose();
        }
    }

    private static Net.HttpContent? PostContent(HttpClientBuilder builder)
    {
        if (!string.IsNullOrEmpty(builder.body))
        {
            return new Net.ByteArrayContent(Encoding.UTF8.GetBytes(builder.body));
        }
        if (builder.multiPartBodyData.Count == 0)
        {
            return null;
        }
        var form = new Net.MultipartFormDataContent();
        foreach (var section in builder.multiPartBodyData.ToList())
        {
            var part = new Net.ByteArrayContent(section.Data);
            if (section.ContentType is { } type)
            {
                part.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
            }
            if (section.FileName is { } file)
            {
                form.Add(part, section.Name, file);
            }
            else
            {
                form.Add(part, section.Name);
            }
        }
        return form;
    }
}

using System.Globalization;
using Quarrow.Api;

namespace Quarrow.Server;

/// <summary>
/// The API on ASP.NET Core: every path goes to the API's handlers, which answer from the store in
/// the data folder. Flags: <c>--urls</c>, <c>--data-dir DIR</c> and <c>--shift N</c> (the byte shift of the
/// scrambled bodies, the same as the game's).
/// </summary>
public static class ServerHost
{
    public static WebApplication? Build(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        configure?.Invoke(builder);
        var folder = builder.Configuration["data-dir"] is { Length: > 0 } dir ? Path.GetFullPath(dir) : Directory.GetCurrentDirectory();
        var shiftText = builder.Configuration["shift"];
        var shift = ApiSettings.DefaultShift;
        if (shiftText is not null && (!int.TryParse(shiftText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out shift) || shift is < 1 or > 127))
        {
            Console.Error.WriteLine($"quarrow-server: --shift wants a whole number from 1 to 127, not '{shiftText}'");
            return null;
        }
        var settings = ApiSettings.InFolder(folder, shift);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = settings.MaxBodyBytes);
        var app = builder.Build();
        var api = new ApiService(settings, app.Logger);
        app.Logger.LogInformation("players stored in {Path}", settings.DatabasePath);
        app.Map("/{**path}", (HttpContext context) => Serve(api, context));
        return app;
    }

    private static async Task Serve(ApiService api, HttpContext context)
    {
        if (await ReadBody(context.Request, api.Settings.MaxBodyBytes) is not { } body)
        {
            await Write(context, new ApiResponse(413, Envelope.Failure(Envelope.TooLarge, "the body is too large")));
            return;
        }
        var request = context.Request;
        var token = request.Headers[ApiRequest.TokenHeader].FirstOrDefault();
        var path = (request.Path.Value ?? "").TrimStart('/');
        var reply = await Task.Run(() => api.Handle(new ApiRequest(request.Method, path, Query.Parse(request.QueryString.Value ?? ""), body, token)));
        await Write(context, reply);
    }

    /// <summary>The body, or null when it is longer than the limit; an oversized one is not read to its end.</summary>
    private static async Task<byte[]?> ReadBody(HttpRequest request, int limit)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[8192];
        try
        {
            int read;
            while (buffer.Length <= limit && (read = await request.Body.ReadAsync(chunk)) > 0)
            {
                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException)
        {
            // Kestrel's own limit stops a body that announced, or reached, too many bytes.
            return null;
        }
        return buffer.Length > limit ? null : buffer.ToArray();
    }

    private static Task Write(HttpContext context, ApiResponse reply)
    {
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = ApiResponse.ContentType;
        return context.Response.WriteAsync(reply.Body);
    }
}

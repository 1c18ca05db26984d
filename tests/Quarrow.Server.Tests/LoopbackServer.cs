/*
 * Hosts the real server in the test process for as long as a test holds it. Start builds it, waits
 * until it listens and only then reads the address that clients need. DisposeAsync stops the
 * server before deleting its folder.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Quarrow.Server.Tests;

/// <summary>The real server on a free port of 127.0.0.1, over a fresh data folder.</summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    /// <summary>
    /// Given to the server here and used as Player's default shift, so both sides agree.
    /// </summary>
    public const int Shift = 23;

    private readonly WebApplication app;
    private readonly string folder;

    private LoopbackServer(WebApplication app, string folder)
    {
        this.app = app;
        this.folder = folder;
    }

    public string Address { get; private set; } = "";

    public static async Task<LoopbackServer> Start()
    {
        var folder = Directory.CreateTempSubdirectory("quarrow-server-").FullName;
        // Port 0 lets the system pick a free one. Build returns null for arguments it refuses.
        var app = ServerHost.Build(["--urls", "http://127.0.0.1:0", "--data-dir", folder, "--shift", Shift.ToString()],
            builder => builder.Logging.ClearProviders())!;
        var server = new LoopbackServer(app, folder);
        await app.StartAsync();
        // The chosen port is known only once the server has started.
        server.Address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        // Pooled connections keep the database file open, which can block the delete below.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }
}

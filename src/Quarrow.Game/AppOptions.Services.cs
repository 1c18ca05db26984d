using System.Reflection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Services.Host;

namespace Quarrow.Game;

public sealed partial record AppOptions
{
    /// <summary>The disk the saved files go to; tests put a failing one here.</summary>
    public IFileSystem Files { get; init; } = new DiskFileSystem();

    public ILoggerFactory Logging { get; init; } = NullLoggerFactory.Instance;

    /// <summary>The platform host layer, or null for a run with none (every bridge call then answers its default).</summary>
    public IHostInterop? HostInterop { get; init; }

    /// <summary>
    /// The API server's base address: scheme and host, no trailing slash. Empty, the game serves the
    /// same calls itself, in-process, from a store in its data folder.
    /// </summary>
    public string ServerAddress { get; init; } = "";

    /// <summary>The byte shift of the scrambled bodies; the server must use the same one.</summary>
    public int ScramblerShift { get; init; } = Quarrow.Api.ApiSettings.DefaultShift;

    /// <summary>Sends the requests; null for the standard stack to the server address (or in-process).</summary>
    public System.Net.Http.HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>The base address of the server for another platform's build; unused here.</summary>
    public string OtherPlatformServerAddress { get; init; } = "http://localhost:5080";

    /// <summary>The game's version text.</summary>
    public string Version { get; init; } = DefaultVersion();

    /// <summary>The device's interface language.</summary>
    public System.Globalization.CultureInfo DeviceCulture { get; init; } = System.Globalization.CultureInfo.CurrentUICulture;

    private static string DefaultVersion()
    {
        var version = typeof(App).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "1.0.0";
        var build = version.IndexOf('+', StringComparison.Ordinal);
        return build < 0 ? version : version[..build];
    }
}

using Microsoft.Extensions.Time.Testing;
using Quarrow.Driving;
using Quarrow.Engine.Drawing;
using Quarrow.Game.Services.Host;
using SkiaSharp;

namespace Quarrow.Game.Tests.Support;

/// <summary>A whole run of the game over a fresh data folder, on a clock the test steps.</summary>
public sealed class TestRun : IDisposable
{
    private readonly TempFolder folder;

    public TestRun(IHostInterop? host = null, TempFolder? keep = null, Func<AppOptions, AppOptions>? options = null)
    {
        folder = keep ?? new TempFolder();
        OwnsFolder = keep is null;
        // Offline unless a test gives a network: a run never reaches a server by chance.
        var basic = new AppOptions { DataFolder = folder.Path, Time = Clock, Seed = 1, HostInterop = host, Logging = Log, HttpHandler = new OfflineNetwork() };
        App = new App(options?.Invoke(basic) ?? basic);
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));

    public LogRecorder Log { get; } = new();

    public App App { get; }

    public string Folder => folder.Path;

    private bool OwnsFolder { get; }

    /// <summary>Runs frames for this long of game time.</summary>
    public void Play(TimeSpan span, float frame = 1 / 60f)
    {
        for (var played = TimeSpan.Zero; played < span; played += TimeSpan.FromSeconds(frame))
        {
            Clock.Advance(TimeSpan.FromSeconds(frame));
            App.Step(frame, frame);
        }
    }

    /// <summary>Draws one frame on a small surface of the CPU: a drawn run, whose stage has a resolution to make things ahead at.</summary>
    public void DrawOnce()
    {
        using var bitmap = new SKBitmap(216, 384);
        using var canvas = new SKCanvas(bitmap);
        App.Draw(canvas, new Viewport(216, 384));
    }

    public void Dispose()
    {
        App.Dispose();
        if (OwnsFolder)
        {
            folder.Dispose();
        }
    }
}

/*
 * Drives a complete game client from a test, without a window. Step advances the test clock and
 * the game together, Until repeats it while real network replies arrive, and Call builds on Until
 * to turn a callback API into an awaited result. Several players can live in one process, so a
 * player makes its App current before using it. Logs collects what the game writes, for tests to
 * search.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Quarrow.Game;
using Quarrow.Game.Services.Desktop;

namespace Quarrow.Server.Tests;

/// <summary>
/// One player's game, the real client with the desktop host, pointed at a server. Frames are stepped
/// on a test clock; a wait for the network is bounded in frames and in real time.
/// </summary>
public sealed class Player : IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly string folder = Directory.CreateTempSubdirectory("quarrow-player-").FullName;

    public Player(string server, Action<App>? before = null, int shift = LoopbackServer.Shift)
    {
        // Clock, Host and Log are property initializers, which run before this body, so they are
        // ready to be passed in.
        App = new App(new AppOptions
        {
            DataFolder = folder,
            Time = Clock,
            Seed = 1,
            HostInterop = Host,
            ServerAddress = server,
            ScramblerShift = shift,
            Logging = Log,
        });
        // Runs before any frame is stepped, so preferences set here are in place when the game
        // logs in on its first frame.
        before?.Invoke(App);
        App.MakeCurrent();
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 30, 12, 0, 0, TimeSpan.Zero));

    public DesktopPlatform Host { get; } = new(_ => { });

    public Logs Log { get; } = new();

    public App App { get; }

    public int FramesPlayed { get; private set; }

    public void Step(int frames = 1, float frame = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            // Another player may have stepped since the last frame, so this is repeated for each
            // one.
            App.MakeCurrent();
            // The clock moves by the same amount as the frame, so timers on either agree: 140
            // frames of 0.1 s make 14 s.
            Clock.Advance(TimeSpan.FromSeconds(frame));
            App.Step(frame, frame);
            FramesPlayed++;
        }
    }

    /// <summary>Plays frames until the condition holds; false after 10 s of real time.</summary>
    public async Task<bool> Until(Func<bool> condition)
    {
        // The deadline uses the system clock, since the test clock moves only when Step moves it.
        // The frequency is ticks per second, so this is 10 s ahead.
        var deadline = TimeProvider.System.GetTimestamp() + TimeProvider.System.TimestampFrequency * 10;
        while (!condition())
        {
            if (TimeProvider.System.GetTimestamp() > deadline)
            {
                return false;
            }
            Step();
            // Gives the sockets real time to work; without it the frames would race ahead of the
            // replies.
            await Task.Delay(5);
        }
        return true;
    }

    /// <summary>Sends one call from the services' node and waits for its envelope or its error.</summary>
    public async Task<(JsonObject? Envelope, string? Error, int Code)> Call(Func<Quarrow.Engine.Scene.Node, Quarrow.Game.Services.Api.BaseAPI> make, Action<Quarrow.Game.Services.Api.BaseAPI> send)
    {
        App.MakeCurrent();
        string? text = null;
        (string Message, int Code)? error = null;
        var call = make(App.Platform);
        // The handlers are set before sending, so an early answer isn't missed.
        call.OnSuccess = t => text = t;
        call.OnError = (m, c) => error = (m, c);
        send(call);
        Assert.True(await Until(() => text is not null || error is not null), "no answer in 10 s");
        // A success gives the envelope, a null error and code 0; a failure gives a null envelope
        // with its message and code. Text that isn't a JSON object throws here.
        return (text is null ? null : (JsonObject)JsonNode.Parse(text)!, error?.Message, error?.Code ?? 0);
    }

    public void Dispose()
    {
        // A different player may be current by the time this one is disposed.
        App.MakeCurrent();
        App.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>Keeps every log line of a game.</summary>
public sealed class Logs : Microsoft.Extensions.Logging.ILoggerFactory, Microsoft.Extensions.Logging.ILogger
{
    public List<string> Lines { get; } = [];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(Microsoft.Extensions.Logging.LogLevel logLevel) => true;

    public void Log<TState>(Microsoft.Extensions.Logging.LogLevel logLevel, Microsoft.Extensions.Logging.EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Worker threads may log while a frame does, and List can't take concurrent adds.
        lock (Lines)
        {
            Lines.Add(formatter(state, exception));
        }
    }

    /// <summary>
    /// Loggers of all categories are this one object, so their lines land in one list in order of
    /// arrival.
    /// </summary>
    public Microsoft.Extensions.Logging.ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(Microsoft.Extensions.Logging.ILoggerProvider provider)
    {
    }

    public void Dispose()
    {
    }
}

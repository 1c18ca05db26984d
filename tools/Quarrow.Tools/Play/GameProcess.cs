using Microsoft.Extensions.Time.Testing;
using Quarrow.Game;
using Quarrow.Game.Services.Desktop;

namespace Quarrow.Tools.Play;

/// <summary>
/// The game as the desktop runs it, headless: one run over a data folder with the desktop's host layer, on a
/// clock that only the bots step. A restart ends the run as quitting does and starts a fresh one over the same
/// folder, as a new process would; the clock goes on across restarts.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    public const float Frame = 1 / 60f;

    private readonly int seed;
    private int starts;

    public GameProcess(string dataFolder, int seed, DateTimeOffset start)
    {
        DataFolder = dataFolder;
        this.seed = seed;
        Clock = new FakeTimeProvider(start);
    }

    public string DataFolder { get; }

    public FakeTimeProvider Clock { get; }

    public App App { get; private set; } = null!;

    /// <summary>Simulated seconds since the first start.</summary>
    public double Seconds { get; private set; }

    /// <summary>Called with each new run, before its first frame.</summary>
    public event Action<App>? Started;

    /// <summary>How many runs have started.</summary>
    public int Starts => starts;

    /// <summary>Starts the first run, at the splash.</summary>
    public void Start() => Launch();

    /// <summary>Ends the run, saving what it holds, and starts a new one over the same folder.</summary>
    public void Restart()
    {
        App.Dispose();
        Launch();
    }

    /// <summary>One frame of game and real time.</summary>
    public void Step(float seconds = Frame)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Seconds += seconds;
        App.Step(seconds, seconds);
    }

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            Step();
        }
    }

    public void Dispose() => App.Dispose();

    private void Launch()
    {
        App = new App(new AppOptions
        {
            DataFolder = DataFolder,
            Time = Clock,
            // Each start draws anew, as a new process would, and the same seed replays the same starts.
            Seed = unchecked(seed * 7919 + starts++),
            HostInterop = new DesktopPlatform(_ => { }),
            // No server: a bot's run must not hang on the network, and replays the same without it.
            HttpHandler = new Driving.OfflineNetwork(),
        });
        Started?.Invoke(App);
        App.Start();
    }

}

using Microsoft.Extensions.Logging;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Time;
using Quarrow.Game.Services;
using Quarrow.Game.Services.Host;

namespace Quarrow.Game;

// The run's services: the bus, the stores, the player's data, the host bridge and the countdowns.
public sealed partial class App
{
    // The run that the static accessors (Reg, GameDefine, each Instance) reach. It flows with the code
    // that made the run, so runs side by side in one process don't see each other.
    private static readonly AsyncLocal<App?> CurrentRun = new();

    private GameOptions? gameOptions;
    private Services.Cache.SimpleCache? cache;

    /// <summary>The current run; see <see cref="MakeCurrent"/>.</summary>
    public static App Current => CurrentRun.Value ?? throw new InvalidOperationException("no game is running here");

    public ILogger Log { get; private set; } = null!;

    public EventDispatcher Bus { get; } = new();

    public RunState Run { get; } = new();

    public SafeFiles SafeFiles { get; private set; } = null!;

    /// <summary>Whether saving works; the UI shows a tip when it stops.</summary>
    public StorageHealth Storage { get; private set; } = null!;

    /// <summary>The engine's preference store.</summary>
    public PreferenceStore Prefs { get; private set; } = null!;

    /// <summary>The encrypted preference file.</summary>
    public EncryptedStore KV { get; private set; } = null!;

    public UserData UserData { get; private set; } = null!;

    public GameDataSave GameDataSave { get; private set; } = null!;

    public IPlatformAPI PlatformAPI { get; private set; } = null!;

    public HostMessages HostMessages { get; } = new();

    public SyncData SyncData { get; private set; } = null!;

    public CountDownCenter CountDowns { get; private set; } = null!;

    /// <summary>The run's HTTP stack, to the API server or to the in-process one.</summary>
    public System.Net.Http.HttpClient Http { get; private set; } = null!;

    /// <summary>The base address requests go to; the in-process server answers any address, this one names it.</summary>
    public string ServerBase => Options.ServerAddress is { Length: > 0 } address ? address.TrimEnd('/') : InProcessAddress;

    public const string InProcessAddress = "http://in-process.invalid";

    /// <summary>Lives a player has when no lives system says otherwise.</summary>
    public const int FullLives = 5;

    /// <summary>The player's lives now, for the analytics label; the lives system sets it.</summary>
    public Func<int> Lives { get; set; } = () => FullLives;

    /// <summary>What the player data reports to analytics; the platform services set it.</summary>
    public IPlayerEvents PlayerEvents { get; set; } = new NoPlayerEvents();

    /// <summary>The response cache, loaded on first use.</summary>
    public Services.Cache.SimpleCache Cache => cache ??= new Services.Cache.SimpleCache(DataFolder, Time, Log);

    /// <summary>Made on first use, after the host bridge has started.</summary>
    public GameOptions GameOptions => gameOptions ??= new GameOptions(Prefs, KV, PlatformAPI);

    /// <summary>The frame rate the game asks of the front end.</summary>
    public int TargetFrameRate { get; set; } = AndroidAPI.TargetFrameRate;

    /// <summary>Makes this run the one the static accessors reach from here on.</summary>
    public void MakeCurrent() => CurrentRun.Value = this;

    private void StartServices()
    {
        MakeCurrent();
        Log = Options.Logging.CreateLogger("Quarrow");
        Storage = new StorageHealth(Log);
        SafeFiles = new SafeFiles(Options.Files, Storage, Log);
        PlatformAPI = new AndroidAPI(Options.HostInterop, Log, Options.Version, rate => TargetFrameRate = rate);
        SyncData = new SyncData(Time, PlatformAPI);
        SyncData.Listen(HostMessages);
        Prefs = new PreferenceStore(SafeFiles, DataFolder, Time, () => SyncData.ServerTime);
        KV = new EncryptedStore(SafeFiles, DataFolder, Time, () => SyncData.ServerTime);
        var events = new ForwardingPlayerEvents(this);
        UserData = new UserData(Prefs, Run, events);
        GameDataSave = new GameDataSave(Prefs, SafeFiles, DataFolder, Content, Run, events, Log);
        CountDowns = new CountDownCenter(Time);
        // The run's own clock bounds every request, so the stack's timeout stays out of the way.
        Http = new System.Net.Http.HttpClient(Options.HttpHandler ?? ServerHandler(), disposeHandler: Options.HttpHandler is null)
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    private System.Net.Http.HttpMessageHandler ServerHandler() =>
        Options.ServerAddress.Length > 0
            ? new System.Net.Http.SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(Services.Http.HttpClient.TIME_OUT) }
            : new Quarrow.Api.InProcessHandler(() =>
                new Quarrow.Api.ApiService(Quarrow.Api.ApiSettings.InFolder(DataFolder, Options.ScramblerShift) with { Time = Time }, Log));

    private void StepServices()
    {
        Prefs.SaveIfDue();
        KV.SaveIfDue();
    }

    /// <summary>Quitting saves whatever is still held in memory.</summary>
    private void StopServices()
    {
        Prefs.SaveNow();
        KV.SaveNow();
        Http.Dispose();
        if (ReferenceEquals(CurrentRun.Value, this))
        {
            CurrentRun.Value = null;
        }
    }

    /// <summary>Lets the platform services plug their analytics in after the player data was made.</summary>
    private sealed class ForwardingPlayerEvents(App app) : IPlayerEvents
    {
        public void LogConsumeCoin(int count) => app.PlayerEvents.LogConsumeCoin(count);

        public void SendUserEventCustom(string eventName, string additional) =>
            app.PlayerEvents.SendUserEventCustom(eventName, additional);
    }
}

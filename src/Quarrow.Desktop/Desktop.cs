using System.Reflection;
using Microsoft.Extensions.Logging;
using Quarrow.Desktop.Audio;
using Quarrow.Desktop.Logging;
using Quarrow.Desktop.Video;
using Quarrow.Engine.Drawing;
using Quarrow.Game;
using Quarrow.Game.Framework.Runs;
using SDL;
using static SDL.SDL3;

namespace Quarrow.Desktop;

/// <summary>One run of the game in a desktop window, from the parsed command line to the exit code.</summary>
public static unsafe class Desktop
{
    public const string LogFileName = "quarrow.log";

    public static string Version =>
        typeof(Desktop).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "?";

    public static int Run(LaunchOptions options)
    {
        NativeHeap.Tune();
        RunLock? runLock;
        FileLoggerProvider logs;
        try
        {
            Directory.CreateDirectory(options.DataFolder);
            // Before the log: a second copy on this folder must not write into the first one's files.
            runLock = RunLock.TryTake(options.DataFolder);
            if (runLock == null)
            {
                return Fail(RunLock.HeldMessage);
            }
            logs = FileLoggerProvider.Open(Path.Combine(options.DataFolder, LogFileName), TimeProvider.System);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail($"cannot use the data folder {options.DataFolder}: {e.Message}");
        }
        using var heldLock = runLock;
        using var ownedLogs = logs;
        // Made by hand rather than through the logging builder: its service container costs the start a
        // twentieth of a second, for one provider and one level.
        using var loggers = new LoggerFactory([logs], new LoggerFilterOptions { MinLevel = LogLevel.Information });
        var log = loggers.CreateLogger("Quarrow.Desktop");
        log.LogInformation("Quarrow {Version} on {Os}; data in {Folder}", Version, Environment.OSVersion, options.DataFolder);
        if (logs.FilePath is null || runLock.Unlocked)
        {
            log.LogWarning("the data folder takes no writes: the game plays, but keeps neither its log nor the player's progress there");
        }
        try
        {
            return RunWindow(options, loggers, log);
        }
        catch (Exception e)
        {
            log.LogCritical(e, "the game stopped");
            return Fail($"the game stopped: {e.Message} (details in {logs.FilePath ?? "the lines above"})");
        }
    }

    private static int RunWindow(LaunchOptions options, ILoggerFactory loggers, ILogger log)
    {
        var content = Engine.Resources.FolderContent.BesideExecutable();
        // On a worker while the window opens: what the first screens read and build first.
        StartWarmup.Begin(content);
        SDL_SetHint(SDL_HINT_APP_NAME, "Quarrow");
        // A text box draws the input method's composition itself, underlined at the caret; the input
        // method keeps only its list of candidates.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!VideoDriver.Choose())
        {
            log.LogError("no display: {Reason}", VideoDriver.NoDisplayReason);
            return Fail($"no display to open a window on ({VideoDriver.NoDisplayReason})");
        }
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            var reason = SDL_GetError();
            log.LogError("no display: {Reason}", reason);
            return Fail($"no display to open a window on ({reason})");
        }
        try
        {
            using var window = SdlWindow.Open(options.Size, allowOpenGl: true, out var error);
            if (window == null)
            {
                log.LogError("no window: {Reason}", error);
                return Fail($"could not open a window ({error})");
            }
            log.LogInformation("video driver {Driver}, display scale {Scale}", SDL_GetCurrentVideoDriver(), SDL_GetWindowDisplayScale(window.Handle));
            var art = Art.SpriteBook.Create();
            // Both are drawn on workers while the drawing surface and the game get ready.
            var icon = WindowIcon.DrawAhead(art[WindowIcon.SpriteName]);
            var backdrop = new WoodBackdrop(art[WoodBackdrop.TileName]);
            var (pixelWidth, pixelHeight) = window.OpenedPixelSize;
            backdrop.BakeAhead(new Viewport(pixelWidth, pixelHeight));
            using var surface = (window.OpenGl ? GlSurface.TryCreate(window, vsync: true, log) : null) as IFrameSurface
                ?? new RasterSurface(window, vsync: true);
            var host = new DesktopHost(window);
            var appOptions = new AppOptions
            {
                DataFolder = options.DataFolder,
                Content = content,
                Host = host,
                Logging = loggers,
                HostInterop = new Game.Services.Desktop.DesktopPlatform(),
                ServerAddress = options.Server ?? "",
                ScramblerShift = options.Shift ?? Api.ApiSettings.DefaultShift,
            };
            using var app = new App(options.Seed is { } seed ? appOptions with { Seed = seed } : appOptions);
            using var audio = AudioOutput.Open(app.Audio, log);
            log.LogInformation("seed {Seed}", app.Options.Seed);
            var engineLog = loggers.CreateLogger("Quarrow.Engine");
            app.Stage.Log = line => engineLog.LogError("{Line}", line);
            using var signals = new CloseOnSignal();
            app.Start();
            window.Show();
            return new GameLoop(window, surface, backdrop, audio, app, host, log) { Icon = icon }.Run();
        }
        finally
        {
            SDL_Quit();
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"quarrow: {message}");
        return 1;
    }
}

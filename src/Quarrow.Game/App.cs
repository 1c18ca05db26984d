using Quarrow.Engine.Audio;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Engine.Platform;
using Quarrow.Engine.Resources;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;

namespace Quarrow.Game;

/// <summary>What a front end decides before a run starts.</summary>
public sealed partial record AppOptions
{
    public required string DataFolder { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public IHost Host { get; init; } = new HeadlessHost();

    public IContent Content { get; init; } = FolderContent.BesideExecutable();
}

/// <summary>
/// One run of the game. It owns the clock, the seeded random generator, the data folder, the stage
/// and every service of the run; nothing else in the game holds mutable static state. The window,
/// the tests and the tools are three front ends that feed it input and time and ask it to draw.
/// </summary>
public sealed partial class App : IDisposable
{
    public App(AppOptions options)
    {
        Options = options;
        Time = options.Time;
        Random = new Random(options.Seed);
        Content = options.Content;
        DataFolder = options.DataFolder;
        Directory.CreateDirectory(DataFolder);
        Stage = new Stage(options.Host) { TextEngine = new TextEngine(FontSet.Load(Content)) };
        StartServices();
        StartFramework();
        Platform = Services.ServiceObjects.Create(this);
    }

    public AppOptions Options { get; }

    public TimeProvider Time { get; }

    /// <summary>The run's one generator: every random draw of the game comes from here.</summary>
    public Random Random { get; }

    public IContent Content { get; }

    public string DataFolder { get; }

    public Stage Stage { get; }

    /// <summary>The platform services' objects, kept across scenes.</summary>
    public Node Platform { get; }

    /// <summary>The run's sound; a window feeds it to a device, a headless run leaves it silent.</summary>
    public Mixer Audio { get; } = new();

    /// <summary>Set when the game asks to close (the quit dialog, a host request).</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public void Post(InputEvent inputEvent) => Stage.Post(inputEvent);

    public void Step(float deltaTime, float realDeltaTime)
    {
        Stage.Step(deltaTime, realDeltaTime);
        StepServices();
    }

    public void Draw(SkiaSharp.SKCanvas canvas, Viewport viewport) => Stage.Draw(canvas, viewport);

    /// <summary>
    /// What the stage draws out of sight to have the GPU ready for it (<see cref="Stage.DrawRehearsal"/>): first in a
    /// frame, on a canvas the window then covers wholly. Drawing on the CPU has nothing to make ready, and skips it.
    /// </summary>
    public void DrawRehearsal(SkiaSharp.SKCanvas canvas, Viewport viewport)
    {
        if (canvas.Context != null)
        {
            Stage.DrawRehearsal(canvas, viewport);
        }
    }

    public void Dispose()
    {
        // The tree goes first: components leaving it still reach the run (the bus, the stores).
        Stage.Root.Destroy();
        StopServices();
        // The fonts hold native faces over pinned file bytes, which nothing else would ever let go.
        Stage.TextEngine?.Fonts.Dispose();
    }
}

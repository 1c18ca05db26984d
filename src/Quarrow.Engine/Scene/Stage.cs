using Quarrow.Engine.Input;
using Quarrow.Engine.Platform;
using Quarrow.Engine.Resources;
using Quarrow.Engine.Time;
using Quarrow.Engine.Tweening;
using Quarrow.Engine.UI;

namespace Quarrow.Engine.Scene;

/// <summary>
/// One running tree of nodes: the engine's side of a run. A front end (the window, a test, a tool)
/// feeds it input and time steps and asks it to draw; the stage never reads a clock of its own.
/// </summary>
public sealed partial class Stage
{
    /// <param name="host">The window's services; a headless host when none is given.</param>
    /// <param name="seed">Seeds <see cref="Random"/>, which shakes and other engine effects draw from.</param>
    public Stage(IHost? host = null, int seed = 0)
    {
        Host = host ?? new HeadlessHost();
        Headless = Host is HeadlessHost;
        Random = new Random(seed);
        Components = new StageComponents(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Input = new InputRouter(this);
        Layouts = new LayoutPass(this);
        Scenes = new SceneDirector(this);
        Root = new Node("Root") { Size = new(DesignWidth, DesignHeight) };
        Root.AttachTo(this, wasActive: false);
    }

    /// <summary>The game's canvas is 1080 × 1920 units.</summary>
    public const float DesignWidth = 1080f;

    public const float DesignHeight = 1920f;

    public IHost Host { get; }

    /// <summary>Holds the screen; its rectangle is the visible canvas (which may be wider or taller than the design).</summary>
    public Node Root { get; }

    /// <summary>Game time, real time and the frame count, advanced only by <see cref="Step"/>.</summary>
    public StageTime Time { get; } = new();

    /// <summary>The engine's random draws (shakes). A run replaces it with its own seeded generator.</summary>
    public Random Random { get; set; }

    public RoutineRunner Routines { get; }

    public TweenRunner Tweens { get; }

    public InputRouter Input { get; }

    public SceneDirector Scenes { get; }

    /// <summary>Templates and other resources by path.</summary>
    public ResourceRegistry Resources { get; } = new();

    internal StageComponents Components { get; }

    /// <summary>Arranges every layout group now, as the frame does after its late updates: for code that measures what it just built.</summary>
    public void UpdateLayouts() => Layouts.Run();

    internal LayoutPass Layouts { get; }
}

// The three front-end calls. Each lives in its own file:
// Stage.Loop.cs (time and the frame's callbacks), Stage.Input.cs (routing events), Stage.Drawing.cs (painting).
public sealed partial class Stage
{
    /// <summary>Advances one frame: game time by <paramref name="deltaTime"/> (before the time scale), real time by <paramref name="realDeltaTime"/>.</summary>
    public partial void Step(float deltaTime, float realDeltaTime);

    /// <summary>Queues an input event; events are handled in order at the start of the next <see cref="Step"/>.</summary>
    public partial void Post(InputEvent inputEvent);

    /// <summary>Paints the tree onto a canvas of the viewport's pixel size.</summary>
    public partial void Draw(SkiaSharp.SKCanvas canvas, Drawing.Viewport viewport);
}

using Quarrow.Engine.Platform;

namespace Quarrow.Engine.Scene;

/// <summary>
/// One running tree of nodes: the engine's side of a run. A front end (the window, a test, a tool)
/// feeds it input and time steps and asks it to draw; the stage never reads a clock of its own.
/// </summary>
public sealed partial class Stage
{
    public Stage(IHost? host = null)
    {
        Host = host ?? new HeadlessHost();
        Root = new Node("Root") { Size = new(DesignWidth, DesignHeight) };
        Root.AttachTo(this, wasActive: false);
    }

    /// <summary>The game's canvas is 1080 × 1920 units.</summary>
    public const float DesignWidth = 1080f;

    public const float DesignHeight = 1920f;

    public IHost Host { get; }

    /// <summary>Holds the screen; its rectangle is the visible canvas (which may be wider or taller than the design).</summary>
    public Node Root { get; }
}

// The three front-end calls. Each lives in its own file:
// Stage.Loop.cs (time and the frame's callbacks), Stage.Input.cs (routing events), Stage.Drawing.cs (painting).
public sealed partial class Stage
{
    /// <summary>Advances one frame: game time by <paramref name="deltaTime"/> (before the time scale), real time by <paramref name="realDeltaTime"/>.</summary>
    public partial void Step(float deltaTime, float realDeltaTime);

    /// <summary>Queues an input event; events are handled in order at the start of the next <see cref="Step"/>.</summary>
    public partial void Post(Input.InputEvent inputEvent);

    /// <summary>Paints the tree onto a canvas of the viewport's pixel size.</summary>
    public partial void Draw(SkiaSharp.SKCanvas canvas, Drawing.Viewport viewport);
}

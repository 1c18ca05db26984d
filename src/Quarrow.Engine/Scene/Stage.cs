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

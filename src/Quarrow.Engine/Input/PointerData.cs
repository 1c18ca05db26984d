using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Input;

/// <summary>One touch (or the mouse, id 0) from its press to its release. The objects are reused from gesture to gesture.</summary>
public sealed class PointerData
{
    public int Id { get; internal set; }

    /// <summary>Where it is now, in canvas units.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The move since the last event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Set on the release and end-drag of a gesture that was cancelled (a lost focus).</summary>
    public bool Canceled { get; internal set; }

    /// <summary>Real time of the press.</summary>
    public float PressTime { get; internal set; }

    /// <summary>Frame of the press.</summary>
    public int PressFrame { get; internal set; }

    /// <summary>The node under the pointer at the press.</summary>
    public Node? PressHit { get; internal set; }

    /// <summary>The node that took the press (and gets the release).</summary>
    public Node? PressTarget { get; internal set; }

    /// <summary>The node that takes the drag, if any.</summary>
    public Node? DragTarget { get; internal set; }

    /// <summary>The node that would take a click.</summary>
    internal Node? ClickTarget { get; set; }

    /// <summary>The node with an enter handler under the pointer.</summary>
    internal Node? Hovered { get; set; }

    internal bool EligibleForClick { get; set; }

    internal void Reset(int id)
    {
        Id = id;
        Delta = Vector2.Zero;
        IsPressed = IsDragging = Canceled = EligibleForClick = false;
        PressHit = PressTarget = DragTarget = ClickTarget = null;
    }
}

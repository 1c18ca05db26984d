using System.Numerics;

namespace Quarrow.Engine.Input;

/// <summary>Everything a front end feeds into a stage. Positions are in canvas units (y up, origin centre).</summary>
public abstract record InputEvent;

public enum PointerPhase
{
    Down,
    Move,
    Up,
    Cancel,
}

/// <summary>A touch or the mouse; the mouse is touch id 0.</summary>
public sealed record PointerEvent(PointerPhase Phase, int Id, Vector2 Position) : InputEvent;

public sealed record WheelEvent(Vector2 Position, float Delta) : InputEvent;

public enum Key
{
    Unknown,
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
    Space,
    Paste,
    Copy,
    Letter,
}

/// <summary>A key press. <see cref="Letter"/> carries the character for <see cref="Key.Letter"/> keys (debug shortcuts).</summary>
public sealed record KeyEvent(Key Key, bool Down, char Letter = '\0', bool Control = false, bool Shift = false) : InputEvent;

/// <summary>Committed text from the keyboard or an input method.</summary>
public sealed record TextEvent(string Text) : InputEvent;

/// <summary>Text still being composed by an input method, with the caret inside it.</summary>
public sealed record CompositionEvent(string Text, int Cursor) : InputEvent;

/// <summary>The window gained or lost focus; on loss every gesture in progress is cancelled.</summary>
public sealed record FocusEvent(bool Focused) : InputEvent;

/// <summary>The window was minimised (paused) or restored.</summary>
public sealed record PauseEvent(bool Paused) : InputEvent;

public sealed record QuitEvent : InputEvent;

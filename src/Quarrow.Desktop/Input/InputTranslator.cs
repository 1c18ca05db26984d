/*
 * Maps one SDL event at a time to at most one engine event; the game loop sends here what it
 * doesn't handle itself and drops a null. Mouse, wheel and touch positions are first brought to
 * window pixels, then Viewport.ToCanvas takes them on to canvas units. The finger table is the
 * only state kept between calls, so one instance must see a finger's events in order for its id to
 * hold from down to up.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Quarrow.Desktop.Input;

/// <summary>
/// Turns SDL's pointer, wheel, key and text events into the engine's input events, with positions
/// in canvas units. The mouse is touch 0; each finger on a touch screen gets the lowest free id from 1.
/// </summary>
public sealed unsafe class InputTranslator
{
    private const int MouseId = 0;
    private const byte LeftButton = 1;

    /// <summary>
    /// An entry lives from a finger's first event to its up or cancel, so the values are just the
    /// ids in use.
    /// </summary>
    private readonly Dictionary<SDL_FingerID, int> fingers = [];

    /// <summary>Translates one event; returns the engine's event, or null when it isn't input.</summary>
    public InputEvent? Translate(in SDL_Event e, Viewport viewport, float pixelDensity)
    {
        switch ((SDL_EventType)e.type)
        {
            // Mouse events that SDL makes up from touches are skipped, since the same touch also
            // arrives as finger events and would count twice. Mouse positions come in window
            // coordinates: at density 2, (100, 50) is pixel (200, 100).
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.button == LeftButton && e.button.which != SDL_TOUCH_MOUSEID:
                return new PointerEvent(e.button.down ? PointerPhase.Down : PointerPhase.Up, MouseId,
                    viewport.ToCanvas(new Vector2(e.button.x, e.button.y) * pixelDensity));
            // Motion counts only while the left button is held; plain hovering ends in the default
            // case and gives null.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION
                when (e.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0 && e.motion.which != SDL_TOUCH_MOUSEID:
                return new PointerEvent(PointerPhase.Move, MouseId,
                    viewport.ToCanvas(new Vector2(e.motion.x, e.motion.y) * pixelDensity));
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped wheel reports its amounts with the sign reversed, so a y of -1 goes on
                // as 1.
                return new WheelEvent(viewport.ToCanvas(new Vector2(e.wheel.mouse_x, e.wheel.mouse_y) * pixelDensity),
                    e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y);
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                return Finger(e, viewport);
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                return Key(e.key);
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                return new TextEvent(SDL3.PtrToStringUTF8(e.text.text) ?? "");
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                return new CompositionEvent(SDL3.PtrToStringUTF8(e.edit.text) ?? "", e.edit.start);
            default:
                return null;
        }
    }

    private PointerEvent Finger(in SDL_Event e, Viewport viewport)
    {
        var type = (SDL_EventType)e.type;
        var finger = e.tfinger.fingerID;
        // With ids 1 and 3 in use, a new finger gets 2. A finger first seen by its motion is given
        // an id as well.
        if (!fingers.TryGetValue(finger, out var id))
        {
            id = 1;
            while (fingers.ContainsValue(id))
            {
                id++;
            }
            fingers[finger] = id;
        }
        var phase = type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_DOWN => PointerPhase.Down,
            SDL_EventType.SDL_EVENT_FINGER_MOTION => PointerPhase.Move,
            SDL_EventType.SDL_EVENT_FINGER_UP => PointerPhase.Up,
            _ => PointerPhase.Cancel,
        };
        // The id is already held in a local, so this last event still carries it while the number
        // becomes free for the next finger.
        if (phase is PointerPhase.Up or PointerPhase.Cancel)
        {
            fingers.Remove(finger);
        }
        // Finger positions are fractions of the window.
        var pixel = new Vector2(e.tfinger.x * viewport.PixelWidth, e.tfinger.y * viewport.PixelHeight);
        // The fractions were scaled by the viewport's pixel size, so pixel density plays no part
        // here: 0.5 across 1080 pixels is 540.
        return new PointerEvent(phase, id, viewport.ToCanvas(pixel));
    }

    private static KeyEvent? Key(in SDL_KeyboardEvent key)
    {
        var control = (key.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0 || (key.mod & SDL_Keymod.SDL_KMOD_GUI) != 0;
        var shift = (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        var code = key.key;
        // The arms are tried in order: V and C with control must stand before the letter range, or
        // they would come out as plain letters. Without control they do fall through to it.
        var mapped = code switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Engine.Input.Key.Back,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Engine.Input.Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Engine.Input.Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Engine.Input.Key.Delete,
            SDL_Keycode.SDLK_LEFT => Engine.Input.Key.Left,
            SDL_Keycode.SDLK_RIGHT => Engine.Input.Key.Right,
            SDL_Keycode.SDLK_HOME => Engine.Input.Key.Home,
            SDL_Keycode.SDLK_END => Engine.Input.Key.End,
            SDL_Keycode.SDLK_TAB => Engine.Input.Key.Tab,
            SDL_Keycode.SDLK_SPACE => Engine.Input.Key.Space,
            SDL_Keycode.SDLK_V when control => Engine.Input.Key.Paste,
            SDL_Keycode.SDLK_C when control => Engine.Input.Key.Copy,
            >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Engine.Input.Key.Letter,
            _ => Engine.Input.Key.Unknown,
        };
        if (mapped == Engine.Input.Key.Unknown || (key.repeat && !Repeats(mapped)))
        {
            return null;
        }
        // The letter codes run in sequence, so D lies 3 past A and gives 'd'. The letter is lower
        // case even with shift held; shift travels as its own flag.
        var letter = mapped == Engine.Input.Key.Letter ? (char)('a' + (code - SDL_Keycode.SDLK_A)) : '\0';
        return new KeyEvent(mapped, key.down, letter, control, shift);
    }

    /// <summary>Held editing keys repeat; a held back key must not unwind every dialog at once.</summary>
    private static bool Repeats(Key key) =>
        key is Engine.Input.Key.Backspace or Engine.Input.Key.Delete or Engine.Input.Key.Left or Engine.Input.Key.Right;
}

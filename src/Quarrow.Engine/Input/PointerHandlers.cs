namespace Quarrow.Engine.Input;

// Pointer handlers are interfaces on components. An event goes to the nearest node, from the one hit
// up through its ancestors, that has an active component handling it, and to every such component
// of that node. Once pressed, a pointer is captured: its up, drag and end-drag go to the nodes that
// took its press and its drag, wherever it moves.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerData pointer);
}

/// <summary>Sent to the node that took the press; <see cref="PointerData.Canceled"/> is set when the gesture was cancelled.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerData pointer);
}

/// <summary>A press and a release on the same node, with no drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerData pointer);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerData pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerData pointer);
}

/// <summary>Sent at the press to the node that would take a drag, before it knows whether one follows.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerData pointer);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerData pointer);
}

/// <summary>Takes the drag: a node needs this for a drag to begin on it once the pointer passes the drag threshold.</summary>
public interface IDragHandler
{
    void OnDrag(PointerData pointer);
}

/// <summary>Ends every drag that began, also one cancelled by a lost focus (then <see cref="PointerData.Canceled"/> is set).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerData pointer);
}

/// <summary>The mouse wheel over the node: a positive delta is a turn away from the user (up).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerData pointer, float delta);
}

/// <summary>Keys and text for the component that holds the keyboard focus.</summary>
public interface IKeyboardHandler
{
    /// <summary>True when the key was used; an unused back key goes on to the back handlers.</summary>
    bool OnKey(KeyEvent key);

    void OnText(string text);

    void OnComposition(string text, int cursor);
}

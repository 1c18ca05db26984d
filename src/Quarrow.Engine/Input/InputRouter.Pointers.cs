/*
 * Turns pointer and wheel events into calls on scene components, keeping one PointerData per
 * gesture. A press raycasts once and fixes the click, press and drag targets; later moves and the
 * release go to those targets wherever the pointer then is, while hover is worked out anew from
 * each hit. An unpressed mouse has a PointerData of its own, whose hover is handed to the gesture
 * on press and back on release. Finished gestures return to a pool, and the lists of presses and
 * releases build up until ClearFrame empties them.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;

namespace Quarrow.Engine.Input;

public sealed partial class InputRouter
{
    /// <summary>How far, in canvas units, a pressed pointer must move before a drag begins.</summary>
    public const float DefaultDragThreshold = 10f;

    private readonly List<PointerData> pressed = [];
    /// <summary>
    /// Kept apart from the pressed list so that a tap that starts and ends within one frame is
    /// still seen as both down and up.
    /// </summary>
    private readonly List<(int Id, Vector2 Position)> wentDown = [];
    private readonly List<(int Id, Vector2 Position)> wentUp = [];
    /// <summary>
    /// Finished pointers waiting for reuse by Take. A handler that keeps a PointerData after its
    /// release may find it describing a later gesture.
    /// </summary>
    private readonly List<PointerData> spare = [];
    /// <summary>
    /// Hover and position of the mouse while no button is down. During a press its hover is out of
    /// date, until Release writes it back.
    /// </summary>
    private PointerData? mouse;

    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>When off, a second touch is ignored while one is down.</summary>
    public bool MultiTouch { get; set; } = true;

    /// <summary>The pointers that are down, in the order they went down: the first is the first touch.</summary>
    public IReadOnlyList<PointerData> Touches => pressed;

    /// <summary>The pointer with this id while it is down.</summary>
    public PointerData? GetPointer(int id)
    {
        foreach (var p in pressed)
        {
            if (p.Id == id)
            {
                return p;
            }
        }
        return null;
    }

    /// <summary>Whether the pointer went down during this frame's input, and where.</summary>
    public bool WentDown(int id, out Vector2 position) => Find(wentDown, id, out position);

    /// <summary>Whether the pointer was released (not cancelled) during this frame's input, and where.</summary>
    public bool WentUp(int id, out Vector2 position) => Find(wentUp, id, out position);

    /// <summary>Whether the pointer went down in this frame over something of the UI that takes pointers.</summary>
    public bool IsPointerOverUI(int id = 0) =>
        GetPointer(id) is { } p && p.PressFrame == stage.Time.FrameCount && IsOverUI(p.Position);

    /// <summary>
    /// Events for an id that isn't down are dropped, except that a move of id 0 hovers. A touch
    /// that Press refused therefore stays ignored until it goes down again.
    /// </summary>
    private void HandlePointer(PointerEvent e)
    {
        switch (e.Phase)
        {
            case PointerPhase.Down:
                Press(e.Id, e.Position);
                break;
            case PointerPhase.Move:
                if (GetPointer(e.Id) is { } moving)
                {
                    Move(moving, e.Position);
                }
                else if (e.Id == 0)
                {
                    Hover(mouse ??= new PointerData(), e.Position);
                }
                break;
            case PointerPhase.Up:
                if (GetPointer(e.Id) is { } released)
                {
                    // The final position is applied first, so the last stretch of a drag is
                    // delivered, and the click test uses the place of release.
                    Move(released, e.Position);
                    Release(released, canceled: false);
                }
                break;
            case PointerPhase.Cancel:
                if (GetPointer(e.Id) is { } canceled)
                {
                    Release(canceled, canceled: true);
                }
                break;
        }
    }

    /// <summary>The wheel goes to the scroll handler under the pointer.</summary>
    private void HandleWheel(WheelEvent e)
    {
        var p = mouse ??= new PointerData();
        p.Position = e.Position;
        var target = Handlers.Find<IScrollHandler>(hits.Raycast(e.Position));
        Handlers.Send<IScrollHandler, (PointerData Pointer, float Delta)>(
            stage, target, (p, e.Delta), static (h, a) => h.OnScroll(a.Pointer, a.Delta));
    }

    private void Press(int id, Vector2 position)
    {
        if (GetPointer(id) != null || (!MultiTouch && pressed.Count > 0))
        {
            return;
        }
        var p = Take(id);
        p.Position = p.PressPosition = position;
        p.IsPressed = true;
        p.EligibleForClick = true;
        p.PressTime = stage.Time.RealTime;
        p.PressFrame = stage.Time.FrameCount;
        // Listed before any handler is called, so handlers can already find this pointer through
        // GetPointer and Touches.
        pressed.Add(p);
        wentDown.Add((id, position));

        var hit = hits.Raycast(position);
        p.PressHit = hit;
        FocusTextUnder(hit);
        UpdateHover(p, hit);
        p.ClickTarget = Handlers.Find<IPointerClickHandler>(hit);
        // With no down handler under the pointer, the click target stands in, so its node can
        // still receive the pointer-up call.
        p.PressTarget = Handlers.Find<IPointerDownHandler>(hit) ?? p.ClickTarget;
        p.DragTarget = Handlers.Find<IDragHandler>(hit);
        Handlers.Send<IPointerDownHandler, PointerData>(stage, p.PressTarget, p, static (h, p) => h.OnPointerDown(p));
        Handlers.Send<IPotentialDragHandler, PointerData>(stage, p.DragTarget, p, static (h, p) => h.OnPotentialDrag(p));
    }

    private void Move(PointerData p, Vector2 position)
    {
        p.Delta = position - p.Position;
        if (p.Delta == Vector2.Zero)
        {
            return;
        }
        p.Position = position;
        UpdateHover(p, hits.Raycast(position));
        // Distance is measured from the press, not the last move, so small steps add up. With the
        // default threshold of 10, a press at (0, 0) moved to (3, 4) is 5 away and doesn't drag;
        // at (6, 8) it is exactly 10 away and does. Starting a drag rules out the click for the
        // rest of the gesture, and the same move also sends the first OnDrag.
        if (!p.IsDragging && p.DragTarget != null && Vector2.Distance(position, p.PressPosition) >= DragThreshold)
        {
            p.IsDragging = true;
            p.EligibleForClick = false;
            Handlers.Send<IBeginDragHandler, PointerData>(stage, p.DragTarget, p, static (h, p) => h.OnBeginDrag(p));
        }
        if (p.IsDragging)
        {
            Handlers.Send<IDragHandler, PointerData>(stage, p.DragTarget, p, static (h, p) => h.OnDrag(p));
        }
    }

    /// <summary>Ends a gesture: release to the press target, click when it is still under the pointer, then end of drag.</summary>
    private void Release(PointerData p, bool canceled)
    {
        // Set before any call goes out, so the up and end-drag handlers, which run for cancelled
        // gestures too, can tell the two endings apart.
        p.Canceled = canceled;
        p.IsPressed = false;
        if (!canceled)
        {
            wentUp.Add((p.Id, p.Position));
        }
        Handlers.Send<IPointerUpHandler, PointerData>(stage, p.PressTarget, p, static (h, p) => h.OnPointerUp(p));
        // The raycast is repeated because the pointer or the scene may have moved since the press.
        // Sliding off a button and back still clicks, provided no drag began; releasing over
        // another click handler does not.
        if (!canceled && p.EligibleForClick && p.ClickTarget != null
            && Handlers.Find<IPointerClickHandler>(hits.Raycast(p.Position)) == p.ClickTarget)
        {
            Handlers.Send<IPointerClickHandler, PointerData>(stage, p.ClickTarget, p, static (h, p) => h.OnPointerClick(p));
        }
        if (p.IsDragging)
        {
            Handlers.Send<IEndDragHandler, PointerData>(stage, p.DragTarget, p, static (h, p) => h.OnEndDrag(p));
        }
        // A touch leaves the screen with its finger; the mouse stays where it is.
        if (p.Id != 0)
        {
            UpdateHover(p, null);
        }
        else
        {
            (mouse ??= new PointerData()).Hovered = p.Hovered;
            mouse.Position = p.Position;
        }
        // Removed only after the handlers have run, so they still see the pointer as down in
        // Touches. CancelAll relies on this removal for its loop to end.
        pressed.Remove(p);
        spare.Add(p);
    }

    private void ClearFrame()
    {
        wentDown.Clear();
        wentUp.Clear();
    }

    /// <summary>
    /// Gives the earliest entry for the id, so two presses of one id within a frame report the
    /// first position.
    /// </summary>
    private static bool Find(List<(int Id, Vector2 Position)> list, int id, out Vector2 position)
    {
        foreach (var (i, p) in list)
        {
            if (i == id)
            {
                position = p;
                return true;
            }
        }
        position = default;
        return false;
    }

    private void CancelAll()
    {
        while (pressed.Count > 0)
        {
            Release(pressed[0], canceled: true);
        }
    }

    /// <summary>
    /// Unlike Move, this tests again even when the position is unchanged, so a repeated event picks
    /// up nodes that moved under a resting mouse.
    /// </summary>
    private void Hover(PointerData p, Vector2 position)
    {
        p.Delta = position - p.Position;
        p.Position = position;
        UpdateHover(p, hits.Raycast(position));
    }

    private void UpdateHover(PointerData p, Node? hit)
    {
        // An enter handler anywhere up the chain is preferred to a nearer node that handles only
        // exit. Moving between children of the same handling node finds the same target and sends
        // nothing.
        var target = Handlers.Find<IPointerEnterHandler>(hit) ?? Handlers.Find<IPointerExitHandler>(hit);
        if (target == p.Hovered)
        {
            return;
        }
        var old = p.Hovered;
        // Updated before the calls, so both handlers see the new target in Hovered; the old node
        // hears its exit before the new one hears its enter.
        p.Hovered = target;
        Handlers.Send<IPointerExitHandler, PointerData>(stage, old, p, static (h, p) => h.OnPointerExit(p));
        Handlers.Send<IPointerEnterHandler, PointerData>(stage, target, p, static (h, p) => h.OnPointerEnter(p));
    }

    /// <summary>A press on a text box gives it the keyboard; a press anywhere else takes the keyboard away.</summary>
    private void FocusTextUnder(Node? hit)
    {
        // The nearest active text box wins, so pressing a child of the box focuses it as well.
        for (var n = hit; n != null; n = n.Parent)
        {
            if (n.GetComponent<TextBox>() is { IsActiveAndEnabled: true } box)
            {
                box.Focus();
                return;
            }
        }
        (KeyboardFocus as TextBox)?.Blur();
    }

    private PointerData Take(int id)
    {
        PointerData p;
        if (spare.Count > 0)
        {
            p = spare[^1];
            spare.RemoveAt(spare.Count - 1);
        }
        else
        {
            p = new PointerData();
        }
        // A mouse press inherits the current hover, so the node under it doesn't get a second
        // enter call. Touches start with none. It is assigned after Reset so that the reset can't
        // affect it.
        var hovered = id == 0 ? mouse?.Hovered : null;
        p.Reset(id);
        p.Hovered = hovered;
        return p;
    }
}

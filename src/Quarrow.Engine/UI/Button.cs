using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.UI;

/// <summary>
/// A pressable node: raises <see cref="Pressed"/>, <see cref="Released"/> and <see cref="Clicked"/>, and
/// tracks <see cref="IsHovered"/>. How it looks while pressed is the game's: subclasses override the
/// On… hooks or listen to the events. A button that is not <see cref="Interactable"/> raises nothing.
/// It needs a raycast-target graphic on its node (or a child) to be hit.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
            {
                return;
            }
            interactable = value;
            OnInteractableChanged();
        }
    }

    /// <summary>A pointer went down on the button and is not yet up.</summary>
    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    public event Action? Pressed;

    public event Action? Released;

    public event Action? Clicked;

    /// <summary>Raises a click as a pointer would.</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled)
        {
            OnClick();
            Clicked?.Invoke();
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerData pointer)
    {
        if (!interactable || IsPressed)
        {
            return;
        }
        IsPressed = true;
        OnPress(pointer);
        Pressed?.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(PointerData pointer)
    {
        if (!IsPressed)
        {
            return;
        }
        IsPressed = false;
        OnRelease(pointer);
        Released?.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerData pointer) => Click();

    void IPointerEnterHandler.OnPointerEnter(PointerData pointer) => IsHovered = true;

    void IPointerExitHandler.OnPointerExit(PointerData pointer) => IsHovered = false;

    protected virtual void OnPress(PointerData pointer) { }

    protected virtual void OnRelease(PointerData pointer) { }

    protected virtual void OnClick() { }

    protected virtual void OnInteractableChanged() { }

    /// <summary>A button switched off mid-press lets go without a release event.</summary>
    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
    }
}

using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Audio;

namespace Quarrow.Game.Framework.Widgets;

/// <summary>A switch: a tap flips it, shows the other picture and tells the owner the new state.</summary>
public sealed class KitToggle(bool on, Action<bool>? changed) : Component, IPointerClickHandler
{
    public bool On { get; private set; } = on;

    public event Action<bool>? Changed = changed;

    /// <summary>Sets the state without telling anyone, as a screen does when it opens.</summary>
    public void Show(bool value)
    {
        On = value;
        if (Node.GetComponent<Image>() is { } image)
        {
            image.Sprite = KitSprites.Get(value ? Kit.ToggleOn : Kit.ToggleOff);
        }
    }

    protected override void OnCreate() => Show(On);

    void IPointerClickHandler.OnPointerClick(PointerData pointer)
    {
        Show(!On);
        AudioController.Live?.PlayIntervalSound(SoundConstants.Click_Button, 0.8f, 0.1f);
        Changed?.Invoke(On);
    }
}

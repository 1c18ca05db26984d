/*
 * Keeps a label in step with the refill of lives by listening to two events that EnergyManager
 * sends. Each countdown event brings the seconds left and rewrites the text, while a count event
 * only clears it once the lives are full.
 */
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Time;

namespace Quarrow.Game.Home.Lives;

/// <summary>A label that counts down to the next life, and is empty while the lives are full.</summary>
public sealed class EnergyCountDown : Component
{
    private Label? text;

    protected override void Start()
    {
        text = Node.GetComponent<Label>();
        Reg.EventDispatcher.AddEventListener(AppEventType.ENERGY_COUNT_CHANGE, OnCountChange, 0);
        Reg.EventDispatcher.AddEventListener(AppEventType.ENERGY_COUNTDOWN_CHANGE, OnCountDown, 0);
        var lives = EnergyManager.Instance;
        // Fills the label straight away instead of waiting for the next event. Full lives are
        // passed as 0, since the time left means nothing then.
        Show(lives.IsHeartsFull() ? 0 : lives.GetHeartCountingTimeLeft());
    }

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.ENERGY_COUNT_CHANGE, OnCountChange);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.ENERGY_COUNTDOWN_CHANGE, OnCountDown);
    }

    private void OnCountChange(AppEvent evt)
    {
        // Refilling stops the countdown, so no further tick would come to clear the last time
        // shown.
        if (EnergyManager.Instance.IsHeartsFull() && text != null)
        {
            text.Text = "";
        }
    }

    private void OnCountDown(AppEvent evt) => Show(evt.GetValue<int>());

    private void Show(int seconds)
    {
        if (text != null)
        {
            text.Text = seconds <= 0 ? "" : TimeUtil.TimeFormatInMinSec(seconds);
        }
    }
}

using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Flow.Flights;

/// <summary>A label that shows the player's coins from its start and again whenever coins are added.</summary>
public sealed class CoinsChanged : Component
{
    public Label coinText { get; set; } = null!;

    protected override void Start()
    {
        ChangeCoinNum(null);
        Reg.EventDispatcher.AddEventListener(AppEventType.ADD_COINS, ChangeCoinNum, 0);
    }

    protected override void OnDestroy() => Reg.EventDispatcher.RemoveEventListener(AppEventType.ADD_COINS, ChangeCoinNum);

    public void ChangeCoinNum(AppEvent? evt) => coinText.Text = NumberText.Grouped(UserData.Instance.Coins);
}

/// <summary>A label that shows the player's coins when its owner asks; it does nothing by itself.</summary>
public sealed class CoinsCounter : Component
{
    public Label coinsTxt { get; set; } = null!;

    public void SetCoins() => coinsTxt.Text = NumberText.Grouped(UserData.Instance.Coins);
}

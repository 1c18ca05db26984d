using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Audio;

namespace Quarrow.Game.Home.DailyReward;

/// <summary>The home page's daily gift button, shown from level 5 on, with a red dot while the gift waits.</summary>
public sealed class HomeVipEntry : Component
{
    public Node? dot { get; set; }

    /// <summary>What shows and hides with the entry: the button itself.</summary>
    public Node? body { get; set; }

    protected override void Start()
    {
        Evaluate();
        var events = VIPEventsCenter.Instance;
        events.UpdateVIPEntryStatus += Evaluate;
        events.ShowVIPEntry += Evaluate;
        events.HideVIPEntry += Hide;
    }

    protected override void OnDestroy()
    {
        var events = VIPEventsCenter.Instance;
        events.UpdateVIPEntryStatus -= Evaluate;
        events.ShowVIPEntry -= Evaluate;
        events.HideVIPEntry -= Hide;
    }

    public void SetActive(bool active) => (body ?? Node).SetActive(active);

    public void OnVIPEntryClicked()
    {
        AudioController.Live?.PlayIntervalSound(SoundConstants.Click_Button, 0.8f, 0.1f);
        HomeLog.UserEvent("vip_entry_click", VIPManager.IsVIPRewardEnable() ? "2" : "1");
        VIPDailyRewardDialog.ShowDialog(null, null);
    }

    public void Evaluate()
    {
        if (!VIPManager.IsShowVIPEntry())
        {
            Hide();
            return;
        }
        SetActive(true);
        dot?.SetActive(VIPManager.IsVIPRewardEnable());
    }

    private void Hide() => SetActive(false);
}

/*
 * Shows the lives and the wait for the next one, reading both from EnergyManager instead of
 * keeping its own copy. Refresh runs at the start, on every count event and about once a second
 * from Update, which is what makes the time run down. A tap opens the lives dialog, or shows a tip
 * when the lives are already full.
 */
using System.Globalization;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Time;

namespace Quarrow.Game.Home.Lives;

/// <summary>The lives widget of the top bar: the count on a heart and the time to the next life, or "Full".</summary>
public sealed class EnergyGroup : Component
{
    public const string FullKey = "lives_full";

    private float timeCount;
    private string? fullText;
    private string? fullLanguage;

    public Label? energyTime { get; set; }

    public Label? energyCount { get; set; }

    protected override void Start()
    {
        Refresh();
        Reg.EventDispatcher.AddEventListener(AppEventType.ENERGY_COUNT_CHANGE, OnCountChange, 0);
    }

    protected override void OnDestroy() => Reg.EventDispatcher.RemoveEventListener(AppEventType.ENERGY_COUNT_CHANGE, OnCountChange);

    protected override void Update(float deltaTime)
    {
        timeCount += deltaTime;
        if (timeCount >= 1f)
        {
            // Starting again from zero drops any overshoot, which does no harm to the time shown:
            // Refresh works from the clock, not from this counter.
            timeCount = 0f;
            Refresh();
        }
    }

    public void OnClick()
    {
        HomeLog.UserEvent("Energy_entry_home");
        if (!EnergyManager.Instance.IsHeartsFull())
        {
            EnergyDialog.ShowDialog();
        }
        else
        {
            // A missing or empty translation falls back to the English words, and with no live tip
            // controller nothing is shown.
            TipController.Live?.ShowTip(LocalizedText.Text("energy_full") is { Length: > 0 } tip ? tip : "Your lives are full", null);
        }
    }

    private void OnCountChange(AppEvent evt) => Refresh();

    private void Refresh()
    {
        var lives = EnergyManager.Instance;
        if (energyCount != null)
        {
            energyCount.Text = lives.Hearts.ToString(CultureInfo.InvariantCulture);
        }
        if (energyTime == null)
        {
            return;
        }
        // Full means five or more, so a new player's ten lives show as 10 with the full text.
        if (lives.IsHeartsFull())
        {
            energyTime.Text = FullText();
            return;
        }
        var left = lives.GetHeartCountingTimeLeft();
        // The time left is the period's start plus 300 seconds minus now, so 100 seconds in it is
        // 200. It can reach zero before the new life is added, and the label is blank until then.
        energyTime.Text = left <= 0 ? "" : TimeUtil.TimeFormatInMinSec(left);
    }

    /// <summary>
    /// The leading space is the widget's own, as the tables keep their words trimmed; made once a
    /// language, so the refresh every second makes no garbage.
    /// </summary>
    private string FullText()
    {
        var language = LanguageManager.Instance.CurrentLang;
        // Compares references, which is cheap; an equal string in another instance would only
        // cause the text to be made again.
        if (fullText == null || !ReferenceEquals(language, fullLanguage))
        {
            fullText = " " + (LocalizedText.Text(FullKey) is { Length: > 0 } full ? full : "Full");
            fullLanguage = language;
        }
        return fullText;
    }
}

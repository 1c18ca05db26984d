using System.Globalization;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Framework.Languages;

/// <summary>
/// Shows the text of a key on its node's label, in upper case when asked, and follows language changes
/// when asked. A key the table lacks leaves the label's own text.
/// </summary>
public sealed class LocalizedText(string localizedKey = "", bool toUpper = false, bool refreshWhenLangChanged = true) : Component
{
    private string localizedKey = localizedKey;
    private Label? text;

    public string Key => localizedKey;

    /// <summary>The text of the key in the current language, or empty.</summary>
    public static string Text(string key) => LanguageManager.Instance.Get(key);

    public static string Format(string key, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, Text(key), args);

    public void SetKey(string key)
    {
        localizedKey = key;
        UpdateLocalizedText();
    }

    protected override void OnCreate()
    {
        text = Node.GetComponent<Label>();
        UpdateLocalizedText();
        if (refreshWhenLangChanged)
        {
            Reg.EventDispatcher.AddEventListener(AppEventType.CHANGE_LANGUAGE, OnLanguageChanged, 0);
        }
    }

    protected override void OnDestroy()
    {
        if (refreshWhenLangChanged)
        {
            Reg.EventDispatcher.RemoveEventListener(AppEventType.CHANGE_LANGUAGE, OnLanguageChanged);
        }
    }

    private void OnLanguageChanged(AppEvent evt) => UpdateLocalizedText();

    private void UpdateLocalizedText()
    {
        if (text == null || localizedKey.Length == 0)
        {
            return;
        }
        var shown = Text(localizedKey);
        if (shown.Length == 0)
        {
            return;
        }
        text.Text = toUpper ? shown.ToUpperInvariant() : shown;
    }
}

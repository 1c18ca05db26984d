using System.Text.Json;
using Microsoft.Extensions.Logging;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Framework.Languages;

/// <summary>
/// The interface language and its table of texts, a JSON object of keys and texts read from
/// "Languages/" and the code. Changing the language reloads the table and tells the bus, so every
/// text on screen follows at once.
/// </summary>
public sealed class LanguageManager
{
    public const string Folder = "Languages/";

    private static readonly Dictionary<string, string> DisplayNames = new(StringComparer.Ordinal)
    {
        ["en"] = "English",
        ["es"] = "Español",
        ["fr"] = "Français",
        ["pt"] = "Português",
        ["ru"] = "Русский",
        ["de"] = "Deutsch",
        ["kr"] = "한국어",
        ["tw"] = "中文(繁體)",
        ["zh"] = "中文(简体)",
        ["jp"] = "日本語",
        ["hi"] = "हिन्दी",
    };

    private readonly App app;
    private Dictionary<string, string> rootNode = new(StringComparer.Ordinal);
    private string currentLang;

    private LanguageManager(App app)
    {
        this.app = app;
        currentLang = LanguagePreference.Read(app.Prefs, app.Options.DeviceCulture);
        LoadLanguage(currentLang);
    }

    public static LanguageManager Instance =>
        App.Current.Singletons.GetOrCreate(typeof(LanguageManager), () => new LanguageManager(App.Current));

    public string CurrentLang => currentLang;

    /// <summary>The eleven codes, in the picker's order.</summary>
    public IReadOnlyList<string> ConfigLanguage => LanguagePreference.Codes;

    /// <summary>The text of the key, trimmed; empty when the table has none.</summary>
    public string Get(string key) => rootNode.TryGetValue(key, out var text) ? text.Trim() : "";

    /// <summary>Switches to one of the eleven languages; a code outside them is refused before anything changes.</summary>
    public void SelectLang(string lang)
    {
        if (lang == currentLang)
        {
            return;
        }
        if (!LanguagePreference.Codes.Contains(lang))
        {
            throw new ArgumentOutOfRangeException(nameof(lang), lang, "not one of the game's languages");
        }
        currentLang = lang;
        LanguagePreference.Write(app.Prefs, lang);
        LoadLanguage(lang);
        Reg.EventDispatcher.DispatchEvent(AppEventType.CHANGE_LANGUAGE);
    }

    /// <summary>The device language's code when it is one of the eleven, else English.</summary>
    public static string GetDefaultLanguage(System.Globalization.CultureInfo device) =>
        LanguagePreference.DeviceCode(device) ?? LanguagePreference.English;

    public bool CheckSelectLang(string lang) => lang == currentLang;

    public string? GetDisplayLang(string lang) => DisplayNames.GetValueOrDefault(lang);

    public string? GetDisplayLang() => GetDisplayLang(currentLang);

    /// <summary>A table that can't be read leaves the one before it in place.</summary>
    private void LoadLanguage(string code)
    {
        try
        {
            using var file = app.Content.Open(Folder + code + ".json")
                ?? throw new FileNotFoundException($"no language table {Folder}{code}");
            rootNode = JsonSerializer.Deserialize<Dictionary<string, string>>(file)
                ?? throw new JsonException($"the language table {code} is empty");
            if (app.Stage.TextEngine is { } text)
            {
                text.Language = code;
            }
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            app.Log.LogWarning("language {Code} not loaded: {Message}", code, e.Message);
        }
    }
}

using System.Globalization;
using Quarrow.Game.Framework.Storage;

namespace Quarrow.Game.Framework.Data;

/// <summary>
/// The chosen interface language, one of eleven codes. With no choice stored it is the device's
/// language when that is one of them, else English; a stored code outside them reads as English.
/// </summary>
public static class LanguagePreference
{
    public const string Key = "language_option";
    public const string English = "en";

    public static readonly IReadOnlyList<string> Codes = ["en", "es", "fr", "pt", "ru", "de", "kr", "tw", "zh", "jp", "hi"];

    public static string Read(PreferenceStore prefs, CultureInfo device)
    {
        if (!prefs.HasKey(Key))
        {
            return DeviceCode(device) ?? English;
        }
        var stored = prefs.GetString(Key, English);
        return Codes.Contains(stored) ? stored : English;
    }

    public static void Write(PreferenceStore prefs, string code)
    {
        if (!Codes.Contains(code))
        {
            throw new ArgumentOutOfRangeException(nameof(code), code, "not one of the game's languages");
        }
        prefs.SetString(Key, code);
    }

    /// <summary>The game's code for a culture: Korean is "kr", Japanese "jp", and Chinese "tw" or "zh" by script.</summary>
    public static string? DeviceCode(CultureInfo culture)
    {
        var name = culture.Name;
        var code = culture.TwoLetterISOLanguageName switch
        {
            "ko" => "kr",
            "ja" => "jp",
            "zh" => name.Contains("Hant", StringComparison.Ordinal) || name.EndsWith("-TW", StringComparison.Ordinal)
                || name.EndsWith("-HK", StringComparison.Ordinal) || name.EndsWith("-MO", StringComparison.Ordinal) ? "tw" : "zh",
            var other => other,
        };
        return Codes.Contains(code) ? code : null;
    }
}

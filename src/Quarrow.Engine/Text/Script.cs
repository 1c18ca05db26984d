namespace Quarrow.Engine.Text;

/// <summary>The writing systems the game's fonts cover, as far as choosing a font and breaking lines need.</summary>
public enum Script
{
    /// <summary>Spaces, digits, punctuation: they take the font of the text around them.</summary>
    Common,

    /// <summary>Latin, Greek and Cyrillic letters.</summary>
    Latin,
    Devanagari,
    Hangul,
    Kana,
    Han,

    /// <summary>Full-width punctuation and symbols of East Asian text.</summary>
    Wide,
}

public static class Scripts
{
    public static Script Of(int codePoint) => codePoint switch
    {
        >= 0x0900 and <= 0x097F or >= 0xA8E0 and <= 0xA8FF or >= 0x1CD0 and <= 0x1CFF => Script.Devanagari,
        >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xA960 and <= 0xA97F
            or >= 0xAC00 and <= 0xD7AF or >= 0xD7B0 and <= 0xD7FF => Script.Hangul,
        >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9F => Script.Kana,
        >= 0x2E80 and <= 0x2FDF or >= 0x3005 and <= 0x3007 or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF
            or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x3FFFF => Script.Han,
        >= 0x3000 and <= 0x303F or >= 0xFF00 and <= 0xFF65 or >= 0xFFE0 and <= 0xFFEF => Script.Wide,
        >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= 0x00C0 and <= 0x024F and not 0xD7 and not 0xF7
            or >= 0x0370 and <= 0x03FF or >= 0x0400 and <= 0x052F or >= 0x1E00 and <= 0x1EFF => Script.Latin,
        _ => Script.Common,
    };

    /// <summary>Scripts whose lines may break between any two characters.</summary>
    public static bool BreaksAnywhere(Script script) => script is Script.Han or Script.Kana or Script.Wide;
}

using System.Globalization;

namespace Quarrow.Game.Framework.Storage;

/// <summary>How lists of integers and date-times are written as stored text, the same in both stores.</summary>
public static class StoredText
{
    /// <summary>Decimal digits joined by "," with no spaces: 3, 7, 12 becomes "3,7,12".</summary>
    public static string FormatIntList(IEnumerable<int> list) =>
        string.Join(',', list.Select(n => n.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The list, or null when any piece is not a decimal integer (an empty text included).</summary>
    public static List<int>? ParseIntList(string text)
    {
        var list = new List<int>();
        foreach (var piece in text.Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            {
                return null;
            }
            list.Add(number);
        }
        return list;
    }

    /// <summary>
    /// The round-trip form, the same whatever the player's language: a text written under one culture
    /// must read back under another, to the tick, with its kind (local or UTC) kept.
    /// </summary>
    public static string FormatDateTime(DateTime value) => value.ToString("O", CultureInfo.InvariantCulture);

    public static bool TryParseDateTime(string text, out DateTime value) =>
        DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value);
}

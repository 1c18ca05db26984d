using System.Globalization;

namespace Quarrow.Game.Framework.Languages;

/// <summary>Numbers as the player's culture writes them.</summary>
public static class NumberText
{
    /// <summary>A whole number with its thousands grouped: 1,258 in English, 1.258 in German. Every coin count reads so.</summary>
    public static string Grouped(int value) => value.ToString("n0", CultureInfo.CurrentCulture);
}

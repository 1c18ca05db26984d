using System.Globalization;

namespace Quarrow.Game.Home.Settings;

/// <summary>The rules of a player's name: any script, at most twenty letters as the player sees them.</summary>
public static class PlayerName
{
    public const int MaxLength = 20;

    /// <summary>The name as stored: one line, trimmed, cut to <see cref="MaxLength"/> graphemes.</summary>
    public static string Clean(string? typed)
    {
        var line = string.Concat((typed ?? "").Where(c => !char.IsControl(c))).Trim();
        var letters = StringInfo.GetTextElementEnumerator(line);
        var length = 0;
        var count = 0;
        while (letters.MoveNext() && count < MaxLength)
        {
            length += letters.GetTextElement().Length;
            count++;
        }
        return line[..length];
    }
}

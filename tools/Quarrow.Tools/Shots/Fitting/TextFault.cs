namespace Quarrow.Tools.Shots.Fitting;

/// <summary>What is wrong with a text as the player would see it.</summary>
public enum TextFaultKind
{
    /// <summary>Wider or taller than its label's box at the smallest size best fit allows, or a word cut in two.</summary>
    Overflow,

    /// <summary>Reaching past the panel, button or ribbon it sits on.</summary>
    Spills,

    /// <summary>Partly beyond the edge of the screen or of a mask that clips it.</summary>
    Clipped,

    /// <summary>A character that no font of the game has, drawn as an empty box.</summary>
    MissingGlyph,
}

/// <summary>One fault of one label on one screen in one language, with what it measured.</summary>
public sealed record TextFault(string Shot, string Language, string Path, string Text, TextFaultKind Kind, string Detail)
{
    public override string ToString() => $"{Shot} [{Language}] {Kind}: {Path} \"{Shorten(Text)}\": {Detail}";

    private static string Shorten(string text)
    {
        var line = text.Replace("\n", "\\n", StringComparison.Ordinal);
        return line.Length <= 60 ? line : line[..57] + "...";
    }
}

using System.Text.Json;

namespace Quarrow.Core;

/// <summary>
/// Reads level data files and checks them as they are read, so that a file that passes can be played to its end.
/// A fault is one <see cref="LevelFileException"/> that names the file and the field.
/// </summary>
public static class LevelFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        Converters =
        {
            new LenientEnumConverter<BlockType>(),
            new LenientEnumConverter<CoverType>(),
            new LenientEnumConverter<BlockColor>(),
            new LenientEnumConverter<PaintColorType>(),
            new LenientEnumConverter<BranchType>(),
        },
    };

    /// <summary>Reads and checks the level in <paramref name="json"/>; <paramref name="file"/> names it in errors.</summary>
    public static MainGameLevelData Read(string file, string json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            throw new LevelFileException(file, "(file)", "empty");
        }

        MainGameLevelData? level;
        try
        {
            level = JsonSerializer.Deserialize<MainGameLevelData>(json, Options);
        }
        catch (JsonException e)
        {
            var field = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "(file)" : e.Path.TrimStart('$', '.');
            throw new LevelFileException(file, field, FirstSentence(e.Message));
        }

        if (level is null)
        {
            throw new LevelFileException(file, "(file)", "holds no level");
        }

        if (LevelChecks.FirstFault(level) is { } fault)
        {
            throw new LevelFileException(file, fault.Field, fault.Problem);
        }

        return level;
    }

    /// <summary>The level as a data file.</summary>
    public static string Write(MainGameLevelData level) => JsonSerializer.Serialize(level, Options);

    // The reader's own messages go on with the path and position, which the error names already,
    // and speak of run-time types where a level's author thinks of numbers, text and lists.
    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        var sentence = (cut < 0 ? message : message[..cut]).TrimEnd('.');
        const string NotConverted = "The JSON value could not be converted to ";
        return sentence.StartsWith(NotConverted, StringComparison.Ordinal)
            ? $"expected {Expected(sentence[NotConverted.Length..])}"
            : sentence;
    }

    private static string Expected(string type) => type switch
    {
        "System.Int32" => "a whole number",
        "System.Boolean" => "true or false",
        "System.String" => "text",
        _ when type.StartsWith("System.Collections.Generic.List", StringComparison.Ordinal) => "a list",
        _ => $"an object ({type[(type.LastIndexOf('.') + 1)..]})",
    };
}

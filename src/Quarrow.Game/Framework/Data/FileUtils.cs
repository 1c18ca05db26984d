using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarrow.Game.Framework.Data;

/// <summary>
/// JSON to objects and back, for level and hero data. Keys are the field names; enumerations read as
/// their names or numbers. A text that doesn't convert cleanly raises its error to the caller.
/// </summary>
public static class FileUtils
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static T? ParseToObject<T>(string str) => JsonSerializer.Deserialize<T>(str, Compact);

    public static string ParseToJson<T>(T data) => JsonSerializer.Serialize(data, Compact);

    /// <summary>Writes the indented JSON of the data and a line end through the safe writer of the run.</summary>
    public static bool SaveJsonFile<T>(string path, T data) =>
        App.Current.SafeFiles.TryWrite(path, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(data, Indented) + "\n"));

    /// <summary>The object in the file, or none when there is no file.</summary>
    public static T? LoadObjectToFile<T>(string path) =>
        File.Exists(path) ? ParseToObject<T>(File.ReadAllText(path)) : default;

    /// <summary>True when a text resource exists at that content path.</summary>
    public static bool FileExists(string path) =>
        App.Current.Content.Exists(path) || App.Current.Content.Exists(path + ".json");

    /// <summary>
    /// Trims the text and re-reads its UTF-16 little-endian bytes as UTF-8, skipping the first byte when
    /// it is 1 and the first two otherwise.
    /// </summary>
    public static string GetReContent(string text)
    {
        var bytes = Encoding.Unicode.GetBytes(text.Trim());
        var skip = bytes.Length > 0 && bytes[0] == 1 ? 1 : 2;
        return skip >= bytes.Length ? "" : Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
    }
}

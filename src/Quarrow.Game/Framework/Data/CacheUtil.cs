using System.Text;
using System.Text.Json;

namespace Quarrow.Game.Framework.Data;

/// <summary>
/// Objects kept as JSON files under the data folder, written through the run's safe writer. A value
/// that can't be saved is dropped quietly: a cache only saves work.
/// </summary>
public static class CacheUtil<T>
{
    public static string GetPath(string filename) => Path.Combine(App.Current.DataFolder, filename);

    public static void Save(T value, string file)
    {
        try
        {
            var path = GetPath(file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            App.Current.SafeFiles.TryWrite(path, Encoding.UTF8.GetBytes(FileUtils.ParseToJson(value)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
        }
    }

    /// <summary>The object in the file, or none when there is no file or it can't be read.</summary>
    public static T? Load(string file) =>
        App.Current.SafeFiles.TryRead(GetPath(file), Parse, out var value) ? value : default;

    private static T? Parse(byte[] content)
    {
        try
        {
            return FileUtils.ParseToObject<T>(Encoding.UTF8.GetString(content));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }
}

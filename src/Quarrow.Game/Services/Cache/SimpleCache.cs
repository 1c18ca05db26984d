using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Quarrow.Game.Framework.Time;

namespace Quarrow.Game.Services.Cache;

/// <summary>
/// Server replies kept on disk while they are fresh: one text file per entry under "HttpCache" in the
/// data folder, and an index "dic" from each key to the Unix time its entry expires. Above 1000
/// entries a store evicts the one that expires first. An index that can't be read is an empty cache.
/// </summary>
public sealed class SimpleCache
{
    public const int DEFAULT_CACHE_TIME = 2592000;
    public const string DIR = "HttpCache";
    public const string CACHE_FILE_DIC = "dic";
    public const int MAX_CACHE_FILE = 1000;

    private const string CachesKey = "caches";

    private readonly string dataFolder;
    private readonly TimeProvider time;
    private readonly ILogger log;

    public SimpleCache(string dataFolder, TimeProvider time, ILogger log)
    {
        this.dataFolder = dataFolder;
        this.time = time;
        this.log = log;
        Load();
    }

    public static SimpleCache Instance => App.Current.Cache;

    /// <summary>Each key with the Unix time its entry expires, in the order stored.</summary>
    public OrderedDictionary<string, int> cacheFileDic { get; } = new(StringComparer.Ordinal);

    public string GetDicFile() => Path.Combine(dataFolder, DIR, CACHE_FILE_DIC);

    /// <summary>
    /// The entry's file: the Base64 form of the key. A slash in that form would name a folder, so it
    /// is written as an underscore; every key is one file inside the cache folder.
    /// </summary>
    public string GetCacheFile(string key) => Path.Combine(dataFolder, DIR, GetCacheFileName(key));

    public static string GetCacheFileName(string key) => Convert.ToBase64String(Encoding.UTF8.GetBytes(key)).Replace('/', '_');

    /// <summary>The stored text, line break included, or none when the entry is missing, expired or its file is gone.</summary>
    public string? ReadCache(string key)
    {
        if (!cacheFileDic.TryGetValue(key, out var expires) || expires < TimeUtil.GetCurrentUnixTimeStamp(time))
        {
            log.LogInformation("Cache is expired or not exit!");
            return null;
        }
        try
        {
            var file = GetCacheFile(key);
            return File.Exists(file) ? File.ReadAllText(file, Encoding.UTF8) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("a cached reply can't be read: {Error}", error.Message);
            return null;
        }
    }

    public void SaveCache(string key, string? data) => SaveCache(key, data, DEFAULT_CACHE_TIME);

    public void SaveCache(string key, string? data, int expired)
    {
        if (cacheFileDic.Count > MAX_CACHE_FILE)
        {
            var oldest = cacheFileDic.MinBy(entry => entry.Value).Key;
            cacheFileDic.Remove(oldest);
            Delete(oldest);
        }
        cacheFileDic.Remove(key);
        cacheFileDic.Add(key, TimeUtil.GetCurrentUnixTimeStamp(time) + expired);
        try
        {
            if (!string.IsNullOrEmpty(data))
            {
                Directory.CreateDirectory(Path.Combine(dataFolder, DIR));
                File.WriteAllText(GetCacheFile(key), data + "\n", new UTF8Encoding(false));
            }
            WriteIndex();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("a reply can't be cached: {Error}", error.Message);
        }
    }

    /// <summary>Forgets the entry and deletes its file; the index catches up at the next store.</summary>
    public bool ClearCache(string key)
    {
        cacheFileDic.Remove(key);
        Delete(key);
        return true;
    }

    private void Delete(string key)
    {
        try
        {
            File.Delete(GetCacheFile(key));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("a cached reply can't be deleted: {Error}", error.Message);
        }
    }

    private void Load()
    {
        var index = GetDicFile();
        try
        {
            if (!File.Exists(index))
            {
                return;
            }
            using var stream = File.OpenRead(index);
            using var reader = BinaryJsonNode.Reader(stream);
            if (BinaryJsonNode.Read(reader)?[CachesKey] is not JsonObject caches)
            {
                return;
            }
            foreach (var (key, expires) in caches)
            {
                cacheFileDic[key] = expires is JsonValue value && value.TryGetValue<double>(out var seconds) ? (int)seconds : 0;
            }
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.LogWarning("the reply cache's index can't be read, starting empty: {Error}", error.Message);
            cacheFileDic.Clear();
        }
    }

    /// <summary>Written from the first byte without shortening the file: readers stop after the root node.</summary>
    private void WriteIndex()
    {
        var caches = new JsonObject();
        foreach (var (key, expires) in cacheFileDic)
        {
            caches[key] = (double)expires;
        }
        Directory.CreateDirectory(Path.Combine(dataFolder, DIR));
        using var stream = new FileStream(GetDicFile(), FileMode.OpenOrCreate, FileAccess.Write);
        using var writer = BinaryJsonNode.Writer(stream);
        BinaryJsonNode.Write(writer, new JsonObject { [CachesKey] = caches });
    }
}

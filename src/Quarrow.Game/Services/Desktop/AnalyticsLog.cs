using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Quarrow.Game.Services.Desktop;

/// <summary>
/// Where the desktop host's analytics go: one JSON line per event in "analytics.jsonl" in the data
/// folder. Nothing leaves the machine. Past its size limit the file is moved aside, replacing the one
/// moved aside before, so the two together never pass twice the limit.
/// </summary>
public sealed class AnalyticsLog(string dataFolder, TimeProvider time, ILogger log, long limitBytes = AnalyticsLog.DefaultLimitBytes)
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.old.jsonl";
    public const long DefaultLimitBytes = 1024 * 1024;

    private bool failed;

    public string FilePath => Path.Combine(dataFolder, FileName);

    /// <summary>One event: its kind (the host service it went to) and its values.</summary>
    public void Write(string kind, params (string Name, string? Value)[] values)
    {
        var line = new JsonObject { ["at"] = time.GetUtcNow().ToString("O", System.Globalization.CultureInfo.InvariantCulture), ["kind"] = kind };
        foreach (var (name, value) in values)
        {
            line[name] = value;
        }
        try
        {
            var info = new FileInfo(FilePath);
            if (info.Exists && info.Length >= limitBytes)
            {
                File.Move(FilePath, Path.Combine(dataFolder, OldFileName), overwrite: true);
            }
            File.AppendAllText(FilePath, line.ToJsonString() + "\n", new UTF8Encoding(false));
            failed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Said once, not at every event of a full disk.
            if (!failed)
            {
                log.LogWarning("analytics can't be written: {Error}", error.Message);
            }
            failed = true;
        }
    }
}

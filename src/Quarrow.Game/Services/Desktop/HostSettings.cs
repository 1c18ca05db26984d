using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Quarrow.Game.Services.Desktop;

/// <summary>
/// The desktop host's configuration: "host.json" in the data folder, whose objects "remote", "test"
/// and "keys" (the remote keys of the analytics rules) lay their members over the built-in defaults,
/// and whose "rate" and "feedback" name the addresses those buttons open. A broken file is logged and
/// the defaults hold. Read once, when the run starts.
/// </summary>
public sealed class HostSettings
{
    public const string FileName = "host.json";

    private HostSettings(JsonObject remote, JsonObject test, JsonObject keys, string? rate, string? feedback)
    {
        Remote = remote;
        Test = test;
        Keys = keys;
        RateAddress = rate;
        FeedbackAddress = feedback;
    }

    /// <summary>The remote configuration: nothing is switched on by default.</summary>
    public JsonObject Remote { get; }

    /// <summary>The test configuration: branch levels and the lives system on.</summary>
    public JsonObject Test { get; }

    public JsonObject Keys { get; }

    public string? RateAddress { get; }

    public string? FeedbackAddress { get; }

    public static HostSettings Defaults() => new([], Defaults("test"), [], null, null);

    public static HostSettings Load(string dataFolder, ILogger log)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return Defaults();
        }
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject file)
            {
                throw new JsonException("not a JSON object");
            }
            return new HostSettings(Over("remote", file), Over("test", file), Over("keys", file), Text(file, "rate"), Text(file, "feedback"));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.LogWarning("{File} can't be read, the defaults hold: {Error}", FileName, error.Message);
            return Defaults();
        }
    }

    private static JsonObject Defaults(string section) => section == "test"
        ? new JsonObject { ["branch_play"] = 1, ["energy_enable"] = 1 }
        : [];

    private static JsonObject Over(string section, JsonObject file)
    {
        var merged = Defaults(section);
        if (file[section] is null)
        {
            return merged;
        }
        if (file[section] is not JsonObject given)
        {
            throw new JsonException($"\"{section}\" is not an object");
        }
        foreach (var (key, value) in given)
        {
            merged[key] = value?.DeepClone();
        }
        return merged;
    }

    private static string? Text(JsonObject file, string key) =>
        file[key] is JsonValue value && value.TryGetValue<string>(out var text) && text.Length > 0 ? text : null;
}

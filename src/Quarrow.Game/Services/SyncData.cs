using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Time;
using Quarrow.Game.Services.Api;
using Quarrow.Game.Services.Config;
using Quarrow.Game.Services.Host;

namespace Quarrow.Game.Services;

/// <summary>
/// The trusted time: the host's answer to one sync, carried forward on a monotonic stopwatch, so that
/// moving the device clock gains the player nothing. Until an answer arrives it reads the device clock.
/// </summary>
public sealed class SyncData(TimeProvider time, IPlatformAPI platform)
{
    public const string ReceiverName = nameof(SyncData);

    private long syncedTimestamp;
    private long stopwatchStart;

    public static SyncData Instance => App.Current.SyncData;

    /// <summary>Asks the host for the time; it answers through <see cref="OnTimestampSynced"/>.</summary>
    public void SyncServerTime() => platform.SyncTime();

    /// <summary>Where the host's answer arrives.</summary>
    public void Listen(HostMessages messages) => messages.Register(ReceiverName, nameof(OnTimestampSynced), OnTimestampSynced);

    /// <summary>The host's answer, Unix seconds as decimal text. A text that is not a whole number is refused; none counts as 0.</summary>
    public void OnTimestampSynced(string? text)
    {
        long stamp = 0;
        if (text is not null && !long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out stamp))
        {
            return;
        }
        syncedTimestamp = stamp;
        stopwatchStart = time.GetTimestamp();
    }

    /// <summary>
    /// The second way to sync: the API server's time call, from this scene object. A reply that can't be
    /// read, or a failed call, syncs to the device clock; a reply without "data" changes nothing.
    /// </summary>
    public void Request(Node sceneObject) =>
        new ApiSynctime(sceneObject) { OnSuccess = OnServerTime, OnError = (_, _) => SyncToDevice() }.Request();

    private void OnServerTime(string text)
    {
        if (platform.eud(text) is not { Length: > 0 } reply)
        {
            SyncToDevice();
            return;
        }
        try
        {
            if ((JsonNode.Parse(reply) as JsonObject)?["data"] is JsonObject data)
            {
                OnTimestampSynced(ConfigJson.Text(data["ts"]));
            }
        }
        catch (JsonException)
        {
            SyncToDevice();
        }
    }

    private void SyncToDevice() =>
        OnTimestampSynced(TimeUtil.GetCurrentUnixTimeStamp(time).ToString(CultureInfo.InvariantCulture));

    /// <summary>The server's time in whole Unix seconds: the synced time plus the stopwatch, rounded (halves to even).</summary>
    public int GetServerTimestamp() =>
        IsSynced ? (int)Now() : TimeUtil.GetCurrentUnixTimeStamp(time);

    /// <summary>The server's time as a local date and time, with the time-zone offset in force at that moment.</summary>
    public DateTime ServerTime =>
        IsSynced
            ? TimeUtil.UnixTimeStampToDateTime(Now(), time.LocalTimeZone)
            : time.GetLocalNow().DateTime;

    private bool IsSynced => syncedTimestamp > 0;

    private long Now() => (long)Math.Round(syncedTimestamp + time.GetElapsedTime(stopwatchStart).TotalSeconds);
}

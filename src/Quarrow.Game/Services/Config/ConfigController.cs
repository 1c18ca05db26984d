using System.Text.Json.Nodes;

namespace Quarrow.Game.Services.Config;

/// <summary>The remote configuration, read from the host anew at every question.</summary>
public static class ConfigController
{
    /// <summary>Seconds between interstitials when the configuration says nothing.</summary>
    public const int DefaultInterstialInterval = 60;

    public static JsonNode? GetTrigger(string key) =>
        ConfigJson.Member(App.Current.PlatformAPI.GetConfigString(false), key);

    /// <summary>The debug entry of the settings: on when "is_debug_mode" is above 0.</summary>
    public static bool IsDebugMode() => ConfigJson.Integer(GetTrigger("is_debug_mode")) > 0;

    public static int GetInterstialInterval() => Interstial("interval", DefaultInterstialInterval);

    public static int GetInterstialIntervalEnable() => Interstial("interval_enable", 1);

    public static bool IsEnergyEnable() => TestHelper.IsEnergyEnable();

    // With "interstial" present, a missing member reads as 0.
    private static int Interstial(string member, int absent) =>
        GetTrigger("interstial") is JsonObject interstial ? ConfigJson.Integer(interstial[member]) ?? 0 : absent;
}

using Quarrow.Game.Services.Analytics;

namespace Quarrow.Game.Home;

/// <summary>The home screen's behaviour events.</summary>
internal static class HomeLog
{
    /// <summary>A lives event: labelled with the player's level.</summary>
    public static void UserEvent(string name) => FirebaseAnalyticsUtil.SendUserEvent(name);

    /// <summary>A daily-reward event: "2" while the reward waits, "1" when it doesn't.</summary>
    public static void UserEvent(string name, string additional) => FirebaseAnalyticsUtil.SendUserEventCustom(name, additional);
}

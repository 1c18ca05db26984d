namespace Quarrow.Game.Home;

/// <summary>The home screen's behaviour events, sent through the player events the platform services plug in.</summary>
internal static class HomeLog
{
    public static void UserEvent(string name, string additional = "") => App.Current.PlayerEvents.SendUserEventCustom(name, additional);
}

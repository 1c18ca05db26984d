namespace Quarrow.Game.Framework.Data;

/// <summary>
/// What the player data reports upward to the analytics of the platform services, which implement it
/// and plug it in when the run starts; a store made on its own, as in a tool, reports to nobody.
/// </summary>
public interface IPlayerEvents
{
    /// <summary>Coins were spent whole.</summary>
    void LogConsumeCoin(int count);

    /// <summary>A named behaviour event with an extra text.</summary>
    void SendUserEventCustom(string eventName, string additional);
}

internal sealed class NoPlayerEvents : IPlayerEvents
{
    public void LogConsumeCoin(int count)
    {
    }

    public void SendUserEventCustom(string eventName, string additional)
    {
    }
}

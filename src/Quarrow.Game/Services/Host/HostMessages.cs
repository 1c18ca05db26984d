namespace Quarrow.Game.Services.Host;

/// <summary>
/// The host's answers: calls by receiver and method name with one text argument (null for none),
/// delivered on the main thread. An answer that nobody receives is ignored.
/// </summary>
public sealed class HostMessages
{
    private readonly Dictionary<(string Receiver, string Method), Action<string?>> receivers = [];

    public void Register(string receiver, string method, Action<string?> handler) =>
        receivers[(receiver, method)] = handler;

    public void Unregister(string receiver, string method) => receivers.Remove((receiver, method));

    /// <summary>Delivers one answer; false when nobody receives it.</summary>
    public bool Deliver(string receiver, string method, string? argument)
    {
        if (!receivers.TryGetValue((receiver, method), out var handler))
        {
            return false;
        }
        handler(argument);
        return true;
    }
}

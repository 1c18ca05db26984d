namespace Quarrow.Game.Services.Host;

/// <summary>
/// The platform host layer that serves the game outside itself (store, analytics, configuration,
/// notifications, sharing, time). Its classes are reached by full name and called by method name.
/// A run with no host leaves this unset, and every bridge call answers its neutral default.
/// </summary>
public interface IHostInterop
{
    /// <summary>A handle to the class of this full name; throws <see cref="HostClassMissingException"/> when there is none.</summary>
    IHostClass BindClass(string fullName);
}

/// <summary>One host class: static calls by method name, with texts, 32-bit integers or null as arguments.</summary>
public interface IHostClass
{
    /// <summary>Calls a method and returns its result: a text (or null), a boolean, a 32-bit integer or a double.</summary>
    T CallStatic<T>(string method, params object?[] args);

    void CallStatic(string method, params object?[] args);
}

/// <summary>The host has no class of that name.</summary>
public sealed class HostClassMissingException(string fullName) : Exception($"the host has no class {fullName}");

/*
 * Stands in for the host in tests: BindClass hands out a class object that writes its calls to the
 * shared Calls list and looks up its return values in the tables of its FakeHost. Tests fill the
 * tables, then compare the recorded texts.
 */
using Quarrow.Game.Services.Host;

namespace Quarrow.Game.Tests.Support;

/// <summary>A host layer that records every call and answers from a table; classes it lacks can't be bound.</summary>
public sealed class FakeHost : IHostInterop
{
    public HashSet<string> Missing { get; } = [];

    /// <summary>
    /// Keyed by method name alone, whatever the class. A value must be of the type the caller asks
    /// for, or the cast throws; a method without an entry returns the type's default.
    /// </summary>
    public Dictionary<string, object?> Answers { get; } = [];

    public List<string> Calls { get; } = [];

    /// <summary>Texts of the remote configuration by key, for "getStringByKey".</summary>
    public Dictionary<string, string> Strings { get; } = [];

    public IHostClass BindClass(string fullName) =>
        Missing.Contains(fullName) ? throw new HostClassMissingException(fullName) : new Class(this, fullName);

    private sealed class Class(FakeHost host, string name) : IHostClass
    {
        public T CallStatic<T>(string method, params object?[] args)
        {
            CallStatic(method, args);
            if (method == "getStringByKey" && args is [string key, ..])
            {
                return (T)(object)host.Strings.GetValueOrDefault(key, "");
            }
            return host.Answers.TryGetValue(method, out var answer) ? (T)answer! : default!;
        }

        /// <summary>
        /// Keeps only what follows the last dot of the class name. Without a dot LastIndexOf gives
        /// -1, so the slice starts at 0 and keeps the whole name.
        /// </summary>
        public void CallStatic(string method, params object?[] args) =>
            host.Calls.Add($"{name[(name.LastIndexOf('.') + 1)..]}.{method}({string.Join(", ", args.Select(Show))})");

        /// <summary>
        /// Quotes set texts apart from other values: "1" as text and 1 as a number are recorded
        /// differently.
        /// </summary>
        private static string Show(object? arg) => arg switch
        {
            null => "null",
            string text => $"\"{text}\"",
            _ => arg.ToString()!,
        };
    }
}

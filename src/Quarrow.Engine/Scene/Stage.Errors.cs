using System.Runtime.ExceptionServices;

namespace Quarrow.Engine.Scene;

public sealed partial class Stage
{
    /// <summary>
    /// A headless stage (tests, tools) rethrows the first exception of a callback so the run fails;
    /// in a window the exception is logged and the frame goes on. On by default for a headless host.
    /// </summary>
    public bool Headless { get; set; }

    /// <summary>Where the engine's diagnostic lines go.</summary>
    public Action<string> Log { get; set; } = Console.Error.WriteLine;

    /// <summary>Called from the catch block around every callback the stage makes.</summary>
    internal void Report(Exception error, string where)
    {
        if (Headless)
        {
            ExceptionDispatchInfo.Capture(error).Throw();
        }
        Log($"{where}: {error}");
    }
}

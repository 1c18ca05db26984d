using Quarrow.Game.Framework.Events;
using Quarrow.Game.Services.Host;

namespace Quarrow.Game.Framework.Registry;

/// <summary>The registry: the bus, the host bridge, the application's identity and the run's flags, all of the current <see cref="App"/>.</summary>
public static class Reg
{
    /// <summary>The application's id at the API server.</summary>
    public const string AppId = "203";

    /// <summary>The application id; prefix of the host's class names.</summary>
    public const string PackageName = "com.puzzle.vemo.toy";

    public static EventDispatcher EventDispatcher => App.Current.Bus;

    public static IPlatformAPI PlatformAPI => App.Current.PlatformAPI;

    /// <summary>The API server's base address, scheme and host with no trailing slash: a setting of the run.</summary>
    public static string Domain => App.Current.ServerBase;

    /// <summary>The server of another platform's build; nothing here talks to it.</summary>
    public static string IOSDomain => App.Current.Options.OtherPlatformServerAddress;

    public static bool IsLogin
    {
        get => State.IsLogin;
        set => State.IsLogin = value;
    }

    public static bool isEditorTest
    {
        get => State.IsEditorTest;
        set => State.IsEditorTest = value;
    }

    public static bool IsClosedBetaUser
    {
        get => State.IsClosedBetaUser;
        set => State.IsClosedBetaUser = value;
    }

    public static string levelConfigPath
    {
        get => State.LevelConfigPath;
        set => State.LevelConfigPath = value;
    }

    public static string levelBranchConfigPath
    {
        get => State.LevelBranchConfigPath;
        set => State.LevelBranchConfigPath = value;
    }

    private static RunState State => App.Current.Run;

    /// <summary>The full name of one of the host's classes: "util.Utility" becomes "com.puzzle.vemo.toy.util.Utility".</summary>
    public static string GetJavaClassName(string className) => $"{PackageName}.{className}";

    /// <summary>The base address followed directly by the path, with no separator added.</summary>
    public static string GetUrl(string path) => Domain + path;
}

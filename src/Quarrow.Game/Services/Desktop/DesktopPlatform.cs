using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Services.Host;

namespace Quarrow.Game.Services.Desktop;

/// <summary>
/// The host layer of the desktop game: the same classes and methods a phone's host offers, made of
/// what a desktop has. There is no store and no advert network: a purchase is a clearly marked test
/// sheet that charges nothing, and a rewarded video is a short animation of our own. Analytics stay
/// in a file in the data folder. Answers come back by the named callbacks on the main thread, one
/// frame later, as a real host's would.
/// </summary>
public sealed partial class DesktopPlatform : IHostInterop
{
    private readonly Dictionary<string, Dictionary<string, Func<object?[], object?>>> classes;
    private readonly Queue<(string Receiver, string Method, string? Argument)> answers = new();
    private readonly Action<Uri> openAddress;
    private HostSettings? settings;
    private AnalyticsLog? analytics;

    /// <param name="openAddress">Opens a checked http, https or mailto address; by default the system's handler.</param>
    public DesktopPlatform(Action<Uri>? openAddress = null)
    {
        this.openAddress = openAddress ?? OpenWithSystem;
        classes = new(StringComparer.Ordinal)
        {
            [Reg.GetJavaClassName("GameActivity")] = Activity(),
            [Reg.GetJavaClassName("util.Utility")] = Utility(),
            [Reg.GetJavaClassName("analytics.AnalyticsHelper")] = Analytics(),
            [Reg.GetJavaClassName("analytics.FirebaseAnalyticsHelper")] = BehaviourAnalytics(),
            [Reg.GetJavaClassName("notification.UserNotificationManager")] = Notifications(),
            [Reg.GetJavaClassName("adbridge.AdBridge")] = Adverts(),
            [Reg.GetJavaClassName("config.RemoteConfigHelper")] = RemoteConfig(),
            [Reg.GetJavaClassName("notification.NotificationUtil")] = new(StringComparer.Ordinal),
        };
    }

    private static App App => App.Current;

    /// <summary>Read at the first question of the run, so the data folder is known.</summary>
    public HostSettings Settings => settings ??= HostSettings.Load(App.DataFolder, App.Log);

    public AnalyticsLog AnalyticsLog => analytics ??= new AnalyticsLog(App.DataFolder, App.Time, App.Log);

    public IHostClass BindClass(string fullName) =>
        classes.TryGetValue(fullName, out var methods) ? new HostClass(fullName, methods) : throw new HostClassMissingException(fullName);

    /// <summary>Delivers the answers posted since the last frame.</summary>
    public void DeliverAnswers()
    {
        for (var count = answers.Count; count > 0; count--)
        {
            var (receiver, method, argument) = answers.Dequeue();
            App.HostMessages.Deliver(receiver, method, argument);
        }
    }

    /// <summary>An answer to the game, delivered at the next frame.</summary>
    internal void Answer(string receiver, string method, string? argument = null) => answers.Enqueue((receiver, method, argument));

    private static void OpenWithSystem(Uri address) =>
        System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();

    private static string Arg(object?[] args, int index) => index < args.Length ? Convert.ToString(args[index], System.Globalization.CultureInfo.InvariantCulture) ?? "" : "";

    private sealed class HostClass(string name, Dictionary<string, Func<object?[], object?>> methods) : IHostClass
    {
        public T CallStatic<T>(string method, params object?[] args)
        {
            var answer = Call(method, args);
            return answer is T typed ? typed : default!;
        }

        public void CallStatic(string method, params object?[] args) => Call(method, args);

        private object? Call(string method, object?[] args) =>
            methods.TryGetValue(method, out var handle)
                ? handle(args)
                : throw new MissingMethodException(name, method);
    }
}

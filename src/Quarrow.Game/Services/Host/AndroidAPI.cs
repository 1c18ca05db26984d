using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Services.Host;

/// <summary>
/// The host bridge. <see cref="Initialize"/> binds the host classes once; each call then goes to its
/// class's static method of the same name with a lower-case first letter (or the name noted), and
/// answers its neutral default while the class is unbound.
/// </summary>
public sealed partial class AndroidAPI(IHostInterop? host, ILogger log, string appVersion, Action<int> setTargetFrameRate)
    : IPlatformAPI
{
    /// <summary>The frame rate the game asks of the engine when the bridge starts.</summary>
    public const int TargetFrameRate = 60;

    /// <summary>The flag text that a purchase hands to the host with its sku.</summary>
    public const string PurchaseFlag = "consumable";

    private IHostClass? activityClass;
    private IHostClass? androidUtility;
    private IHostClass? analyticsHelperClass;
    private IHostClass? firebaseAnalyticsHelperClass;
    private IHostClass? userNotificationManagerClass;
    private IHostClass? adBridgeClass;
    private IHostClass? remoteConfigHelper;
    private IHostClass? notificationUtil;

    private bool initialized;

    // Never bound: the test group always answers its default.
    private readonly IHostClass? testingConfig = null;

    /// <summary>The host classes, in the order they are bound, with the field each goes to.</summary>
    private (string Name, Action<IHostClass> Store)[] Bindings =>
    [
        ("GameActivity", c => activityClass = c),
        ("util.Utility", c => androidUtility = c),
        ("analytics.AnalyticsHelper", c => analyticsHelperClass = c),
        ("analytics.FirebaseAnalyticsHelper", c => firebaseAnalyticsHelperClass = c),
        ("notification.UserNotificationManager", c => userNotificationManagerClass = c),
        ("adbridge.AdBridge", c => adBridgeClass = c),
        ("config.RemoteConfigHelper", c => remoteConfigHelper = c),
        ("notification.NotificationUtil", c => notificationUtil = c),
    ];

    /// <summary>Binds the host classes; the run's platform services call it as they start, and a later call binds nothing more.</summary>
    public void Initialize()
    {
        setTargetFrameRate(TargetFrameRate);
        if (host is null || initialized)
        {
            return;
        }
        initialized = true;
        foreach (var (name, store) in Bindings)
        {
            try
            {
                store(host.BindClass(Reg.GetJavaClassName(name)));
            }
            catch (HostClassMissingException)
            {
                // The classes bound so far keep working; the rest stay unbound and answer defaults.
                log.LogError("API initialize failed!");
                return;
            }
        }
    }

    private static T Query<T>(IHostClass? hostClass, string method, T unbound, params object?[] args) =>
        hostClass is null ? unbound : hostClass.CallStatic<T>(method, args);

    private static void Command(IHostClass? hostClass, string method, params object?[] args) =>
        hostClass?.CallStatic(method, args);

    private static int Flag(bool value) => value ? 1 : 0;

    private static string? Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture);

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    private static string? FromBase64(string? text)
    {
        if (text is null)
        {
            return null;
        }
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(text));
        }
        catch (FormatException)
        {
            return null;
        }
    }
}

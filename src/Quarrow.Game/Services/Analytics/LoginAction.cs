using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Time;

namespace Quarrow.Game.Services.Analytics;

/// <summary>The login counters: logins, and days with a login, on the server's time.</summary>
public static class LoginAction
{
    public const string LastLoginKey = "last_login_time";

    public static void Count()
    {
        var now = App.Current.SyncData.ServerTime;
        // A missing or unreadable time counts as now, so a first login adds no day.
        var last = KVStorage.HasKey(LastLoginKey) ? KVStorage.GetDateTime(LastLoginKey, now) : now;
        if (TimeUtil.CalculateDays(now, last) > 0)
        {
            KVStorage.SetInt("login_days", KVStorage.GetInt("login_days", 1) + 1);
        }
        KVStorage.SetInt("login_count", KVStorage.GetInt("login_count", 0) + 1);
        KVStorage.SetDateTime(LastLoginKey, now);
        KVStorage.Flush();
    }
}

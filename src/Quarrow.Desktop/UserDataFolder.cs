/*
 * Builds the per-user data path for the current platform, falling through from Windows to macOS to
 * the XDG layout for everything else; it does not create the folder.
 */
namespace Quarrow.Desktop;

/// <summary>Where a player's saves and the log live when no <c>--data-dir</c> is given.</summary>
public static class UserDataFolder
{
    public const string AppName = "Quarrow";

    public static string Default()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppName);
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", AppName);
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value counts as unset, since it would move with the working directory: "data"
        // gives .local/share/Quarrow under home, "/srv/data" gives /srv/data/Quarrow.
        var root = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(root, AppName);
    }
}

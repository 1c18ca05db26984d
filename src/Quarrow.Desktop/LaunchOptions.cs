/*
 * Declares the command line's options, checks their text and hands the result to the caller's run
 * function, whose return value becomes the exit code. Size, seed, server and shift each have a
 * parser that returns a value or adds an error; after an error System.CommandLine reports it and
 * run isn't called. Those four reach run as null when left out, which leaves the default to the
 * code that uses them, while the data folder is settled here.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Quarrow.Desktop;

/// <summary>What the command line decides for one run of the window.</summary>
/// <param name="Server">The API server's base address; null serves the game's calls in-process.</param>
public sealed record LaunchOptions(string DataFolder, WindowSize? Size, int? Seed, string? Server = null, int? Shift = null);

/// <summary>A window size in points, as given by <c>--size WxH</c>.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 200;
    public const int Largest = 16384;

    /// <summary>
    /// On failure size stays at its default and error holds the message for the user; on success
    /// error is empty.
    /// </summary>
    public static bool TryParse(string text, out WindowSize size, out string error)
    {
        size = default;
        var parts = text.Split('x', 'X');
        // NumberStyles.None takes digits alone, so "-540x960" and "540 x 960" fail here, as do
        // "540x", "540x960x2" and a number too big for an int.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            error = $"--size wants WIDTHxHEIGHT, such as 540x960, not '{text}'";
            return false;
        }
        // Both bounds are allowed: 200x16384 passes, 199x960 doesn't.
        if (w is < Smallest or > Largest || h is < Smallest or > Largest)
        {
            error = $"--size wants each side from {Smallest} to {Largest}, not '{text}'";
            return false;
        }
        size = new WindowSize(w, h);
        error = "";
        return true;
    }
}

/// <summary>The executable's flags.</summary>
public static class CommandLine
{
    /// <summary>
    /// Only sets the command up; run is called later, when the returned command is invoked.
    /// </summary>
    public static RootCommand Build(Func<LaunchOptions, int> run)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder for saves and the log (default: " + UserDataFolder.Default() + ")",
            HelpName = "DIR",
        };
        var size = new Option<WindowSize?>("--size")
        {
            Description = "Window size in points, such as 540x960 (default: portrait, fitted to the display)",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the run's random generator, to replay a game",
            HelpName = "N",
            CustomParser = ParseSeed,
        };
        var server = new Option<string?>("--server")
        {
            Description = "The API server's address, such as http://127.0.0.1:5080 (default: the game serves itself)",
            HelpName = "URL",
            CustomParser = ParseServer,
        };
        var shift = new Option<int?>("--shift")
        {
            Description = "Byte shift of the scrambled server bodies, the same as the server's (default: " + Api.ApiSettings.DefaultShift + ")",
            HelpName = "N",
            CustomParser = ParseShift,
        };
        var root = new RootCommand("Quarrow, a wooden-block puzzle game.") { dataDir, size, seed, server, shift };
        // An empty --data-dir counts as left out. A relative one is made absolute against the
        // current directory, so later file access doesn't depend on that directory.
        root.SetAction(parsed => run(new LaunchOptions(
            parsed.GetValue(dataDir) is { Length: > 0 } dir ? Path.GetFullPath(dir) : UserDataFolder.Default(),
            parsed.GetValue(size),
            parsed.GetValue(seed),
            parsed.GetValue(server),
            parsed.GetValue(shift))));
        return root;
    }

    private static int? ParseSeed(ArgumentResult result)
    {
        // Anything but exactly one token is read as empty text, which doesn't parse and so ends in
        // the error below.
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // A leading sign is allowed, so -7 is a seed; spaces, separators and values outside int's
        // range are refused.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            return seed;
        }
        result.AddError($"--seed wants a whole number, not '{text}'");
        return null;
    }

    private static string? ParseServer(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // PathAndQuery is "/" with or without the closing slash, so both spellings of a bare host
        // pass, while a path or a query is refused.
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.PathAndQuery == "/")
        {
            return uri.GetLeftPart(UriPartial.Authority);
        }
        result.AddError($"--server wants an http or https address with no path, such as http://127.0.0.1:5080, not '{text}'");
        return null;
    }

    private static int? ParseShift(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // No sign is accepted, so "-1" fails to parse; 0 and 128 parse but fall outside the range.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var shift) && shift is >= 1 and <= 127)
        {
            return shift;
        }
        result.AddError($"--shift wants a whole number from 1 to 127, not '{text}'");
        return null;
    }

    private static WindowSize? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size, out var error))
        {
            return size;
        }
        // The message comes from WindowSize.TryParse, which tells a malformed size from one out of
        // range.
        result.AddError(error);
        return null;
    }
}

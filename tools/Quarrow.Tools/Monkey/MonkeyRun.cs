using System.Diagnostics;
using System.Globalization;
using Quarrow.Driving;
using Quarrow.Game;
using Quarrow.Game.Home.Lives;
using Quarrow.Tools.Play;

namespace Quarrow.Tools.Monkey;

/// <summary>
/// Plays each seed's stream of careless input into a fresh game, then hands the game to the pilot, who must get
/// on with it. A seed fails on an exception, a negative count of coins, lives or props, a screen with nothing to
/// press for too long, or a game the pilot can't take forward; the same seed replays the same run.
/// </summary>
internal sealed class MonkeyRun(int first, int last, int events, TextWriter output)
{
    /// <summary>Simulated seconds with no button and no piece to touch that count as a dead end.</summary>
    public const float DeadEndSeconds = 90f;

    /// <summary>Simulated seconds the pilot is given to place a piece once the monkey is done.</summary>
    public const float RecoverySeconds = 900f;

    private static readonly DateTimeOffset Start = new(2026, 12, 29, 9, 0, 0, TimeSpan.Zero);

    public int Run()
    {
        var clock = Stopwatch.StartNew();
        var failed = new List<int>();
        var played = 0L;
        for (var seed = first; seed <= last; seed++)
        {
            var (fault, count) = Seed(seed);
            played += count;
            if (fault != null)
            {
                failed.Add(seed);
                output.WriteLine($"monkey: {MonkeySetup.Of(seed)} FAILED after {count} events: {fault}");
                output.WriteLine($"monkey: replay with: dotnet run -c Release --project tools/Quarrow.Tools -- monkey --seeds {seed}-{seed} --events {events}");
            }
            else if ((seed - first + 1) % 8 == 0 || seed == last)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"monkey: {seed - first + 1} of {last - first + 1} seeds, {played} events, {clock.Elapsed.TotalSeconds:F0} s"));
            }
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"monkey: {(failed.Count == 0 ? "passed" : "FAILED")}: {last - first + 1} seeds, {played} events in {clock.Elapsed.TotalSeconds:F0} s{(failed.Count == 0 ? "" : ", failing seeds " + string.Join(" ", failed))}"));
        return failed.Count == 0 ? 0 : 1;
    }

    private (string? Fault, int Events) Seed(int seed)
    {
        var setup = MonkeySetup.Of(seed);
        var folder = Path.Combine(Path.GetTempPath(), "quarrow-monkey-" + Guid.NewGuid().ToString("N"));
        setup.WriteHostFile(folder);
        var random = new Random(seed);
        var count = 0;
        var chaos = (Chaos?)null;
        try
        {
            using var game = new GameProcess(folder, seed, Start);
            game.Started += app =>
            {
                if (game.Starts == 1)
                {
                    Saves.AtLevel(app, setup.Level);
                }
            };
            game.Start();
            game.Run(2f);
            chaos = new Chaos(game, random);
            var lastWayOn = game.Seconds;
            for (; count < events; count++)
            {
                chaos.Next();
                if (Negative(game.App) is { } negative)
                {
                    return (negative + $" after {chaos.Last}", count + 1);
                }
                if (WayOn(game.App))
                {
                    lastWayOn = game.Seconds;
                }
                else if (game.Seconds - lastWayOn > DeadEndSeconds)
                {
                    return ($"nothing to press for {DeadEndSeconds} s after {chaos.Last}: {Pilot.Describe(game.App)}", count + 1);
                }
            }
            chaos.Calm();
            return (Recover(game), count);
        }
        catch (Exception error)
        {
            return ($"exception after {chaos?.Last ?? "the start"}: {error}", count + 1);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A folder left in the temporary space harms nothing.
            }
        }
    }

    /// <summary>A player can get on: some button takes a tap, or a piece waits in the tray of a game in play.</summary>
    private static bool WayOn(App app) =>
        Screen.Targets(app).Count > 0
        || Game.Flow.MainGameController.Instance is { Node.ActiveInHierarchy: true, boardZone.woodBuilder.WidgetGenerator: { } tray } && tray.InSlots().Count > 0;

    private static string? Negative(App app)
    {
        var user = app.UserData;
        return user.Coins < 0 ? $"the balance is {user.Coins}"
            : user.RefreshCount < 0 ? $"the refresh count is {user.RefreshCount}"
            : user.TransformWidgetCount < 0 ? $"the rotate count is {user.TransformWidgetCount}"
            : EnergyManager.Instance.Hearts < 0 ? $"the lives are {EnergyManager.Instance.Hearts}"
            : null;
    }

    /// <summary>After the storm the pilot takes over: it must get a piece onto a board.</summary>
    private static string? Recover(GameProcess game)
    {
        var pilot = new Pilot(game, new Random(1)) { PlayBranches = false };
        var until = game.Seconds + RecoverySeconds;
        while (pilot.Moves == 0 && game.Seconds < until)
        {
            pilot.Act();
        }
        return pilot.Moves > 0 ? null : $"the pilot placed no piece in {RecoverySeconds} s after the storm; last {pilot.Last}; {Pilot.Describe(game.App)}";
    }
}

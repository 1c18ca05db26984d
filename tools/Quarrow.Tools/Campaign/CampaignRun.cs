using System.Diagnostics;
using System.Globalization;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Home.Pages;
using Quarrow.Tools.Play;

namespace Quarrow.Tools.Campaign;

/// <summary>What a campaign is asked to play.</summary>
internal sealed record CampaignPlan(int First, int Last, int Past, int RestartEvery, float StuckSeconds, int Seed, string? DataFolder);

/// <summary>
/// Plays the levels of a plan in the real game, through the pilot, from a fresh data folder: every main level
/// from the first to the last, the side roads and their chests on the way, and some games past the last level.
/// It restarts the game now and then, and stops at the first exception, stuck screen, view that differs from
/// the model, coin that the ledger can't explain, or figure that grows from level to level.
/// </summary>
internal sealed class CampaignRun(CampaignPlan plan, TextWriter output)
{
    private static readonly DateTimeOffset Start = new(2026, 12, 29, 9, 0, 0, TimeSpan.Zero);

    private readonly CoinBook coins = new();
    private readonly Growth growth = new();
    private readonly Random random = new(plan.Seed);
    private string? fault;
    private int measuredLevel;
    private int restartAtLevel;

    public int Run()
    {
        var clock = Stopwatch.StartNew();
        var folder = plan.DataFolder ?? Path.Combine(Path.GetTempPath(), "quarrow-campaign-" + Guid.NewGuid().ToString("N"));
        using var game = new GameProcess(folder, plan.Seed, Start);
        var pilot = new Pilot(game, random)
        {
            OnRest = faults =>
            {
                fault ??= faults.Count == 0 ? null : "the views differ from the model at rest: " + string.Join("; ", faults);
            },
            BeforeAnswer = dialog => Measure(game, dialog),
        };
        game.Started += app =>
        {
            if (game.Starts == 1)
            {
                Saves.AtLevel(app, plan.First);
            }
            coins.Follow(app);
            growth.NewRun();
            measuredLevel = 0;
        };
        game.Start();
        restartAtLevel = NextRestart(plan.First);
        var progress = (Key: "", At: 0.0);
        var highest = game.App.UserData.CurMaxLevel;
        // A loop inside the game stops the simulated clock: a watch in real time tells where it stands.
        var lastSeen = -1.0;
        using var watch = new Timer(_ =>
        {
            var now = game.Seconds;
            Console.Error.WriteLine(now == lastSeen
                ? $"campaign: no frame for 30 s of real time; last action {pilot.Last}"
                : string.Create(CultureInfo.InvariantCulture, $"campaign: still at level {pilot.Level}: {pilot.Wins} wins, {pilot.Losses} losses, {now / 3600:F1} h played; {pilot.Last}"));
            lastSeen = now;
        }, null, TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(30));
        try
        {
            while (fault == null && !Done(pilot))
            {
                pilot.Act();
                coins.Check(game.App);
                fault ??= coins.Fault;
                var key = $"{game.App.UserData.CurMaxLevel}/{pilot.Moves}/{pilot.Wins}/{pilot.Losses}/{game.App.Dialogs.Top?.GetType().Name}/{Pilot.NextBranchStop()}";
                if (key != progress.Key)
                {
                    progress = (key, game.Seconds);
                }
                else if (game.Seconds - progress.At > plan.StuckSeconds)
                {
                    fault = $"stuck for {plan.StuckSeconds} s: top dialog {game.App.Dialogs.Top?.GetType().Name ?? "none"}, last action {pilot.Last}; {Pilot.Describe(game.App)}";
                }
                var reached = game.App.UserData.CurMaxLevel;
                if (reached > highest)
                {
                    highest = reached;
                    Report(game, pilot, clock);
                }
                if (reached >= restartAtLevel && pilot.Moves % 7 == random.Next(7))
                {
                    output.WriteLine($"campaign: restart at level {reached} ({pilot.Last})");
                    game.Restart();
                    restartAtLevel = NextRestart(reached);
                }
            }
        }
        catch (Exception error)
        {
            fault = $"exception after \"{pilot.Last}\": {error}";
        }
        fault ??= growth.Fault();
        if (fault == null && plan.Last >= GameDefine.MAIN_GAME_MAX_LEVEL && Pilot.BranchChests() is var (roads, chests) && chests < roads)
        {
            fault = $"{roads - chests} of the {roads} side roads won to their end kept their chest shut";
        }
        var summary = Summary(game, pilot, clock);
        Cleanup(folder);
        output.WriteLine(fault == null ? $"campaign: passed: {summary}" : $"campaign: FAILED: {fault}\ncampaign: {summary}");
        return fault == null ? 0 : 1;
    }

    /// <summary>The last level won and the games past the end played (when the plan reaches the end).</summary>
    private bool Done(Pilot pilot)
    {
        var reached = Quarrow.Game.Framework.Data.UserData.Instance.CurMaxLevel;
        if (reached <= plan.Last || Pilot.NextBranchStop() is { Branch.MainLevel: var main } && main <= plan.Last)
        {
            return false;
        }
        return plan.Last < GameDefine.MAIN_GAME_MAX_LEVEL || pilot.Wins >= WinsToEnd + plan.Past;
    }

    private int WinsToEnd { get; set; } = int.MaxValue / 2;

    private int NextRestart(int from) => plan.RestartEvery <= 0 ? int.MaxValue : from + 1 + random.Next(plan.RestartEvery);

    /// <summary>The figures of a run, taken each time a level's start dialog is answered on the home page.</summary>
    private void Measure(GameProcess game, Quarrow.Game.Framework.Dialogs.Dialog dialog)
    {
        var level = game.App.UserData.CurMaxLevel;
        if (dialog is not ElementCollectDialog || HomePage.Live is not { Node.ActiveInHierarchy: true } || level == measuredLevel)
        {
            return;
        }
        measuredLevel = level;
        growth.Add(Holding.Measure(game.App, level));
    }

    private void Report(GameProcess game, Pilot pilot, Stopwatch clock)
    {
        var reached = game.App.UserData.CurMaxLevel;
        if (reached > GameDefine.MAIN_GAME_MAX_LEVEL && WinsToEnd > pilot.Wins)
        {
            WinsToEnd = pilot.Wins;
        }
        var last = growth.All.LastOrDefault();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"campaign: level {reached - 1} won; {pilot.Wins} wins, {pilot.Losses} losses, {pilot.Moves} moves, {Pilot.BranchStopsWon()} side-road stops, {coins.Balance} coins, {game.Seconds / 60:F0} min played, {clock.Elapsed.TotalSeconds:F0} s; {(last.Level == 0 ? "" : last.Figures)}"));
    }

    private string Summary(GameProcess game, Pilot pilot, Stopwatch clock)
    {
        var all = growth.All;
        var spread = all.Count == 0 ? "" : string.Create(CultureInfo.InvariantCulture,
            $"; per level nodes {all.Min(h => h.Nodes)}-{all.Max(h => h.Nodes)}, listeners {all.Min(h => h.Listeners)}-{all.Max(h => h.Listeners)}, tweens {all.Min(h => h.Tweens)}-{all.Max(h => h.Tweens)}, memory {all.Min(h => h.Bytes) >> 20}-{all.Max(h => h.Bytes) >> 20} MB");
        return string.Create(CultureInfo.InvariantCulture,
            $"highest level {game.App.UserData.CurMaxLevel}, {Pilot.BranchStopsWon()} side-road stops, {Pilot.BranchChests().Chests} chests, {pilot.Wins} wins, {pilot.Losses} losses, {pilot.Moves} moves, {game.Starts} starts, {coins.Credited} coins earned, {coins.Spent} spent, {game.Seconds / 3600:F1} h played in {clock.Elapsed.TotalSeconds:F0} s{spread}");
    }

    private void Cleanup(string folder)
    {
        if (plan.DataFolder != null)
        {
            return;
        }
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

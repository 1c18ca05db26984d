/*
 * Defines the campaign command and turns its options into a CampaignPlan for CampaignRun. The
 * action checks the level range with TryRange before anything is played: a bad range gives 2,
 * otherwise the result is that of the run, 0 when it passed and 1 when it failed.
 */
using System.CommandLine;
using System.Globalization;

namespace Quarrow.Tools.Campaign;

/// <summary><c>campaign [--levels A-B] [--past N] [--restart-every N] [--stuck S] [--seed N] [--data DIR]</c>.</summary>
internal static class CampaignVerb
{
    public static Command Create()
    {
        var levels = new Option<string>("--levels") { Description = "The main levels to play, as A-B; from A > 1 the save starts at A", DefaultValueFactory = _ => "1-300" };
        var past = new Option<int>("--past") { Description = "Games to win past the last level once all are won", DefaultValueFactory = _ => 3 };
        var restart = new Option<int>("--restart-every") { Description = "Restart the game within this many levels of the last restart; 0 never", DefaultValueFactory = _ => 40 };
        var stuck = new Option<float>("--stuck") { Description = "Simulated seconds without progress that count as a stuck screen", DefaultValueFactory = _ => 120f };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var data = new Option<string?>("--data") { Description = "Play over this data folder and keep it (it should be empty); a temporary one by default" };
        var command = new Command("campaign", "A bot plays the levels in the headless game by pointer events, with its side roads, restarts and checks")
        {
            levels, past, restart, stuck, seed, data,
        };
        command.SetAction(parse =>
        {
            if (!TryRange(parse.GetValue(levels)!, out var first, out var last))
            {
                Console.Error.WriteLine("campaign: --levels takes A-B with 1 <= A <= B <= 300");
                return 2;
            }
            // A restart value of 0 or less means no restarts, and without a data folder the run
            // makes a temporary one and deletes it at the end.
            var plan = new CampaignPlan(first, last, parse.GetValue(past), parse.GetValue(restart), parse.GetValue(stuck), parse.GetValue(seed), parse.GetValue(data));
            return new CampaignRun(plan, Console.Out).Run();
        });
        return command;
    }

    /// <summary>Reads "A-B" (or a single "A") within the game's levels.</summary>
    public static bool TryRange(string text, out int first, out int last)
    {
        // At most two parts: "40" gives one, which is read as both first and last, while "1-2-3"
        // gives "1" and "2-3", and the second fails to parse.
        var parts = text.Split('-', 2);
        // Both are set here because a failed first parse skips the second, which would leave last
        // unassigned.
        first = last = 0;
        // NumberStyles.None takes digits only, so signs and spaces are refused, as in "1 - 5".
        return int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out first)
            && int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out last)
            && first >= 1 && first <= last && last <= Game.Framework.Registry.GameDefine.MAIN_GAME_MAX_LEVEL;
    }
}

/*
 * Defines the monkey command: it parses the seed range and event count, refuses bad values with
 * exit code 2, and otherwise returns the result of MonkeyRun, 0 when all seeds pass and 1 when any
 * fails.
 */
using System.CommandLine;

namespace Quarrow.Tools.Monkey;

/// <summary><c>monkey --seeds A-B [--events N]</c>: seeded careless play; a failing seed prints the command that replays it.</summary>
internal static class MonkeyVerb
{
    public static Command Create()
    {
        var seeds = new Option<string>("--seeds") { Description = "The seeds to play, as A-B; seed s starts from save s mod 4 with switches s / 4", DefaultValueFactory = _ => "0-63" };
        var events = new Option<int>("--events") { Description = "Events a seed", DefaultValueFactory = _ => 2000 };
        var command = new Command("monkey", "Random taps, drags, keys, focus, clock jumps and restarts into the headless game, from saves at levels 1, 30, 150 and 300")
        {
            seeds, events,
        };
        command.SetAction(parse =>
        {
            // Splits at the first dash only. "5" gives one part, which serves as both ends and
            // plays seed 5 alone; "1-2-3" leaves "2-3", which doesn't parse, and "-3" leaves an
            // empty first part, so both are refused.
            var text = parse.GetValue(seeds)!.Split('-', 2);
            if (!int.TryParse(text[0], out var first) || !int.TryParse(text[^1], out var last) || first < 0 || last < first || parse.GetValue(events) < 1)
            {
                Console.Error.WriteLine("monkey: --seeds takes A-B with 0 <= A <= B, --events a positive count");
                return 2;
            }
            return new MonkeyRun(first, last, parse.GetValue(events), Console.Out).Run();
        });
        return command;
    }
}

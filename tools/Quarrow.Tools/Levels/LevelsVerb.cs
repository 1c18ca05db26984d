/*
 * Builds the levels command and its four subcommands, then leaves the work to Maker, Check,
 * Measure and HeroMeasure. Each action loads the level set from the source tree only when it runs,
 * so building the command reads no level file. What an action returns becomes the exit code.
 */
using System.CommandLine;

namespace Quarrow.Tools.Levels;

/// <summary><c>levels make | check | measure [--curve PNG] | heroes</c>: the campaign's level files, made, checked and measured.</summary>
internal static class LevelsVerb
{
    public static Command Create()
    {
        var make = new Command("make", "Compose, tune and write every level file into the content folder");
        make.SetAction(_ => Maker.Run(LevelSet.FromSourceTree(), Console.Out));

        var check = new Command("check", "Validate every level file and its map node; a line per fault");
        check.SetAction(_ => Check(LevelSet.FromSourceTree(), Console.Out));

        var curve = new Option<FileInfo?>("--curve") { Description = "Where to draw the difficulty curve as a PNG" };
        var only = new Option<string?>("--only") { Description = "Play only these levels, such as 104,120B" };
        var measure = new Command("measure", "Play every level with a good and a random bot and hold the results to the bands") { curve, only };
        // Without --only the set is null and every level is played; "104, 120B" becomes the set
        // 104 and 120B. Names are matched with case, so 120b would not pick 120B.
        measure.SetAction(parse => Measure.Run(LevelSet.FromSourceTree(), parse.GetValue(curve), Console.Out,
            parse.GetValue(only) is { } names ? names.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).ToHashSet() : null));

        var heroes = new Command("heroes", "Play a spread of levels with each hero and report how often its skill fires");
        heroes.SetAction(_ => HeroMeasure.Run(LevelSet.FromSourceTree(), Console.Out));

        return new Command("levels", "The campaign's level files") { make, check, measure, heroes };
    }

    public static int Check(LevelSet set, TextWriter output)
    {
        var faults = SetCheck.Faults(set);
        foreach (var fault in faults)
        {
            output.WriteLine(fault);
        }

        output.WriteLine(faults.Count == 0 ? "levels check: every level file and map node is sound" : $"levels check: {faults.Count} faults");
        // A script can rely on this number: 0 only when no fault was listed, otherwise 1, however
        // many there were.
        return faults.Count == 0 ? 0 : 1;
    }
}

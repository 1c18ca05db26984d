using System.CommandLine;

namespace Quarrow.Tools.Levels;

/// <summary><c>levels make | check | measure [--curve PNG]</c>: the campaign's level files, made, checked and measured.</summary>
internal static class LevelsVerb
{
    public static Command Create()
    {
        var make = new Command("make", "Compose, tune and write every level file into the content folder");
        make.SetAction(_ => Maker.Run(LevelSet.FromSourceTree(), Console.Out));

        var check = new Command("check", "Validate every level file and its map node; a line per fault");
        check.SetAction(_ => Check(LevelSet.FromSourceTree(), Console.Out));

        var curve = new Option<FileInfo?>("--curve") { Description = "Where to draw the difficulty curve as a PNG" };
        var measure = new Command("measure", "Play every level with a good and a random bot and hold the results to the bands") { curve };
        measure.SetAction(parse => Measure.Run(LevelSet.FromSourceTree(), parse.GetValue(curve), Console.Out));

        var probe = new Command("probe", "TEMP");
        probe.SetAction(_ =>
        {
            foreach (var id in new[] { 8, 19, 67, 92, 134 })
            {
                var json = File.ReadAllText(LevelSet.FromSourceTree().MainPath(id));
                var results = Enumerable.Range(0, 100).Select(seed => LevelRun.Play(json, seed, _ => new GoodPlayer())).ToList();
                Console.WriteLine($"{id}: wins {results.Count(r => r.Won)}%, lost at median {results.Where(r => !r.Won).Select(r => r.Pieces).Order().ElementAtOrDefault(results.Count(r => !r.Won) / 2)}");
            }

            return 0;
        });
        return new Command("levels", "The campaign's level files") { make, check, measure, probe };
    }

    public static int Check(LevelSet set, TextWriter output)
    {
        var faults = SetCheck.Faults(set);
        foreach (var fault in faults)
        {
            output.WriteLine(fault);
        }

        output.WriteLine(faults.Count == 0 ? "levels check: every level file and map node is sound" : $"levels check: {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }
}

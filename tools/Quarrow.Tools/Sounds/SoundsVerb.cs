/*
 * Builds the sounds command, whose two subcommands share one list of clips and one folder layout.
 * Create only assembles the tree; the work runs later, in the lambdas given to SetAction, whose
 * return value becomes the exit code. Both append SoundBook.Folder to the chosen folder and take
 * their clips from SoundBook.All, so check looks where make writes. A clip being made passes
 * through Render, Mastering.Master and OggEncoder.Encode in that order.
 */
using System.CommandLine;
using System.Diagnostics;
using Quarrow.Tools.Sounds.Dsp;
using Quarrow.Tools.Sounds.Measure;

namespace Quarrow.Tools.Sounds;

/// <summary>
/// <c>sounds make</c> renders and encodes every clip; <c>sounds check</c> decodes the committed clips and
/// judges them. Both take the content's sound folder.
/// </summary>
public static class SoundsVerb
{
    /// <summary>
    /// Relative, so it resolves against the working folder unless the option names another.
    /// </summary>
    private const string DefaultFolder = "content/Sounds";

    // How far the meter may read off its reference tone, in LU, before its judgements are void.
    private const double CalibrationTolerance = 0.1;

    public static Command Create()
    {
        var command = new Command("sounds", "Makes the game's sounds and music, or checks the committed ones.");
        command.Subcommands.Add(Make());
        command.Subcommands.Add(Check());
        return command;
    }

    private static Option<string> FolderOption(string name, string description) =>
        new(name) { Description = description, DefaultValueFactory = _ => DefaultFolder };

    private static Command Make()
    {
        var output = FolderOption("--out", "The sound folder to write into.");
        var only = new Option<string[]>("--only") { Description = "Make just these clips, by name.", AllowMultipleArgumentsPerToken = true };
        var make = new Command("make", "Renders every clip and encodes it to Ogg Vorbis (needs oggenc).") { output, only };
        make.SetAction(result =>
        {
            // Tested before any folder is created or clip rendered; exit code 2 tells a missing
            // encoder from success.
            if (!OggEncoder.Available())
            {
                Console.Error.WriteLine($"sounds make: {OggEncoder.Missing}");
                return 2;
            }
            var folder = Path.Combine(result.GetValue(output)!, SoundBook.Folder);
            Directory.CreateDirectory(folder);
            var names = result.GetValue(only) ?? [];
            // Without --only the name list is empty and every clip passes; otherwise names must
            // match exactly, case included.
            var clips = SoundBook.All.Where(c => names.Length == 0 || names.Contains(c.Name)).ToList();
            var watch = Stopwatch.StartNew();
            // Clips can run side by side because each gets its own noise, seeded from its name,
            // and writes its own file. Scheduling changes only the order of the printed lines.
            Parallel.ForEach(clips, clip =>
            {
                var channels = Mastering.Master(clip, clip.Render(Noise.For(clip.Name)));
                OggEncoder.Encode(clip.Name, channels, Path.Combine(folder, clip.Name + SoundBook.Extension));
                // Measured on the mastered samples, before encoding, so the printed figure is not
                // that of the decoded file.
                var lufs = Loudness.Integrated(channels, Synth.Rate);
                Console.WriteLine($"{clip.Name,-26} {channels[0].Length / (double)Synth.Rate,6:0.00} s  {lufs,6:0.0} LUFS");
            });
            Console.WriteLine($"made {clips.Count} clips in {watch.Elapsed.TotalSeconds:0.0} s");
            return 0;
        });
        return make;
    }

    private static Command Check()
    {
        var folder = FolderOption("--dir", "The sound folder to check.");
        var check = new Command("check", "Decodes every clip and checks names, level, peaks, edges, loop seams and loudness.") { folder };
        check.SetAction(result =>
        {
            var (reading, expected) = Loudness.Calibration(Synth.Rate);
            var calibrated = Math.Abs(reading - expected) <= CalibrationTolerance;
            Console.WriteLine($"meter: a 997 Hz sine at -20 dBFS reads {reading:0.00} LUFS, should read {expected:0.00}{(calibrated ? "" : ": out of calibration")}");
            // Runs even when the meter is out of calibration, so the report is still printed, but
            // the exit code is then 1 whatever the clips show.
            var reports = ClipCheck.Run(Path.Combine(result.GetValue(folder)!, SoundBook.Folder), SoundBook.All);
            ClipCheck.Print(reports, Console.Out);
            return calibrated && reports.All(r => r.Faults.Count == 0) ? 0 : 1;
        });
        return check;
    }
}

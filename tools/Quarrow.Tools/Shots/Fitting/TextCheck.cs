using System.Diagnostics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Resources;
using Quarrow.Engine.Scene;

namespace Quarrow.Tools.Shots.Fitting;

/// <summary>
/// Builds screens as <c>shots</c> does, in each language asked for, and reads their text instead of
/// drawing it: the faults of <see cref="TextInspector"/> for every label shown.
/// </summary>
internal static class TextCheck
{
    /// <summary>The faults of one screen in one language, and how many labels were read.</summary>
    public static (List<TextFault> Faults, int Labels) Check(Shot shot, string language, IContent content)
    {
        var faults = new List<TextFault>();
        var labels = 0;
        var viewport = new Viewport(shot.Width, shot.Height);
        void Read(Stage stage, string name)
        {
            // Sized and arranged as the drawing of the shot would find it.
            stage.Root.Size = viewport.CanvasSize;
            stage.UpdateLayouts();
            var (found, read) = TextInspector.Inspect(stage, name, language);
            faults.AddRange(found);
            labels += read;
        }
        var setup = new ShotSetup(content, language, viewport, ShotsCommand.Seed) { Inspect = (stage, moment) => Read(stage, $"{shot.Name} at {moment}") };
        ShotsCommand.Use(shot, setup, stage =>
        {
            Read(stage, shot.Name);
            return 0;
        });
        return (faults, labels);
    }

    /// <summary>Checks every shot in every language, printing each fault as it is found; 0 when none is, else 1.</summary>
    public static int Run(IReadOnlyList<Shot> shots, IReadOnlyList<string> languages, IContent content, TextWriter output)
    {
        var started = Stopwatch.StartNew();
        var faults = 0;
        var labels = 0;
        var failed = 0;
        foreach (var language in languages)
        {
            var before = faults;
            var clock = Stopwatch.StartNew();
            foreach (var shot in shots)
            {
                try
                {
                    var (found, read) = Check(shot, language, content);
                    labels += read;
                    faults += found.Count;
                    found.ForEach(output.WriteLine);
                }
                catch (Exception e)
                {
                    failed++;
                    output.WriteLine($"{shot.Name} [{language}] FAILED: {e}");
                }
            }
            output.WriteLine($"shots --check: {language}: {shots.Count} screens, {faults - before} faults, {clock.Elapsed.TotalSeconds:0.0} s");
        }
        output.WriteLine(
            $"shots --check: {faults} text faults in {labels} labels of {shots.Count} screens x {languages.Count} languages"
            + $"{(failed > 0 ? $", {failed} screens failed to build" : "")} in {started.Elapsed.TotalSeconds:0} s");
        return faults == 0 && failed == 0 ? 0 : 1;
    }
}

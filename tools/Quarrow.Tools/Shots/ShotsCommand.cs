/*
 * Defines the shots command and carries it out. Create declares the options and validates them,
 * then passes control to Check, which hands the chosen shots to the text checker, or to Run, which
 * renders each one to a PNG. Both choose from ShotList.All through Matches. Run draws through
 * Render, and Render leaves the lifetime of the stage to Use. The exit code is 2 for bad arguments
 * or no matching shot; rendering otherwise gives 0, or 1 when a shot failed.
 */
using System.CommandLine;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Resources;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Data;
using SkiaSharp;

namespace Quarrow.Tools.Shots;

/// <summary>
/// <c>shots DIR [--lang CODE] [--only NAME]</c>: renders the registered screens headless into PNG files.
/// <c>shots --check [--lang CODE] [--only NAME]</c>: reads their text instead, in every language unless one is named,
/// and lists each label that is clipped, overflows or lacks a glyph.
/// </summary>
internal static class ShotsCommand
{
    /// <summary>
    /// Goes into the setup of each rendered shot, so a builder that takes its randomness from it
    /// can repeat the same picture from run to run.
    /// </summary>
    internal const int Seed = 20261229;

    public static Command Create()
    {
        // Optional for the parser because --check needs no folder; the action below demands it
        // when rendering.
        var dir = new Argument<DirectoryInfo?>("dir") { Description = "Where the PNG files go", Arity = ArgumentArity.ZeroOrOne };
        var lang = new Option<string?>("--lang") { Description = "Interface language code; English when rendering, all when checking" };
        var check = new Option<bool>("--check") { Description = "Check every label's text in every language instead of rendering" };
        var only = new Option<string?>("--only") { Description = "Render only the shot of this name, or those whose names start with NAME when it ends in *" };
        var size = new Option<string?>("--size") { Description = "Pixels as WIDTHxHEIGHT instead of each shot's own, e.g. 2160x3840 or 1920x1080" };
        var command = new Command("shots", "Render screens to PNG files, headless, or check their text") { dir, lang, only, size, check };
        // The language is validated first, for both modes. --check returns before the folder and
        // --size are looked at, so they have no effect with it.
        command.SetAction(parse =>
        {
            var language = parse.GetValue(lang);
            if (language != null && !LanguagePreference.Codes.Contains(language))
            {
                Console.Error.WriteLine($"shots: --lang wants one of {string.Join(", ", LanguagePreference.Codes)}, not {language}");
                return 2;
            }
            if (parse.GetValue(check))
            {
                return Check(language, parse.GetValue(only), Console.Out);
            }
            if (parse.GetValue(dir) is not { } folder)
            {
                Console.Error.WriteLine("shots: name the folder the PNG files go to, or --check");
                return 2;
            }
            var pixels = parse.GetValue(size);
            if (pixels != null && ParseSize(pixels) == null)
            {
                Console.Error.WriteLine($"shots: --size wants WIDTHxHEIGHT, not {pixels}");
                return 2;
            }
            return Run(folder, language ?? "en", parse.GetValue(only), pixels == null ? null : ParseSize(pixels), Console.Out);
        });
        return command;
    }

    /// <summary>
    /// Returns null for whatever isn't two whole numbers from 1 to 8192 around one x: "1920x1080"
    /// gives (1920, 1080), while "1920x", "1x2x3" and "0x100" give null.
    /// </summary>
    internal static (int Width, int Height)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w is > 0 and <= 8192 && h is > 0 and <= 8192
            ? (w, h)
            : null;
    }

    /// <summary>
    /// No filter matches every name. "board-*" matches "board-tray" by its prefix, a lone "*"
    /// leaves an empty prefix and matches all, and case counts.
    /// </summary>
    private static bool Matches(string name, string? only) =>
        only == null || name == only || (only.EndsWith('*') && name.StartsWith(only[..^1], StringComparison.Ordinal));

    public static int Check(string? language, string? only, TextWriter output)
    {
        // A shot without game text is dropped even when it is named exactly, and then counts as
        // not found.
        var shots = ShotList.All.Where(s => s.ShowsGameText && Matches(s.Name, only)).ToList();
        if (shots.Count == 0)
        {
            output.WriteLine($"shots: no shot with the game's texts named {only}; there are {string.Join(", ", ShotList.All.Where(s => s.ShowsGameText).Select(s => s.Name))}");
            return 2;
        }
        return Fitting.TextCheck.Run(shots, language == null ? LanguagePreference.Codes : [language], FolderContent.BesideExecutable(), output);
    }

    public static int Run(DirectoryInfo dir, string language, string? only, (int Width, int Height)? size, TextWriter output)
    {
        var shots = ShotList.All.Where(s => Matches(s.Name, only)).ToList();
        if (shots.Count == 0)
        {
            output.WriteLine($"shots: no shot named {only}; there are {string.Join(", ", ShotList.All.Select(s => s.Name))}");
            return 2;
        }
        // Does nothing when the folder is already there. It comes after the name check, so a
        // mistyped name leaves no empty folder behind.
        dir.Create();
        var content = FolderContent.BesideExecutable();
        var failed = 0;
        foreach (var registered in shots)
        {
            // The pattern matches only when a size was given. The copy made by "with" leaves the
            // registered shot as it was, and the viewport below takes its size from the same copy.
            var shot = size is var (w, h) ? registered with { Width = w, Height = h } : registered;
            var file = Path.Combine(dir.FullName, shot.Name + ".png");
            // A shot that throws is reported and counted, and the loop goes on to the next; the
            // count turns the exit code into 1.
            try
            {
                var started = System.Diagnostics.Stopwatch.StartNew();
                Render(shot, new ShotSetup(content, language, new Viewport(shot.Width, shot.Height), Seed), file);
                output.WriteLine($"shots: {shot.Name} {shot.Width}x{shot.Height} in {started.ElapsedMilliseconds} ms -> {file}");
            }
            catch (Exception e)
            {
                failed++;
                output.WriteLine($"shots: {shot.Name} FAILED: {e}");
            }
        }
        output.WriteLine($"shots: {shots.Count - failed} of {shots.Count} rendered ({language}){(failed > 0 ? $", {failed} failed" : "")}");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Everything up to writing the file happens inside the callback, while the stage still exists.
    /// The 0 it returns only satisfies Use, which wants a result.
    /// </summary>
    private static void Render(Shot shot, ShotSetup setup, string file) => Use(shot, setup, stage =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(shot.Width, shot.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Parts the stage leaves unpainted come out black instead of transparent.
        surface.Canvas.Clear(SKColors.Black);
        stage.Draw(surface.Canvas, setup.Viewport);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        png.SaveTo(stream);
        return 0;
    });

    /// <summary>Builds the shot's stage, hands it to <paramref name="use"/>, then ends it and all the shot made.</summary>
    internal static T Use<T>(Shot shot, ShotSetup setup, Func<Stage, T> use)
    {
        var stage = shot.Build(setup);
        try
        {
            return use(stage);
        }
        finally
        {
            // Runs even when the callback throws. The stage goes first, while the runs it was
            // built from are still alive; those are then disposed in the order they were added.
            stage.Root.Destroy();
            foreach (var owned in setup.Owned)
            {
                owned.Dispose();
            }
        }
    }
}

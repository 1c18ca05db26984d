using System.CommandLine;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Resources;
using Quarrow.Game.Framework.Data;
using SkiaSharp;

namespace Quarrow.Tools.Shots;

/// <summary><c>shots DIR [--lang CODE] [--only NAME]</c>: renders the registered screens headless into PNG files.</summary>
internal static class ShotsCommand
{
    private const int Seed = 20261229;

    public static Command Create()
    {
        var dir = new Argument<DirectoryInfo>("dir") { Description = "Where the PNG files go" };
        var lang = new Option<string>("--lang") { Description = "Interface language code", DefaultValueFactory = _ => "en" };
        var only = new Option<string?>("--only") { Description = "Render only the shot of this name, or those whose names start with NAME when it ends in *" };
        var size = new Option<string?>("--size") { Description = "Pixels as WIDTHxHEIGHT instead of each shot's own, e.g. 2160x3840 or 1920x1080" };
        var command = new Command("shots", "Render screens to PNG files, headless") { dir, lang, only, size };
        command.SetAction(parse =>
        {
            var language = parse.GetValue(lang)!;
            if (!LanguagePreference.Codes.Contains(language))
            {
                Console.Error.WriteLine($"shots: --lang wants one of {string.Join(", ", LanguagePreference.Codes)}, not {language}");
                return 2;
            }
            var pixels = parse.GetValue(size);
            if (pixels != null && ParseSize(pixels) == null)
            {
                Console.Error.WriteLine($"shots: --size wants WIDTHxHEIGHT, not {pixels}");
                return 2;
            }
            return Run(parse.GetValue(dir)!, language, parse.GetValue(only), pixels == null ? null : ParseSize(pixels), Console.Out);
        });
        return command;
    }

    internal static (int Width, int Height)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w is > 0 and <= 8192 && h is > 0 and <= 8192
            ? (w, h)
            : null;
    }

    private static bool Matches(string name, string? only) =>
        only == null || name == only || (only.EndsWith('*') && name.StartsWith(only[..^1], StringComparison.Ordinal));

    public static int Run(DirectoryInfo dir, string language, string? only, (int Width, int Height)? size, TextWriter output)
    {
        var shots = ShotList.All.Where(s => Matches(s.Name, only)).ToList();
        if (shots.Count == 0)
        {
            output.WriteLine($"shots: no shot named {only}; there are {string.Join(", ", ShotList.All.Select(s => s.Name))}");
            return 2;
        }
        dir.Create();
        var content = FolderContent.BesideExecutable();
        var failed = 0;
        foreach (var registered in shots)
        {
            var shot = size is var (w, h) ? registered with { Width = w, Height = h } : registered;
            var file = Path.Combine(dir.FullName, shot.Name + ".png");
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

    private static void Render(Shot shot, ShotSetup setup, string file)
    {
        var stage = shot.Build(setup);
        try
        {
            using var surface = SKSurface.Create(new SKImageInfo(shot.Width, shot.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Black);
            stage.Draw(surface.Canvas, setup.Viewport);
            using var image = surface.Snapshot();
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            using var stream = File.Create(file);
            png.SaveTo(stream);
        }
        finally
        {
            stage.Root.Destroy();
            foreach (var owned in setup.Owned)
            {
                owned.Dispose();
            }
        }
    }
}

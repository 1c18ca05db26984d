/*
 * Plays the level files as they stand on disk with two bots and judges the results. Run gathers
 * the main levels and then the map's branch levels as jobs, plays them in parallel, and turns each
 * into a LevelRow, whose Fault decides whether it passes. The table, the closing count and the
 * exit code all come from those rows, and Plot draws the same rows when a curve file is given. A
 * branch level's name carries its main level and a letter, which Plot takes apart again to place
 * its dot.
 */
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Quarrow.Tools.Levels;

/// <summary>One level's measured figures.</summary>
internal sealed record LevelRow(string Name, int Id, bool IsBranch, double Wins, int MedianPieces, double RandomWins)
{
    public (double Low, double High) Band => Curve.Allowed(Id, IsBranch);

    /// <summary>What puts the level outside its bands, or null.</summary>
    public string? Fault()
    {
        // Both ends of a band count as inside. Only the first fault is told, so a level with too
        // few wins says nothing of its game length.
        var (low, high) = Band;
        var (fewest, most) = IsBranch ? (12, 80) : Curve.Pieces(Id);
        if (Wins < low || Wins > high)
        {
            return $"good bot wins {Wins:P0}, outside {low:P0} to {high:P0}";
        }

        if (MedianPieces < fewest || MedianPieces > most)
        {
            return $"a median win takes {MedianPieces} pieces, outside {fewest} to {most}";
        }

        // Main levels 1 to 19 are exempt from the random player's ceiling, while branch levels are
        // held to it whatever their id. Reaching the ceiling exactly is already a fault.
        return (IsBranch || Id >= 20) && RandomWins >= Curve.RandomCeiling
            ? $"a random player wins {RandomWins:P0}, not under {Curve.RandomCeiling:P0}"
            : null;
    }
}

/// <summary>
/// <c>levels measure</c>: plays every main and branch level with the good bot and the random bot on seeds the
/// tuning never played, prints a row a level, draws the curve, and fails when a level leaves its bands.
/// </summary>
internal static class Measure
{
    /// <summary>
    /// The seeds run from 0 to 199, well below Maker.TuningSeed at 1,000,000; the two ranges must
    /// stay apart for the measure to be independent of tuning. One game moves a win rate by half a
    /// point.
    /// </summary>
    public const int Games = 200;

    /// <param name="only">Level names to play (such as 104 or 120B), or null for every level.</param>
    public static int Run(LevelSet set, FileInfo? curve, TextWriter output, IReadOnlySet<string>? only = null)
    {
        var clock = Stopwatch.StartNew();
        var jobs = new List<(string Name, int Id, bool IsBranch, string Json)>();
        for (var id = 1; id <= Curve.MainLevels; id++)
        {
            jobs.Add(($"{id}", id, false, File.ReadAllText(set.MainPath(id))));
        }

        foreach (var (main, info) in set.ReadMap())
        {
            for (var i = 0; i < info.BranchLevelIdList.Count; i++)
            {
                var id = info.BranchLevelIdList[i];
                // The letter follows the place in the branch's list, so the third level of the
                // branch at 120 is 120C. Plot relies on there being exactly one letter at the end.
                jobs.Add(($"{main}{(char)('A' + i)}", id, true, File.ReadAllText(set.BranchPath(id))));
            }
        }

        if (only is not null)
        {
            jobs.RemoveAll(job => !only.Contains(job.Name));
        }

        var rows = new LevelRow[jobs.Count];
        var done = 0;
        // Each pass writes only its own slot of rows, so no lock is needed and the table keeps the
        // order of the jobs whichever level finishes first.
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            var job = jobs[i];
            var good = Enumerable.Range(0, Games).Select(seed => LevelRun.Play(job.Json, seed, _ => new GoodPlayer())).ToList();
            var random = Enumerable.Range(0, Games).Count(seed => LevelRun.Play(job.Json, seed, r => new RandomPlayer(r)).Won);
            var wins = good.Where(game => game.Won).Select(game => game.Pieces).Order().ToList();
            // The median is the upper middle one: wins of 14, 20, 30 and 41 pieces give index 2,
            // so 30. With no wins it is set to 0, as there is nothing to index.
            rows[i] = new LevelRow(job.Name, job.Id, job.IsBranch, (double)wins.Count / Games, wins.Count == 0 ? 0 : wins[wins.Count / 2], (double)random / Games);
            if (Interlocked.Increment(ref done) % 50 == 0)
            {
                // Progress goes to the error stream, which keeps the table clean when the output
                // is redirected.
                Console.Error.WriteLine($"levels measure: {done} of {jobs.Count} levels played");
            }
        });

        output.WriteLine("level   wins  median  random  band");
        var outside = 0;
        foreach (var row in rows)
        {
            var fault = row.Fault();
            outside += fault is null ? 0 : 1;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{row.Name,-6} {row.Wins * 100,5:F1}% {row.MedianPieces,6} {row.RandomWins * 100,6:F1}%  {row.Band.Low * 100:F0}-{row.Band.High * 100:F0}%{(fault is null ? "" : "  OUT: " + fault)}"));
        }

        if (curve is not null)
        {
            Plot(rows, curve);
        }

        output.WriteLine($"levels measure: {rows.Length - outside} of {rows.Length} levels in band, {Games} seeds a level, in {clock.Elapsed.TotalSeconds:F0} s on {Environment.ProcessorCount} cores{(curve is null ? "" : $", curve in {curve.FullName}")}");
        return outside == 0 ? 0 : 1;
    }

    /// <summary>The main levels' win rates as a line over their bands, the random player's below, branches as dots.</summary>
    private static void Plot(LevelRow[] rows, FileInfo file)
    {
        const int Width = 1600, Height = 600, Left = 60, Bottom = 40, Top = 20;
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xFF, 0xF8, 0xEC));
        // X puts level 1 at 60 and the last main level at 1580. Y turns the share over, since
        // pixels count downwards: 0 lies at 560, a half at 290 and 1 at 20.
        float X(double level) => Left + (float)((level - 1) / (Curve.MainLevels - 1) * (Width - Left - 20));
        float Y(double share) => Height - Bottom - (float)(share * (Height - Bottom - Top));
        using var band = new SKPaint { Color = new SKColor(0xA6, 0xE5, 0x65, 0x70) };
        using var grid = new SKPaint { Color = new SKColor(0xC9, 0xA8, 0x74), StrokeWidth = 1 };
        using var good = new SKPaint { Color = new SKColor(0x9A, 0x61, 0x28), StrokeWidth = 2, IsAntialias = true, Style = SKPaintStyle.Stroke };
        using var random = new SKPaint { Color = new SKColor(0xE5, 0x48, 0x3C), StrokeWidth = 1.5f, IsAntialias = true, Style = SKPaintStyle.Stroke };
        using var dot = new SKPaint { Color = new SKColor(0x2F, 0x8F, 0xE0), IsAntialias = true };
        using var ink = new SKPaint { Color = new SKColor(0x4A, 0x28, 0x10), IsAntialias = true };
        using var face = Sprites.SpritesVerb.LoadFace();
        using var font = new SKFont(face, 14);
        for (var level = 1; level <= Curve.MainLevels; level++)
        {
            var (low, high) = Curve.Band(level, false);
            // Each strip reaches half a level to either side, so neighbours meet without gaps. The
            // shading comes from Curve.Band, whereas a row is judged by Curve.Allowed.
            canvas.DrawRect(X(level - 0.5), Y(high), X(level + 0.5) - X(level - 0.5), Y(low) - Y(high), band);
        }

        for (var share = 0; share <= 10; share += 2)
        {
            canvas.DrawLine(Left, Y(share / 10.0), Width - 20, Y(share / 10.0), grid);
            canvas.DrawText($"{share * 10}%", 8, Y(share / 10.0) + 5, SKTextAlign.Left, font, ink);
        }

        foreach (var level in new[] { 1, 50, 100, 150, 200, 250, 300 })
        {
            canvas.DrawText($"{level}", X(level), Height - 15, SKTextAlign.Center, font, ink);
        }

        // Lines join neighbours in this list, so levels left out by the only filter are bridged by
        // a straight line, and a single main level draws none.
        var main = rows.Where(row => !row.IsBranch).OrderBy(row => row.Id).ToList();
        for (var i = 1; i < main.Count; i++)
        {
            canvas.DrawLine(X(main[i - 1].Id), Y(main[i - 1].Wins), X(main[i].Id), Y(main[i].Wins), good);
            canvas.DrawLine(X(main[i - 1].Id), Y(main[i - 1].RandomWins), X(main[i].Id), Y(main[i].RandomWins), random);
        }

        foreach (var row in rows.Where(row => row.IsBranch))
        {
            var main0 = int.Parse(row.Name[..^1], CultureInfo.InvariantCulture);
            // The dots of one branch are spread 1.5 levels apart so that they don't cover each
            // other: 120A sits at 120 and 120B at 121.5.
            canvas.DrawCircle(X(main0 + ((row.Name[^1] - 'A') * 1.5)), Y(row.Wins), 4, dot);
        }

        canvas.DrawText("good bot (brown), random bot (red), branch levels (blue dots), bands (green)", Left + 10, Top + 14, SKTextAlign.Left, font, ink);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        file.Directory?.Create();
        // An existing file of this name is overwritten.
        using var stream = file.Create();
        png.SaveTo(stream);
    }
}

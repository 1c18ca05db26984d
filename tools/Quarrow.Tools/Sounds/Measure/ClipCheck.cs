using System.Globalization;

namespace Quarrow.Tools.Sounds.Measure;

/// <summary>What was measured of one committed clip, and what is wrong with it.</summary>
public sealed record ClipReport(Clip Clip, double Seconds, double Lufs, double PeakDb, double EdgeDb, double? SeamRatio, List<string> Faults);

/// <summary>
/// Judges the committed clips against the sound book: every clip present and decodable at the right rate and
/// channel count, none silent, none clipping, soft at its edges (or, for a loop, continuous at its seam), and
/// within tolerance of its family's loudness.
/// </summary>
public static class ClipCheck
{
    public const int Rate = Dsp.Synth.Rate;

    /// <summary>Peaks must stay under this, in dBFS.</summary>
    public const double PeakLimitDb = -1;

    /// <summary>A clip whose peak is under this is as good as silent.</summary>
    public const double SilenceDb = -40;

    /// <summary>The first and last samples of a clip that does not loop must be under this.</summary>
    public const double EdgeLimitDb = -40;

    private const int EdgeSamples = 4;

    // Around a loop's seam, steps are compared over this window on each side.
    private const int SeamWindow = 441;

    // A seam may step at most this much more than the largest step beside it, plus a floor for quiet passages.
    private const double SeamAllowance = 1.5;
    private const double SeamFloor = 0.002;

    public static List<ClipReport> Run(string folder, IEnumerable<Clip> clips) =>
        clips.AsParallel().AsOrdered().Select(clip => Judge(folder, clip)).ToList();

    private static ClipReport Judge(string folder, Clip clip)
    {
        var path = Path.Combine(folder, clip.Name + SoundBook.Extension);
        if (!File.Exists(path))
        {
            return new ClipReport(clip, 0, double.NaN, double.NaN, double.NaN, null, ["missing"]);
        }
        var faults = new List<string>();
        Decoded sound;
        try
        {
            sound = Decoded.Read(path);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IOException)
        {
            return new ClipReport(clip, 0, double.NaN, double.NaN, double.NaN, null, [$"does not decode: {e.Message}"]);
        }
        var expectedChannels = clip.Stereo ? 2 : 1;
        if (sound.Rate != Rate || sound.Channels.Length != expectedChannels)
        {
            faults.Add($"is {sound.Channels.Length} ch at {sound.Rate} Hz, wants {expectedChannels} ch at {Rate} Hz");
        }
        var peak = Decibels(sound.Channels.Max(c => c.Max(Math.Abs)));
        var lufs = Loudness.Integrated(sound.Channels, sound.Rate);
        if (peak < SilenceDb || double.IsNegativeInfinity(lufs))
        {
            faults.Add("silent");
        }
        // The game may play a clip louder than full scale; judge its peak as played.
        var playedPeak = peak + Math.Max(0, 20 * Math.Log10(clip.PlayVolume * Targets.MasterVolume));
        if (playedPeak >= PeakLimitDb)
        {
            faults.Add($"clips: peak {playedPeak:0.0} dBFS as played");
        }
        if (Math.Abs(lufs - clip.TargetLufs) > Targets.Tolerance)
        {
            faults.Add($"loudness {lufs:0.0} LUFS, family wants {clip.TargetLufs:0.0}");
        }
        var edge = Decibels(sound.Channels.Max(c => Math.Max(c[..EdgeSamples].Max(Math.Abs), c[^EdgeSamples..].Max(Math.Abs))));
        double? seam = null;
        if (clip.Loops)
        {
            seam = sound.Channels.Max(SeamRatio);
            if (seam > 1)
            {
                faults.Add($"loop seam steps {seam:0.00} of what it may");
            }
        }
        else if (edge > EdgeLimitDb)
        {
            faults.Add($"hard edge at {edge:0.0} dBFS");
        }
        return new ClipReport(clip, sound.Seconds, lufs, peak, edge, seam, faults);
    }

    /// <summary>The step across the seam as a share of the most it may be; over 1 is a click.</summary>
    public static double SeamRatio(float[] samples)
    {
        var largest = 0.0;
        for (var i = 1; i < SeamWindow; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
            largest = Math.Max(largest, Math.Abs(samples[^i] - samples[^(i + 1)]));
        }
        var seam = Math.Abs(samples[0] - samples[^1]);
        return seam / (largest * SeamAllowance + SeamFloor);
    }

    private static double Decibels(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    public static void Print(IReadOnlyList<ClipReport> reports, TextWriter output)
    {
        var invariant = CultureInfo.InvariantCulture;
        // The target already allows for the volume the game plays the clip at (see Clip.TargetLufs).
        output.WriteLine($"{"clip",-26} {"family",-8} {"vol",4} {"sec",6} {"LUFS",6} {"target",6} {"peak",6} {"edge",6} {"seam",5}  faults");
        foreach (var r in reports)
        {
            var seam = r.SeamRatio is { } s ? s.ToString("0.00", invariant) : "";
            output.WriteLine(string.Format(invariant, "{0,-26} {1,-8} {2,4:0.0} {3,6:0.00} {4,6:0.0} {5,6:0.0} {6,6:0.0} {7,6:0.0} {8,5}  {9}",
                r.Clip.Name, r.Clip.Family, r.Clip.PlayVolume, r.Seconds, r.Lufs, r.Clip.TargetLufs, r.PeakDb, r.EdgeDb, seam, string.Join("; ", r.Faults)));
        }
        var bad = reports.Count(r => r.Faults.Count > 0);
        var size = reports.Sum(r => r.Seconds);
        output.WriteLine(bad == 0
            ? $"sounds check: all {reports.Count} clips pass ({size:0} s of sound)"
            : $"sounds check: {bad} of {reports.Count} clips have faults");
    }
}

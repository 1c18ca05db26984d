namespace Quarrow.Tools.Bench.Frames;

/// <summary>What a run of measured frames came to.</summary>
internal sealed record FrameStats(double MedianMs, double P99Ms, double MaxMs, double UpdateMedianMs, double UpdateGarbagePerFrame, double DrawGarbagePerFrame)
{
    public double GarbagePerFrame => UpdateGarbagePerFrame + DrawGarbagePerFrame;

    public static FrameStats From(double[] frameMs, double[] updateMs, long updateBytes, long drawBytes) => new(
        Percentile(frameMs, 0.5), Percentile(frameMs, 0.99), frameMs.Max(), Percentile(updateMs, 0.5),
        (double)updateBytes / frameMs.Length, (double)drawBytes / frameMs.Length);

    /// <summary>Nearest-rank percentile.</summary>
    public static double Percentile(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}

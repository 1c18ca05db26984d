namespace Quarrow.Tools.Bench.Frames;

/// <summary>What a run of measured frames came to.</summary>
/// <param name="MaxUpdateMs">The longest update alone: what an opening costs the game, apart from what the drawing costs.</param>
internal sealed record FrameStats(double MedianMs, double P99Ms, double MaxMs, double UpdateMedianMs, double MaxUpdateMs, double UpdateGarbagePerFrame, double DrawGarbagePerFrame)
{
    public double GarbagePerFrame => UpdateGarbagePerFrame + DrawGarbagePerFrame;

    public static FrameStats From(double[] frameMs, double[] updateMs, long updateBytes, long drawBytes) => new(
        Percentile(frameMs, 0.5), Percentile(frameMs, 0.99), frameMs.Max(), Percentile(updateMs, 0.5), updateMs.Max(),
        (double)updateBytes / frameMs.Length, (double)drawBytes / frameMs.Length);

    /// <summary>Nearest-rank percentile.</summary>
    public static double Percentile(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}

/// <summary>Frame times and garbage gathered one frame at a time, up to a set number of frames.</summary>
internal sealed class FrameSamples(int frames)
{
    private readonly double[] frameMs = new double[frames];
    private readonly double[] updateMs = new double[frames];
    private long updateBytes;
    private long drawBytes;
    private int count;

    public bool Full => count == frameMs.Length;

    public void Add(double frame, double update, long updateGarbage, long drawGarbage)
    {
        frameMs[count] = frame;
        updateMs[count] = update;
        updateBytes += updateGarbage;
        drawBytes += drawGarbage;
        count++;
    }

    public FrameStats Stats() => FrameStats.From(frameMs[..count], updateMs[..count], updateBytes, drawBytes);
}

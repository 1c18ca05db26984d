namespace Quarrow.Engine.Audio;

/// <summary>
/// A decoded sound: interleaved stereo float samples at the mixer's rate. Its samples never change
/// once set, so the game thread and the audio thread share it freely. A long track may still be
/// decoding in the background: until it <see cref="IsLoaded"/>, it has no frames and a voice that
/// plays it waits, silent, to start from its beginning.
/// </summary>
public sealed class AudioClip
{
    private readonly TaskCompletionSource loaded = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private float[]? samples;

    private AudioClip(string name, int sampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
    }

    private AudioClip(string name, float[] stereo, int sampleRate)
        : this(name, sampleRate) => Fill(stereo);

    public string Name { get; }

    public int SampleRate { get; }

    public bool IsLoaded => Volatile.Read(ref samples) != null;

    /// <summary>Completes when the samples are in; faults when decoding failed (the clip then stays silent).</summary>
    public Task Loaded => loaded.Task;

    /// <summary>Sample frames (one left and one right sample each); none while loading.</summary>
    public int Frames => (Volatile.Read(ref samples)?.Length ?? 0) / Mixer.Channels;

    public TimeSpan Duration => TimeSpan.FromSeconds((double)Frames / SampleRate);

    internal ReadOnlySpan<float> Samples => Volatile.Read(ref samples);

    /// <summary>A clip of samples already in stereo at <paramref name="sampleRate"/>.</summary>
    internal static AudioClip FromStereo(string name, float[] stereo, int sampleRate) => new(name, stereo, sampleRate);

    /// <summary>A clip whose samples come later, through <see cref="Fill"/> or <see cref="Fail"/>.</summary>
    internal static AudioClip Pending(string name, int sampleRate) => new(name, sampleRate);

    internal void Fill(float[] stereo)
    {
        Volatile.Write(ref samples, stereo);
        loaded.TrySetResult();
    }

    /// <summary>A clip that could not be decoded ends at once wherever it is played.</summary>
    internal void Fail(Exception error)
    {
        Volatile.Write(ref samples, []);
        loaded.TrySetException(error);
    }

    /// <summary>
    /// Makes a clip from interleaved samples of <paramref name="channels"/> channels at
    /// <paramref name="sourceRate"/>, converted to stereo at <paramref name="targetRate"/>.
    /// </summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> interleaved, int channels, int sourceRate, int targetRate) =>
        new(name, Prepare(interleaved.ToArray(), interleaved.Length, channels, sourceRate, targetRate), targetRate);

    /// <summary>
    /// The first <paramref name="length"/> interleaved samples, of any channel count and rate, as stereo at the
    /// target rate. The array is taken over: stereo that needs no other rate is kept as it is, not copied.
    /// </summary>
    internal static float[] Prepare(float[] interleaved, int length, int channels, int sourceRate, int targetRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sourceRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(targetRate, 1);
        var stereo = channels == Mixer.Channels && length == interleaved.Length ? interleaved : ToStereo(interleaved.AsSpan(0, length), channels);
        return sourceRate == targetRate ? stereo : Resampler.Resample(stereo, sourceRate, targetRate);
    }

    /// <summary>Mono plays on both sides; beyond two channels, the first two are the front pair.</summary>
    private static float[] ToStereo(ReadOnlySpan<float> interleaved, int channels)
    {
        var frames = interleaved.Length / channels;
        var stereo = new float[frames * Mixer.Channels];
        for (var f = 0; f < frames; f++)
        {
            var left = interleaved[f * channels];
            stereo[2 * f] = left;
            stereo[2 * f + 1] = channels == 1 ? left : interleaved[f * channels + 1];
        }
        return stereo;
    }
}

namespace Quarrow.Engine.Audio;

/// <summary>
/// A decoded sound: interleaved stereo float samples at the mixer's rate. Immutable once made, so
/// the game thread and the audio thread share it freely.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    private AudioClip(string name, float[] stereo, int sampleRate)
    {
        Name = name;
        samples = stereo;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames (one left and one right sample each).</summary>
    public int Frames => samples.Length / Mixer.Channels;

    public TimeSpan Duration => TimeSpan.FromSeconds((double)Frames / SampleRate);

    internal ReadOnlySpan<float> Samples => samples;

    /// <summary>
    /// Makes a clip from interleaved samples of <paramref name="channels"/> channels at
    /// <paramref name="sourceRate"/>, converted to stereo at <paramref name="targetRate"/>.
    /// </summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> interleaved, int channels, int sourceRate, int targetRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sourceRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(targetRate, 1);
        var stereo = ToStereo(interleaved, channels);
        return new AudioClip(name, sourceRate == targetRate ? stereo : Resampler.Resample(stereo, sourceRate, targetRate), targetRate);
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

namespace Quarrow.Engine.Audio;

/// <summary>
/// A sound at the mixer's rate. Most are decoded whole, to interleaved 16-bit samples that never change once
/// set, so the game thread and the audio thread share them freely. A mono file stays mono, and sounds on both
/// sides as it plays: nearly every effect is one, and as stereo it would hold twice the memory for nothing. A
/// streamed one (music) keeps only its Ogg file, and each play decodes it as it goes. A clip may also be filled later: until
/// it <see cref="IsLoaded"/>, it has no frames and a voice that plays it waits, silent, to start from its beginning.
/// </summary>
public sealed class AudioClip
{
    private readonly TaskCompletionSource loaded = new(TaskCreationOptions.RunContinuationsAsynchronously);
    /// <summary>
    /// What a held sample's unit is worth: a step of 1/32768 lies 96 dB under full scale, far beneath anything heard,
    /// and the clips take half the memory of float samples (the effects a long play loads came to megabytes).
    /// </summary>
    public const float SampleStep = 1f / 32768;

    private short[]? samples;
    private int channels = Mixer.Channels;
    private byte[]? encoded;
    private int encodedChannels;
    private int streamedFrames;

    private AudioClip(string name, int sampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
    }

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, sampleRate) => Fill(samples, channels);

    public string Name { get; }

    public int SampleRate { get; }

    public bool IsLoaded => Volatile.Read(ref samples) != null;

    /// <summary>Completes when the samples are in; faults when decoding failed (the clip then stays silent).</summary>
    public Task Loaded => loaded.Task;

    /// <summary>Sample frames (a sample of each channel); none while loading. A streamed clip's are as its file tells them.</summary>
    public int Frames => encoded != null ? streamedFrames : (Volatile.Read(ref samples)?.Length ?? 0) / channels;

    /// <summary>The channels of <see cref="Samples"/>: one for a mono file, else two, the front pair.</summary>
    public int Channels => channels;

    /// <summary>Whether each play decodes the clip as it sounds, rather than reading samples held whole.</summary>
    public bool IsStreamed => encoded != null;

    public TimeSpan Duration => TimeSpan.FromSeconds((double)Frames / SampleRate);

    /// <summary>The held samples, interleaved in <see cref="Channels"/>, in units of <see cref="SampleStep"/>.</summary>
    internal ReadOnlySpan<short> Samples => Volatile.Read(ref samples);

    /// <summary>A clip of samples already at <paramref name="sampleRate"/>, in one or two channels.</summary>
    internal static AudioClip FromPrepared(string name, float[] samples, int channels, int sampleRate) => new(name, samples, channels, sampleRate);

    /// <summary>
    /// A clip played from its Ogg Vorbis file; its header is read now, so a file that is no Ogg Vorbis
    /// gives a clip that has failed, as a whole decode of it would.
    /// </summary>
    internal static AudioClip Streamed(string name, byte[] ogg, int sampleRate)
    {
        var clip = new AudioClip(name, sampleRate);
        try
        {
            using var reader = new NVorbis.VorbisReader(new MemoryStream(ogg, writable: false), closeOnDispose: true);
            var sourceFrames = Math.Max(0, reader.TotalSamples);
            clip.encodedChannels = reader.Channels;
            clip.streamedFrames = (int)Math.Min(int.MaxValue, sourceFrames == 0 ? 0 : Math.Max(1, sourceFrames * sampleRate / reader.SampleRate));
            clip.encoded = ogg;
            Volatile.Write(ref clip.samples, []);
            clip.loaded.TrySetResult();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or EndOfStreamException or InvalidDataException)
        {
            clip.Fail(new InvalidDataException($"{name} is not an Ogg Vorbis file: {e.Message}", e));
        }
        return clip;
    }

    /// <summary>A play's own stream of a streamed clip, filled on a pool thread while <paramref name="background"/> holds; null for other clips.</summary>
    internal ClipStream? OpenStream(Func<bool> background) =>
        encoded is { } ogg ? new ClipStream(ogg, encodedChannels, SampleRate, background) : null;

    /// <summary>A clip whose samples come later, through <see cref="Fill"/> or <see cref="Fail"/>.</summary>
    internal static AudioClip Pending(string name, int sampleRate) => new(name, sampleRate);

    /// <summary>The samples, in <paramref name="channels"/> channels (one or two); set once, before any voice reads them.</summary>
    internal void Fill(float[] samples, int channels = Mixer.Channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, Mixer.Channels);
        this.channels = channels;
        Volatile.Write(ref this.samples, ToSteps(samples));
        loaded.TrySetResult();
    }

    /// <summary>Float samples in units of <see cref="SampleStep"/>, rounded; what lies beyond full scale is held at it.</summary>
    private static short[] ToSteps(float[] samples)
    {
        var steps = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            steps[i] = (short)Math.Clamp(MathF.Round(samples[i] / SampleStep), short.MinValue, short.MaxValue);
        }
        return steps;
    }

    /// <summary>A clip that could not be decoded ends at once wherever it is played.</summary>
    internal void Fail(Exception error)
    {
        Volatile.Write(ref samples, []);
        loaded.TrySetException(error);
    }

    /// <summary>
    /// Makes a clip from interleaved samples of <paramref name="channels"/> channels at
    /// <paramref name="sourceRate"/>, converted to <paramref name="targetRate"/>.
    /// </summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> interleaved, int channels, int sourceRate, int targetRate)
    {
        var (samples, kept) = Prepare(interleaved.ToArray(), interleaved.Length, channels, sourceRate, targetRate);
        return new(name, samples, kept, targetRate);
    }

    /// <summary>
    /// The first <paramref name="length"/> interleaved samples, of any channel count and rate, at the target rate, in
    /// the channels a clip keeps: mono as it is, else the front pair. The array is taken over: samples that need no
    /// other rate and no fewer channels are kept as they are, not copied.
    /// </summary>
    internal static (float[] Samples, int Channels) Prepare(float[] interleaved, int length, int channels, int sourceRate, int targetRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sourceRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(targetRate, 1);
        var kept = Math.Min(channels, Mixer.Channels);
        var front = channels == kept && length == interleaved.Length ? interleaved : FrontPair(interleaved.AsSpan(0, length), channels, kept);
        return (sourceRate == targetRate ? front : Resampler.Resample(front, kept, sourceRate, targetRate), kept);
    }

    /// <summary>The first <paramref name="kept"/> channels of each frame: beyond two channels, the front pair.</summary>
    private static float[] FrontPair(ReadOnlySpan<float> interleaved, int channels, int kept)
    {
        var frames = interleaved.Length / channels;
        var front = new float[frames * kept];
        for (var f = 0; f < frames; f++)
        {
            interleaved.Slice(f * channels, kept).CopyTo(front.AsSpan(f * kept));
        }
        return front;
    }
}

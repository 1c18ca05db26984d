using NVorbis;

namespace Quarrow.Engine.Audio;

/// <summary>Reads a whole Ogg Vorbis file into samples at the mixer's rate.</summary>
public static class VorbisDecoder
{
    private const int ChunkFrames = 4096;

    /// <exception cref="InvalidDataException">The stream is not Ogg Vorbis.</exception>
    public static AudioClip Decode(Stream ogg, string name, int outputRate)
    {
        var (samples, channels) = DecodeSamples(ogg, name, outputRate);
        return AudioClip.FromPrepared(name, samples, channels, outputRate);
    }

    /// <summary>The whole stream, interleaved in the channels a clip keeps of it, at <paramref name="outputRate"/>.</summary>
    /// <exception cref="InvalidDataException">The stream is not Ogg Vorbis.</exception>
    internal static (float[] Samples, int Channels) DecodeSamples(Stream ogg, string name, int outputRate)
    {
        VorbisReader reader;
        try
        {
            reader = new VorbisReader(ogg, closeOnDispose: false);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or EndOfStreamException)
        {
            throw new InvalidDataException($"{name} is not an Ogg Vorbis file: {e.Message}", e);
        }
        using (reader)
        {
            var channels = reader.Channels;
            var (samples, length) = ReadAll(reader, channels);
            return AudioClip.Prepare(samples, length, channels, reader.SampleRate, outputRate);
        }
    }

    /// <summary>
    /// Every sample, into one array of the stream's length when the stream tells it: a minute of music is
    /// megabytes, and a list that grows by doubling leaves copies of it behind for the collector.
    /// </summary>
    private static (float[] Samples, int Length) ReadAll(VorbisReader reader, int channels)
    {
        var known = reader.TotalSamples > 0 ? (int)Math.Min(reader.TotalSamples * channels, int.MaxValue / 2) : 0;
        var samples = new float[Math.Max(known, ChunkFrames * channels)];
        var length = 0;
        while (true)
        {
            if (length == samples.Length)
            {
                // Full: either the end, or a stream that goes on past the length it gave.
                var chunk = new float[ChunkFrames * channels];
                var extra = reader.ReadSamples(chunk, 0, chunk.Length);
                if (extra == 0)
                {
                    break;
                }
                Array.Resize(ref samples, (samples.Length * 2) + extra);
                chunk.AsSpan(0, extra).CopyTo(samples.AsSpan(length));
                length += extra;
                continue;
            }
            var read = reader.ReadSamples(samples, length, samples.Length - length);
            if (read == 0)
            {
                break;
            }
            length += read;
        }
        return (samples, length);
    }
}

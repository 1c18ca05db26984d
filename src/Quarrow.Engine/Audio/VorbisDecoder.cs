using NVorbis;

namespace Quarrow.Engine.Audio;

/// <summary>Reads a whole Ogg Vorbis file into samples at the mixer's rate.</summary>
public static class VorbisDecoder
{
    private const int ChunkFrames = 4096;

    /// <exception cref="InvalidDataException">The stream is not Ogg Vorbis.</exception>
    public static AudioClip Decode(Stream ogg, string name, int outputRate) =>
        AudioClip.FromStereo(name, DecodeSamples(ogg, name, outputRate), outputRate);

    /// <summary>The whole stream as interleaved stereo at <paramref name="outputRate"/>.</summary>
    /// <exception cref="InvalidDataException">The stream is not Ogg Vorbis.</exception>
    internal static float[] DecodeSamples(Stream ogg, string name, int outputRate)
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
            var all = new List<float>(reader.TotalSamples > 0 ? (int)Math.Min(reader.TotalSamples * channels, int.MaxValue / 2) : ChunkFrames);
            var chunk = new float[ChunkFrames * channels];
            int read;
            while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
            {
                all.AddRange(chunk.AsSpan(0, read));
            }
            return AudioClip.Prepare(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(all), channels, reader.SampleRate, outputRate);
        }
    }
}

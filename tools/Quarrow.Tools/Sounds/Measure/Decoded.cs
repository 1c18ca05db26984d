/*
 * Decodes a whole Ogg Vorbis file into memory and splits its interleaved samples by channel, so
 * that peaks, loudness and loop seams can be measured on plain arrays.
 */
using NVorbis;

namespace Quarrow.Tools.Sounds.Measure;

/// <summary>A clip decoded back to samples, one array per channel, as the game will hear it.</summary>
public sealed record Decoded(float[][] Channels, int Rate)
{
    /// <summary>
    /// Read gives every channel the same length, so the first stands for all.
    /// </summary>
    public int Frames => Channels[0].Length;

    public double Seconds => (double)Frames / Rate;

    public static Decoded Read(string path)
    {
        using var reader = new VorbisReader(path);
        var interleaved = new List<float>();
        // Holds 4096 samples per channel, so a full buffer ends on a whole frame.
        var buffer = new float[4096 * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            interleaved.AddRange(buffer.AsSpan(0, read));
        }
        var count = reader.Channels;
        var channels = new float[count][];
        for (var c = 0; c < count; c++)
        {
            channels[c] = new float[interleaved.Count / count];
            for (var i = 0; i < channels[c].Length; i++)
            {
                // In stereo, frame 3 comes from indexes 6 and 7.
                channels[c][i] = interleaved[i * count + c];
            }
        }
        return new Decoded(channels, reader.SampleRate);
    }
}

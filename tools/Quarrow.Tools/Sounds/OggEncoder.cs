using System.Diagnostics;
using Quarrow.Tools.Sounds.Dsp;

namespace Quarrow.Tools.Sounds;

/// <summary>
/// Encodes PCM to Ogg Vorbis with the system's <c>oggenc</c>. The samples go in as 16-bit with a little
/// triangular dither from a seeded source, and the stream serial is drawn from the name, so the same clip
/// always makes the same file.
/// </summary>
public static class OggEncoder
{
    public const string Program = "oggenc";
    public const string Missing = "oggenc was not found on the PATH; it comes with the vorbis-tools package (apt-get install vorbis-tools)";

    /// <summary>Vorbis quality: about 80 kb/s for mono, 128 for stereo.</summary>
    private const int Quality = 4;

    public static bool Available() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => File.Exists(Path.Combine(dir, Program)));

    public static void Encode(string name, float[][] channels, string path)
    {
        var serial = (Noise.For(name).Next() * int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var start = new ProcessStartInfo(Program)
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[]
        {
            "--quiet", "--raw", "--raw-bits=16", $"--raw-chan={channels.Length}", $"--raw-rate={Synth.Rate}", "--raw-endianness=0",
            $"--quality={Quality}", $"--serial={serial}", "-o", path, "-",
        })
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException(Missing);
        using (var input = process.StandardInput.BaseStream)
        {
            input.Write(ToPcm16(name, channels));
        }
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"oggenc failed on {name}: {errors}");
        }
    }

    private static byte[] ToPcm16(string name, float[][] channels)
    {
        var dither = Noise.For(name + "/dither");
        var frames = channels[0].Length;
        var bytes = new byte[frames * channels.Length * 2];
        var at = 0;
        for (var i = 0; i < frames; i++)
        {
            foreach (var channel in channels)
            {
                var value = channel[i] * 32767.0 + dither.Next() - dither.Next();
                var sample = (short)Math.Clamp(Math.Round(value), short.MinValue, short.MaxValue);
                bytes[at++] = (byte)sample;
                bytes[at++] = (byte)(sample >> 8);
            }
        }
        return bytes;
    }
}

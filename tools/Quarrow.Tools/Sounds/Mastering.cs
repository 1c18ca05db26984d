using Quarrow.Tools.Sounds.Dsp;
using Quarrow.Tools.Sounds.Measure;

namespace Quarrow.Tools.Sounds;

/// <summary>
/// Readies a rendered clip for the game: trims the silent tail, softens its edges, brings it to its family's
/// loudness and keeps its peaks under a ceiling with a gentle look-ahead limiter.
/// </summary>
public static class Mastering
{
    /// <summary>Peaks stay below this after mastering, leaving the encoder room to overshoot a little.</summary>
    public const double CeilingDb = -2.5;

    // The tail is cut where the sound stays below this for good.
    private const double TailFloorDb = -66;
    private const double FadeInSeconds = 0.0025;

    // Silence ahead of the attack: the codec smears a sharp attack a few milliseconds backwards, and this keeps
    // that smear off the clip's first samples. Short enough that no one hears the wait.
    private const double LeadSeconds = 0.006;
    private const double FadeOutSeconds = 0.04;
    private const int LimiterLookAhead = 96;
    private const double LimiterRelease = 0.06;
    private const int Passes = 10;

    public static float[][] Master(Clip clip, float[][] channels)
    {
        if (!clip.Loops)
        {
            channels = Trim(channels).Select(c => Synth.Silence(LeadSeconds).Mix(c, LeadSeconds)).ToArray();
            foreach (var channel in channels)
            {
                SoftenEdges(channel, Synth.Samples(LeadSeconds));
            }
        }
        var ceiling = Math.Pow(10, CeilingDb / 20);
        for (var pass = 0; pass < Passes; pass++)
        {
            var gain = Math.Pow(10, (clip.TargetLufs - Loudness.Integrated(channels, Synth.Rate)) / 20);
            foreach (var channel in channels)
            {
                channel.Scale(gain);
            }
            if (channels.Max(c => c.Peak()) <= ceiling)
            {
                break;
            }
            Limit(channels, ceiling * 0.97);
        }
        return channels;
    }

    private static float[][] Trim(float[][] channels)
    {
        var floor = Math.Pow(10, TailFloorDb / 20);
        var last = channels.Max(c => Array.FindLastIndex(c, s => Math.Abs(s) > floor));
        var keep = Math.Min(channels[0].Length, last + Synth.Samples(FadeOutSeconds / 2));
        return channels.Select(c => c[..keep]).ToArray();
    }

    private static void SoftenEdges(float[] channel, int lead)
    {
        var fadeIn = Math.Min(channel.Length / 4, Synth.Samples(FadeInSeconds));
        var fadeOut = Math.Min(channel.Length / 4, Synth.Samples(FadeOutSeconds));
        for (var i = 0; i < fadeIn; i++)
        {
            channel[lead + i] *= (float)Env.Rise(i, fadeIn);
        }
        for (var i = 0; i < fadeOut; i++)
        {
            channel[channel.Length - 1 - i] *= (float)Env.Rise(i, fadeOut);
        }
    }

    /// <summary>
    /// Turns the gain down ahead of each peak (the look-ahead lets the cut ramp in rather than jump) and lets
    /// it recover slowly after. The same gain applies to every channel, so the stereo image holds.
    /// </summary>
    private static void Limit(float[][] channels, double ceiling)
    {
        var length = channels[0].Length;
        var needed = new double[length];
        for (var i = 0; i < length; i++)
        {
            var peak = channels.Max(c => Math.Abs(c[i]));
            needed[i] = peak > ceiling ? ceiling / peak : 1;
        }
        var gain = new double[length];
        var recover = 1 - Math.Exp(-1 / (LimiterRelease * Synth.Rate));
        var current = 1.0;
        for (var i = length - 1; i >= 0; i--)
        {
            // Backwards: a ramp down of LimiterLookAhead samples reaches each cut by the time it is needed.
            current = Math.Min(needed[i], current + 0.5 / LimiterLookAhead);
            gain[i] = current;
        }
        current = 1.0;
        for (var i = 0; i < length; i++)
        {
            current = Math.Min(gain[i], current + (1 - current) * recover);
            foreach (var channel in channels)
            {
                channel[i] *= (float)current;
            }
        }
    }
}

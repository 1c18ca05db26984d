namespace Quarrow.Engine.Audio;

/// <summary>
/// Changes the rate of interleaved samples once, when a clip is loaded, so that mixing is a
/// plain sum. Four-point cubic interpolation keeps effects free of the dull edge of a linear one.
/// </summary>
internal static class Resampler
{
    public static float[] Resample(float[] interleaved, int channels, int sourceRate, int targetRate)
    {
        var sourceFrames = interleaved.Length / channels;
        if (sourceFrames == 0)
        {
            return [];
        }
        var targetFrames = (int)Math.Max(1, (long)sourceFrames * targetRate / sourceRate);
        var result = new float[targetFrames * channels];
        var step = (double)sourceRate / targetRate;
        for (var f = 0; f < targetFrames; f++)
        {
            var at = f * step;
            var i = (int)at;
            var t = (float)(at - i);
            for (var c = 0; c < channels; c++)
            {
                result[f * channels + c] = Cubic(
                    Sample(interleaved, channels, sourceFrames, i - 1, c), Sample(interleaved, channels, sourceFrames, i, c),
                    Sample(interleaved, channels, sourceFrames, i + 1, c), Sample(interleaved, channels, sourceFrames, i + 2, c), t);
            }
        }
        return result;
    }

    private static float Sample(float[] interleaved, int channels, int frames, int frame, int channel) =>
        interleaved[Math.Clamp(frame, 0, frames - 1) * channels + channel];

    /// <summary>Catmull-Rom through b and c.</summary>
    internal static float Cubic(float a, float b, float c, float d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}

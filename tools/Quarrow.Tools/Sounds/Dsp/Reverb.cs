namespace Quarrow.Tools.Sounds.Dsp;

/// <summary>
/// A small room: parallel damped combs feeding serial all-passes, one set a few samples apart for each ear.
/// Tuned short and warm, the inside of a wooden box rather than a hall.
/// </summary>
public sealed class Reverb(double size = 0.7, double damping = 0.35)
{
    private static ReadOnlySpan<int> CombLengths => [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];

    private static ReadOnlySpan<int> AllPassLengths => [556, 441, 341, 225];
    private const int StereoSpread = 23;

    /// <summary>Returns the wet signal only, one buffer per ear; mix it under the dry sound.</summary>
    public (float[] Left, float[] Right) Process(float[] input)
    {
        return (Channel(input, 0), Channel(input, StereoSpread));
    }

    private float[] Channel(float[] input, int spread)
    {
        var output = new float[input.Length];
        var feedback = 0.7 + 0.28 * size;
        foreach (var length in CombLengths)
        {
            var line = new float[length + spread];
            var index = 0;
            var store = 0f;
            for (var i = 0; i < input.Length; i++)
            {
                var delayed = line[index];
                store = (float)(delayed * (1 - damping) + store * damping);
                line[index] = (float)(input[i] * 0.015 + store * feedback);
                output[i] += delayed;
                index = (index + 1) % line.Length;
            }
        }
        foreach (var length in AllPassLengths)
        {
            var line = new float[length + spread];
            var index = 0;
            for (var i = 0; i < output.Length; i++)
            {
                var delayed = line[index];
                var x = output[i];
                line[index] = x + delayed * 0.5f;
                output[i] = delayed - x;
                index = (index + 1) % line.Length;
            }
        }
        return output;
    }

    /// <summary>A mono sound placed in the room and folded back to mono.</summary>
    public float[] Mono(float[] dry, double wet)
    {
        var (left, right) = Process(dry);
        var result = (float[])dry.Clone();
        for (var i = 0; i < result.Length; i++)
        {
            result[i] += (float)((left[i] + right[i]) * 0.5 * wet);
        }
        return result;
    }
}

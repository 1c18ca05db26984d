namespace Quarrow.Engine.Audio;

/// <summary>
/// Keeps a loud moment (many effects at once over the music) from wrapping or cracking: samples
/// below the knee pass untouched, louder ones bend smoothly toward full scale and never pass it.
/// </summary>
internal static class SoftClipper
{
    public const float Knee = 0.85f;

    public static void Apply(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var size = MathF.Abs(x);
            if (size > Knee)
            {
                samples[i] = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((size - Knee) / (1 - Knee)), x);
            }
        }
    }
}

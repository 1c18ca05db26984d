using Quarrow.Engine.Audio;
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tests.Audio;

/// <summary>A mixer at a low rate, so that a few frames cover its fades, and clips made of plain numbers.</summary>
internal static class MixerFixture
{
    public const int Rate = 8000;

    /// <summary>Frames over which a stop or a pause fades out at this rate.</summary>
    public static readonly int ClickFreeFrames = (int)(Mixer.ClickFreeSeconds * Rate);

    public static Mixer NewMixer() => new(Rate);

    /// <summary>A player of a node of its own, off any stage.</summary>
    public static AudioPlayer Player(this Mixer mixer, bool loop = false)
    {
        var player = mixer.CreatePlayer(new Node("sound"));
        player.Loop = loop;
        return player;
    }

    /// <summary>Starts a clip on the player as its own.</summary>
    public static AudioPlayer Playing(this AudioPlayer player, AudioClip clip)
    {
        player.Clip = clip;
        player.Play();
        return player;
    }

    /// <summary>A mono clip, played on both sides.</summary>
    public static AudioClip Clip(params float[] mono) => AudioClip.FromSamples("test", mono, 1, Rate, Rate);

    public static AudioClip Constant(float value, int frames) => Clip([.. Enumerable.Repeat(value, frames)]);

    /// <summary>Sample i is i / 10000: the value tells where in the clip the mixer is.</summary>
    public static AudioClip Ramp(int frames) => Clip([.. Enumerable.Range(0, frames).Select(i => i / 10000f)]);

    /// <summary>The clip's held samples as the mixer hears them.</summary>
    public static float[] Floats(this AudioClip clip) => [.. clip.Samples.ToArray().Select(s => s * AudioClip.SampleStep)];

    /// <summary>Within the step of a held sample: what a clip keeps of a float is exact to that.</summary>
    public static readonly Tolerance HeldStep = new(AudioClip.SampleStep);

    /// <summary>The left side of the next <paramref name="frames"/> frames.</summary>
    public static float[] Left(this Mixer mixer, int frames)
    {
        var buffer = new float[frames * Mixer.Channels];
        mixer.Render(buffer);
        return [.. Enumerable.Range(0, frames).Select(f => buffer[2 * f])];
    }

    public static Stream Fixture(string name) =>
        typeof(MixerFixture).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name);
}

/// <summary>Compares samples to within a rounding error.</summary>
internal sealed class Tolerance(float within) : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => MathF.Abs(x - y) <= within;

    public int GetHashCode(float obj) => 0;
}

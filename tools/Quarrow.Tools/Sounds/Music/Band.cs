using Quarrow.Tools.Sounds.Clips;
using Quarrow.Tools.Sounds.Dsp;

namespace Quarrow.Tools.Sounds.Music;

/// <summary>The toy-box band's voices, each turning one note into a mono buffer.</summary>
public sealed class Band(Noise noise)
{
    // Melody bars ring on under the next notes, as a real marimba's do.
    private const double MarimbaRing = 2.5;

    public float[] Marimba(Note note, double seconds) =>
        Parts.Marimba(note.Midi, Math.Max(seconds, MarimbaRing), 0.3 + 0.3 * note.Velocity);

    public float[] Bell(Note note) => Parts.Bell(note.Midi, 0.5, 1.4);

    public float[] Kalimba(double midi) => Parts.Kalimba(midi, 0.35, 0.9).Filter(Biquad.LowPass(3200));

    /// <summary>A plucked bass string with a little sine underneath for weight.</summary>
    public float[] Bass(double midi, double seconds)
    {
        var hz = Synth.Hz(midi);
        var length = seconds + 0.25;
        var body = Synth.Tone(length, _ => hz, Env.Gate(0.008, length, 0.2)).Scale(0.5);
        var text = Pluck.String(noise, hz, length, 0.25, 0.995).Shape(Env.Gate(0.001, length, 0.2));
        return body.Mix(text, 0, 0.8).Filter(Biquad.LowPass(900));
    }

    /// <summary>A warm held chord: pairs of slightly detuned triangles, dark and slow to speak.</summary>
    public float[] Pad(IEnumerable<int> tones, double seconds)
    {
        var length = seconds + 0.5;
        var buffer = Synth.Silence(length);
        foreach (var tone in tones)
        {
            foreach (var cents in new[] { -5.0, 5.0 })
            {
                var hz = Synth.Hz(tone + cents / 100);
                buffer = buffer.Mix(Synth.Tone(length, _ => hz, Env.Gate(0.35, length, 0.5), Waves.Triangle), 0, 0.25);
            }
        }
        return buffer.Filter(Biquad.LowPass(1300));
    }

    public float[] Shaker(double accent) =>
        Synth.Hiss(noise, 0.09, Env.Strike(0.006, 0.02 + 0.01 * accent)).Filter(Biquad.HighPass(5200)).Filter(Biquad.LowPass(11000)).Scale(accent);

    public float[] Block(double hz) => Parts.Block(hz, 0.5);

    public float[] Kick() => Parts.Thump(120, 52, 0.11, 0.45);
}

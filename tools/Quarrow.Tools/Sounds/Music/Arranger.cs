using Quarrow.Tools.Sounds.Dsp;

namespace Quarrow.Tools.Sounds.Music;

/// <summary>
/// Plays a tune through the band into a stereo loop: melody, broken chords, pad, bass and light percussion,
/// each in its own place across the stereo field, all in one small room. The render runs past the loop's end
/// and the overhang is folded onto its start, so the loop joins as if it had been playing all along.
/// </summary>
public sealed class Arranger(Tune tune, Noise noise)
{
    private const double Tail = 4;
    private const double ReverbSend = 0.22;

    // The balance: the melody sits a few LU over the bass, the chords and drums under both.
    private const double MelodyLevel = 1.4;
    private const double BellLevel = 0.3;
    private const double BassLevel = 0.22;
    private const double KickLevel = 0.16;

    // How far a note strays from the grid, in seconds, and from its level, as a fraction.
    private const double TimingSpread = 0.004;
    private const double LevelSpread = 0.08;

    private readonly Band band = new(noise);
    private readonly float[] left = Synth.Silence(tune.Seconds + Tail);
    private readonly float[] right = Synth.Silence(tune.Seconds + Tail);
    private readonly float[] send = Synth.Silence(tune.Seconds + Tail);

    public float[][] Render()
    {
        var melody = Notation.Parse(tune.Melody);
        var chords = Notation.Chords(tune.Chords);
        foreach (var note in melody)
        {
            Melody(note);
        }
        foreach (var (beat, chord, beats) in chords)
        {
            Harmony(beat, chord, beats, tune.TextureAt(beat));
        }
        Bass(chords);
        Percussion();
        var (wetLeft, wetRight) = new Reverb(0.72, 0.4).Process(send);
        left.Mix(wetLeft);
        right.Mix(wetRight);
        var length = Synth.Samples(tune.Seconds);
        return [Loops.Wrap(left, length), Loops.Wrap(right, length)];
    }

    private double Time(double beat) => beat * tune.SecondsPerBeat;

    /// <summary>
    /// Places a mono sound at a beat, panned from -1 (left) to 1 (right), and sends some to the room. Each
    /// note lands a hair early or late and a touch louder or softer, as a player's would.
    /// </summary>
    private void Place(float[] sound, double beat, double gain, double pan, double room = ReverbSend)
    {
        var at = Time(beat) + noise.Range(-TimingSpread, TimingSpread);
        gain *= 1 + noise.Range(-LevelSpread, LevelSpread);
        var angle = (pan + 1) * Math.PI / 4;
        left.Mix(sound, at, gain * Math.Cos(angle));
        right.Mix(sound, at, gain * Math.Sin(angle));
        send.Mix(sound, at, gain * room);
    }

    private void Melody(Note note)
    {
        var texture = tune.TextureAt(note.Beat);
        Place(band.Marimba(note, Time(note.Beats)), note.Beat, MelodyLevel * note.Velocity, -0.12);
        if (texture.HasFlag(Texture.Bells))
        {
            Place(band.Bell(note with { Midi = note.Midi + 12 }), note.Beat, BellLevel * note.Velocity, 0.3, 0.4);
        }
    }

    private void Harmony(double beat, Chord chord, double beats, Texture texture)
    {
        if (texture.HasFlag(Texture.Pad))
        {
            Place(band.Pad(chord.Tones(55, 3), Time(beats)), beat, 0.09, 0.05, 0.35);
        }
        if (texture.HasFlag(Texture.Arpeggio))
        {
            // Up through the chord and back, one tone an eighth.
            var tones = chord.Tones(55, 4).ToArray();
            int[] pattern = [0, 1, 2, 3, 2, 1, 2, 1];
            for (var i = 0; i < beats * 2; i++)
            {
                Place(band.Kalimba(tones[pattern[i % pattern.Length]]), beat + i * 0.5, i % 2 == 0 ? 0.25 : 0.18, 0.4);
            }
        }
    }

    private void Bass(List<(double Beat, Chord Chord, double Beats)> chords)
    {
        for (var c = 0; c < chords.Count; c++)
        {
            var (beat, chord, beats) = chords[c];
            var next = chords[(c + 1) % chords.Count].Chord;
            var root = chord.Bass(36);
            if (tune.TextureAt(beat).HasFlag(Texture.Walking) && beats >= 4)
            {
                // Root, third, fifth, then a step into the next chord's root.
                var target = next.Bass(36);
                int[] walk = [root, root + chord.Intervals[1], root + 7, target + (target > root ? -1 : 1)];
                for (var i = 0; i < 4; i++)
                {
                    Place(band.Bass(walk[i], Time(0.9)), beat + i, BassLevel * (i == 0 ? 1 : 0.8), 0, 0.05);
                }
                continue;
            }
            Place(band.Bass(root, Time(Math.Min(beats, 2) * 0.9)), beat, BassLevel, 0, 0.05);
            if (beats >= 4)
            {
                Place(band.Bass(root + 7, Time(1.4)), beat + 2, BassLevel * 0.8, 0, 0.05);
                Place(band.Bass(root + 12, Time(0.4)), beat + 3.5, BassLevel * 0.55, 0, 0.05);
            }
        }
    }

    private void Percussion()
    {
        var beats = tune.Bars * Tune.BeatsPerBar;
        for (var eighth = 0; eighth < beats * 2; eighth++)
        {
            var beat = eighth * 0.5;
            var texture = tune.TextureAt(beat);
            var inBar = beat % Tune.BeatsPerBar;
            if (texture.HasFlag(Texture.Shaker))
            {
                Place(band.Shaker(eighth % 2 == 1 ? 1 : 0.55), beat, 0.07, 0.55, 0.1);
            }
            if (texture.HasFlag(Texture.Blocks) && inBar is 1 or 3)
            {
                Place(band.Block(inBar == 1 ? 1650 : 1400), beat, 0.12, -0.45, 0.2);
            }
            if (texture.HasFlag(Texture.Kick) && inBar is 0 or 2)
            {
                Place(band.Kick(), beat, KickLevel, 0, 0.02);
            }
        }
    }
}

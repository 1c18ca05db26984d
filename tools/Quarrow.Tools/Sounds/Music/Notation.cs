using System.Globalization;

namespace Quarrow.Tools.Sounds.Music;

/// <summary>One note of a part: when it starts and how long it lasts, in beats from the tune's start.</summary>
public readonly record struct Note(double Beat, double Midi, double Beats, double Velocity = 1);

/// <summary>
/// Tunes written as text, a bar at a time: "A4/1 C5/0.5 r/0.5 | F5/4", a pitch (or r for a rest) and its
/// length in beats. Every bar must add up to the metre, which catches a mistyped length at once.
/// </summary>
public static class Notation
{
    private static int Step(char letter) => letter switch
    {
        'C' => 0,
        'D' => 2,
        'E' => 4,
        'F' => 5,
        'G' => 7,
        'A' => 9,
        'B' => 11,
        _ => throw new FormatException($"'{letter}' is not a note name"),
    };

    public static List<Note> Parse(string bars, int beatsPerBar = 4)
    {
        var notes = new List<Note>();
        var beat = 0.0;
        var barNumber = 0;
        foreach (var bar in bars.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var start = beat;
            foreach (var token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = token.Split('/');
                var length = double.Parse(parts[1], CultureInfo.InvariantCulture);
                if (parts[0] != "r")
                {
                    // An accent mark (!) lifts a note; the first beat of a bar leans a little anyway.
                    var accent = parts[0].EndsWith('!');
                    var velocity = accent ? 1.0 : Math.Abs(beat - start) < 1e-9 ? 0.9 : 0.78;
                    notes.Add(new Note(beat, Pitch(parts[0].TrimEnd('!')), length, velocity));
                }
                beat += length;
            }
            barNumber++;
            if (Math.Abs(beat - start - beatsPerBar) > 1e-9)
            {
                throw new FormatException($"bar {barNumber} lasts {beat - start} beats, not {beatsPerBar}: {bar}");
            }
        }
        return notes;
    }

    /// <summary>MIDI number of a pitch such as "C5", "F#4" or "Bb3".</summary>
    public static int Pitch(string name)
    {
        var step = Step(name[0]);
        var at = 1;
        if (name[at] == '#')
        {
            step++;
            at++;
        }
        else if (name[at] == 'b')
        {
            step--;
            at++;
        }
        var octave = int.Parse(name[at..], CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + step;
    }

    /// <summary>The chord symbols of each bar, such as "F | Dm | Bb C"; two symbols share a bar equally.</summary>
    public static List<(double Beat, Chord Chord, double Beats)> Chords(string bars, int beatsPerBar = 4)
    {
        var result = new List<(double, Chord, double)>();
        var beat = 0.0;
        foreach (var bar in bars.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var symbols = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var each = (double)beatsPerBar / symbols.Length;
            foreach (var symbol in symbols)
            {
                result.Add((beat, Chord.Parse(symbol), each));
                beat += each;
            }
        }
        return result;
    }
}

/// <summary>A chord by its root's pitch class and the intervals above it.</summary>
public sealed record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string symbol)
    {
        var rootLength = symbol.Length > 1 && symbol[1] is '#' or 'b' ? 2 : 1;
        var root = Notation.Pitch(symbol[..rootLength] + "0") % 12;
        int[] intervals = symbol[rootLength..] switch
        {
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            "" => [0, 4, 7],
            var other => throw new FormatException($"unknown chord quality '{other}' in {symbol}"),
        };
        return new Chord(root, intervals);
    }

    /// <summary>The chord's tones from <paramref name="lowest"/> upwards, as many as asked.</summary>
    public IEnumerable<int> Tones(int lowest, int count)
    {
        var root = lowest - ((lowest - Root) % 12 + 12) % 12;
        return Enumerable.Range(0, count + Intervals.Length)
            .Select(i => root + 12 * (i / Intervals.Length) + Intervals[i % Intervals.Length])
            .Where(tone => tone >= lowest)
            .Take(count);
    }

    /// <summary>The root in the octave at or above <paramref name="lowest"/>.</summary>
    public int Bass(int lowest) => lowest + ((Root - lowest) % 12 + 12) % 12;
}

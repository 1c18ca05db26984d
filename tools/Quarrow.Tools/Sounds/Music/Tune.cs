namespace Quarrow.Tools.Sounds.Music;

/// <summary>Which instruments play in a section; the sections differ in texture so the loop has a shape.</summary>
[Flags]
public enum Texture
{
    None = 0,

    /// <summary>Kalimba broken chords in eighths.</summary>
    Arpeggio = 1,

    /// <summary>A soft held chord under everything.</summary>
    Pad = 2,

    /// <summary>A shaker on the eighths.</summary>
    Shaker = 4,

    /// <summary>Woodblocks on the back beats.</summary>
    Blocks = 8,

    /// <summary>A soft low drum on the strong beats.</summary>
    Kick = 16,

    /// <summary>Bells double the melody an octave up.</summary>
    Bells = 32,

    /// <summary>The bass walks in quarters instead of root and fifth.</summary>
    Walking = 64,
}

/// <summary>A run of bars played with one texture.</summary>
public sealed record Section(string Name, int FirstBar, int Bars, Texture Texture);

/// <summary>
/// A loop of music: its tempo, chords and melody as written, and the sections that give it its form.
/// The last bar must lead back to the first, because the loop plays on.
/// </summary>
public sealed record Tune(string Name, double Bpm, string Chords, string Melody, IReadOnlyList<Section> Sections)
{
    public const int BeatsPerBar = 4;

    public double SecondsPerBeat => 60 / Bpm;

    public int Bars => Sections.Sum(s => s.Bars);

    public double Seconds => Bars * BeatsPerBar * SecondsPerBeat;

    public Texture TextureAt(double beat)
    {
        var bar = (int)(beat / BeatsPerBar);
        return Sections.First(s => bar >= s.FirstBar && bar < s.FirstBar + s.Bars).Texture;
    }
}

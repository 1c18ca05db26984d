namespace Quarrow.Tools.Sounds.Music;

/// <summary>The two loops: an unhurried one for the home page and a livelier one for play.</summary>
public static class Tunes
{
    /// <summary>
    /// F major, a lazy afternoon. A states the tune over a plain accompaniment and gains woodblocks halfway;
    /// B climbs to the subdominant, walks the bass and lets bells double the melody, then turns on C7 to
    /// fall back into A.
    /// </summary>
    public static readonly Tune Home = new(
        "HomeBackground",
        Bpm: 84,
        Chords: "F | Dm | Bb | C | F | Am | Bb C | F | Bb | C | Am | Dm | Gm | C | F | C7",
        Melody: """
            A4/1 C5/1 F5/1.5 E5/0.5 | D5/2 C5/1 A4/1 | Bb4/1.5 C5/0.5 D5/1 F5/1 | E5/1 D5/0.5 C5/0.5 G4/2 |
            A5!/1.5 G5/0.5 F5/1 C5/1 | E5/1.5 D5/0.5 C5/1 A4/1 | Bb4/1 D5/1 C5/1 E5/1 | F5/3 r/1 |
            D5/1 F5/1 Bb5!/1.5 A5/0.5 | G5/1.5 E5/0.5 C5/2 | C5/1 E5/1 A5!/1.5 G5/0.5 | F5/1.5 E5/0.5 D5/2 |
            Bb4/1 D5/1 G5/1 F5/1 | E5/1 G5/1 C6!/2 | A5/1.5 G5/0.5 F5/1 A5/1 | G5/2 E5/1 C5/1
            """,
        Sections:
        [
            new("A", 0, 4, Texture.Pad | Texture.Arpeggio),
            new("A'", 4, 4, Texture.Pad | Texture.Arpeggio | Texture.Blocks),
            new("B", 8, 8, Texture.Pad | Texture.Arpeggio | Texture.Shaker | Texture.Blocks | Texture.Bells | Texture.Walking),
        ]);

    /// <summary>
    /// G major, bright and bouncing but never busy enough to distract from the board. A runs in eighths over
    /// a light groove; B moves to C and Bm with a shaker, a walking bass and bells; a four-bar tag drops the drums to
    /// breathe before the loop begins again.
    /// </summary>
    public static readonly Tune Game = new(
        "GameBackground",
        Bpm: 100,
        Chords: "G | Em | C | D | G | Em | Am D | G | C | D | Bm | Em | Am | D | G | D | C | D | G | D7",
        Melody: """
            D5/0.5 G5/0.5 B5/0.5 A5/0.5 G5/1 D5/1 | E5/0.5 G5/0.5 B5/1 A5/0.5 G5/0.5 E5/1 |
            C5/0.5 E5/0.5 G5/0.5 E5/0.5 A5/1.5 G5/0.5 | F#5/1 E5/0.5 D5/0.5 A4/2 |
            B4/0.5 D5/0.5 G5/0.5 B5/0.5 D6!/1 B5/1 | B5/0.5 A5/0.5 G5/0.5 F#5/0.5 E5/2 |
            A5/1 C6/1 B5/0.5 A5/0.5 F#5/1 | G5/2 r/1 D5/1 |
            E5/1 G5/0.5 E5/0.5 C6!/2 | D6/1 C6/0.5 B5/0.5 A5/2 | B5/1 A5/0.5 F#5/0.5 D5/1 F#5/1 | G5/1.5 F#5/0.5 E5/2 |
            C5/0.5 E5/0.5 A5/1 G5/0.5 E5/0.5 C5/1 | D5/0.5 F#5/0.5 A5/1 C6/1 B5/0.5 A5/0.5 | B5!/1.5 G5/0.5 D5/1 G5/1 | A5/2 F#5/1 D5/1 |
            E5/1 G5/1 C6/1.5 B5/0.5 | A5/1 F#5/1 D5/2 | G5/1 B5/1 D6/1 B5/1 | A5/2 C6/1 F#5/1
            """,
        Sections:
        [
            new("A", 0, 8, Texture.Arpeggio | Texture.Blocks | Texture.Kick),
            new("B", 8, 8, Texture.Arpeggio | Texture.Pad | Texture.Shaker | Texture.Blocks | Texture.Kick | Texture.Bells | Texture.Walking),
            new("Tag", 16, 4, Texture.Arpeggio | Texture.Pad),
        ]);
}

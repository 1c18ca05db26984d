namespace Quarrow.Tools.Sounds;

/// <summary>How a clip is mastered and judged: like sounds are kept at like loudness.</summary>
public enum Family
{
    /// <summary>Small, frequent sounds under the player's finger: clicks, picks, ticks, coins.</summary>
    Touch,

    /// <summary>What the board and the heroes do: clears, bombs, magnets, skills.</summary>
    Action,

    /// <summary>Moments that celebrate or commiserate: wins, losses, combos, reveals.</summary>
    Fanfare,

    /// <summary>The two background loops.</summary>
    Music,
}

/// <summary>The loudness of each family, in LUFS, for a clip played at the reference volume.</summary>
public static class Targets
{
    public const double Touch = -24;
    public const double Action = -20;
    public const double Fanfare = -18;
    public const double Music = -21;

    /// <summary>The game scales every volume by this before it plays.</summary>
    public const double MasterVolume = 0.6;

    /// <summary>How far a clip may stray from its target, in LU.</summary>
    public const double Tolerance = 1.5;

    public static double Of(Family family) => family switch
    {
        Family.Touch => Touch,
        Family.Action => Action,
        Family.Fanfare => Fanfare,
        _ => Music,
    };
}

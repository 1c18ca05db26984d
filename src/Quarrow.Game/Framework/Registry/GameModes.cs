namespace Quarrow.Game.Framework.Registry;

/// <summary>Board size of a game.</summary>
public enum GameModel
{
    /// <summary>10 × 10.</summary>
    Ten = 1,

    /// <summary>8 × 8.</summary>
    Eight = 2,
}

/// <summary>Which mode is being played.</summary>
public enum GameModeType
{
    Challenge = 0,
    Levels = 1,
    Daily = 2,
    None = 3,
}

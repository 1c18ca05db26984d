namespace Quarrow.Core;

/// <summary>The state of a game; a separate flag records a win.</summary>
public enum MGameState
{
    Init = 0,
    Running = 1,
    Paused = 2,
    End = 3,
}

/// <summary>The mode a game is played in.</summary>
public enum GameModeType
{
    Challenge = 0,
    Levels = 1,
    Daily = 2,
    None = 3,
}

namespace Quarrow.Game.Framework.Registry;

/// <summary>
/// The run-time flags and globals that the game reads through <see cref="Reg"/> and <see cref="GameDefine"/>.
/// One belongs to each <see cref="App"/>.
/// </summary>
public sealed class RunState
{
    public GameModel GameMode { get; set; } = GameModel.Ten;

    public GameModeType GameType { get; set; } = GameModeType.Levels;

    /// <summary>The scene most recently asked for.</summary>
    public string LoadScene { get; set; } = "";

    /// <summary>Set the first time the main page logs in.</summary>
    public bool IsLogin { get; set; }

    /// <summary>Set by the debug level jump: a current level above the last one then stands.</summary>
    public bool IsEditorTest { get; set; }

    /// <summary>Nothing sets it; while false the closed-beta behaviours don't happen.</summary>
    public bool IsClosedBetaUser { get; set; }

    /// <summary>While set, the level list opens every level.</summary>
    public bool IsUnlockAllLevels { get; set; }

    public string LevelConfigPath { get; set; } = "DataFile/MainGameLevels/";

    public string LevelBranchConfigPath { get; set; } = "DataFile/BranchGameLevels/";
}

namespace Quarrow.Game.Flow;

/// <summary>Why a game was lost.</summary>
public enum FailType
{
    /// <summary>No tray piece fits on the board.</summary>
    NotBeCombined = 0,

    /// <summary>A side road's limit of moves or seconds ran out.</summary>
    Branch = 1,
}

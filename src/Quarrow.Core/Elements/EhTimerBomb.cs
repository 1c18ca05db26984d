namespace Quarrow.Core;

/// <summary>
/// A timer bomb counts down one move per placed piece while uncovered and blasts its square at zero.
/// Only a bomb cleared by something other than its own blast credits its goal.
/// </summary>
public sealed class EhTimerBomb : ElementHandler
{
    /// <summary>Moves a bomb has when it comes onto the board, whatever the level says.</summary>
    public const int StartLife = 5;

    public EhTimerBomb(GameCore gameCore, BlockData blockData)
        : base(gameCore, blockData) => blockData.Life = StartLife;

    /// <summary>A match other than a blast hit the bomb since the last placement.</summary>
    public bool HasEliminatedMatch { get; private set; }

    public override bool CanBeEliminated() => true;

    public override bool CanJoinMatch() => true;

    public override void OnWidgetCombined()
    {
        HasEliminatedMatch = false;
        if (!BlockData.HasCover)
        {
            BlockData.Life--;
        }
    }

    public override void OnMatched(MatchInfo matchInfo)
    {
        if (matchInfo.MatchType != MatchType.Bomb)
        {
            HasEliminatedMatch = true;
        }
    }

    public override int CollectGoal(Goal levelGoal) => HasEliminatedMatch ? 1 : 0;
}

namespace Quarrow.Game.Board.Timing;

/// <summary>
/// One chain the runner plays: its pending sequence step, its parallel per-block steps and the step that follows
/// them. Each chain keeps its own, so a chain launched while another plays takes nothing from it.
/// </summary>
public sealed class EliminationChain
{
    public IAction? nextAction { get; set; }

    public float nextActionTimeCount { get; set; }

    public List<IAction>? seriesActions { get; set; }

    public float seriesActionsTimeCount { get; set; }

    public IAction? completeAction { get; set; }

    /// <summary>Nothing is pending or running: a complete step without a series to wait for never comes.</summary>
    public bool IsOver => nextAction == null && seriesActions is not { Count: > 0 };
}

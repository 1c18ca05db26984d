namespace Quarrow.Game.Board.Timing;

/// <summary>One step of a timed chain: it runs once its delay has passed and answers the next step of the sequence.</summary>
public interface IAction
{
    IAction? Do();

    /// <summary>Seconds to wait before the step may run; 0 runs it at once.</summary>
    float TimeDelay();
}

/// <summary>A runner of timed chains.</summary>
public interface IEliminator
{
    void Launch(IAction firstAction);

    void ExecuteSequenceAction(IAction action);

    void ExecuteSeriesAction(IAction action);
}

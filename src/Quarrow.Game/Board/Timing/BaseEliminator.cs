using Quarrow.Engine.Scene;

namespace Quarrow.Game.Board.Timing;

/// <summary>
/// The frame-driven runner of timed chains. Each frame every chain runs its pending sequence step once that
/// step's delay has passed, then its series steps whose delays, counted from the moment the series was set, have
/// passed; an empty series hands on to the chain's complete step. Chains launched while others play run beside them.
/// </summary>
public abstract class BaseEliminator : Component, IEliminator
{
    private readonly List<EliminationChain> chains = [];
    private readonly List<IAction> seriesCopy = [];

    /// <summary>The chain whose step is running now: where the step's series and complete step go.</summary>
    private EliminationChain? current;

    /// <summary>The chains still playing.</summary>
    public IReadOnlyList<EliminationChain> Chains => chains;

    /// <summary>No chain is playing.</summary>
    public bool IsIdle => chains.Count == 0;

    /// <summary>Starts a new chain with its first step.</summary>
    public void Launch(IAction firstAction) => chains.Add(new EliminationChain { nextAction = firstAction });

    /// <summary>Sets the running chain's series; the runner removes steps from that list as they run.</summary>
    public void AddSeriesActions(List<IAction> seriesActions)
    {
        var chain = Current();
        chain.seriesActions = seriesActions;
        chain.seriesActionsTimeCount = 0;
    }

    public void SetCompleteAction(IAction completeAction) => Current().completeAction = completeAction;

    public void ExecuteSequenceAction(IAction action) => Current().nextAction = action.Do();

    public void ExecuteSeriesAction(IAction action)
    {
        var chain = Current();
        action.Do();
        chain.seriesActions?.Remove(action);
        if (chain.seriesActions is { Count: 0 })
        {
            chain.seriesActionsTimeCount = 0;
            if (chain.completeAction is { } complete)
            {
                chain.nextAction = complete;
                chain.completeAction = null;
            }
        }
    }

    /// <summary>Drops every chain, for a board that is reset.</summary>
    public void Stop() => chains.Clear();

    protected override void Update(float deltaTime)
    {
        // A chain launched by a step of this frame starts in the next one.
        var playing = chains.Count;
        for (var i = 0; i < playing; i++)
        {
            Advance(chains[i], deltaTime);
        }
        chains.RemoveAll(static chain => chain.IsOver);
    }

    private void Advance(EliminationChain chain, float deltaTime)
    {
        current = chain;
        try
        {
            if (chain.nextAction is { } next)
            {
                chain.nextActionTimeCount += deltaTime;
                var delay = next.TimeDelay();
                if (delay == 0 || chain.nextActionTimeCount >= delay)
                {
                    chain.nextActionTimeCount = 0;
                    ExecuteSequenceAction(next);
                }
            }
            if (chain.seriesActions is { Count: > 0 } series)
            {
                chain.seriesActionsTimeCount += deltaTime;
                seriesCopy.Clear();
                seriesCopy.AddRange(series);
                foreach (var action in seriesCopy)
                {
                    var delay = action.TimeDelay();
                    if (delay == 0 || delay <= chain.seriesActionsTimeCount)
                    {
                        ExecuteSeriesAction(action);
                    }
                }
            }
        }
        finally
        {
            current = null;
        }
    }

    private EliminationChain Current() =>
        current ?? throw new InvalidOperationException("A chain's steps set its series from inside the runner only.");
}

namespace Quarrow.Core;

/// <summary>
/// The rule object of one block on the model board. Matchers, the elimination and the views never test block
/// types: they ask the block's handler through these hooks, and each special block answers in its own way.
/// Every concrete handler has a public constructor taking (gameCore, blockData).
/// </summary>
public abstract class ElementHandler
{
    protected ElementHandler(GameCore gameCore, BlockData blockData)
    {
        GameCore = gameCore;
        GameBoard = gameCore.Board;
        BlockData = blockData;
        EhCover = ElementsHandlerManager.GetCoverHandler(gameCore, blockData);
    }

    public GameCore GameCore { get; }

    public GameBoard GameBoard { get; }

    /// <summary>The block ruled; each cell of a multi-cell block has its own handler, but hits go to the main block's.</summary>
    public BlockData BlockData { get; }

    /// <summary>The cover rule, until the first hit that the cover no longer absorbs.</summary>
    public EhCover? EhCover { get; private set; }

    /// <summary>
    /// A block that moves keeps its handler; when it lands on an empty cell that kept a cover, the cover passes
    /// onto the block, and this gives it the rule of that cover too.
    /// </summary>
    protected void AdoptCover() => EhCover ??= ElementsHandlerManager.GetCoverHandler(GameCore, BlockData);

    /// <summary>The run's random generator.</summary>
    protected Random Random => GameCore.Random;

    /// <summary>Whether a hit that the cover let through removes the block.</summary>
    public abstract bool CanBeEliminated();

    /// <summary>Whether the block counts towards a full row or column.</summary>
    public abstract bool CanJoinMatch();

    /// <summary>Whether an eliminated block next to this one hits it too.</summary>
    public virtual bool CanBeNeighboringEliminated() => false;

    /// <summary>First step of every hit, before the cover.</summary>
    public virtual void OnMatched(MatchInfo matchInfo)
    {
    }

    /// <summary>This block, as part of a placed piece, was just written into the model.</summary>
    public virtual void OnCombined()
    {
    }

    /// <summary>Once per placement on every handler, after the piece has landed and before the elimination chain.</summary>
    public virtual void OnWidgetCombined()
    {
    }

    /// <summary>Second step of every hit: the cover loses a layer. True when the cover absorbed the hit.</summary>
    public bool OnCoverEliminate(out CoverGoalCollection? goalCollection, out bool coverEliminated)
    {
        coverEliminated = false;
        goalCollection = null;
        if (EhCover is not null && EhCover.OnEliminate(out goalCollection, out coverEliminated))
        {
            return true;
        }

        EhCover = null;
        return false;
    }

    /// <summary>A hit that the cover did not absorb, before the elimination test.</summary>
    public virtual void OnPreEliminate()
    {
    }

    /// <summary>A hit that eliminates the block, before it leaves the board.</summary>
    public virtual void OnEliminate()
    {
    }

    /// <summary>Right after the block left the board.</summary>
    public virtual void OnPostEliminate()
    {
    }

    /// <summary>After all hits of the match, for each block that the match eliminated.</summary>
    public virtual void OnEliminateComplete()
    {
    }

    /// <summary>On every handler at the end of every elimination batch, also when nothing matched.</summary>
    public virtual void OnHandleComplete()
    {
    }

    /// <summary>How many items of <paramref name="levelGoal"/> (a goal of this block's type) a hit credits.</summary>
    public virtual int CollectGoal(Goal levelGoal) => 1;
}

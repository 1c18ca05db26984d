using Quarrow.Core;

namespace Quarrow.Game.Board.Timing.Actions;

/// <summary>A step of the elimination chain, with the game it plays and the board it shows.</summary>
public abstract class BaseAction(GameCore gameCore, BoardZone boardZone) : IAction
{
    protected readonly GameCore gameCore = gameCore;
    protected readonly BoardZone boardZone = boardZone;
    protected float timeDelay;

    public abstract IAction? Do();

    public virtual float TimeDelay() => timeDelay;

    /// <summary>Sets the delay only while none is set.</summary>
    public void SetTimeDelay(float t)
    {
        if (timeDelay <= 0)
        {
            timeDelay = t;
        }
    }

    protected IBoardController? Controller => boardZone.Controller;
}

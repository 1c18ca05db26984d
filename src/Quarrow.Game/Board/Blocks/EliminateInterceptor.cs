using Quarrow.Engine.Scene;

namespace Quarrow.Game.Board.Blocks;

/// <summary>Put on a block view by a skill: the block's burst waits this long instead of its match's delay.</summary>
public sealed class EliminateInterceptor : Component
{
    public float interceptTime { get; set; }

    public void SetInterceptTime(float timeDelay) => interceptTime = timeDelay;
}

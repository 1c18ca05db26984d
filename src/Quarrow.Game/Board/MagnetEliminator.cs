using Quarrow.Core;

namespace Quarrow.Game.Board;

/// <summary>The beams between the magnets of a magnet match, and the delay after which its blocks burst.</summary>
public sealed class MagnetEliminator(BoardZone boardZone)
{
    public const float delayTime = 0.55f;

    public BoardZone boardZone { get; } = boardZone;

    public bool isRowEliminated { get; private set; }

    public bool isColumnEliminated { get; private set; }

    /// <summary>Shows the match's connections and schedules <paramref name="onEliminate"/>; answers the blocks' delay.</summary>
    public float DoEliminate(HandleEliminateInfo eliminateInfo, Action? onEliminate, BoardZone board)
    {
        var delegators = eliminateInfo.MatchInfo.Delegators;
        if (delegators.Count > 0)
        {
            var source = delegators[0];
            foreach (var other in delegators.Skip(1))
            {
                isColumnEliminated |= other.X == source.X;
                isRowEliminated |= other.Y == source.Y;
            }
        }
        if (onEliminate != null)
        {
            Framework.Vessor.Timer.Schedule(delayTime, onEliminate, board);
        }
        return delayTime;
    }
}

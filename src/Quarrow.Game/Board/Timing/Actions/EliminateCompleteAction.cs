/*
 * Closes the burst phase of a move and hands over to the coins step. For each record it flies the
 * credits that DoEliminateAction did not mark as collected, and only then removes the blocks. The
 * board is told next, and the sounds come last. A null record list counts as empty, and the coins
 * step follows in either case.
 */
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Framework.Audio;

namespace Quarrow.Game.Board.Timing.Actions;

/// <summary>
/// Once the blocks have burst: the goal credits not flown yet fly, the eliminated views leave the board, the views
/// hear that the move matched, and the chain's strength sounds (and shakes the display for three lines or more).
/// </summary>
public sealed class EliminateCompleteAction(GameCore gameCore, BoardZone boardZone, List<HandleEliminateInfo>? handleEliminateInfoList,
    EliminationRecorder? recorder, Node? coinsTransform, List<BaseBlock>? eliminatedBaseBlocks) : BaseAction(gameCore, boardZone)
{
    public const float ShakeDelay = 0.1f;
    public const float ShakeSeconds = 0.65f;

    private readonly List<BaseBlock> blockDistinctList = [];

    public override IAction? Do()
    {
        foreach (var record in handleEliminateInfoList ?? [])
        {
            // Credits go before the removal, because FlyRest finds each one's view by its cell on
            // the board.
            FlyRest(record.ElementGoals);
            FlyRest(record.CoverGoals);
            boardZone.RemoveEliminatedBlocks(record.EliminatedBlocks);
        }
        boardZone.OnEliminateBlocksComplete(eliminatedBaseBlocks);
        boardZone.OnHandleCompletedWithMatched(blockDistinctList);
        // Stays silent when no view burst or nothing was recorded; otherwise each recorded entry
        // gives its own sound.
        if (eliminatedBaseBlocks is { Count: > 0 } && recorder != null)
        {
            foreach (var (_, data) in recorder.EliminationDict)
            {
                Feedback(data.Strength);
            }
        }
        return new AddCoinsAction(gameCore, boardZone, handleEliminateInfoList, coinsTransform);
    }

    /// <summary>
    /// Generic so that element and cover credits, kept in separately typed lists, share one path. A
    /// credit whose cell shows no view is passed over and stays uncollected.
    /// </summary>
    private void FlyRest<T>(List<T> credits)
        where T : GoalCollection
    {
        foreach (var credit in credits)
        {
            if (credit.IsCollected)
            {
                continue;
            }
            var at = credit.BlockData.Position;
            if (BoardZone.Instance?.GetBlockByRowColumn(at.X, at.Y) is { } view)
            {
                boardZone.CollectGoalAnim(view, credit.GoalType, credit.GoalCount, null, AnimationType.Normal);
                credit.IsCollected = true;
            }
        }
    }

    private void Feedback(int strength)
    {
        switch (strength)
        {
            case 1:
                BoardSound.Play(SoundConstants.BLOCK_DRAP1);
                break;
            case 2:
                BoardSound.Play(SoundConstants.BLOCK_DRAP2);
                break;
            // Every strength other than 1 and 2 ends here. A strength of 4 plays the third sound
            // and asks for a shake of 0.65 seconds after 0.1; without a controller only the sound
            // is left.
            default:
                Controller?.Shake(ShakeDelay, ShakeSeconds);
                BoardSound.Play(SoundConstants.BLOCK_DRAP3);
                break;
        }
    }
}

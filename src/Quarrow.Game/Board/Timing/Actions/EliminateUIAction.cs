/*
 * Turns the model's finished elimination into timed view steps on the chain that is now running.
 * Do walks the records, gathers their steps in one list, and hands that list to the board's
 * eliminator together with the step that completes them. The work relies on running inside the
 * eliminator's own update, because setting a series outside a running chain throws.
 */
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Framework.Events;

using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Game.Board.Timing.Actions;

/// <summary>
/// Sets the chain's per-block steps, one for each hit block and cover, each after its match's delay, and the
/// step that completes them.
/// </summary>
public sealed class EliminateUIAction(GameCore gameCore, BoardZone boardZone, Node? coinsTransform,
    List<MatchInfo> matchInfos, List<HandleEliminateInfo> handleEliminateInfoList) : BaseAction(gameCore, boardZone)
{
    private readonly List<IAction> eliminateActions = [];

    public List<MatchInfo> MatchInfos => matchInfos;

    public override IAction? Do()
    {
        EliminationRecorder? recorder = null;
        if (handleEliminateInfoList.Count > 0)
        {
            recorder = DoEliminateBlocksWithMatchInfos(coinsTransform, handleEliminateInfoList);
        }
        // Null leaves the sequence empty, so the runner plays the series and moves to the complete
        // step once the series is used up. Without steps the runner would never reach a complete
        // step, so it is returned directly as the next one.
        return eliminateActions.Count > 0
            ? null
            : new EliminateCompleteAction(gameCore, boardZone, handleEliminateInfoList, recorder, null, null);
    }

    private EliminationRecorder DoEliminateBlocksWithMatchInfos(Node? coins, List<HandleEliminateInfo> records)
    {
        // One list goes to all the block steps and to the complete step, so they share what is put
        // in it.
        var views = new List<BaseBlock>();
        var recorder = new EliminationRecorder();
        foreach (var record in records)
        {
            boardZone.OnMatchBlocksComplete(record.MatchInfo);
            HandleSingleEliminateInfo(record, views);
            recorder.AddContext(record.MatchInfo.MatchType, 0);
        }
        if (eliminateActions.Count > 0)
        {
            // The runner takes this very list and removes steps as they run; Do reads its count
            // before that starts.
            boardZone.eliminator.AddSeriesActions(eliminateActions);
            boardZone.eliminator.SetCompleteAction(new EliminateCompleteAction(gameCore, boardZone, records, recorder, coins, views));
        }
        return recorder;
    }

    private void HandleSingleEliminateInfo(HandleEliminateInfo record, List<BaseBlock> views)
    {
        // Delays count from the moment the series is set, so records do not queue: if a magnet
        // gave 0.4, its steps would wait 0.4 s while another match's steps run at once.
        var delay = record.MatchInfo.MatchType == MatchType.Magnet ? new MagnetEliminator(boardZone).DoEliminate(record, null, boardZone) : 0f;
        foreach (var block in record.CoverBlocks)
        {
            Add(new DoEliminateCoverAction(gameCore, boardZone, record, block), delay);
        }
        foreach (var block in record.EliminatedBlocks)
        {
            Add(new DoEliminateAction(gameCore, boardZone, record, block, views), delay);
        }
        if (App.Current.Bus is { } bus)
        {
            // Goes out while the steps are being set up, before any of them has run.
            bus.DispatchEvent(AppEventType.EliminateSuccess, 1, record.MatchInfo.MatchType);
        }
    }

    private void Add(BaseAction step, float matchDelay)
    {
        step.SetTimeDelay(matchDelay);
        eliminateActions.Add(step);
    }
}

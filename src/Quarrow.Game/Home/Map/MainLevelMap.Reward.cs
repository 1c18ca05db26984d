using Quarrow.Game.Flow.Flights;
using Quarrow.Game.Framework.Data;

namespace Quarrow.Game.Home.Map;

// After a win: the reward flies from the won stop, the tag hops on, and the next dialog opens.
public sealed partial class MainLevelMap
{
    /// <summary>
    /// The reward of the won level, paid exactly once: each coin is credited from the ledger as it lands, those still in
    /// the air when the page goes or the game closes are credited then, and what a killed game never credited waits in
    /// the ledger for the map's next opening.
    /// </summary>
    private void PlayReward(MapVisit visit)
    {
        if (visit.RewardLevel is not { } won || NodeOf(won) is not { } stop)
        {
            return;
        }
        mask.SetActive(true);
        var ledger = LevelRewardLedger.Instance;
        if (ledger.Unpaid is null)
        {
            ledger.RecordWin(won);
        }
        var branch = HomeFlow.Current.ConsignedBranch;
        var from = branch != null && won == branch.MainLevelId ? BranchStop(branch) ?? stop : stop;
        var coins = ledger.Owed;
        from.Hop();
        var target = CoinTarget?.Invoke();
        void Landed()
        {
            // Only the last stop of a side road carries its chest.
            if (branch != null && from != stop && IsLastStop(branch))
            {
                HomeFlow.Current.CollectBranchReward(branch, () =>
                {
                    PieceOf(branch.MainLevelId)?.ShowChests();
                    AfterReward(visit);
                });
            }
            else
            {
                AfterReward(visit);
            }
        }
        if (target == null || coins <= 0)
        {
            ledger.Pay();
            Landed();
            return;
        }
        CoinsAnimation.CreateCoins(coins, Node, from.Node.WorldPosition, Landed, null, ledger.Credit);
    }

    private LevelMapNode? BranchStop(Quarrow.Core.BranchLevelInfo branch) =>
        PieceOf(branch.MainLevelId)?.BranchNodesOf(branch.MainLevelId).ElementAtOrDefault(branch.Index);

    private bool IsLastStop(Quarrow.Core.BranchLevelInfo branch) =>
        PieceOf(branch.MainLevelId)?.BranchNodesOf(branch.MainLevelId).Count == branch.Index + 1;

    private LevelMapPiece? PieceOf(int level) =>
        LevelMapManager.Instance.GetPieceIdByLevel(level) is { } piece ? Piece(piece.id - 1) : null;

    private void AfterReward(MapVisit visit)
    {
        if (visit.JumpTo is not { } next || locationTag == null || NodeOf(next) is not { } stop)
        {
            mask.SetActive(false);
            return;
        }
        locationTag.JumpToTarget(stop.Node.WorldPosition, () =>
        {
            mask.SetActive(false);
            PlaceTag(next);
            switch (visit.FollowUp)
            {
                case MapFollowUp.HeroUnlock:
                    HomeFlow.Current.ShowHeroUnlock();
                    break;
                case MapFollowUp.LevelStart:
                    HomeFlow.Current.ShowLevelStart(new LevelStartRequest(next, LevelNodeType.MainNode), null);
                    break;
            }
        });
    }
}

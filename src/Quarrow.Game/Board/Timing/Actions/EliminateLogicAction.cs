using Quarrow.Core;
using Quarrow.Engine.Scene;

namespace Quarrow.Game.Board.Timing.Actions;

/// <summary>The model's whole batch at once: match the placed cells and eliminate; the views follow step by step.</summary>
public sealed class EliminateLogicAction(GameCore gameCore, BoardZone boardZone, OperationInfo operationInfo, Node? coinsTarget)
    : BaseAction(gameCore, boardZone)
{
    public override IAction? Do()
    {
        var matched = gameCore.HandleEliminate(operationInfo, out var matchInfos, out var records);
        return matched
            ? new EliminateUIAction(gameCore, boardZone, coinsTarget, matchInfos, records ?? [])
            : new CallbackRemainBlocksAction(gameCore, boardZone);
    }
}

/// <summary>A hero's skill run in the model, handed to the caller, then shown like a placement's batch.</summary>
public sealed class HeroEliminateLogicAction(GameCore gameCore, BoardZone boardZone, HeroSkillType skillType, int power,
    Action<List<HandleEliminateInfo>?>? handleEliminateInfosCallback) : BaseAction(gameCore, boardZone)
{
    public override IAction? Do()
    {
        var matched = gameCore.HandleHeroEliminate(skillType, power, out var matchInfos, out var records);
        handleEliminateInfosCallback?.Invoke(records);
        if (!matched || matchInfos == null)
        {
            return new CallbackRemainBlocksAction(gameCore, boardZone);
        }
        var coinsTarget = Eliminator.MiddleTile(boardZone, matchInfos) ?? boardZone.Node;
        return new EliminateUIAction(gameCore, boardZone, coinsTarget, matchInfos, records ?? []);
    }
}

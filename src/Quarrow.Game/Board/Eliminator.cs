using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Timing;
using Quarrow.Game.Board.Timing.Actions;
using Quarrow.Game.Board.Tray;

namespace Quarrow.Game.Board;

/// <summary>The board's runner of elimination chains and the ways a chain starts: a placement, a skill, new blocks.</summary>
public sealed class Eliminator : BaseEliminator
{
    public BoardZone boardZone { get; private set; } = null!;

    public GameCore gameCore { get; private set; } = null!;

    public WoodBuilder? woodBuilder { get; private set; }

    public LevelInfo? levelInfo { get; private set; }

    public void Setup(GameCore gameCore, BoardZone boardZone, WoodBuilder? woodBuilder, LevelInfo levelInfo)
    {
        this.gameCore = gameCore;
        this.boardZone = boardZone;
        this.woodBuilder = woodBuilder;
        this.levelInfo = levelInfo;
    }

    /// <summary>The chain after a placement; coins and labels show beside the last covered tile.</summary>
    public void CheckAndEliminate(List<Wood>? allHintWood, OperationInfo? operationInfoInput)
    {
        var operation = operationInfoInput ?? new OperationInfo((allHintWood ?? []).Select(tile => new GridPoint(tile.columnNum, tile.rowNum)));
        Node coinsTarget = allHintWood is { Count: > 0 } ? allHintWood[^1].Node : Node;
        Launch(new EliminateLogicAction(gameCore, boardZone, operation, coinsTarget));
    }

    /// <summary>A skill run in the model by the chain itself.</summary>
    public void HeroCheckAndEliminate(HeroSkillType skillType, int power, Action<List<HandleEliminateInfo>?>? callback) =>
        Launch(new HeroEliminateLogicAction(gameCore, boardZone, skillType, power, callback));

    /// <summary>A skill whose model work is done: its blocks are shown bursting.</summary>
    public void HeroEliminate(List<MatchInfo> matchInfos, List<HandleEliminateInfo>? handleEliminateInfoList)
    {
        var coinsTarget = MiddleTile(boardZone, matchInfos) ?? boardZone.Node;
        Launch(new EliminateUIAction(gameCore, boardZone, coinsTarget, matchInfos, handleEliminateInfoList ?? []));
    }

    /// <summary>The chain for cells whose blocks appeared without a placement.</summary>
    public void CheckExistMatches(List<GridPoint> newBlockPosList)
    {
        var tiles = new List<Wood>(newBlockPosList.Count);
        foreach (var cell in newBlockPosList)
        {
            if (boardZone.GetUIWood(cell.X, cell.Y) is { } tile)
            {
                tiles.Add(tile);
            }
        }
        CheckAndEliminate(tiles, new OperationInfo(newBlockPosList));
    }

    /// <summary>The tile under the middle block of the first match that has blocks.</summary>
    internal static Node? MiddleTile(BoardZone boardZone, List<MatchInfo> matchInfos)
    {
        var first = matchInfos.Find(match => match.MatchBlocks.Count > 0);
        if (first == null)
        {
            return null;
        }
        var middle = first.MatchBlocks[first.MatchBlocks.Count / 2];
        return boardZone.GetUIWood(middle.X, middle.Y)?.Node;
    }
}

using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;

namespace Quarrow.Game.Board.Mini;

/// <summary>
/// The stickman mini game's board part: a level with a stickman goal gets the restroom door above the board, and a
/// rolling column tells its stickman that it rises.
/// </summary>
public sealed class MiniGame : Component
{
    /// <summary>Where the door stands above the board's top-right corner, on the layer above the board.</summary>
    public static readonly Vector2 DoorPlace = new(400, 610);

    public GameCore gameCore { get; private set; } = null!;

    public BoardZone boardZone { get; private set; } = null!;

    public LevelInfo levelInfo { get; private set; } = null!;

    public Func<RestroomDoor> restroomDoorPrefab { get; set; } = RestroomDoor.Build;

    public RestroomDoor? restroomDoor { get; private set; }

    public void Setup(GameCore gameCore, BoardZone boardZone)
    {
        this.gameCore = gameCore;
        this.boardZone = boardZone;
        levelInfo = gameCore.LevelInfo;
        if (levelInfo.IsContainsTarget(BlockType.Stickman) && restroomDoor == null)
        {
            restroomDoor = PlaceDoor(restroomDoorPrefab, boardZone.moveObjTransform);
        }
    }

    /// <summary>A new door on the layer above the board, over its first child and under the rest.</summary>
    public static RestroomDoor PlaceDoor(Func<RestroomDoor> prefab, Node layer)
    {
        var door = prefab();
        layer.Add(door.Node);
        door.Node.SiblingIndex = 1;
        door.Node.Position = DoorPlace;
        return door;
    }

    public void Reset()
    {
        if (restroomDoor is { IsAlive: true })
        {
            restroomDoor.Node.Destroy();
        }
        restroomDoor = null;
    }

    /// <summary>After column <paramref name="col"/> rolled up: each stickman in it rises to its new tile.</summary>
    public void OnRollingUp(int col)
    {
        for (var y = 0; y < boardZone.Size; y++)
        {
            if (boardZone.GetBlockByRowColumn(col, y) is IStickmanView { Block.blockData.Type: BlockType.Stickman } view
                && boardZone.GetUIWood(col, y) is { } tile)
            {
                view.StickmanMoveUp(tile.Node.WorldPosition);
            }
        }
    }
}

/// <summary>The stickman's view, as the mini game tells it that its column rolled up.</summary>
public interface IStickmanView
{
    Blocks.BaseBlock Block { get; }

    /// <summary>Rises to the tile at this canvas position.</summary>
    void StickmanMoveUp(Vector2 pos);
}

using System.Numerics;
using Quarrow.Core;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Board;

/// <summary>
/// The board's side of the per-move spawner: a red block that the rules bring in flies onto its cell from off the
/// board and then checks its lines; a plain block that became a timer bomb changes its view.
/// </summary>
public sealed class BoardMoveResponse(BoardZone boardZone, MovesResponse rules)
{
    /// <summary>The red block comes this long after the piece landed.</summary>
    public const float SpawnDelay = 0.05f;

    /// <summary>Where a red block's flight starts, on the block layer.</summary>
    public static readonly Vector2 SpawnFrom = new(-1000, -1000);

    public MovesResponse Rules => rules;

    /// <summary>Counts the placed piece, which has landed, and shows what the rules did.</summary>
    public void OnWidgetPutDown()
    {
        var outcome = rules.OnWidgetPutDown();
        if (outcome.Bomb is { } bomb)
        {
            var at = bomb.Cell;
            boardZone.GetBlockByRowColumn(at.X, at.Y)?.RevertSelf();
            boardZone.RemoveBlock(at.X, at.Y);
            boardZone.CreateSingleBlock(bomb);
        }
        if (outcome.SpecialBlockDue)
        {
            Timer.Schedule(SpawnDelay, SpawnSpecialBlock, boardZone);
        }
    }

    private void SpawnSpecialBlock()
    {
        if (rules.SpawnSpecialBlock() is not { } red || boardZone.CreateSingleBlock(red) is not { } view)
        {
            return;
        }
        var cell = boardZone.CellPosition(red.X, red.Y);
        view.SetLocalPosition(SpawnFrom);
        view.SetLocalPositionWithTween(cell, () =>
        {
            // A roll while it flew has moved the block on, maybe round to the far side: it lands on the cell it holds now.
            if (ReferenceEquals(view.blockData, red) && boardZone.GetBlockByRowColumn(red.X, red.Y) == view)
            {
                view.SetLocalPosition();
            }
            boardZone.CheckExistMatches(red.Cell);
        });
    }
}

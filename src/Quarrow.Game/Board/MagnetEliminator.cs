using System.Numerics;
using Quarrow.Core;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Framework.Audio;

namespace Quarrow.Game.Board;

/// <summary>
/// The beams of one magnet match: a pull drawn on every cell between the magnet that was placed and
/// each magnet in its row or column, and the delay after which the match's blocks burst.
/// </summary>
public sealed class MagnetEliminator(BoardZone boardZone)
{
    public const float delayTime = 0.55f;

    /// <summary>The whole-line beam's turn for a row and for a column.</summary>
    private const float RowTurn = 0f;
    private const float ColumnTurn = 90f;

    public BoardZone boardZone { get; } = boardZone;

    public bool isRowEliminated { get; private set; }

    public bool isColumnEliminated { get; private set; }

    /// <summary>Shows the match's connections and schedules <paramref name="onEliminate"/>; answers the blocks' delay.</summary>
    public float DoEliminate(HandleEliminateInfo eliminateInfo, Action? onEliminate, BoardZone board)
    {
        ConnectMagnet(eliminateInfo.MatchInfo.Delegators);
        if (onEliminate != null)
        {
            Framework.Vessor.Timer.Schedule(delayTime, onEliminate, board);
        }
        return delayTime;
    }

    private void ConnectMagnet(List<BlockData> delegators)
    {
        if (delegators.Count == 0)
        {
            return;
        }
        var source = delegators[0];
        for (var i = 1; i < delegators.Count; i++)
        {
            var other = delegators[i];
            if (other.X == source.X)
            {
                VerticalConnect(source, other);
            }
            if (other.Y == source.Y)
            {
                HorizontalConnect(source, other);
            }
        }
    }

    private void VerticalConnect(BlockData source, BlockData other)
    {
        isColumnEliminated = true;
        for (var y = Math.Min(source.Y, other.Y); y < Math.Max(source.Y, other.Y); y++)
        {
            CreateMagnetEffect(source.X, y, MagnetAni.Column);
        }
    }

    private void HorizontalConnect(BlockData source, BlockData other)
    {
        isRowEliminated = true;
        for (var x = Math.Min(source.X, other.X); x < Math.Max(source.X, other.X); x++)
        {
            CreateMagnetEffect(x, source.Y, MagnetAni.Row);
        }
    }

    private void CreateMagnetEffect(int x, int y, int direction)
    {
        if (boardZone.GetUIWood(x, y) is not { } tile || BoardEffects.Show(boardZone, MagnetEffect.Name, tile.Node.WorldPosition) is not { } effect)
        {
            return;
        }
        effect.ChangeDuration(delayTime);
        effect.Node.GetComponent<MagnetAni>()?.ShowEffect(direction, boardZone.Size);
        effect.SetScale(1f);
    }

    /// <summary>The sound and the beam along the whole line; the chain does not ask for it.</summary>
    public void ShowEliminationEffect(BlockData sourceData)
    {
        AudioController.Live?.PlayIntervalSound(SoundConstants.Maget_Bomb, 0.8f, 0.1f);
        if (boardZone.GetUIWood(sourceData.X, sourceData.Y) is not { } tile)
        {
            return;
        }
        var at = tile.Node.WorldPosition;
        if (isRowEliminated)
        {
            CreateLongEliminateEffect(new Vector2(boardZone.Node.WorldPosition.X, at.Y), RowTurn);
        }
        if (isColumnEliminated)
        {
            CreateLongEliminateEffect(new Vector2(at.X, boardZone.Node.WorldPosition.Y), ColumnTurn);
        }
    }

    private void CreateLongEliminateEffect(Vector2 position, float turn)
    {
        if (BoardEffects.Show(boardZone, MagnetEffect.LongName, position) is { } beam)
        {
            beam.ChangeDuration(delayTime);
            beam.Node.Rotation = turn;
        }
    }
}

using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board;

/// <summary>
/// One grey for each board row, faded from 0 (own colours) to 1 (grey) as the game-over greying reaches the row;
/// a dying view's pictures join their row's grey.
/// </summary>
public sealed class GreyRows
{
    private readonly List<List<Image>> rows = [];
    private readonly List<float> amounts = [];

    public float Amount(int row) => row >= 0 && row < amounts.Count ? amounts[row] : 0f;

    public void Join(int row, Image image)
    {
        Grow(row);
        rows[row].Add(image);
        image.Grey = amounts[row];
    }

    /// <summary>Fades the row's grey on behalf of <paramref name="owner"/>.</summary>
    public Tween Fade(Node owner, int row, float to, float seconds)
    {
        Grow(row);
        return owner.TweenValue(amounts[row], to, seconds, value => Set(row, value), Ease.Linear);
    }

    /// <summary>Every row back to its colours, and no picture bound to one.</summary>
    public void Clear()
    {
        foreach (var row in rows)
        {
            row.Clear();
        }
        for (var i = 0; i < amounts.Count; i++)
        {
            amounts[i] = 0f;
        }
    }

    private void Set(int row, float value)
    {
        amounts[row] = value;
        foreach (var image in rows[row])
        {
            image.Grey = value;
        }
    }

    private void Grow(int row)
    {
        while (rows.Count <= row)
        {
            rows.Add([]);
            amounts.Add(0f);
        }
    }
}

using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Lignal.Elements;

/// <summary>
/// An element laid over a wooden block that stands for a multi-cell special block: it shows what the block holds,
/// takes its hits, and greys with it when the game is lost.
/// </summary>
public abstract class ElementBase : Component
{
    /// <summary>The pictures that grey at game over.</summary>
    public List<Image> rendererImgs { get; } = [];

    /// <summary>How grey the element is: 0 its own colours, 1 fully grey.</summary>
    public float grayAmount { get; private set; }

    public LignalBlock? parentBlock { get; private set; }

    public virtual void Init(LignalBlock block) => parentBlock = block;

    public virtual void UpdateEliminateCount()
    {
    }

    public virtual void OnEliminate()
    {
    }

    public virtual void EliminateDown()
    {
    }

    /// <summary>Fades the element's pictures to grey over <paramref name="duration"/> seconds; at once for none.</summary>
    public void Die(float duration)
    {
        if (duration <= 0)
        {
            SetGray(1f);
            return;
        }
        Node.TweenValue(grayAmount, 1f, duration, SetGray, Ease.Linear);
    }

    private void SetGray(float amount)
    {
        grayAmount = amount;
        foreach (var image in rendererImgs)
        {
            image.Grey = amount;
        }
    }

    /// <summary>The element's scale: a little larger on the board of eight.</summary>
    protected float BoardScale() => parentBlock?.boardZone?.gameBoardType == Framework.Registry.GameModel.Eight ? 0.85f : 0.8f;
}

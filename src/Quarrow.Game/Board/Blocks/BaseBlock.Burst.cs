using System.Collections;
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Time;
using Quarrow.Engine.Tweening;

using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Game.Board.Blocks;

// The default elimination: the block's look pops off the board and tumbles away while the view goes back to its pool.
public abstract partial class BaseBlock
{
    /// <summary>The longest random wait before a burst that a skill did not cause.</summary>
    public const float BurstMaxWait = 0.2f;

    public const float TumbleSeconds = 1.1f;

    /// <summary>How high the tumbling block leaps, and how far below its cell it lands, in world units.</summary>
    public const float TumblePower = 13.5f;
    public const float TumbleDrop = 20f;

    /// <summary>Turns, in degrees, of the tumbling block over its flight.</summary>
    private const float TumbleSpin = 540f;

    /// <summary>The look of the block for its cell's type and colour; a special view adds its own parts.</summary>
    protected virtual void Dress()
    {
        if (elementIcon != null)
        {
            elementIcon.Sprite = BlockLooks.Icon(blockData);
        }
    }

    private IEnumerator PlayEliminateAni(MatchType matchType)
    {
        if (matchType != MatchType.Skill)
        {
            yield return Wait.Seconds(Stage!.Random.NextSingle() * BurstMaxWait);
        }
        Burst();
    }

    /// <summary>The burst itself, once the wait is over: the look tumbles away and the view goes back to its pool.</summary>
    protected virtual void Burst()
    {
        Tumble(boardZone, elementIcon?.Sprite, Node, Stage!.Random, TumblePlate);
        RevertSelf();
    }

    /// <summary>A plate the block's look lies on, which tumbles away under it; none by default.</summary>
    protected virtual Sprite? TumblePlate => null;

    /// <summary>
    /// A copy of the block's look, on its plate when it has one, free of the board, leaps up and falls off the screen, turning and growing as it
    /// comes towards the player; it removes itself when it is gone.
    /// </summary>
    public static Node? Tumble(BoardZone board, Sprite? look, Node from, Random random, Sprite? plate = null)
    {
        if (look == null)
        {
            return null;
        }
        var copy = new Node("Tumble") { Size = from.RectSize, Scale = from.WorldScale() };
        if (plate != null)
        {
            copy.AddComponent(new Image(plate));
            var face = new Node("Look").Stretch();
            copy.Add(face);
            face.AddComponent(new Image(look));
        }
        else
        {
            copy.AddComponent(new Image(look));
        }
        board.EffectLayer.Add(copy);
        copy.WorldPosition = from.WorldPosition;
        var drift = random.Next(-4, 4);
        var end = copy.Position + new Vector2(drift, -TumbleDrop) * BoardZone.WorldUnit;
        copy.Animate()
            .Add(copy.JumpTo(end, TumblePower * BoardZone.WorldUnit, 1, TumbleSeconds, Ease.Linear))
            .Add(copy.RotateTo(drift < 0 ? TumbleSpin : -TumbleSpin, TumbleSeconds, Ease.Linear))
            .Add(copy.ScaleTo(copy.Scale * 1.6f, TumbleSeconds, Ease.InQuad))
            .OnComplete(copy.Destroy);
        return copy;
    }
}

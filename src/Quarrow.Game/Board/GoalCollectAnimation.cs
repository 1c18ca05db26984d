using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board;

/// <summary>The shape of a goal's flight.</summary>
public enum AnimationType
{
    Normal = 0,
    Straight = 1,
    CollectToy = 2,
    Drop = 3,
}

/// <summary>A goal's picture flying from a block to its goal icon; the completion counts the goal down.</summary>
public sealed class GoalCollectAnimation : Component
{
    public const float FlightSeconds = 0.75f;

    /// <summary>Flies <paramref name="goalSprite"/> on the board's effect layer from one canvas point to another.</summary>
    public static void Show(BoardZone board, Sprite? goalSprite, Vector2 from, Vector2 to, Action? onComplete, AnimationType type)
    {
        var node = new Node("GoalCollectAnimation") { Size = new Vector2(80) };
        node.AddComponent(new Image(goalSprite));
        node.AddComponent(new GoalCollectAnimation());
        board.EffectLayer.Add(node);
        node.WorldPosition = from;
        node.WorldMoveTo(to, FlightSeconds, Ease.InBack).OnComplete(() =>
        {
            onComplete?.Invoke();
            node.Destroy();
        });
    }
}

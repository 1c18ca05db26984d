/*
 * Shows a multi-cell block's progress as fruit nodes that disappear one by one. Build makes the
 * pictures and fills the lists, and Init ties them to a block. An ordinary hit comes through
 * OnEliminate and the finishing one through EliminateDown; both use TakeFruit, which takes the
 * fruit at curAppleCount. EliminateDown then moves the basket to another parent and schedules
 * Fall, which swells it, eliminates the cells and destroys the node after its drop.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Blocks.Special;

using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Board.Lignal.Elements;

/// <summary>
/// The fruit basket over four cells: each hit takes a fruit out of it, which flies to the basket's goal; the hit
/// that finishes it swells the basket, knocks its cells off the board and lets it fall off the screen.
/// </summary>
public sealed class FruitBasket : ElementBase
{
    public const float FallDelay = 0.5f;
    public const float FallDistance = 2000f;
    public const float SwellBy = 0.4f;
    public const float SwellSeconds = 0.25f;

    private const float Size = BlockFruitBasket.Drawing;

    /// <summary>The fruit pictures are drawn 64 units square.</summary>
    private const float FruitPicture = 64f;

    public List<Node> appleGroup { get; } = [];

    /// <summary>The next fruit to take, from the first.</summary>
    public int curAppleCount { get; private set; }

    /// <summary>Units a second of the finished basket's fall.</summary>
    public float fallSpeed { get; set; } = 1100f;

    public static Node Build()
    {
        var root = new Node("FruitBasket") { Size = new Vector2(Size) };
        var view = new FruitBasket();
        view.rendererImgs.Add(Picture(root, "Back", "basket_back", Vector2.Zero, Size));
        var spots = BlockFruitBasket.FruitSpots;
        for (var i = 0; i < spots.Length; i++)
        {
            var fruit = Picture(root, $"Fruit{i}", $"fruit.{i}", spots[i], FruitPicture);
            view.appleGroup.Add(fruit.Node);
            view.rendererImgs.Add(fruit);
        }
        // Added after the fruits so that the basket's front lies over them; like them it joins
        // rendererImgs, which Die greys together.
        view.rendererImgs.Add(Picture(root, "Front", "basket_front", Vector2.Zero, Size));
        root.AddComponent(view);
        return root;
    }

    private static Image Picture(Node parent, string name, string sprite, Vector2 at, float side)
    {
        var node = new Node(name) { Size = new Vector2(side), Position = at };
        parent.Add(node);
        return node.AddComponent(new Image(BoardArt.Instance.Find(sprite)));
    }

    public override void Init(LignalBlock block)
    {
        base.Init(block);
        Node.Scale = new Vector2(BoardScale());
    }

    public override void OnEliminate()
    {
        // Nothing is taken without a parent block or once its eliminatePlies is below zero; zero
        // still passes.
        if (parentBlock is not { eliminatePlies: >= 0 })
        {
            return;
        }
        TakeFruit();
        curAppleCount++;
    }

    public override void EliminateDown()
    {
        TakeFruit();
        if (parentBlock?.boardZone is { } board)
        {
            // The new parent frees the basket from its block's node before the cells are
            // eliminated, and keeping the world placement stops it from jumping on screen.
            Node.SetParentKeepWorld(board.moveObjTransform);
        }
        Timer.Schedule(FallDelay, Fall, this);
    }

    private void TakeFruit()
    {
        if (curAppleCount >= appleGroup.Count || parentBlock?.boardZone is not { } board)
        {
            return;
        }
        var fruit = appleGroup[curAppleCount];
        fruit.SetActive(false);
        var to = board.Controller?.GetGoalPosition(Core.BlockType.FruitBasket) ?? Vector2.Zero;
        GoalCollectAnimation.Show(BoardArt.Instance.Find("flowerbasketsprites"), fruit.WorldPosition, to, null, AnimationType.Normal);
    }

    private void Fall()
    {
        // From a scale of 0.8 the basket grows to 1.2 and returns, 0.25 seconds each way. The
        // second animation waits the same 0.5 seconds, so the cells go and the fall starts as the
        // swell ends, about a second after EliminateDown.
        var scale = Node.Scale;
        Node.Animate()
            .Add(Node.ScaleTo(scale + new Vector2(SwellBy), SwellSeconds))
            .Then()
            .Add(Node.ScaleTo(scale, SwellSeconds));
        Node.Animate().Wait(SwellSeconds * 2).Call(() =>
        {
            if (parentBlock is { } block)
            {
                block.EliminateLignal(true);
                foreach (var cell in block.childDependLignalBlock ?? [])
                {
                    cell.EliminateLignal(true);
                }
            }
            var start = Node.Position;
            // Distance over speed gives the duration, 2000 / 1100 or about 1.8 seconds at the
            // default, and linear easing keeps the pace even.
            Node.PathTo([start, start - new Vector2(0, FallDistance)], FallDistance / fallSpeed, PathType.CatmullRom, Ease.Linear)
                .OnComplete(Node.Destroy);
        });
    }
}

/*
 * Keeps a basket's view in step with the lines that hit it. Build lays six fruits over an empty
 * basket, and Setup makes a reused view full again. Each completed match hides one fruit and
 * queues its world position, which GoalCollectPosition later hands out, oldest first. Once the
 * block is eliminated, EliminateDown swells the basket, drops it and reverts the view.
 */
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>
/// A fruit basket over 2 × 2 cells: each line through it takes a fruit, whose goal flies from where the fruit
/// sat; emptied, the basket swells and drops off the bottom of the screen.
/// </summary>
public sealed class BlockFruitBasket : MatrixBaseBlock
{
    public const float EightScale = 0.85f;
    public const float TenScale = 0.8f;
    public const float SwellBy = 0.4f;
    public const float SwellSeconds = 0.25f;
    public const float DropTo = -2000f;

    /// <summary>The basket's side at scale 1: a little under two cells of either board once scaled.</summary>
    public const float BasketSide = 250f;

    /// <summary>Where each fruit sits, from the centre of the basket's picture, in its 188-unit drawing.</summary>
    internal static readonly Vector2[] FruitSpots = [new(-36, 26), new(2, 36), new(40, 26), new(-50, -4), new(0, 2), new(50, -4)];
    internal const float Drawing = 188f;

    public List<Node> appleGroup { get; } = [];

    public List<Image> rendererImgs { get; } = [];

    /// <summary>Units a second.</summary>
    public float fallSpeed { get; set; } = 2000f;

    /// <summary>
    /// The view's own count of hits left, copied from the block in Setup and lowered by each match.
    /// </summary>
    public int life { get; private set; }

    public List<Vector2> collectGoalsStartPoistions { get; } = [];

    public static BlockFruitBasket Build()
    {
        var view = BlockTemplates.Build(new BlockFruitBasket());
        view.Node.Size = new Vector2(BasketSide);
        // The shared builder's shadow is only one cell across; the field is cleared so that
        // nothing reaches the destroyed node.
        view.shadowObject?.Destroy();
        view.shadowObject = null;
        var icon = view.elementIcon!;
        view.rendererImgs.Add(icon);
        var fruits = BoardArt.Instance.Series("fruit");
        // About 1.33 view units to one of the drawing: the spot at -36, 26 lands near -48, 35, and
        // a fruit is about 85 across.
        var unit = BasketSide / Drawing;
        for (var i = 0; i < FruitSpots.Length; i++)
        {
            var fruit = new Node($"fruit{i}") { Size = new Vector2(64 * unit), Position = FruitSpots[i] * unit };
            view.Node.Add(fruit);
            // The pictures repeat from the first when the series has fewer than six.
            view.rendererImgs.Add(fruit.AddComponent(new Image(fruits[i % fruits.Count])));
            view.appleGroup.Add(fruit);
        }
        return view;
    }

    public override void Setup(BoardZone boardZone, BlockData blockData, bool isInWidget)
    {
        base.Setup(boardZone, blockData, false);
        life = blockData.Life;
        // An earlier use may have left fruits hidden, pictures grey and positions unclaimed, so
        // all three are reset.
        foreach (var fruit in appleGroup)
        {
            fruit.SetActive(true);
        }
        foreach (var image in rendererImgs)
        {
            image.Grey = 0;
        }
        collectGoalsStartPoistions.Clear();
        Node.Layer = 0;
    }

    protected override void Dress()
    {
        if (elementIcon != null)
        {
            // The fruits are nodes of their own over this picture, so the basket itself is drawn
            // empty.
            elementIcon.Sprite = BoardArt.Instance.Get("basket_empty");
        }
    }

    public override void SetScale()
    {
        // The 250-unit side comes to 212.5 on a board 8 wide and 200 on any other.
        normalScale = levelInfo.LevelWidth == 8 ? EightScale : TenScale;
        Node.Scale = new Vector2(normalScale);
    }

    public override void OnMatchComplete(MatchInfo matchInfo)
    {
        if (life <= 0)
        {
            return;
        }
        life--;
        // Life is lowered first, so it serves as the index: from 6 the last fruit goes, from 1 the
        // first. A life above 6 is clamped to the last fruit, which may be hidden already, but its
        // position is still queued.
        var fruit = appleGroup[Math.Clamp(life, 0, appleGroup.Count - 1)];
        fruit.SetActive(false);
        collectGoalsStartPoistions.Add(fruit.WorldPosition);
    }

    public override Vector2 GoalCollectPosition()
    {
        // With no fruit position waiting, the goal flies from the basket's centre.
        if (collectGoalsStartPoistions.Count == 0)
        {
            return Node.WorldPosition;
        }
        var first = collectGoalsStartPoistions[0];
        collectGoalsStartPoistions.RemoveAt(0);
        return first;
    }

    public override void EliminateDown()
    {
        foreach (var fruit in appleGroup)
        {
            fruit.SetActive(false);
        }
        // Over everything else on the board while it falls.
        Node.SetAsLastSibling();
        // Read before the swell starts, as the second step shrinks back to it.
        var scale = Node.Scale;
        var target = new Vector2(Node.Position.X, DropTo);
        // Seconds at a steady speed: from a height of 0 the 2000 units take 1.
        var fall = Vector2.Distance(Node.Position, target) / fallSpeed;
        // The fall starts at 0.5 seconds, when swelling and shrinking are over, and the view is
        // reverted only after it lands.
        Node.Animate()
            .Add(Node.ScaleTo(scale + new Vector2(SwellBy), SwellSeconds))
            .Then()
            .Add(Node.ScaleTo(scale, SwellSeconds))
            .Insert(SwellSeconds * 2, Node.MoveTo(target, fall, Ease.InSine))
            .OnComplete(RevertSelf);
    }

    public override void Die()
    {
        base.Die();
        // The list holds the basket and its fruits, so they join the row's greying together; Setup
        // clears the grey.
        foreach (var image in rendererImgs)
        {
            boardZone.GreyRows.Join(row, image);
        }
    }
}

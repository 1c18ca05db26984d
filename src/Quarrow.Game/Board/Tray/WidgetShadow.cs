using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Blocks;


namespace Quarrow.Game.Board.Tray;

/// <summary>The ghost of a dragged piece: faded cells on the board where the piece would land.</summary>
public sealed class WidgetShadow : WidgetBase
{
    public const string CellSprite = "cell_ghost";

    /// <summary>The images of the ghost's cells.</summary>
    public List<Image> childs { get; } = [];

    /// <summary>A hidden ghost of the piece's cells, made under <paramref name="layer"/>.</summary>
    public static WidgetShadow Create(Node layer, int id, float boxWidth, IReadOnlyList<BaseBlock> blocks)
    {
        var root = new Node("WidgetShadow");
        var cells = new Node("Cells");
        root.Add(cells);
        var ghost = new WidgetShadow { moveChildRect = cells, staticChildRect = cells };
        root.AddComponent(ghost);
        layer.Add(root);
        ghost.Init(id, boxWidth);
        var sprite = BoardArt.Instance.Find(CellSprite);
        foreach (var block in blocks)
        {
            var cell = new Node("BlockShadow")
            {
                Size = new Vector2(BlockTemplates.Side),
                Scale = new Vector2(block.NormalScale),
                Position = new Vector2(boxWidth * block.col, -boxWidth * block.row) + ghost.boxCentrePosition,
            };
            var image = cell.AddComponent(new Image(sprite));
            cells.Add(cell);
            cell.Alpha = 0;
            ghost.childs.Add(image);
        }
        return ghost;
    }

    public void Setup(Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Node.Position = anchoredPosition;
        Node.Size = sizeDelta;
    }

    /// <summary>Puts the ghost's reference cell on <paramref name="position"/> of <paramref name="parent"/>.</summary>
    public override void SetPosition(Node parent, Vector2 position)
    {
        if (!IsAlive || !parent.IsAlive)
        {
            return;
        }
        if (Node.Parent != parent)
        {
            Node.SetParent(parent);
            Node.Scale = Vector2.One;
        }
        Node.Position = position - boxCentrePosition;
    }

    public void Move(Vector2 targetPos) => Node.Position = targetPos;

    public void ShowSelf(float time) => FadeCells(1f, time);

    public void HideSelf(float time) => FadeCells(0f, time);

    /// <summary>Whether the ghost shows, or is fading in.</summary>
    public bool IsShown { get; private set; }

    private void FadeCells(float alpha, float time)
    {
        IsShown = alpha > 0;
        foreach (var image in childs)
        {
            image.Node.KillTweens();
            image.Node.FadeTo(alpha, time);
        }
    }

    public override void OnPointerDown(Quarrow.Engine.Input.PointerData pointer)
    {
    }

    public override void OnDrag(Quarrow.Engine.Input.PointerData pointer)
    {
    }
}

/// <summary>A piece-shaped hint that can only be shown and hidden.</summary>
public sealed class WidgetHint : WidgetBase
{
    public void ShowSelf() => Node.SetActive(true);

    public void HideSelf() => Node.SetActive(false);
}

/// <summary>The elimination record held by a wooden block view.</summary>
public readonly record struct WidgetInfo(int row, int column, int type, Core.MatchType MatchType)
{
    public WidgetInfo(int row, int column)
        : this(row, column, 2, Core.MatchType.Normal)
    {
    }
}

/// <summary>What a cell of a stored piece holds.</summary>
public sealed class BlockInfo(Core.BlockType blockType, bool iceBound, int dicePoints, int icePlies)
{
    public Core.BlockType blockType { get; } = blockType;

    public bool iceBound { get; } = iceBound;

    public int icePlies { get; } = icePlies;

    public int dicePoints { get; } = dicePoints;
}

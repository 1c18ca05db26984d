using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Pools;

namespace Quarrow.Game.Board.Tray;

/// <summary>
/// One cell of a piece resting in the tray: a small wooden block seen from the slot's side, dressed for the
/// cell's block type, and greyed while the piece fits nowhere.
/// </summary>
public sealed class LignalBlockStatic : Component
{
    /// <summary>The five looks, by slot and by the cell's neighbours in its row, in the order of their art variants.</summary>
    public static readonly string[] TemplateNames = ["LeftWidget", "MidLeftWidget", "MidRightWidget", "MidWidget", "RightWidget"];

    public const float ElementSide = 75f;
    public const float RandomSide = 94f;

    public Image blockImage { get; set; } = null!;

    public Image elementImageParent { get; set; } = null!;

    public Image elementImage { get; set; } = null!;

    public Image dieImage { get; set; } = null!;

    public Image dieFrameImage { get; set; } = null!;

    public BlockType curBlockType { get; set; }

    /// <summary>Registers the five looks in the pool of static images, once for each run.</summary>
    public static void RegisterTemplates()
    {
        foreach (var name in TemplateNames)
        {
            ObjectPool<LignalBlockStatic>.AddObjectPrefab(name, () => Build(name));
        }
    }

    /// <summary>The art variant of an image's look: its place in <see cref="TemplateNames"/> (0 for another name).</summary>
    public static int Variant(string nodeName)
    {
        var index = Array.IndexOf(TemplateNames, nodeName.Replace("(Clone)", "", StringComparison.Ordinal));
        return index < 0 ? 0 : index;
    }

    public void ChangStaticWoodType(WidgetBase widget, BlockType curBlockType, BlockData? blockData)
    {
        KeepsColour = curBlockType == BlockType.RandomColor;
        HandleBlockByType.Instance.CreateBottomStaticLignalBlock(widget, curBlockType, elementImageParent, elementImage, dieImage,
            dieFrameImage, blockData, blockImage, Node.Name);
        ShowGreyFrame();
    }

    /// <summary>The piece's fit changed: the look of its slot side, in colour (1) or grey (0).</summary>
    public void ChangeState(WidgetLocationType location, int state)
    {
        var name = location switch
        {
            WidgetLocationType.Left => "blockleftnormalimage",
            WidgetLocationType.Right => "blockrightnormalimage",
            _ when Node.Name.Contains("MidLeft", StringComparison.Ordinal) => "blockmidleftnormalimage",
            _ when Node.Name.Contains("MidRight", StringComparison.Ordinal) => "blockmidrightnormalimage",
            _ when Node.Name.Contains("Mid", StringComparison.Ordinal) => "blockmidnormalimage",
            _ => null,
        };
        if (name != null && !KeepsColour)
        {
            blockImage.Sprite = BoardArt.Instance.Find(name);
        }
        SetMyAlpha(state);
    }

    /// <summary>A coloured cell (a random-colour block) keeps its colour through greying and back.</summary>
    public bool KeepsColour { get; set; }

    private void SetMyAlpha(int state)
    {
        if (BoardZone.Live?.GameCore.Mode == GameModeType.Challenge)
        {
            dieFrameImage.Node.SetActive(false);
        }
        var grey = state == 0 ? 1f : 0f;
        elementImageParent.Grey = grey;
        elementImage.Grey = grey;
        blockImage.Grey = grey;
        ShowGreyFrame();
    }

    /// <summary>
    /// The grey frame behind an element (a magnet's, a bomb's) is the cell's look while the piece fits nowhere:
    /// in colour it would peek out around the element as a grey square. A grey form with no frame around it
    /// (a random cell's) is the base its element sits on, and always shows.
    /// </summary>
    private void ShowGreyFrame() => dieFrameImage.Node.Alpha = dieFrameImage.Enabled ? blockImage.Grey : 1f;

    /// <summary>A new cell of the look <paramref name="name"/>, one of <see cref="TemplateNames"/>, from no pool.</summary>
    public static LignalBlockStatic Build(string name)
    {
        const float side = Blocks.BlockTemplates.Side;
        var root = new Node(name + "(Clone)") { Size = new Vector2(side) };
        var view = new LignalBlockStatic
        {
            blockImage = Layer(root, "Block", side),
            dieFrameImage = Layer(root, "DieFrame", ElementSide),
            elementImageParent = Layer(root, "ElementFrame", side),
        };
        view.dieImage = Layer(view.dieFrameImage.Node, "Die", ElementSide);
        view.elementImage = Layer(view.elementImageParent.Node, "Element", ElementSide);
        // A colour ball's spin, on while the cell is one.
        view.elementImage.Node.AddComponent(Lignal.ColourCycle.Build()).Enabled = false;
        view.blockImage.Sprite = BoardArt.Instance.Find($"normalblocks.{Variant(name)}");
        view.elementImageParent.Enabled = view.elementImage.Enabled = false;
        view.dieFrameImage.Node.SetActive(false);
        root.AddComponent(view);
        return view;
    }

    private static Image Layer(Node parent, string name, float side)
    {
        var node = new Node(name) { Size = new Vector2(side) };
        parent.Add(node);
        return node.AddComponent(new Image());
    }
}

using System.Globalization;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// One stop of the road: a round slab with the level's number, grey when locked, wood when passed and
/// green when it is the next to play, or a side road's stop labelled like "12A". A tap on an open stop
/// opens that level's start dialog.
/// </summary>
public sealed class LevelMapNode : Component
{
    public const float Size = 140;
    public const string BranchUnlockPrefix = "branch_";

    private static readonly TextStyle[] Styles =
    [
        Label(Art.Palette.Stone.Lip),
        Label(Art.Palette.Stone.Lip),
        Label(Art.Palette.Wood.Lip),
        Label(Art.Palette.Green.Lip),
    ];

    private Image? slab;
    private Image? head;
    private Image? glow;
    private Label? text;
    private string? unlockKey;

    public int id { get; private set; }

    public LevelNodeType levelNodeType { get; private set; }

    public BranchLevelInfo? branchLevelInfo { get; private set; }

    public NodeLook Look { get; private set; }

    public bool isUnlock => Look is NodeLook.Passed or NodeLook.Current;

    /// <summary>Builds a stop's nodes under a parent at a place in it.</summary>
    public static LevelMapNode Create(Node parent, System.Numerics.Vector2 at)
    {
        var node = Kit.Box(parent, "Stop", at.X, at.Y, Size, Size);
        var self = node.AddComponent(new LevelMapNode());
        self.glow = Kit.Picture(node, "map_node_glow", 0, -4, 230, 230, "Glow");
        self.glow.Additive = true;
        self.slab = Kit.Picture(node, "map_node_locked", 0, 0, Size, Size, "Slab");
        self.slab.RaycastTarget = true;
        node.AddComponent(new AnimatedButton()).onClick += self.OnClickEvent;
        self.text = Kit.Title(node, "", 0, 6, 110, 64, 52);
        self.head = Kit.Picture(node, "mapnodesprites.1", 44, 70, 60, 60, "Head");
        return self;
    }

    /// <summary>Shows a main level, by the highest level reached now.</summary>
    public void Init(int level, int highest)
    {
        // A stop keeps its level for good: its number is written once, not at each return into view.
        var label = level == id && levelNodeType == LevelNodeType.MainNode ? text!.Text : level.ToString(CultureInfo.InvariantCulture);
        id = level;
        levelNodeType = LevelNodeType.MainNode;
        branchLevelInfo = null;
        Apply(LevelNodeLook.OfMain(level, highest), label);
    }

    /// <summary>Shows a side road's stop: open once its main level is passed and the stop before it won.</summary>
    public void SetupBranchData(int mainLevelId, BranchNodeInfo info, int index, int highest)
    {
        Node.SetActive(true);
        if (branchLevelInfo is not { } known || known.MainLevelId != mainLevelId || known.Index != index || known.BranchId != info.BranchId)
        {
            id = mainLevelId;
            levelNodeType = LevelNodeType.BranchNode;
            branchLevelInfo = new BranchLevelInfo { Index = index, MainLevelId = mainLevelId, BranchId = info.BranchId, BranchLevelID = info.BranchLevelIdList[index] };
            unlockKey = BranchUnlockPrefix + info.BranchId.ToString(CultureInfo.InvariantCulture);
            text!.Text = LevelNodeLook.BranchLabel(mainLevelId, index);
        }
        var unlock = KVStorage.GetInt(unlockKey!, 0);
        Apply(LevelNodeLook.OfBranch(mainLevelId, index, highest, unlock), text!.Text);
    }

    public void Closed() => Node.SetActive(false);

    private static TextStyle Label(SkiaSharp.SKColor outline) =>
        new() { Size = 52, Outline = 5.2f, OutlineColor = outline, BestFit = true, MinSize = 28 };

    public void OnClickEvent()
    {
        if (!isUnlock)
        {
            return;
        }
        var request = levelNodeType == LevelNodeType.BranchNode && branchLevelInfo is { } branch
            ? new LevelStartRequest(branch.MainLevelId, LevelNodeType.BranchNode, branch)
            : new LevelStartRequest(id, LevelNodeType.MainNode);
        HomeFlow.Current.ShowLevelStart(request, null);
    }

    /// <summary>The stop's head hops while the reward bursts from it.</summary>
    public void Hop()
    {
        var y0 = Node.Position.Y;
        Node.Animate()
            .Add(Node.MoveYTo(y0 + 20, 0.25f, Ease.InQuad))
            .Add(Node.ScaleXTo(1.35f, 0.15f))
            .Then().Add(Node.MoveYTo(y0, 0.15f))
            .Add(Node.ScaleXTo(1f, 0.15f));
    }

    private void Apply(NodeLook look, string label)
    {
        Look = look;
        if (look == NodeLook.Hidden)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        slab!.Sprite = KitSprites.Get(look switch
        {
            NodeLook.Locked => "map_node_locked",
            NodeLook.Current => "map_node_current",
            _ => "map_node_passed",
        });
        glow!.Node.SetActive(look == NodeLook.Current);
        head!.Node.SetActive(look == NodeLook.Passed);
        text!.Text = label;
        // Only a real change of look re-bakes the label, not every return of the row into view.
        var style = Styles[(int)look];
        if (!ReferenceEquals(text.Style, style))
        {
            text.Style = style;
        }
        text.Color = look == NodeLook.Locked ? new SkiaSharp.SKColor(0xE8, 0xE4, 0xDE) : KitText.Cream;
        text.Node.Position = new System.Numerics.Vector2(text.Node.Position.X, look == NodeLook.Locked ? LevelNodeLook.LockedLabelY : LevelNodeLook.OpenLabelY);
    }
}

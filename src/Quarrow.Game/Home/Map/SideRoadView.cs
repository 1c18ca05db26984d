using System.Globalization;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// A side road on its piece: the narrower road from its main stop, its stops labelled like "12A", and the
/// chest at its end, closed until the branch's reward is taken. Shown only with side roads switched on.
/// </summary>
internal sealed class SideRoadView
{
    public const string RewardPrefix = "branch_reward_";

    private const float RoadWidth = 0.7f;
    private const float ChestScale = 0.62f;

    private readonly List<LevelMapNode> nodes = [];
    private readonly BranchNodeInfo info;
    private readonly Node root;
    private readonly Image chest;
    private readonly string rewardKey;

    private SideRoadView(MapSideRoad road, Node root, Image chest)
    {
        Road = road;
        this.root = root;
        this.chest = chest;
        info = road.Branch.ToNodeInfo();
        rewardKey = RewardPrefix + road.Branch.BranchId.ToString(CultureInfo.InvariantCulture);
    }

    public MapSideRoad Road { get; }

    public IReadOnlyList<LevelMapNode> Nodes => nodes;

    /// <summary>The road and the chest, under the piece's scenery; the stops come later, over it.</summary>
    public static SideRoadView Lay(Node canvas, MapShape shape, MapSideRoad road, Func<float, float> levelAt)
    {
        var root = Kit.Box(canvas, "SideRoad", 0, 0, 0, 0);
        root.AddComponent(new MapGround()).AddRoad(road.Plan.Line(shape), levelAt, widthScale: RoadWidth);
        var at = road.Plan.Chest;
        var chest = Kit.Icon(root, "chest_closed", at.X, at.Y + 20, ChestScale);
        chest.Node.Name = "Chest";
        return new SideRoadView(road, root, chest);
    }

    public void AddStops(Node canvas)
    {
        foreach (var at in Road.Plan.Nodes)
        {
            nodes.Add(LevelMapNode.Create(canvas, at));
        }
    }

    /// <summary>Gives the stops their looks by the progress now, or hides the whole road.</summary>
    public void Show(bool branchesOn, int highest)
    {
        root.SetActive(branchesOn);
        for (var i = 0; i < nodes.Count; i++)
        {
            if (branchesOn)
            {
                nodes[i].SetupBranchData(Road.Branch.MainLevel, info, i, highest);
            }
            else
            {
                nodes[i].Closed();
            }
        }
        if (branchesOn)
        {
            ShowChest();
        }
    }

    /// <summary>The chest opens once the branch's reward has been handed out.</summary>
    public void ShowChest()
    {
        var sprite = KitSprites.Get(KVStorage.GetBool(rewardKey, false) ? "chest_open" : "chest_closed");
        if (!ReferenceEquals(chest.Sprite, sprite))
        {
            chest.Sprite = sprite;
        }
    }
}

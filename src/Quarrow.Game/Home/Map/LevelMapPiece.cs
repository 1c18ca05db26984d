using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// One row of the map: the ground of its landscape, blended into the next where they meet, the road
/// with its stops, any side road with its chest, and the scenery. Built the first time it comes into
/// view and kept; only rows near the view stay active.
/// </summary>
public sealed class LevelMapPiece : Component
{
    private const int SceneryCount = 18;
    private const int Patches = 5;

    private readonly List<LevelMapNode> nodes = [];
    private Node canvas = null!;
    private readonly List<LevelMapNode> branchNodes = [];
    private Node? sideRoad;
    private BranchNodeInfo? branchInfo;
    private bool built;

    public MapPieceInfo pieceInfo { get; private set; } = null!;

    public MapShape Shape { get; private set; } = null!;

    public MapBranch? Branch { get; private set; }

    public bool isActivation { get; private set; }

    /// <summary>The coming-soon marker above the last level, on the last row only.</summary>
    public Node? ComingSoon { get; private set; }

    public IReadOnlyList<LevelMapNode> Nodes => nodes;

    public IReadOnlyList<LevelMapNode> BranchNodes => branchNodes;

    public void Setup(MapPieceInfo info, MapShape shape, MapBranch? branch)
    {
        pieceInfo = info;
        Shape = shape;
        Branch = branch;
    }

    /// <summary>Shows the row, building it the first time, and gives its stops their looks; side roads show only with branch levels on.</summary>
    public void Activation(bool force, int highest, bool branchesOn = true)
    {
        if (isActivation && !force)
        {
            return;
        }
        isActivation = true;
        Node.SetActive(true);
        if (!built)
        {
            Build();
            built = true;
        }
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes[i].Init(pieceInfo.from + i + 1, highest);
        }
        if (Branch is { } branch && sideRoad != null)
        {
            branchInfo ??= branch.ToNodeInfo();
            for (var i = 0; i < branchNodes.Count; i++)
            {
                if (branchesOn)
                {
                    branchNodes[i].SetupBranchData(branch.MainLevel, branchInfo, i, highest);
                }
                else
                {
                    branchNodes[i].Closed();
                }
            }
            sideRoad.SetActive(branchNodes.Count > 0 && branchNodes[0].Node.ActiveSelf);
        }
    }

    public void UnActivation()
    {
        isActivation = false;
        Node.SetActive(false);
    }

    /// <summary>The stop of a main level on this row, or null.</summary>
    public LevelMapNode? NodeOf(int level) => pieceInfo.Holds(level) ? nodes[level - pieceInfo.from - 1] : null;

    private void Build()
    {
        // The shape's space: origin at the row's bottom centre.
        canvas = new Node("Canvas") { AnchorMin = new Vector2(0.5f, 0f), AnchorMax = new Vector2(0.5f, 0f) };
        Node.Add(canvas);
        Ground();
        if (Shape.Branch is { } plan && Branch != null)
        {
            var side = sideRoad = Kit.Box(canvas, "SideRoad", 0, 0, 0, 0);
            side.AddComponent(new MapGround()).AddRoad([Shape.Nodes[plan.MainIndex], .. plan.Nodes, plan.Chest], LevelAt, widthScale: 0.7f);
            Kit.Icon(side, "chest_closed", plan.Chest.X, plan.Chest.Y + 20, 0.7f).Node.Name = "Chest";
        }
        Scenery();
        foreach (var at in Shape.Nodes)
        {
            nodes.Add(LevelMapNode.Create(canvas, at));
        }
        if (Shape.Branch is { } branchPlan && Branch != null)
        {
            foreach (var at in branchPlan.Nodes)
            {
                branchNodes.Add(LevelMapNode.Create(canvas, at));
            }
        }
        var last = GameDefine.MAIN_GAME_MAX_LEVEL;
        if (pieceInfo.Holds(last))
        {
            ComingSoon = ComingSoonMarker(canvas, Shape.Nodes[last - pieceInfo.from - 1] + new Vector2(0, 260));
        }
    }

    /// <summary>The ground in the landscape's colours, blended where two meet, with soft lighter patches.</summary>
    private void Ground()
    {
        var ground = canvas.AddComponent(new MapGround());
        ground.SetGround(LevelAt);
        var random = new Random(pieceInfo.id * 7919);
        for (var i = 0; i < Patches; i++)
        {
            var y = (float)random.NextDouble() * MapShape.Height;
            var at = new Vector2(((float)random.NextDouble() - 0.5f) * 900, y);
            ground.AddPatch(at, 160 + ((float)random.NextDouble() * 140), MapLandscape.GroundAt(LevelAt(y), l => l.Patch).WithAlpha(170));
        }
        ground.AddRoad([Shape.Road[0] - new Vector2(0, MapGround.Overlap + 1), .. Shape.Road, Shape.Road[^1] + new Vector2(0, MapGround.Overlap + 1)], LevelAt, squareEnds: true);
    }

    /// <summary>Scenery of the landscape, kept clear of the road, lower things drawn over higher ones.</summary>
    private void Scenery()
    {
        var random = new Random(pieceInfo.id * 104729);
        var placed = new List<(Vector2 At, string Sprite)>();
        for (var i = 0; i < SceneryCount; i++)
        {
            var y = (i + 0.2f + ((float)random.NextDouble() * 0.6f)) * MapShape.Height / SceneryCount;
            var roadX = RoadXAt(y);
            // Most scenery stands in the open half beside the road; some on the narrow side, when it fits.
            var side = (roadX > 0 ? -1 : 1) * (random.NextDouble() < 0.25 ? -1 : 1);
            var x = roadX + (side * (190 + ((float)random.NextDouble() * 300)));
            if (MathF.Abs(x) > 490)
            {
                continue;
            }
            var landscape = MapLandscape.All[MapLandscape.IndexOf((int)LevelAt(y))];
            var kind = landscape.Scenery[random.Next(landscape.Scenery.Count)];
            if (Shape.Branch is { } plan && Branch != null && plan.Nodes.Concat([plan.Chest]).Any(n => Vector2.Distance(n, new Vector2(x, y)) < 200))
            {
                continue;
            }
            var clearance = kind == SceneryKind.Pond ? 250f : 130f;
            if (Shape.Road.Any(r => Vector2.Distance(r, new Vector2(x, y)) < clearance))
            {
                continue;
            }
            placed.Add((new Vector2(x, y), SpriteOf(kind, random)));
        }
        foreach (var (at, sprite) in placed.OrderByDescending(p => p.At.Y))
        {
            var image = Kit.Icon(canvas, sprite, at.X, at.Y, sprite == "map_pond" ? 0.9f : 1f);
            image.Node.Position += KitSprites.PivotOffset(sprite);
            image.Node.Name = "Scenery";
        }
    }

    private static string SpriteOf(SceneryKind kind, Random random) => kind switch
    {
        SceneryKind.Tree => $"map_tree.{random.Next(3)}",
        SceneryKind.Pine => "map_pine",
        SceneryKind.AutumnTree => "map_autumn_tree",
        SceneryKind.Cactus => "map_cactus",
        SceneryKind.Rock => "map_rocks",
        SceneryKind.SnowPine => "map_snow_pine",
        SceneryKind.Palm => "map_palm",
        SceneryKind.Bush => "map_bush",
        SceneryKind.Flower => $"map_flower.{random.Next(2)}",
        _ => "map_pond",
    };

    /// <summary>The level at a height of the row, between its stops, for the ground's colour.</summary>
    private float LevelAt(float y) => pieceInfo.from + 0.5f + (y / MapShape.Height * pieceInfo.levelCount);

    private float RoadXAt(float y)
    {
        var road = Shape.Road;
        var index = Math.Clamp((int)(y / MapShape.Height * (road.Count - 1)), 0, road.Count - 1);
        return road[index].X;
    }

    private static Node ComingSoonMarker(Node parent, Vector2 at)
    {
        var sign = Kit.Picture(parent, "panel_wood", at.X, at.Y, 460, 150, "ComingSoon").Node;
        Kit.Title(sign, "", 0, 4, 400, 90, 56).Localized("coming_soon", upper: true);
        Kit.Icon(sign, "icon_lock", -250, 40, 0.6f);
        return sign;
    }
}

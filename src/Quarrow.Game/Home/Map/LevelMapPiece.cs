using System.Numerics;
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
    private const int Patches = 5;

    /// <summary>The coming-soon sign stands this far above the last level's stop.</summary>
    private const float ComingSoonRise = 260f;

    private static readonly Vector2 SignSize = new(460, 150);

    private readonly List<LevelMapNode> nodes = [];
    private Node canvas = null!;
    private readonly List<SideRoadView> sideRoadViews = [];
    private MapGround? ground;
    private bool built;

    /// <summary>Where the row's ground and scenery bake into one picture while it is in view; none draws them one by one.</summary>
    public RowBakes? Bakes { get; set; }

    public MapPieceInfo pieceInfo { get; private set; } = null!;

    public MapShape Shape { get; private set; } = null!;

    /// <summary>The side roads that leave from this piece's stops.</summary>
    public IReadOnlyList<MapSideRoad> SideRoads { get; private set; } = [];

    public bool isActivation { get; private set; }

    /// <summary>The coming-soon marker above the last level, on the last row only.</summary>
    public Node? ComingSoon { get; private set; }

    public IReadOnlyList<LevelMapNode> Nodes => nodes;

    /// <summary>The stops of the side road off a main level of this piece, in order; none when it has none.</summary>
    public IReadOnlyList<LevelMapNode> BranchNodesOf(int mainLevel) =>
        sideRoadViews.FirstOrDefault(v => v.Road.Branch.MainLevel == mainLevel)?.Nodes ?? [];

    public void Setup(MapPieceInfo info, MapShape shape, IReadOnlyList<MapSideRoad> sideRoads)
    {
        pieceInfo = info;
        Shape = shape;
        SideRoads = sideRoads;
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
        foreach (var view in sideRoadViews)
        {
            view.Show(branchesOn, highest);
        }
    }

    /// <summary>Opens the chests whose rewards have been taken.</summary>
    public void ShowChests()
    {
        foreach (var view in sideRoadViews)
        {
            view.ShowChest();
        }
    }

    public void UnActivation()
    {
        isActivation = false;
        Node.SetActive(false);
        ReleaseBake();
    }

    /// <summary>Gives back the baked picture of the ground and scenery, as the row leaves the view.</summary>
    public void ReleaseBake() => ground?.Release();

    /// <summary>The stop of a main level on this row, or null.</summary>
    public LevelMapNode? NodeOf(int level) => pieceInfo.Holds(level) ? nodes[level - pieceInfo.from - 1] : null;

    private void Build()
    {
        // The shape's space: origin at the row's bottom centre.
        canvas = new Node("Canvas") { AnchorMin = new Vector2(0.5f, 0f), AnchorMax = new Vector2(0.5f, 0f) };
        Node.Add(canvas);
        Ground();
        var roads = SideRoads.Select(road => SideRoadView.Lay(canvas, Shape, road, LevelAt)).ToList();
        var last = GameDefine.MAIN_GAME_MAX_LEVEL;
        var sign = pieceInfo.Holds(last) ? Shape.Nodes[last - pieceInfo.from - 1] + new Vector2(0, ComingSoonRise) : (Vector2?)null;
        Scenery(sign is { } at ? [new SceneryBox(at.X - (SignSize.X / 2) - 20, at.Y - (SignSize.Y / 2) - 20, at.X + (SignSize.X / 2) + 20, at.Y + (SignSize.Y / 2) + 20)] : []);
        foreach (var stop in Shape.Nodes)
        {
            nodes.Add(LevelMapNode.Create(canvas, stop));
        }
        foreach (var view in roads)
        {
            view.AddStops(canvas);
            sideRoadViews.Add(view);
        }
        if (sign is { } place)
        {
            ComingSoon = ComingSoonMarker(canvas, place);
        }
    }

    /// <summary>The ground in the landscape's colours, blended where two meet, with soft lighter patches.</summary>
    private void Ground()
    {
        var ground = canvas.AddComponent(new MapGround { Bakes = Bakes });
        this.ground = ground;
        ground.SetGround(LevelAt);
        var random = new Random(pieceInfo.id * 7919);
        for (var i = 0; i < Patches; i++)
        {
            // A patch lies whole inside its row, so that the row below never cuts its rim straight across.
            var radius = 160 + ((float)random.NextDouble() * 140);
            var y = radius + ((float)random.NextDouble() * (MapShape.Height - (2 * radius)));
            var at = new Vector2(((float)random.NextDouble() - 0.5f) * 900, y);
            ground.AddPatch(at, radius, MapLandscape.GroundAt(LevelAt(y), l => l.Patch).WithAlpha(170));
        }
        ground.AddRoad([Shape.Road[0] - new Vector2(0, MapGround.Overlap + 1), .. Shape.Road, Shape.Road[^1] + new Vector2(0, MapGround.Overlap + 1)], LevelAt, squareEnds: true);
    }

    /// <summary>Scenery of the landscape, whole inside the row and clear of the roads and stops.</summary>
    private void Scenery(IReadOnlyList<SceneryBox> keepClear)
    {
        var places = SceneryLayout.Lay(Shape, SideRoads, pieceInfo.id * 104729, SceneryFootprint,
            y => MapLandscape.All[MapLandscape.IndexOf((int)LevelAt(y))].Scenery, keepClear);
        foreach (var place in places)
        {
            var image = Kit.Icon(canvas, place.Sprite, place.At.X, place.At.Y, place.Scale);
            image.Node.Position += KitSprites.PivotOffset(place.Sprite) * place.Scale;
            image.Node.Name = "Scenery";
            ground!.BakeIn(image);
        }
    }

    public static (Vector2 Size, Vector2 ToCentre) SceneryFootprint(string sprite) => (KitSprites.Get(sprite).Size, KitSprites.PivotOffset(sprite));

    /// <summary>The level at a height of the row, between its stops, for the ground's colour.</summary>
    private float LevelAt(float y) => pieceInfo.from + 0.5f + (y / MapShape.Height * pieceInfo.levelCount);

    private static Node ComingSoonMarker(Node parent, Vector2 at)
    {
        var sign = Kit.Picture(parent, "panel_wood", at.X, at.Y, SignSize.X, SignSize.Y, "ComingSoon").Node;
        Kit.Title(sign, "", 0, 4, 400, 90, 56).Localized("coming_soon", upper: true);
        Kit.Icon(sign, "icon_lock", -250, 40, 0.6f);
        return sign;
    }
}

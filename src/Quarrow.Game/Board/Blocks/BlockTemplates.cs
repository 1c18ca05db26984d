using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Covers;

namespace Quarrow.Game.Board.Blocks;

/// <summary>
/// The block and cover view templates: which view class shows each block type, and the nodes every view is built
/// of. A special block's view is registered here against its type.
/// </summary>
public static class BlockTemplates
{
    /// <summary>The side of a block view at scale 1, the cell of a 10 × 10 board.</summary>
    public const float Side = 94f;

    /// <summary>How far below its block a shadow falls.</summary>
    public const float ShadowDrop = 7f;

    /// <summary>The types shown by a view class of their own; every other type gets <see cref="BlockPlain"/>.</summary>
    private static readonly IReadOnlyDictionary<BlockType, Func<BaseBlock>> Own = OwnViews();

    /// <summary>Whether the type has a view class of its own.</summary>
    public static bool HasOwnView(BlockType type) => Own.ContainsKey(type);

    public static List<ElementPrefab> Views() =>
    [
        .. Enum.GetValues<BlockType>()
            .Where(type => type >= BlockType.Normal)
            .Select(type => new ElementPrefab(type, Own.GetValueOrDefault(type, Build<BlockPlain>))),
    ];

    /// <summary>A new view of the class that shows the type, from no pool.</summary>
    public static BaseBlock View(BlockType type) => Own.GetValueOrDefault(type, Build<BlockPlain>)();

    /// <summary>A new view of the cover, from no pool; null for a type with none.</summary>
    public static BlockCover? Cover(CoverType type) => type switch
    {
        CoverType.Ice => BuildCover(new IceCover()),
        CoverType.Bubble => BuildCover(new Bubble()),
        _ => null,
    };

    private static Dictionary<BlockType, Func<BaseBlock>> OwnViews()
    {
        var views = new Dictionary<BlockType, Func<BaseBlock>>
        {
            [BlockType.Normal] = Build<BlockNormal>,
            [BlockType.Star] = Build<BlockStar>,
            [BlockType.Magnet] = Build<BlockMagnet>,
            [BlockType.FixedBlock] = Build<BlockFixedBlock>,
            [BlockType.PaintCan] = Build<BlockPaint>,
            [BlockType.PigmentBlock] = Build<BlockPaint>,
        };
        Special.SpecialViews.Add(views);
        return views;
    }

    /// <summary>
    /// What making the tables of views runs once a run (their code over the block types, the names of the types the
    /// pools go by), run off the game's thread ahead of the first level, which then finds it compiled. It keeps nothing.
    /// </summary>
    public static void WarmUp()
    {
        _ = Views();
        _ = Covers();
        foreach (var type in Enum.GetValues<BlockType>())
        {
            _ = type.ToString();
        }
        foreach (var cover in Enum.GetValues<CoverType>())
        {
            _ = cover.ToString();
        }
    }

    public static List<ElementCoverPrefab> Covers() =>
    [
        new(CoverType.Ice, () => Cover(CoverType.Ice)!),
        new(CoverType.Bubble, () => Cover(CoverType.Bubble)!),
    ];

    /// <summary>A block view of class <typeparamref name="T"/>: a shadow under an icon, one cell in size.</summary>
    public static T Build<T>()
        where T : BaseBlock, new() => Build(new T());

    public static T Build<T>(T view)
        where T : BaseBlock
    {
        var root = new Node(typeof(T).Name) { Size = new Vector2(Side) };
        var shadow = new Node("Shadow") { Size = new Vector2(Side), Position = new Vector2(0, -ShadowDrop) };
        shadow.AddComponent(new Image(BlockShadow.Sprite));
        var icon = new Node("Icon").Stretch();
        var image = icon.AddComponent(new Image());
        root.Add(shadow, icon);
        view.elementIcon = image;
        view.shadowObject = shadow;
        shadow.SetActive(false);
        root.AddComponent(view);
        return view;
    }

    public static T BuildCover<T>(T cover)
        where T : BlockCover
    {
        var root = new Node(typeof(T).Name) { Size = new Vector2(Side) };
        cover.coverIcon = root.AddComponent(new Image());
        root.AddComponent(cover);
        return cover;
    }
}

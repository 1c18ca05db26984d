using System.Text.Json.Serialization;

namespace Quarrow.Core;

/// <summary>
/// One block of the board, of a tray piece or of a level file. Records are shared by reference between
/// the board, the rule handlers, the views and the match records.
/// </summary>
public sealed class BlockData
{
    /// <summary>The footprint and life of a fruit basket as it comes into the game.</summary>
    public const int BasketSize = 2;
    public const int BasketLife = 6;

    private GridPoint? viewPosition;

    /// <summary>An empty record, for readers of stored boards.</summary>
    public BlockData()
    {
    }

    public BlockData(int x, int y, BlockType type)
    {
        X = x;
        Y = y;
        Type = type;
    }

    public BlockData(int x, int y, BlockType type, CoverType coverType, int coverLayers)
        : this(x, y, type)
    {
        CoverType = coverType;
        CoverLayers = coverLayers;
    }

    /// <summary>A record with everything a level gives; paint cans and fruit baskets get their 2×2 footprint, baskets their life.</summary>
    public BlockData(int x, int y, BlockType type, CoverType coverType, int coverLayers,
        IEnumerable<BlockType> randomTypes, BlockColor randomColor, PaintColorType randomPaintColor)
        : this(x, y, type, coverType, coverLayers)
    {
        RandomTypes = [.. randomTypes];
        RandomColor = randomColor;
        RandomPaintColor = randomPaintColor;
        if (type is BlockType.PaintCan or BlockType.FruitBasket)
        {
            SizeW = SizeH = BasketSize;
        }

        if (type == BlockType.FruitBasket)
        {
            Life = BasketLife;
        }
    }

    /// <summary>
    /// A block of a new tray piece. A random-colour block takes <paramref name="carriedColor"/> when the piece
    /// replaces a turned one, else a colour of the level's list; a rainbow block a colour of the level's rainbow list.
    /// </summary>
    public static BlockData ForPiece(int x, int y, BlockType type, LevelInfo level, Random random,
        BlockColor carriedColor = BlockColor.None)
    {
        var block = new BlockData(x, y, type);
        block.CurrentColor = type switch
        {
            BlockType.RandomColor when carriedColor != BlockColor.None => carriedColor,
            BlockType.RandomColor => PickColor(level.RandomColorList, random),
            BlockType.ColorChange => PickColor(level.BlockColors, random),
            _ => BlockColor.None,
        };
        return block;
    }

    private static BlockColor PickColor(List<BlockColor> colors, Random random) =>
        colors.Count == 0 ? BlockColor.None : CollectionHelper.GetRandomItem(colors, random);

    /// <summary>Column on the board, or column offset from a piece's reference cell.</summary>
    public int X { get; set; }

    /// <summary>Row on the board, or row offset from a piece's reference cell.</summary>
    public int Y { get; set; }

    public BlockType Type { get; set; }

    /// <summary>The colour a level gives a random-colour block.</summary>
    public BlockColor RandomColor { get; set; }

    /// <summary>The paint colour a level gives a pigment block.</summary>
    public PaintColorType RandomPaintColor { get; set; }

    /// <summary>Kept as the level gives it; only printed.</summary>
    public List<BlockType> RandomTypes { get; set; } = [];

    public CoverType CoverType { get; set; }

    /// <summary>Cover plies left; may go below zero once the cover is gone.</summary>
    public int CoverLayers { get; set; }

    /// <summary>Footprint width in cells; 0 for a one-cell block.</summary>
    public int SizeW { get; set; }

    public int SizeH { get; set; }

    /// <summary>Hits a fruit basket can still take; moves a timer bomb has left.</summary>
    public int Life { get; set; }

    [JsonPropertyName("currentColor")]
    public BlockColor CurrentColor { get; set; }

    [JsonIgnore]
    public bool HasEliminated { get; set; }

    /// <summary>For a secondary cell of a multi-cell block: its main block.</summary>
    [JsonIgnore]
    public BlockData? DependBlock { get; set; }

    /// <summary>For a multi-cell main block: its secondary cells; empty on secondary cells; null on other blocks.</summary>
    [JsonIgnore]
    public List<BlockData>? AssociatedBlocks { get; set; }

    /// <summary>The cell where the block's view stands: the cell it last moved from, else its own.</summary>
    [JsonIgnore]
    public GridPoint Position => viewPosition ?? new GridPoint(X, Y);

    [JsonIgnore]
    public GridPoint Cell => new(X, Y);

    [JsonIgnore]
    public bool IsMoreSpaceBlock => Type == BlockType.FruitBasket;

    [JsonIgnore]
    public bool IsAssociatedBlock => DependBlock is not null;

    /// <summary>The block to which hits on this cell go: the main block of a multi-cell block, else itself.</summary>
    [JsonIgnore]
    public BlockData MainBlock => DependBlock ?? this;

    [JsonIgnore]
    public bool HasCover => CoverType != CoverType.None && CoverLayers > 0;

    /// <summary>Records the cell at which the block's view stands.</summary>
    public void SetUIPosition(int x, int y) => viewPosition = new GridPoint(x, y);

    /// <summary>The type's name and the cell, row first: Star_(3,5) is a star at column 5, row 3.</summary>
    public string GetBlockName() => $"{Type}_({Y},{X})";

    public override string ToString() =>
        $"{GetBlockName()} => coverType {CoverType} | IcePlies {CoverLayers} | randomTypes:{string.Join(",", RandomTypes)}";
}

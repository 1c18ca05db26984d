namespace Quarrow.Core;

/// <summary>A random block turns, once cleared, into a new block of a drawn type in its cell.</summary>
public sealed class EhRandom(GameCore gameCore, BlockData blockData) : EhPlain(gameCore, blockData)
{
    // Percent draws of 0 to 99: up to the first a red block is wanted, up to the second a timer bomb.
    private const int SpecialChance = 10;
    private const int BombChance = 25;

    // Tenth draws of 0 to 9 for the new block's cover: up to the first none, up to the second one ply of ice.
    private const int NoCoverChance = 4;
    private const int ThinIceChance = 8;

    /// <summary>The types the block may turn into; made at the first turn.</summary>
    public List<BlockType>? RandomBlockTypes { get; private set; }

    /// <summary>The block it turned into, for its view; null when its cell was taken meanwhile.</summary>
    public BlockData? RandomData { get; private set; }

    public override void OnEliminateComplete() => RandomBlockType();

    public void RandomBlockType()
    {
        var level = GameCore.LevelInfo;
        if (RandomBlockTypes is not { Count: > 0 })
        {
            GameCore.Log("Random block type error!!!");
            RandomBlockTypes = level.TypesForRandomBlock?.Where(type => type != BlockType.Magnet).ToList() ?? [];
            if (!RandomBlockTypes.Contains(BlockType.Normal))
            {
                RandomBlockTypes.Add(BlockType.Normal);
            }
        }

        var r = Random.Next(100);
        var type = r <= SpecialChance ? BlockType.SpecialBlock
            : r <= BombChance ? BlockType.TimerBomb
            : Random.Next(2) == 0 ? BlockType.Normal : BlockType.Star;
        if (!RandomBlockTypes.Contains(type))
        {
            type = CollectionHelper.GetRandomItem(RandomBlockTypes, Random);
        }

        var (cover, plies) = (CoverType.None, 0);
        if (type != BlockType.FixedBlock)
        {
            if (type == BlockType.Star && !level.IsContainsTarget(BlockType.Star))
            {
                type = BlockType.Normal;
            }

            var c = Random.Next(10);
            (cover, plies) = c <= NoCoverChance ? (CoverType.None, 0) : c <= ThinIceChance ? (CoverType.Ice, 1) : (CoverType.Ice, 2);
        }

        // A dice thrown during the same move may have landed on the freed cell: it keeps it.
        var cell = GameBoard.GetPlaceholder(BlockData.X, BlockData.Y);
        if (cell is not { CanPlace: true })
        {
            RandomData = null;
            return;
        }

        RandomData = new BlockData(BlockData.X, BlockData.Y, type, cover, plies);
        GameBoard.AddBlock(BlockData.X, BlockData.Y, RandomData);
    }
}

/*
 * Answers requests for the art of goals, colours, block frames and tray parts from two sources.
 * Six name tables are filled once, when the object is built, and the string lookups search them.
 * The part lists and paint sprites are instead asked of the shared KitSprites at each read, and
 * the index and colour lookups choose among those. A lookup without a match returns null, so
 * callers must be ready to have no sprite.
 */
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Framework.Assets;

/// <summary>
/// Named sprites for goals, colours and block frames (looked up by the lowered query, first match
/// wins), and the per-colour art of the five kinds of tray piece part.
/// </summary>
public sealed class SpriteAssetData : ScripTableSingleton<SpriteAssetData>
{
    public const string BytesFolder = "BytesSprites/";

    private readonly KitSprites art = KitSprites.Instance;

    /// <summary>
    /// The property's own name is the table key through nameof, so renaming it changes which
    /// entries are fetched. Pairs stay in the order the kit yields them, which decides the winner
    /// when two share a name.
    /// </summary>
    public List<SpriteAssetPair> goalSpriteAsset { get; } = SpriteLookup.Table(nameof(goalSpriteAsset));

    public List<SpriteAssetPair> colorSpriteAsset { get; } = SpriteLookup.Table(nameof(colorSpriteAsset));

    public List<SpriteAssetPair> randomColorGoalSpriteAsset { get; } = SpriteLookup.Table(nameof(randomColorGoalSpriteAsset));

    public List<SpriteAssetPair> blockFrameSpriteAsset { get; } = SpriteLookup.Table(nameof(blockFrameSpriteAsset));

    public List<SpriteAssetPair> blockRandomColorSpriteAsset { get; } = SpriteLookup.Table(nameof(blockRandomColorSpriteAsset));

    public List<SpriteAssetPair> blockRandomPaintColorSpriteAsset { get; } = SpriteLookup.Table(nameof(blockRandomPaintColorSpriteAsset));

    /// <summary>
    /// Indexed by part in the order of GameAssetLoader's part names: 0 left, 1 mid-left, 2
    /// mid-right, 3 mid, 4 right. The middle part is therefore 3, not 2.
    /// </summary>
    public IReadOnlyList<Sprite> normalBlocks => art.Series(nameof(normalBlocks));

    public IReadOnlyList<Sprite> blueBlocks => art.Series(nameof(blueBlocks));

    public IReadOnlyList<Sprite> greenBlocks => art.Series(nameof(greenBlocks));

    public IReadOnlyList<Sprite> redBlocks => art.Series(nameof(redBlocks));

    public IReadOnlyList<Sprite> yellowBlocks => art.Series(nameof(yellowBlocks));

    public IReadOnlyList<Sprite> purpleBlocks => art.Series(nameof(purpleBlocks));

    public Sprite? bluePaintBlocks => art.TryGet(nameof(bluePaintBlocks));

    public Sprite? greenPaintBlocks => art.TryGet(nameof(greenPaintBlocks));

    public Sprite? redPaintBlocks => art.TryGet(nameof(redPaintBlocks));

    public Sprite? yellowPaintBlocks => art.TryGet(nameof(yellowPaintBlocks));

    public Sprite? purplePaintBlocks => art.TryGet(nameof(purplePaintBlocks));

    public IReadOnlyList<Sprite> gameBgs => art.Series(nameof(gameBgs));

    public Sprite? GetGoalSprite(string goalName) => SpriteLookup.Find(goalSpriteAsset, goalName);

    public Sprite? GetColorSprite(string color) => SpriteLookup.Find(colorSpriteAsset, color);

    public Sprite? GetRandomColorGoalSprite(string color) => SpriteLookup.Find(randomColorGoalSpriteAsset, color);

    public Sprite? GetBlockFrameSprite(string name) => SpriteLookup.Find(blockFrameSpriteAsset, name);

    public Sprite? GetRandomColorBlockFrameSprite(string name) => SpriteLookup.Find(blockRandomColorSpriteAsset, name);

    /// <summary>
    /// Searches the paint table alone; a name present only in blockRandomColorSpriteAsset gives
    /// null here.
    /// </summary>
    public Sprite? GetRandomPaintColorBlockFrameSprite(string name) => SpriteLookup.Find(blockRandomPaintColorSpriteAsset, name);

    /// <summary>The normal art of the part index; none outside the list.</summary>
    public Sprite? GetNormalColorBlock(int index) => At(normalBlocks, index);

    /// <summary>The part's art in a block colour; none for the colours without a list (None, Orange).</summary>
    public Sprite? GetRandomColorBlock(int index, BlockColor color) => color switch
    {
        BlockColor.Red => At(redBlocks, index),
        BlockColor.Blue => At(blueBlocks, index),
        BlockColor.Green => At(greenBlocks, index),
        BlockColor.Yellow => At(yellowBlocks, index),
        BlockColor.Purple => At(purpleBlocks, index),
        _ => null,
    };

    /// <summary>
    /// Takes no part index, because each paint colour has a single sprite instead of a list; a
    /// colour outside the five cases gives null.
    /// </summary>
    public Sprite? GetRandomPaintColorBlock(PaintColorType color) => color switch
    {
        PaintColorType.Red => redPaintBlocks,
        PaintColorType.Blue => bluePaintBlocks,
        PaintColorType.Green => greenPaintBlocks,
        PaintColorType.Yellow => yellowPaintBlocks,
        PaintColorType.Purple => purplePaintBlocks,
        _ => null,
    };

    /// <summary>A sprite made from image bytes stored under "BytesSprites/"; none when there are none.</summary>
    public Sprite? LoadTexture2DToSprite(string spriteName) =>
        Utilities.GameUtil.LoadTexture2DToSprite(BytesFolder + spriteName, hasAlpha: true);

    /// <summary>
    /// The bounds check lets a short or empty series yield null instead of throwing: with five
    /// sprites, index 4 gives the last one, while 5 and -1 give null.
    /// </summary>
    private static Sprite? At(IReadOnlyList<Sprite> list, int index) => index >= 0 && index < list.Count ? list[index] : null;
}

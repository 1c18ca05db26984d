/*
 * Serves lists of greyed sprites by passing each property's own name to the wrapped KitSprites as
 * the series key. Callers reach the shared set through Instance and then read a property; nothing
 * is stored here, so each read asks the art again.
 */
using Quarrow.Engine.Drawing;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Framework.Assets;

/// <summary>The greyed variants of the element sprites, by part or rank, as drawn for a lost game.</summary>
public sealed class ElementGrayVars(KitSprites art)
{
    /// <summary>
    /// A literal rather than nameof, so renaming the class leaves the lookup path as it is.
    /// </summary>
    public const string ResourcePath = "ElementGrayVars";

    /// <summary>
    /// Looked up on every read and typed as nullable, so callers need a path for null.
    /// </summary>
    public static ElementGrayVars? Instance => SpriteLookup.Loaded<ElementGrayVars>(ResourcePath);

    /// <summary>
    /// The key is the exact identifier, here "blockGraySprite", so renaming a property also changes
    /// which series is requested.
    /// </summary>
    public IReadOnlyList<Sprite> blockGraySprite => art.Series(nameof(blockGraySprite));

    public IReadOnlyList<Sprite> starGraySprite => art.Series(nameof(starGraySprite));

    public IReadOnlyList<Sprite> magnetGraySprite => art.Series(nameof(magnetGraySprite));

    public IReadOnlyList<Sprite> timerBombGraySprite => art.Series(nameof(timerBombGraySprite));

    public IReadOnlyList<Sprite> iceOnePliesGraySprite => art.Series(nameof(iceOnePliesGraySprite));

    public IReadOnlyList<Sprite> iceTwoPliesGraySprite => art.Series(nameof(iceTwoPliesGraySprite));

    public IReadOnlyList<Sprite> redBlockGraySprite => art.Series(nameof(redBlockGraySprite));

    /// <summary>
    /// This key has no "Gray" in it, unlike most here; making the name uniform would ask for a
    /// different series.
    /// </summary>
    public IReadOnlyList<Sprite> colorChangeSprites => art.Series(nameof(colorChangeSprites));

    public IReadOnlyList<Sprite> colorChangeSpritesBlack => art.Series(nameof(colorChangeSpritesBlack));

    /// <summary>
    /// Singular and plural endings vary between these names and are part of the key, as in
    /// "diceGraySprites" against "redBlockGraySprite".
    /// </summary>
    public IReadOnlyList<Sprite> diceGraySprites => art.Series(nameof(diceGraySprites));

    public IReadOnlyList<Sprite> diceGraySpritesBlack => art.Series(nameof(diceGraySpritesBlack));

    public IReadOnlyList<Sprite> fixedBlockGraySprite => art.Series(nameof(fixedBlockGraySprite));

    public IReadOnlyList<Sprite> randomGraySprites => art.Series(nameof(randomGraySprites));

    public IReadOnlyList<Sprite> bombBgGraySprites => art.Series(nameof(bombBgGraySprites));

    public IReadOnlyList<Sprite> greenBgGraySprites => art.Series(nameof(greenBgGraySprites));

    public IReadOnlyList<Sprite> magnetBgGraySprites => art.Series(nameof(magnetBgGraySprites));

    public IReadOnlyList<Sprite> redBgGraySprites => art.Series(nameof(redBgGraySprites));

    public IReadOnlyList<Sprite> starBgGraySprites => art.Series(nameof(starBgGraySprites));

    public IReadOnlyList<Sprite> colorBgGraySprites => art.Series(nameof(colorBgGraySprites));

    public IReadOnlyList<Sprite> colorBgGraySpritesBlack => art.Series(nameof(colorBgGraySpritesBlack));

    public IReadOnlyList<Sprite> rankingSprite => art.Series(nameof(rankingSprite));
}

/*
 * Hands out single sprites and sprite series by asking the kit given to the constructor for the
 * property's own name at each read, and stores none of them itself. It also holds the state for
 * greying out the board: two shared amounts and a dictionary with one amount per row, filled as
 * rows are first asked for. Other code reaches the table through Instance, which loads it on
 * demand and can be null. A row's object is never replaced once made, only changed, so whoever
 * holds it sees later amounts.
 */
using Quarrow.Engine.Drawing;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Framework.Assets;

/// <summary>
/// The general table of sprites: interface icons, piece-part art, element and goal icons, digits and
/// hero pictures, each the game's drawing of the field's name in lower case (arrays are the drawings
/// "name.0", "name.1", ...), and the grey-out amount of each board row.
/// </summary>
public sealed class SpritesVars(KitSprites art)
{
    public const string ResourcePath = "SpritesVars";

    private readonly Dictionary<int, GrayMaterial> grayMaterialDict = [];

    /// <summary>
    /// Looks among the app's singletons first, then loads the resource and registers it under this
    /// type. A load that finds nothing is not registered, so the next read tries again and callers
    /// need a null check.
    /// </summary>
    public static SpritesVars? Instance => SpriteLookup.Loaded<SpritesVars>(ResourcePath);

    /// <summary>The grey-out a whole board fades with.</summary>
    public GrayMaterial grayMaterial { get; } = new();

    /// <summary>The grey-out each row's own amount starts from.</summary>
    public GrayMaterial fadeGrayMaterial { get; } = new();

    /// <summary>
    /// The key comes from nameof here and in the sprites below, so renaming a property changes the
    /// drawing it asks for. A caller must handle null.
    /// </summary>
    public Sprite? guideHandNormal => art.TryGet(nameof(guideHandNormal));

    public Sprite? guideHandClick => art.TryGet(nameof(guideHandClick));

    public Sprite? onMusicSprite => art.TryGet(nameof(onMusicSprite));

    public Sprite? offMusicSprite => art.TryGet(nameof(offMusicSprite));

    public Sprite? onSoundSprite => art.TryGet(nameof(onSoundSprite));

    public Sprite? offSoundSprite => art.TryGet(nameof(offSoundSprite));

    public Sprite? tenMidSprite => art.TryGet(nameof(tenMidSprite));

    public Sprite? eightMidSprite => art.TryGet(nameof(eightMidSprite));

    public Sprite? propNormalBg2 => art.TryGet(nameof(propNormalBg2));

    public Sprite? propPressBg2 => art.TryGet(nameof(propPressBg2));

    public Sprite? propGuideHandNormalSprite => art.TryGet(nameof(propGuideHandNormalSprite));

    public Sprite? propGuideHandPressSprite => art.TryGet(nameof(propGuideHandPressSprite));

    public Sprite? blockLeftNormalImage => art.TryGet(nameof(blockLeftNormalImage));

    public Sprite? blockMidLeftNormalImage => art.TryGet(nameof(blockMidLeftNormalImage));

    /// <summary>
    /// These parts are listed left, mid-left, mid, mid-right, right, while part indexes put
    /// mid-right at 2 and mid at 3, so the position here can't serve as a part index.
    /// </summary>
    public Sprite? blockMidNormalImage => art.TryGet(nameof(blockMidNormalImage));

    public Sprite? blockMidRightNormalImage => art.TryGet(nameof(blockMidRightNormalImage));

    public Sprite? blockRightNormalImage => art.TryGet(nameof(blockRightNormalImage));

    public Sprite? blockLeftGrayImage => art.TryGet(nameof(blockLeftGrayImage));

    public Sprite? blockMidLeftGrayImage => art.TryGet(nameof(blockMidLeftGrayImage));

    public Sprite? blockMidGrayImage => art.TryGet(nameof(blockMidGrayImage));

    public Sprite? blockMidRightGrayImage => art.TryGet(nameof(blockMidRightGrayImage));

    public Sprite? blockRightGrayImage => art.TryGet(nameof(blockRightGrayImage));

    public Sprite? blockGrayImage => art.TryGet(nameof(blockGrayImage));

    public Sprite? effectStar => art.TryGet(nameof(effectStar));

    public Sprite? effectStarFrame => art.TryGet(nameof(effectStarFrame));

    public Sprite? effectmanget => art.TryGet(nameof(effectmanget));

    public Sprite? effectMangetFrame => art.TryGet(nameof(effectMangetFrame));

    public Sprite? effectRed => art.TryGet(nameof(effectRed));

    /// <summary>
    /// The spelling is the lookup key, so changing it here alone would ask the kit for a different
    /// drawing; effectmanget and effectBomeFrame are bound in the same way.
    /// </summary>
    public Sprite? eddectRedFrame => art.TryGet(nameof(eddectRedFrame));

    public Sprite? effectBomb => art.TryGet(nameof(effectBomb));

    public Sprite? effectBomeFrame => art.TryGet(nameof(effectBomeFrame));

    public Sprite? bossTargetBg => art.TryGet(nameof(bossTargetBg));

    public Sprite? bossTargetLine => art.TryGet(nameof(bossTargetLine));

    public Sprite? woodPath => art.TryGet(nameof(woodPath));

    public Sprite? thankYouImage => art.TryGet(nameof(thankYouImage));

    public Sprite? bossLevelTitleSprite => art.TryGet(nameof(bossLevelTitleSprite));

    public Sprite? commonLevelTitleSprite => art.TryGet(nameof(commonLevelTitleSprite));

    public Sprite? hardLevelBackLifeBG => art.TryGet(nameof(hardLevelBackLifeBG));

    public Sprite? iceElementSprite => art.TryGet(nameof(iceElementSprite));

    public Sprite? starElementSprite => art.TryGet(nameof(starElementSprite));

    public Sprite? leafElementSprite => art.TryGet(nameof(leafElementSprite));

    public Sprite? butterflyElementSprite => art.TryGet(nameof(butterflyElementSprite));

    public Sprite? specialElementSprite => art.TryGet(nameof(specialElementSprite));

    public Sprite? randomElementSprite => art.TryGet(nameof(randomElementSprite));

    public Sprite? fixedBlockElementSprite => art.TryGet(nameof(fixedBlockElementSprite));

    public Sprite? lockedAllBlockElementSprite => art.TryGet(nameof(lockedAllBlockElementSprite));

    public Sprite? lockedC1BlockElementSprite => art.TryGet(nameof(lockedC1BlockElementSprite));

    public Sprite? lockedC2BlockElementSprite => art.TryGet(nameof(lockedC2BlockElementSprite));

    public Sprite? keyBlockElementSprite => art.TryGet(nameof(keyBlockElementSprite));

    public Sprite? keyBlockElementShadowSprite => art.TryGet(nameof(keyBlockElementShadowSprite));

    /// <summary>
    /// Target art is looked up separately from element art: if this drawing is missing the result
    /// is null, not iceElementSprite.
    /// </summary>
    public Sprite? iceTargetSprite => art.TryGet(nameof(iceTargetSprite));

    public Sprite? bubbleTargetSprite => art.TryGet(nameof(bubbleTargetSprite));

    public Sprite? starTargetSprite => art.TryGet(nameof(starTargetSprite));

    public Sprite? leafTargetSprite => art.TryGet(nameof(leafTargetSprite));

    public Sprite? butterflyTargetSprite => art.TryGet(nameof(butterflyTargetSprite));

    public Sprite? specialTargetSprite => art.TryGet(nameof(specialTargetSprite));

    public Sprite? diceTargetSprite => art.TryGet(nameof(diceTargetSprite));

    public Sprite? starElementGraySprite => art.TryGet(nameof(starElementGraySprite));

    public Sprite? leafElementGraySprite => art.TryGet(nameof(leafElementGraySprite));

    public Sprite? butterflyElementGraySprite => art.TryGet(nameof(butterflyElementGraySprite));

    public Sprite? refreshIconLight => art.TryGet(nameof(refreshIconLight));

    public Sprite? bubbleElementSprite => art.TryGet(nameof(bubbleElementSprite));

    public Sprite? ToyBlockSprite => art.TryGet(nameof(ToyBlockSprite));

    public Sprite? BarrelBlockSprite => art.TryGet(nameof(BarrelBlockSprite));

    public Sprite? StickmanBlockSprite => art.TryGet(nameof(StickmanBlockSprite));

    /// <summary>
    /// The series are handed out as plain lists with no index check, unlike the part lookups of
    /// SpriteAssetData, so callers must keep the index below Count.
    /// </summary>
    public IReadOnlyList<Sprite> lignalSprites => art.Series(nameof(lignalSprites));

    public IReadOnlyList<Sprite> blockGrayImages => art.Series(nameof(blockGrayImages));

    public IReadOnlyList<Sprite> scoreLabel => art.Series(nameof(scoreLabel));

    public IReadOnlyList<Sprite> Num => art.Series(nameof(Num));

    public IReadOnlyList<Sprite> ScoreNum => art.Series(nameof(ScoreNum));

    public IReadOnlyList<Sprite> ScoreSprite => art.Series(nameof(ScoreSprite));

    public IReadOnlyList<Sprite> diceElementSprites => art.Series(nameof(diceElementSprites));

    public IReadOnlyList<Sprite> gold => art.Series(nameof(gold));

    public IReadOnlyList<Sprite> heroSprites => art.Series(nameof(heroSprites));

    public IReadOnlyList<Sprite> heroSkillSprites => art.Series(nameof(heroSkillSprites));

    public IReadOnlyList<Sprite> selectHeroBg => art.Series(nameof(selectHeroBg));

    /// <summary>Present so that a loader can force the table to load.</summary>
    public void Init() { }

    /// <summary>The row's grey-out, shared by every view of the row; made from <see cref="fadeGrayMaterial"/> on first use.</summary>
    public GrayMaterial GetGrayMaterialByRow(int row)
    {
        if (!grayMaterialDict.TryGetValue(row, out var material))
        {
            // The amount is copied, not linked. With fadeGrayMaterial at 0.5, row 3 starts at 0.5
            // and stays there if fadeGrayMaterial later becomes 0.8, while row 4, first asked for
            // after that, starts at 0.8.
            material = new GrayMaterial { _EffectAmount = fadeGrayMaterial._EffectAmount };
            // Without this store each view would get its own object, and one tween could no longer
            // fade the whole row.
            grayMaterialDict[row] = material;
        }
        return material;
    }

    /// <summary>Every row back to full colour; the rows keep their amounts for the next fade.</summary>
    public void ResetGrayMaterials()
    {
        // Visits just the rows already asked for. A row first requested after a reset still starts
        // from fadeGrayMaterial, which is left alone here, as is grayMaterial.
        foreach (var material in grayMaterialDict.Values)
        {
            // Changed in place because views may hold the object; clearing the dictionary would
            // leave them with one that later fades don't reach. Asked for again, a reset row gives
            // 0, not its starting amount.
            material._EffectAmount = 0f;
        }
    }
}

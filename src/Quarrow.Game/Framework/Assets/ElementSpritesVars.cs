using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Framework.Assets;

/// <summary>The sprites and effects of the magic hat, the fruit basket and the paint can.</summary>
public sealed class ElementSpritesVars(KitSprites art)
{
    public const string ResourcePath = "ElementSpritesVars";

    public static ElementSpritesVars? Instance => SpriteLookup.Loaded<ElementSpritesVars>(ResourcePath);

    public Sprite? magicHatStarSprites => art.TryGet(nameof(magicHatStarSprites));

    public Sprite? flowerbasketSprites => art.TryGet(nameof(flowerbasketSprites));

    public Sprite? paintCanSprites => art.TryGet(nameof(paintCanSprites));

    public Sprite? paintCanDieSprite => art.TryGet(nameof(paintCanDieSprite));

    public List<SpriteAssetPair> paintCanSpriteAsset { get; } = SpriteLookup.Table(nameof(paintCanSpriteAsset));

    public List<SpriteAssetPair> paintCanGoalSpriteAsset { get; } = SpriteLookup.Table(nameof(paintCanGoalSpriteAsset));

    /// <summary>The paint effects, one per colour; the views that own them add them.</summary>
    public List<EffectPair> paintCanEffects { get; } = [];

    /// <summary>The star that the magic hat copies; set by the views that own it.</summary>
    public Func<Node>? starEffect { get; set; }

    public void Init() { }

    public Sprite? GetPaintCanSprite(PaintColorType color) => SpriteLookup.Find(paintCanSpriteAsset, color.ToString());

    public Sprite? GetPaintCanGoalSprite(PaintColorType color) => SpriteLookup.Find(paintCanGoalSpriteAsset, color.ToString());

    public Func<Node>? GetPaintCanEffect(PaintColorType color) => paintCanEffects.FirstOrDefault(p => p.color == color)?.effect;
}

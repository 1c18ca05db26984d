using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Assets;

/// <summary>A named sprite of a table; names are lower case.</summary>
public sealed record SpriteAssetPair(string spriteName, Sprite sprite);

/// <summary>A named asset of any kind.</summary>
public sealed record SpriteAssetPair<T>(string name, T asset);

/// <summary>The paint effect of one paint colour: a template that builds it.</summary>
public sealed record EffectPair(Quarrow.Core.PaintColorType color, Func<Node> effect);

/// <summary>A shared grey-out amount: every view of a board row reads its row's, so one tween fades the row.</summary>
public sealed class GrayMaterial
{
    public float _EffectAmount { get; set; }
}

/// <summary>First-match lookups by lower-cased name, the rule of every sprite table.</summary>
internal static class SpriteLookup
{
    public static Sprite? Find(IReadOnlyList<SpriteAssetPair> pairs, string name)
    {
        var lowered = name.ToLowerInvariant();
        foreach (var pair in pairs)
        {
            if (string.Equals(pair.spriteName, lowered, StringComparison.Ordinal))
            {
                return pair.sprite;
            }
        }
        return null;
    }

    public static List<SpriteAssetPair> Table(string table) =>
        [.. Widgets.KitSprites.Instance.Entries(table).Select(e => new SpriteAssetPair(e.Key, e.Sprite))];

    /// <summary>The one table of a kind for the run, made from its resource on first use.</summary>
    public static T? Loaded<T>(string resource)
        where T : class
    {
        var app = App.Current;
        if (app.Singletons.Get<T>(typeof(T)) is { } held)
        {
            return held;
        }
        var loaded = app.Stage.Resources.Load<T>(resource);
        if (loaded != null)
        {
            app.Singletons.Set(typeof(T), loaded);
        }
        return loaded;
    }
}

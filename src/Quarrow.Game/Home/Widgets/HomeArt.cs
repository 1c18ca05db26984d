using System.Numerics;
using Quarrow.Engine.Drawing;

namespace Quarrow.Game.Home.Widgets;

/// <summary>The game's drawn pictures as the engine's sprites, looked up by name; each is made once per run.</summary>
public sealed class HomeArt
{
    private readonly Art.SpriteBook book = Art.SpriteBook.Create();
    private readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);

    private static HomeArt Shared => App.Current.Singletons.GetOrCreate(typeof(HomeArt), static () => new HomeArt());

    /// <summary>The sprite of that name; throws when nothing of that name is drawn.</summary>
    public static Sprite Get(string name) => Shared.Make(name);

    /// <summary>Where a picture's own spot lies, from its centre, in its units, y up: the feet of a tree, the tip of a pin.</summary>
    public static Vector2 PivotOffset(string name)
    {
        var art = Shared.book[name];
        return new Vector2((art.Size.Width / 2) - art.Pivot.X, art.Pivot.Y - (art.Size.Height / 2));
    }

    /// <summary>A sprite drawn by the caller, made once per run under its name.</summary>
    public static Sprite Drawn(string name, Vector2 size, Action<SkiaSharp.SKCanvas> draw) =>
        GetOrMake(Shared.made, "drawn:" + name, () => Sprite.FromDrawing(size, draw));

    private Sprite Make(string name) => GetOrMake(made, name, () =>
    {
        var art = book[name];
        var border = art.Slice is { } s ? new Insets(s.Left, s.Top, s.Right, s.Bottom) : default;
        return Sprite.FromDrawing(new Vector2(art.Size.Width, art.Size.Height), art.Draw, border);
    });

    private static Sprite GetOrMake(Dictionary<string, Sprite> cache, string key, Func<Sprite> make)
    {
        if (!cache.TryGetValue(key, out var sprite))
        {
            sprite = make();
            cache[key] = sprite;
        }
        return sprite;
    }
}

using System.Numerics;
using Quarrow.Engine.Drawing;
using ArtBook = Quarrow.Art.SpriteBook;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>The game's drawings as the engine's sprites, made once each on first use, by name.</summary>
public sealed class GameSprites(ArtBook book)
{
    private readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);

    public ArtBook Book => book;

    /// <summary>The sprite of the name; throws when the game has no drawing of that name.</summary>
    public Sprite this[string name] => TryGet(name) ?? throw new KeyNotFoundException($"No sprite is named '{name}'.");

    /// <summary>The sprite of the name (in any case), or null.</summary>
    public Sprite? TryGet(string name)
    {
        name = name.ToLowerInvariant();
        if (made.TryGetValue(name, out var sprite))
        {
            return sprite;
        }
        if (!book.TryGet(name, out var art))
        {
            return null;
        }
        var border = art.Slice is { } s ? new Insets(s.Left, s.Top, s.Right, s.Bottom) : default;
        sprite = Sprite.FromDrawing(new Vector2(art.Size.Width, art.Size.Height), art.Draw, border);
        made[name] = sprite;
        return sprite;
    }

    /// <summary>The sprites "name.0", "name.1", ... up to the first gap.</summary>
    public IReadOnlyList<Sprite> Series(string name)
    {
        var series = new List<Sprite>();
        while (TryGet($"{name}.{series.Count}") is { } sprite)
        {
            series.Add(sprite);
        }
        return series;
    }

    /// <summary>The entries "table.key" of a keyed table, in the order the drawings were made.</summary>
    public IEnumerable<(string Key, Sprite Sprite)> Entries(string table)
    {
        var prefix = table.ToLowerInvariant() + ".";
        foreach (var art in book.All)
        {
            if (art.Name.StartsWith(prefix, StringComparison.Ordinal))
            {
                yield return (art.Name[prefix.Length..], TryGet(art.Name)!);
            }
        }
    }
}

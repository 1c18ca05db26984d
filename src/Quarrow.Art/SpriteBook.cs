using SkiaSharp;

namespace Quarrow.Art;

/// <summary>
/// The catalogue of the game's pictures, looked up by name. Names are stored in lower case and a query
/// is lowered before it is compared, so callers may pass enum or field names as they are written.
/// A series (the faces of a die, the digits) is stored as <c>name.0</c>, <c>name.1</c>, ... and a
/// table of pictures keyed by a colour or a goal as <c>table.key</c>.
/// </summary>
public sealed class SpriteBook
{
    private readonly Dictionary<string, Sprite> byName;

    private SpriteBook(IReadOnlyList<Sprite> sprites, IEnumerable<(string Alias, string Name)> aliases)
    {
        All = sprites;
        byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var sprite in sprites)
        {
            Name(sprite.Name, sprite);
        }
        foreach (var (alias, name) in aliases)
        {
            Name(alias, byName.TryGetValue(name, out var sprite)
                ? sprite
                : throw new InvalidOperationException($"'{alias}' names '{name}', which is not drawn."));
        }
        Groups = sprites.Select(s => s.Group).Distinct().ToList();
    }

    private void Name(string name, Sprite sprite)
    {
        if (!byName.TryAdd(name, sprite))
        {
            throw new InvalidOperationException($"Two sprites are named '{name}'.");
        }
    }

    /// <summary>Every name the book answers to, second names included.</summary>
    public IReadOnlyCollection<string> Names => byName.Keys;

    /// <summary>Every sprite once, in the order the groups drew them.</summary>
    public IReadOnlyList<Sprite> All { get; }

    /// <summary>The groups, in order of first appearance.</summary>
    public IReadOnlyList<string> Groups { get; }

    /// <summary>
    /// Draws up the catalogue. <paramref name="lettering"/> is the rounded face used for the digits and
    /// words that are pictures (combo words, banners); without one the platform's default bold face serves.
    /// </summary>
    public static SpriteBook Create(SKTypeface? lettering = null)
    {
        var shelf = new Shelf(lettering ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold));
        Drawings.Catalogue.Register(shelf);
        return new SpriteBook(shelf.Sprites, shelf.Aliases);
    }

    public Sprite this[string name] => Get(name);

    /// <summary>The sprite of that name; throws when there is none.</summary>
    public Sprite Get(string name) =>
        TryGet(name, out var sprite) ? sprite : throw new KeyNotFoundException($"No sprite is named '{name}'.");

    public bool TryGet(string name, out Sprite sprite) =>
        byName.TryGetValue(name.ToLowerInvariant(), out sprite!);

    /// <summary>The sprites <c>name.0</c>, <c>name.1</c>, ... up to the first gap.</summary>
    public IReadOnlyList<Sprite> Series(string name)
    {
        var series = new List<Sprite>();
        while (TryGet($"{name}.{series.Count}", out var sprite))
        {
            series.Add(sprite);
        }
        return series;
    }

    /// <summary>The entry <c>table.key</c> of a keyed table, or null.</summary>
    public Sprite? Entry(string table, string key) => TryGet($"{table}.{key}", out var sprite) ? sprite : null;

    public IEnumerable<Sprite> InGroup(string group) => All.Where(s => s.Group == group);
}

using System.Numerics;
using Quarrow.Art;
using EngineSprite = Quarrow.Engine.Drawing.Sprite;

namespace Quarrow.Game.Board;

/// <summary>
/// The board's pictures by their names in the sprite book, each turned once into a sprite that the engine
/// draws at the resolution it is shown at. One for each run.
/// </summary>
public sealed class BoardArt
{
    private readonly SpriteBook book;
    private readonly Dictionary<string, EngineSprite?> sprites = new(StringComparer.Ordinal);

    private BoardArt(SpriteBook book) => this.book = book;

    public static BoardArt Instance => App.Current.Singletons.GetOrCreate(typeof(BoardArt), static () => new BoardArt(SpriteBook.Create()));

    /// <summary>The sprite of that name, or null when the book has none.</summary>
    public EngineSprite? Find(string name)
    {
        if (sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }
        sprite = book.TryGet(name, out var art) ? Convert(art) : null;
        sprites[name] = sprite;
        return sprite;
    }

    /// <summary>The sprite of that name; a missing one is a fault of the caller's name.</summary>
    public EngineSprite Get(string name) => Find(name) ?? throw new KeyNotFoundException($"No sprite is named '{name}'.");

    /// <summary>The first of the names that the book has, or null.</summary>
    public EngineSprite? First(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            if (Find(name) is { } sprite)
            {
                return sprite;
            }
        }
        return null;
    }

    /// <summary>The sprites <c>name.0</c>, <c>name.1</c>, ... up to the first gap.</summary>
    public List<EngineSprite> Series(string name)
    {
        var series = new List<EngineSprite>();
        while (Find($"{name}.{series.Count}") is { } sprite)
        {
            series.Add(sprite);
        }
        return series;
    }

    /// <summary>A picture the board draws itself, made the first time it is asked for under that name.</summary>
    public EngineSprite Drawn(string name, Vector2 size, Action<SkiaSharp.SKCanvas> draw)
    {
        if (sprites.TryGetValue(name, out var sprite) && sprite != null)
        {
            return sprite;
        }
        sprite = EngineSprite.FromDrawing(size, draw);
        sprites[name] = sprite;
        return sprite;
    }

    private static EngineSprite Convert(Quarrow.Art.Sprite art)
    {
        var border = art.Slice is { } s ? new Engine.Drawing.Insets(s.Left, s.Top, s.Right, s.Bottom) : default;
        return EngineSprite.FromDrawing(new Vector2(art.Size.Width, art.Size.Height), art.Draw, border);
    }
}

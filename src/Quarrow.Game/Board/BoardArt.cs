using System.Numerics;
using Quarrow.Game.Framework.Widgets;
using EngineSprite = Quarrow.Engine.Drawing.Sprite;

namespace Quarrow.Game.Board;

/// <summary>
/// The board's pictures by their names in the game's one sprite table (<see cref="KitSprites"/>), so a picture
/// the board and the screens around it both show is drawn up once, and the pictures the board draws itself. One
/// for each run.
/// </summary>
public sealed class BoardArt
{
    private readonly KitSprites table;
    private readonly Dictionary<string, EngineSprite> drawn = new(StringComparer.Ordinal);

    private BoardArt(KitSprites table) => this.table = table;

    public static BoardArt Instance => App.Current.Singletons.GetOrCreate(typeof(BoardArt), static () => new BoardArt(KitSprites.Instance));

    /// <summary>The sprite of that name, or null when the art has none.</summary>
    public EngineSprite? Find(string name) => table.TryGet(name);

    /// <summary>The sprite of that name; a missing one is a fault of the caller's name.</summary>
    public EngineSprite Get(string name) => Find(name) ?? throw new KeyNotFoundException($"No sprite is named '{name}'.");

    /// <summary>The first of the names that the art has, or null.</summary>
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
    public List<EngineSprite> Series(string name) => [.. table.Series(name)];

    /// <summary>A picture the board draws itself, made the first time it is asked for under that name.</summary>
    public EngineSprite Drawn(string name, Vector2 size, Action<SkiaSharp.SKCanvas> draw)
    {
        if (!drawn.TryGetValue(name, out var sprite))
        {
            sprite = EngineSprite.FromDrawing(size, draw);
            drawn[name] = sprite;
        }
        return sprite;
    }
}

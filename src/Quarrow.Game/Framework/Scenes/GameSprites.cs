/*
 * Adapts art-book drawings to engine sprites: the indexer takes a drawing's size, draw method and
 * slice from the book and keeps the sprite under its exact, case-sensitive name.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using ArtBook = Quarrow.Art.SpriteBook;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>The game's drawings as the engine's sprites, made once each on first use, by name.</summary>
public sealed class GameSprites(ArtBook book)
{
    private readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);

    public ArtBook Book => book;

    public Sprite this[string name]
    {
        get
        {
            if (!made.TryGetValue(name, out var sprite))
            {
                var art = book[name];
                // Art without a slice gets the default insets. Nothing is stored until the sprite
                // is built, so a lookup that throws leaves no entry behind.
                var border = art.Slice is { } s ? new Insets(s.Left, s.Top, s.Right, s.Bottom) : default;
                sprite = Sprite.FromDrawing(new Vector2(art.Size.Width, art.Size.Height), art.Draw, border);
                made[name] = sprite;
            }
            return sprite;
        }
    }
}

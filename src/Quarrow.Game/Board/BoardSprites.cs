using System.Numerics;
using Quarrow.Engine.Drawing;
using ArtBook = Quarrow.Art.SpriteBook;
using ArtSprite = Quarrow.Art.Sprite;

namespace Quarrow.Game.Board;

/// <summary>
/// The art's pictures as engine sprites, by the art's names: drawn by code at whatever resolution they
/// are shown at, made once per run and kept. The combo words and banners use the game's own face.
/// </summary>
public static class BoardSprites
{
    private static Cache Current => App.Current.Singletons.GetOrCreate(typeof(BoardSprites), static () => new Cache());

    /// <summary>The sprite of that name; throws when the art has none, which is a fault of ours.</summary>
    public static Sprite Get(string name) => Find(name) ?? throw new KeyNotFoundException($"No sprite is named '{name}'.");

    /// <summary>The sprite of that name, or null.</summary>
    public static Sprite? Find(string name) => Current.Find(name);

    /// <summary>The pictures <c>name.0</c>, <c>name.1</c>, ... up to the first gap.</summary>
    public static IReadOnlyList<Sprite> Series(string name) => Current.Series(name);

    private sealed class Cache
    {
        private readonly ArtBook book = ArtBook.Create(App.Current.Stage.TextEngine?.Fonts.Latin.Typeface);
        private readonly Dictionary<string, Sprite?> made = new(StringComparer.OrdinalIgnoreCase);
        private readonly Dictionary<string, IReadOnlyList<Sprite>> series = new(StringComparer.OrdinalIgnoreCase);

        public Sprite? Find(string name)
        {
            if (!made.TryGetValue(name, out var sprite))
            {
                sprite = book.TryGet(name, out var art) ? ToEngine(art) : null;
                made[name] = sprite;
            }
            return sprite;
        }

        public IReadOnlyList<Sprite> Series(string name)
        {
            if (!series.TryGetValue(name, out var list))
            {
                var found = new List<Sprite>();
                while (Find($"{name}.{found.Count}") is { } next)
                {
                    found.Add(next);
                }
                series[name] = list = found;
            }
            return list;
        }

        private static Sprite ToEngine(ArtSprite art)
        {
            var border = art.Slice is { } s ? new Insets(s.Left, s.Top, s.Right, s.Bottom) : default;
            return Sprite.FromDrawing(new Vector2(art.Size.Width, art.Size.Height), art.Draw, border);
        }
    }
}

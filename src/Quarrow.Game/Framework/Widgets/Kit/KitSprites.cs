using System.Numerics;
using Quarrow.Art;
using SkiaSharp;
using EngineSprite = Quarrow.Engine.Drawing.Sprite;

namespace Quarrow.Game.Framework.Widgets;

/// <summary>
/// The game's drawn pictures as sprites for images, by the lower-case names of the art's catalogue.
/// Each is drawn at the resolution it is shown at, the first time it is shown, and kept for the run.
/// </summary>
public sealed class KitSprites
{
    /// <summary>The rounded face of the digits and words that are pictures.</summary>
    public const string LetteringFont = "fonts/latin.ttf";

    private readonly Dictionary<string, EngineSprite> made = new(StringComparer.Ordinal);
    private EngineSprite? backdrop;

    public KitSprites(Quarrow.Engine.Resources.IContent content) => Book = SpriteBook.Create(LoadFace(content));

    /// <summary>The run's table.</summary>
    public static KitSprites Instance =>
        App.Current.Singletons.GetOrCreate(typeof(KitSprites), () => new KitSprites(App.Current.Content));

    public SpriteBook Book { get; }

    /// <summary>The sprite of that name in the run's table; throws when the art has none.</summary>
    public static EngineSprite Get(string name) => Instance[name];

    public EngineSprite this[string name]
    {
        get
        {
            var key = name.ToLowerInvariant();
            if (!made.TryGetValue(key, out var sprite))
            {
                sprite = Convert(Book.Get(key));
                made[key] = sprite;
            }
            return sprite;
        }
    }

    /// <summary>The plank tile repeated over the design canvas, for the wall behind a screen.</summary>
    public EngineSprite Backdrop => backdrop ??= MakeBackdrop(Book.Get(Kit.BackdropTile));

    public bool Has(string name) => Book.TryGet(name, out _);

    /// <summary>The sprites <c>name.0</c>, <c>name.1</c>, ... up to the first gap.</summary>
    public IReadOnlyList<EngineSprite> Series(string name) =>
        [.. Book.Series(name).Select(s => this[s.Name])];

    private static EngineSprite Convert(Quarrow.Art.Sprite art)
    {
        var border = art.Slice is { } s ? new Quarrow.Engine.Drawing.Insets(s.Left, s.Top, s.Right, s.Bottom) : default;
        return EngineSprite.FromDrawing(new Vector2(art.Size.Width, art.Size.Height), art.Draw, border);
    }

    private static EngineSprite MakeBackdrop(Quarrow.Art.Sprite tile)
    {
        var size = new Vector2(Quarrow.Engine.Scene.Stage.DesignWidth, Quarrow.Engine.Scene.Stage.DesignHeight);
        return EngineSprite.FromDrawing(size, canvas =>
        {
            // Tiles laid out from the centre, as the window's wall beyond the canvas lines up with it.
            var (w, h) = (tile.Size.Width, tile.Size.Height);
            var left = size.X / 2 - MathF.Ceiling(size.X / 2 / w) * w;
            var top = size.Y / 2 - MathF.Ceiling(size.Y / 2 / h) * h;
            for (var y = top; y < size.Y; y += h)
            {
                for (var x = left; x < size.X; x += w)
                {
                    canvas.Save();
                    canvas.Translate(x, y);
                    tile.Draw(canvas);
                    canvas.Restore();
                }
            }
        });
    }

    private static SKTypeface? LoadFace(Quarrow.Engine.Resources.IContent content)
    {
        using var stream = content.Open(LetteringFont);
        if (stream == null)
        {
            return null;
        }
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}

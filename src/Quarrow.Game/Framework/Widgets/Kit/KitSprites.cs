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

    private readonly App? app;

    /// <summary>
    /// A table over the art. With a run it draws the pictures of words in the run's language; without
    /// one (a contact sheet) they are the art's own.
    /// </summary>
    public KitSprites(Quarrow.Engine.Resources.IContent content, App? app = null)
    {
        Book = SpriteBook.Create(LoadFace(content));
        this.app = app;
    }

    /// <summary>The run's table.</summary>
    public static KitSprites Instance =>
        App.Current.Singletons.GetOrCreate(typeof(KitSprites), () => new KitSprites(App.Current.Content, App.Current));

    public SpriteBook Book { get; }

    /// <summary>The sprite of that name in the run's table; throws when the art has none.</summary>
    public static EngineSprite Get(string name) => Instance[name];

    public EngineSprite this[string name]
    {
        get
        {
            var key = name.ToLowerInvariant();
            if (Words(key) is { } words)
            {
                return words;
            }
            if (!made.TryGetValue(key, out var sprite))
            {
                sprite = Convert(Book.Get(key));
                made[key] = sprite;
            }
            return sprite;
        }
    }

    /// <summary>A combo word in the run's language, made once for each language; null for any other name.</summary>
    private EngineSprite? Words(string name)
    {
        if (app?.Stage.TextEngine is not { } engine || !KitLettering.IsComboWord(name, out var index))
        {
            return null;
        }
        var languages = Languages.LanguageManager.Instance;
        var text = languages.Get(KitLettering.ComboKeys[index]);
        if (text.Length == 0)
        {
            return null;
        }
        var key = $"{KitLettering.ComboKeys[index]}@{languages.CurrentLang}";
        if (!made.TryGetValue(key, out var sprite))
        {
            sprite = KitLettering.Make(index, text, engine, languages.CurrentLang);
            made[key] = sprite;
        }
        return sprite;
    }

    /// <summary>Where a picture's own spot lies, from its centre, in its units, y up: the feet of a tree, the tip of a pin.</summary>
    public static Vector2 PivotOffset(string name)
    {
        var art = Instance.Book[name];
        return new Vector2((art.Size.Width / 2) - art.Pivot.X, art.Pivot.Y - (art.Size.Height / 2));
    }

    public bool Has(string name) => Book.TryGet(name, out _);

    /// <summary>The sprite of that name, or null when the art has none.</summary>
    public EngineSprite? TryGet(string name) => Has(name) ? this[name] : null;

    /// <summary>
    /// The entries <c>table.key</c> of a keyed table, in the order the art names them: the drawn ones, then
    /// those that are second names of other drawings.
    /// </summary>
    public IEnumerable<(string Key, EngineSprite Sprite)> Entries(string table)
    {
        var prefix = table.ToLowerInvariant() + ".";
        foreach (var name in Book.Names)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                yield return (name[prefix.Length..], this[name]);
            }
        }
    }

    /// <summary>The sprites <c>name.0</c>, <c>name.1</c>, ... up to the first gap.</summary>
    public IReadOnlyList<EngineSprite> Series(string name) =>
        [.. Book.Series(name).Select(s => this[s.Name])];

    private static EngineSprite Convert(Quarrow.Art.Sprite art)
    {
        var border = art.Slice is { } s ? new Quarrow.Engine.Drawing.Insets(s.Left, s.Top, s.Right, s.Bottom) : default;
        return EngineSprite.FromDrawing(new Vector2(art.Size.Width, art.Size.Height), art.Draw, border);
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

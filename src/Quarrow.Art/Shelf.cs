using SkiaSharp;

namespace Quarrow.Art;

/// <summary>Collects sprites while the drawings register them, under the group being filled.</summary>
internal sealed class Shelf(SKTypeface lettering)
{
    private string group = "misc";

    public List<Sprite> Sprites { get; } = [];

    /// <summary>Second names for sprites, where the game knows one picture under several names.</summary>
    public List<(string Alias, string Name)> Aliases { get; } = [];

    /// <summary>The face for lettering drawn as pictures.</summary>
    public SKTypeface Lettering { get; } = lettering;

    public Shelf Group(string name)
    {
        group = name;
        return this;
    }

    public void Add(string name, float width, float height, Action<SKCanvas> paint, Insets? slice = null, SKPoint? pivot = null) =>
        Sprites.Add(new Sprite(name.ToLowerInvariant(), group, new SKSize(width, height), paint, slice, pivot));

    public void Add(string name, float size, Action<SKCanvas> paint) => Add(name, size, size, paint);

    /// <summary>Adds a grey copy of the sprite already added as <paramref name="name"/>, baked grey as it is drawn.</summary>
    public void Grey(string greyName, string name)
    {
        var source = Sprites.Find(s => s.Name == name.ToLowerInvariant())
            ?? throw new InvalidOperationException($"No sprite '{name}' to grey.");
        Add(greyName, source.Size.Width, source.Size.Height, c => SpriteRenderer.InGrey(c, source.Draw), source.Slice, source.Pivot);
    }

    /// <summary>Makes <paramref name="alias"/> a second name of the sprite already added as <paramref name="name"/>.</summary>
    public void Alias(string alias, string name) => Aliases.Add((alias.ToLowerInvariant(), name.ToLowerInvariant()));
}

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

    public void Add(string name, float width, float height, Action<SKCanvas> paint, Insets? slice = null) =>
        Sprites.Add(new Sprite(name.ToLowerInvariant(), group, new SKSize(width, height), paint, slice));

    public void Add(string name, float size, Action<SKCanvas> paint) => Add(name, size, size, paint);

    /// <summary>Makes <paramref name="alias"/> a second name of the sprite already added as <paramref name="name"/>.</summary>
    public void Alias(string alias, string name) => Aliases.Add((alias.ToLowerInvariant(), name.ToLowerInvariant()));
}

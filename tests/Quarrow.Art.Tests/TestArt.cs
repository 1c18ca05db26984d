using SkiaSharp;

namespace Quarrow.Art.Tests;

/// <summary>The catalogue drawn with the game's own lettering face, as the game draws it.</summary>
internal static class TestArt
{
    public static readonly SpriteBook Book = SpriteBook.Create(
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "latin.ttf")));
}

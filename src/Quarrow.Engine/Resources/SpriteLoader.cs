using System.Numerics;
using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Engine.Resources;

/// <summary>
/// Sprites from the content folder by path, loaded once: PNG files as bitmaps, SVG files as vector art
/// that is rendered at the resolution it is shown at.
/// </summary>
public sealed class SpriteLoader(IContent content)
{
    private readonly Dictionary<string, Sprite?> loaded = new(StringComparer.Ordinal);

    /// <summary>The sprite at <paramref name="path"/>, or null when there is none or it can't be read.</summary>
    public Sprite? Load(string path, Insets border = default)
    {
        if (loaded.TryGetValue(path, out var sprite))
        {
            return sprite;
        }
        sprite = Read(path, border);
        loaded[path] = sprite;
        return sprite;
    }

    private Sprite? Read(string path, Insets border)
    {
        using var stream = content.Open(path);
        if (stream == null)
        {
            return null;
        }
        if (path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
        {
            return FromSvg(stream, border);
        }
        using var data = SKData.Create(stream);
        var image = data == null ? null : SKImage.FromEncodedData(data);
        return image == null ? null : Sprite.FromImage(image, border: border);
    }

    /// <summary>An SVG document as a sprite of its own size in units.</summary>
    public static Sprite? FromSvg(Stream stream, Insets border = default)
    {
        var svg = new Svg.Skia.SKSvg();
        var picture = svg.Load(stream);
        if (picture == null)
        {
            return null;
        }
        var cull = picture.CullRect;
        return Sprite.FromPicture(picture, new Vector2(cull.Width, cull.Height), border);
    }
}

using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Widgets;
using SkiaSharp;

namespace Quarrow.Game.Home.Widgets;

/// <summary>The building blocks the home screens are made of: boxes, pictures, labels and slab buttons.</summary>
public static class HomeKit
{
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xEC);
    public static readonly SKColor Ink = Art.Palette.Ink;

    /// <summary>A node of that size at (x, y) from its parent's centre.</summary>
    public static Node Box(Node parent, string name, float x, float y, float width, float height)
    {
        var node = new Node(name) { Position = new Vector2(x, y), Size = new Vector2(width, height) };
        parent.Add(node);
        return node;
    }

    /// <summary>A picture filling a new box; nine-slice sprites are sliced.</summary>
    public static Image Picture(Node parent, string sprite, float x, float y, float width, float height, string? name = null)
    {
        var node = Box(parent, name ?? sprite, x, y, width, height);
        var art = HomeArt.Get(sprite);
        return node.AddComponent(new Image(art) { Type = art.Border.IsZero ? ImageType.Simple : ImageType.Sliced });
    }

    /// <summary>A picture at its natural size times a scale.</summary>
    public static Image Icon(Node parent, string sprite, float x, float y, float scale = 1f)
    {
        var size = HomeArt.Get(sprite).Size * scale;
        return Picture(parent, sprite, x, y, size.X, size.Y);
    }

    /// <summary>Cream lettering with a dark outline, for wood and buttons.</summary>
    public static Label Title(Node parent, string text, float x, float y, float width, float height, float size = 56, SKColor? outline = null) =>
        Text(parent, text, x, y, width, height, new TextStyle { Size = size, Outline = size / 10, OutlineColor = outline ?? Ink, BestFit = true, MinSize = 28 }, Cream);

    /// <summary>Ink on paper.</summary>
    public static Label Body(Node parent, string text, float x, float y, float width, float height, float size = 40, bool wrap = false) =>
        Text(parent, text, x, y, width, height, new TextStyle { Size = size, BestFit = true, MinSize = 26, Wrap = wrap }, Ink);

    public static Label Text(Node parent, string text, float x, float y, float width, float height, TextStyle style, SKColor colour)
    {
        var node = Box(parent, "Text", x, y, width, height);
        return node.AddComponent(new Label(text, style) { Color = colour });
    }

    /// <summary>Makes a label show a key of the language table, following language changes.</summary>
    public static Label Localized(this Label label, string key, bool upper = false)
    {
        label.Node.AddComponent(new LocalizedText(key, upper));
        return label;
    }

    /// <summary>A slab button of a colour ("green", "red", "blue", "yellow", "purple") with a label; it squashes and clicks.</summary>
    public static AnimatedButton Button(Node parent, string name, string tone, float x, float y, float width, float height, string? key, Action onClick, string? icon = null)
    {
        var image = Picture(parent, $"button_{tone}", x, y, width, height, name);
        image.RaycastTarget = true;
        var button = image.Node.AddComponent(new AnimatedButton());
        button.onClick += onClick;
        var textX = 0f;
        if (icon != null)
        {
            var iconSize = height * 0.55f;
            Picture(image.Node, icon, -(width / 2) + (iconSize * 0.5f) + 34, 8, iconSize, iconSize);
            textX = iconSize * 0.4f;
        }
        if (key != null)
        {
            var label = Title(image.Node, LocalizedText.Text(key) is { Length: > 0 } t ? t : key, textX, 8, width - 70 - (textX * 2), height * 0.5f, height * 0.36f, ToneLip(tone));
            label.Node.AddComponent(new LocalizedText(key));
        }
        return button;
    }

    /// <summary>A round slab button carrying an icon.</summary>
    public static AnimatedButton RoundButton(Node parent, string name, string tone, float x, float y, float size, string icon, Action onClick)
    {
        var image = Picture(parent, $"button_round_{tone}", x, y, size, size, name);
        image.RaycastTarget = true;
        var button = image.Node.AddComponent(new AnimatedButton());
        button.onClick += onClick;
        Picture(image.Node, icon, 0, 4, size * 0.56f, size * 0.56f);
        return button;
    }

    /// <summary>The red round close button.</summary>
    public static AnimatedButton CloseButton(Node parent, float x, float y, Action onClick)
    {
        var image = Picture(parent, "button_close", x, y, 110, 110, "Close");
        image.RaycastTarget = true;
        var button = image.Node.AddComponent(new AnimatedButton { isClose = true });
        button.onClick += onClick;
        return button;
    }

    public static SKColor ToneLip(string tone) => tone switch
    {
        "green" => Art.Palette.Green.Lip,
        "red" => Art.Palette.Red.Lip,
        "blue" => Art.Palette.Blue.Lip,
        "yellow" => Art.Palette.Yellow.Lip,
        "purple" => Art.Palette.Purple.Lip,
        _ => Art.Palette.Stone.Lip,
    };
}

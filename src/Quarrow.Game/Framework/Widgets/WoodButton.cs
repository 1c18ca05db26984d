using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Languages;
using SkiaSharp;

namespace Quarrow.Game.Framework.Widgets;

/// <summary>A slab button of the kit, in one of its tones, with a localised caption in cream and ink.</summary>
public static class WoodButton
{
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xEC);
    public static readonly SKColor Ink = new(0x4A, 0x28, 0x10);

    /// <summary>A button of the tone ("green", "red", "blue", "yellow", "purple", "stone") whose caption is the text of the key.</summary>
    public static Node Build(string name, string captionKey, string tone, Vector2 size, Action onClick)
    {
        var art = App.Current.Art;
        var node = new Node(name) { Size = size };
        node.AddComponent(new Image(art[$"button_{tone}"]) { Type = ImageType.Sliced, RaycastTarget = true });
        var button = node.AddComponent(new AnimatedButton { clickSprite = art[$"button_{tone}_pressed"] });
        button.onClick += onClick;
        var caption = new Node("Caption").Stretch(left: 40, bottom: 18, right: 40, top: 10);
        node.Add(caption);
        caption.AddComponent(new Label("", Caption(size.Y)) { Color = Cream });
        caption.AddComponent(new LocalizedText(captionKey));
        return node;
    }

    public static TextStyle Caption(float height) =>
        new() { Size = MathF.Min(60f, height * 0.42f), BestFit = true, MinSize = 36, Outline = 5, OutlineColor = Ink };
}

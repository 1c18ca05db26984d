using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using SkiaSharp;

namespace Quarrow.Game.Framework.Effects;

/// <summary>The look of a tip: light words on a dark rounded strip, a little below the screen's middle.</summary>
public static class TipTemplate
{
    private static readonly SKColor Strip = new(0x2B, 0x1A, 0x0E, 0xD8);
    private static readonly SKColor Words = new(0xFF, 0xF8, 0xEC);

    public static Node Build()
    {
        var tip = new Node("Tip") { Size = new Vector2(860, 120), Position = new Vector2(0, -200) };
        tip.AddComponent(new Image { Color = Strip });
        var text = new Node("Text").Stretch(left: 30, right: 30);
        tip.Add(text);
        text.AddComponent(new Label("", new TextStyle { Size = 46, BestFit = true, MinSize = 28 }) { Color = Words });
        return tip;
    }
}

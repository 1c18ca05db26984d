/*
 * Builds the pieces of the host's sheets as scene nodes, each added to the parent it is given.
 * Panel and Pill draw their backgrounds through Rounded, and Pill puts its caption on with Text;
 * RewardedVideo combines these with Block for its card and falling blocks. No state is kept
 * between calls.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Languages;
using SkiaSharp;

namespace Quarrow.Game.Services.Desktop;

/// <summary>The plain look of the host's own sheets: a rounded wooden card, words, and pill buttons.</summary>
internal static class HostLook
{
    public static readonly SKColor Card = new(0xF6, 0xE7, 0xC8);
    public static readonly SKColor CardEdge = new(0x8A, 0x5A, 0x32);
    public static readonly SKColor Ink = new(0x4A, 0x28, 0x10);
    public static readonly SKColor Go = new(0x5C, 0xB0, 0x3C);
    public static readonly SKColor Stop = new(0xB8, 0xA0, 0x88);
    public static readonly SKColor Light = new(0xFF, 0xF8, 0xEC);

    public static Node Panel(Node parent, Vector2 size)
    {
        var panel = new Node("Card") { Size = size };
        parent.Add(panel);
        panel.AddComponent(new Image(Rounded(size, Card, CardEdge, 48f)) { RaycastTarget = true });
        return panel;
    }

    public static Label Text(Node parent, string key, Vector2 at, Vector2 size, float fontSize, SKColor colour, bool localized = true)
    {
        var node = new Node(key) { Size = size, Position = at };
        parent.Add(node);
        var label = node.AddComponent(new Label("", new TextStyle { Size = fontSize, Wrap = true, BestFit = true, MinSize = 22 }) { Color = colour });
        // The key always names the node, but fills the label only when localized. RewardedVideo's
        // countdown passes false and writes its own text.
        if (localized)
        {
            node.AddComponent(new LocalizedText(key));
        }
        return label;
    }

    public static Button Pill(Node parent, string key, Vector2 at, SKColor colour, Action onClick, Vector2? pillSize = null)
    {
        var size = pillSize ?? new Vector2(300, 110);
        var node = new Node(key) { Size = size, Position = at };
        parent.Add(node);
        // The rim is fully transparent, so only the fill shows. Radius 55 exceeds half the drawn
        // height, and Skia scales it down to fit: 52 on the default pill, 39 on one 84 high, which
        // keeps the ends round.
        node.AddComponent(new Image(Rounded(size, colour, colour.WithAlpha(0), 55f)) { RaycastTarget = true });
        Text(node, key, Vector2.Zero, size - new Vector2(40, 20), 48, Light);
        var button = node.AddComponent(new Button());
        button.Clicked += () =>
        {
            // The click sounds before the action runs, and is skipped when no AudioController is
            // live.
            AudioController.Live?.PlayIntervalSound(SoundConstants.Click_Button, 0.8f, 0.1f);
            onClick();
        };
        return button;
    }

    /// <summary>A wooden block: a rounded square with a lighter top face.</summary>
    public static Sprite Block(Vector2 size, SKColor colour) => Sprite.FromDrawing(size, canvas =>
    {
        var box = new SKRect(2, 2, size.X - 2, size.Y - 2);
        using var side = new SKPaint { IsAntialias = true, Color = Shade(colour, 0.72f) };
        canvas.DrawRoundRect(box, 18, 18, side);
        using var face = new SKPaint { IsAntialias = true, Color = colour };
        // The face is inset 8 at the sides, 6 at the top and 16 at the bottom, which leaves the
        // darker side as a thick lower edge. A 116 block has its face from (10, 8) to (106, 98).
        canvas.DrawRoundRect(new SKRect(box.Left + 8, box.Top + 6, box.Right - 8, box.Bottom - 16), 14, 14, face);
    });

    /// <summary>
    /// The factor must stay between 0 and 1 for the bytes to hold the result: 232 × 0.72 becomes
    /// 167. Alpha is kept.
    /// </summary>
    private static SKColor Shade(SKColor colour, float by) =>
        new((byte)(colour.Red * by), (byte)(colour.Green * by), (byte)(colour.Blue * by), colour.Alpha);

    private static Sprite Rounded(Vector2 size, SKColor fill, SKColor edge, float radius) => Sprite.FromDrawing(size, canvas =>
    {
        // The inset of 3 is half the stroke width of 6, so the rim reaches the sprite's edge
        // without being cut off. Change the two together.
        var box = new SKRect(3, 3, size.X - 3, size.Y - 3);
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawRoundRect(box, radius, radius, paint);
        using var rim = new SKPaint { IsAntialias = true, Color = edge, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        canvas.DrawRoundRect(box, radius, radius, rim);
    });
}

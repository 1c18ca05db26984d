using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Engine.Tests;

/// <summary>A plain raycast target.</summary>
internal sealed class Box : Graphic
{
    public Box() => RaycastTarget = true;

    public override void Draw(DrawContext context) { }
}

internal static class Fixtures
{
    /// <summary>Steps the stage through this much time in frames of <paramref name="frame"/> seconds.</summary>
    public static void Run(this Stage stage, float seconds, float frame = 0.1f)
    {
        var steps = (int)MathF.Round(seconds / frame);
        for (var i = 0; i < steps; i++)
        {
            stage.Step(frame, frame);
        }
    }

    /// <summary>A fresh stage with one node on it.</summary>
    public static (Stage Stage, Node Node) NodeOnStage(string name = "n")
    {
        var stage = new Stage();
        var node = new Node(name);
        stage.Root.Add(node);
        return (stage, node);
    }

    /// <summary>A node with a hit box of the given size at a position, under the parent.</summary>
    public static Node Panel(this Node parent, string name, Vector2 position, Vector2 size, int layer = 0)
    {
        var node = new Node(name) { Position = position, Size = size, Layer = layer };
        node.AddComponent<Box>();
        parent.Add(node);
        return node;
    }

    /// <summary>Draws the stage on a black CPU surface of the viewport's size, to read its pixels back.</summary>
    public static SKBitmap Render(this Stage stage, Viewport viewport)
    {
        var bitmap = new SKBitmap(viewport.PixelWidth, viewport.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        stage.Draw(canvas, viewport);
        return bitmap;
    }
}

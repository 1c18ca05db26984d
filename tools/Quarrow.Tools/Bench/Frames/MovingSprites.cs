using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>The engine doing what the bare loop does: 400 sprite nodes moving over the backdrop.</summary>
internal static class MovingSprites
{
    public static ISceneDriver Build(SceneKit kit)
    {
        var root = kit.App.Stage.Root;
        for (var i = 0; i < BareLoop.Sprites; i++)
        {
            var node = new Node($"sprite {i}") { Size = new(90, 90) };
            node.AddComponent(new BlockGraphic(kit.Block));
            node.AddComponent(new Drift(i));
            node.SetParent(root);
        }
        return new NoInput();
    }

    /// <summary>Follows the bare loop's path, so both draw the same picture.</summary>
    private sealed class Drift(int index) : Component
    {
        private float seconds;

        protected override void Update(float deltaTime)
        {
            seconds += deltaTime;
            var (x, y) = BenchArt.Path(index, BareLoop.Sprites, seconds);
            Node.Position = new(x, y);
        }
    }

    private sealed class BlockGraphic(SKImage image) : Graphic
    {
        private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

        public override void Draw(DrawContext context)
        {
            var r = Node.LocalRect;
            // The canvas is y up here; images are stored y down.
            context.Canvas.Save();
            context.Canvas.Scale(1, -1);
            context.Canvas.DrawImage(image, new SKRect(r.Left, -r.Top, r.Right, -r.Bottom), Sampling);
            context.Canvas.Restore();
        }
    }
}

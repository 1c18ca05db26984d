/*
 * Builds a scene in which a fixed count of sprite nodes share one image and shuttle without end
 * between two points of the bare loop's path, needing no input.
 */
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>The engine doing what the bare loop does: 400 sprite nodes over the backdrop, each on an endless tween.</summary>
internal static class MovingSprites
{
    private const float Seconds = 2.5f;

    public static ISceneDriver Build(SceneKit kit)
    {
        var root = kit.App.Stage.Root;
        var sprite = Sprite.FromImage(kit.Block, pixelsPerUnit: BenchArt.BlockPixels / BenchArt.BlockUnits);
        for (var i = 0; i < BareLoop.Sprites; i++)
        {
            var (x, y) = BenchArt.Path(i, BareLoop.Sprites, 0);
            var (toX, toY) = BenchArt.Path(i, BareLoop.Sprites, Seconds);
            var node = new Node($"sprite {i}") { Size = new(BenchArt.BlockUnits, BenchArt.BlockUnits), Position = new(x, y) };
            node.AddComponent(new Image(sprite));
            node.SetParent(root);
            // The end point is the path at 2.5 s whatever the duration, which is staggered over
            // five values from 2.5 to 2.9 s: sprite 7 gets 2.5 + 2 * 0.1 = 2.7 s.
            node.MoveTo(new(toX, toY), Seconds + i % 5 * 0.1f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        return new NoInput();
    }
}

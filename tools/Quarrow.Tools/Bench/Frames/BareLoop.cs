using Quarrow.Desktop.Video;
using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>
/// The yardstick: the same libraries drawing the wooden backdrop and 400 moving sprites, with no
/// engine at all. The engine's scenes are judged against what this costs in the same run.
/// </summary>
internal sealed class BareLoop(GRContext? gpu) : IFrameWork, IDisposable
{
    public const int Sprites = 400;
    public const float StepSeconds = 1f / 60;

    private readonly WoodBackdrop backdrop = new();
    private readonly SKImage block = BenchArt.Block(gpu);
    private readonly SKSamplingOptions sampling = new(SKFilterMode.Linear);
    private float seconds;

    public void Update(int frame) => seconds = frame * StepSeconds;

    public void Draw(SKCanvas canvas, Viewport viewport)
    {
        backdrop.Draw(canvas, viewport, gpu);
        var size = BenchArt.BlockUnits * viewport.PixelsPerUnit;
        for (var i = 0; i < Sprites; i++)
        {
            var (x, y) = BenchArt.Path(i, Sprites, seconds);
            var centre = viewport.ToPixels(new(x, y));
            canvas.DrawImage(block, SKRect.Create(centre.X - size / 2, centre.Y - size / 2, size, size), sampling);
        }
    }

    public void Dispose()
    {
        backdrop.Dispose();
        block.Dispose();
    }
}

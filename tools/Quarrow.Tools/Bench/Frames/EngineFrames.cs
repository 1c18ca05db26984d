using Quarrow.Desktop.Video;
using Quarrow.Engine.Drawing;
using Quarrow.Game;
using SkiaSharp;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>A frame of the real game, as the window draws it: input, a step, the backdrop and the stage.</summary>
internal sealed class EngineFrames(App app, ISceneDriver driver, GRContext? gpu) : IFrameWork, IDisposable
{
    private readonly WoodBackdrop backdrop = new();

    public void Update(int frame)
    {
        driver.BeforeStep(frame);
        app.Step(BareLoop.StepSeconds, BareLoop.StepSeconds);
    }

    public void Draw(SKCanvas canvas, Viewport viewport)
    {
        app.DrawRehearsal(canvas, viewport);
        backdrop.Draw(canvas, viewport, gpu);
        app.Draw(canvas, viewport);
    }

    public bool Warm => driver.Warm;

    public void BeginMeasuring(int frame) => driver.BeginMeasuring(frame);

    public void Dispose() => backdrop.Dispose();
}

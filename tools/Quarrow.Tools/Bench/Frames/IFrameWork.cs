using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>One frame's work, split so the harness can time the update apart from the drawing.</summary>
internal interface IFrameWork
{
    void Update(int frame);

    void Draw(SKCanvas canvas, Viewport viewport);

    /// <summary>Whether the work has been through all it repeats, so that what follows measures it warm.</summary>
    bool Warm => true;

    /// <summary>Called once the warm-up is over, before the first measured frame.</summary>
    void BeginMeasuring(int frame)
    {
    }
}

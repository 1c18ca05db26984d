namespace Quarrow.Engine.Scene;

public sealed partial class Stage
{
    public partial void Draw(SkiaSharp.SKCanvas canvas, Drawing.Viewport viewport)
    {
    }
}

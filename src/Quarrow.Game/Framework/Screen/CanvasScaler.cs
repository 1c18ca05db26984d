using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Screen;

/// <summary>
/// How a canvas follows the screen's shape: 0 scales it by the screen's width, 1 by its height. The
/// stage itself always fits the 1080 × 1920 design inside the window; a scaler tells the layout under
/// it which edge to hold when the shape differs.
/// </summary>
public sealed class CanvasScaler : Component
{
    public float MatchWidthOrHeight { get; set; }
}

using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Screen;

/// <summary>Applies the tablet or phone scaling to its canvas when it is created.</summary>
public sealed class IpadAdjust : Component
{
    protected override void OnCreate() => ScreenHelper.HighlyAdapted(this);
}

/// <summary>Does nothing; kept for the templates that carry it.</summary>
public sealed class TopBarAdjust : Component
{
    public Node? bar { get; set; }
}

/// <summary>
/// Keeps its panel inside the screen's safe area, below a notch and above a home bar: the panel spans
/// the full width and exactly the safe area's height. Horizontal insets are not applied.
/// </summary>
public sealed class AdjustSafeArea : Component
{
    protected override void OnCreate()
    {
        var app = App.Current;
        var height = app.Stage.Root.RectSize.Y;
        var (bottom, top) = app.Options.SafeArea is { } area ? (area.Bottom, height - area.Top) : (0f, height);
        if (height <= 0f || (bottom <= 0f && top >= height))
        {
            return;
        }
        Node.AnchorMin = new Vector2(0f, bottom / height);
        Node.AnchorMax = new Vector2(1f, top / height);
    }
}

/// <summary>
/// Widens the world camera's view on screens narrower than the layout's shape (9:16 on phones, 3:4 on
/// tablets), so nothing at the sides is cut off.
/// </summary>
public sealed class ResizeCamera : Component
{
    /// <summary>The camera's half-height, in world units, that the scenes are laid out for.</summary>
    public const float cameraSourceSize = 5f;

    /// <summary>The camera's half-height for this screen.</summary>
    public float OrthographicSize { get; private set; } = cameraSourceSize;

    public static float SizeFor(float width, float height, bool isPad)
    {
        var ratio = width / height;
        var target = isPad ? 0.75f : 0.5625f;
        return MathF.Max(cameraSourceSize, target / ratio * cameraSourceSize);
    }

    protected override void OnCreate()
    {
        var size = App.Current.Stage.Root.RectSize;
        OrthographicSize = SizeFor(size.X, size.Y, ScreenHelper.IsPad());
    }
}

/*
 * Sets the root to the size of a device's screen and reads what the adapting components make of
 * it: the canvas scaler's match, the camera's size and the anchors of a safe-area panel. The size
 * is set before the components are added, because the results are read without running a frame.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Screen;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Screen;

public class ScreenAdaptationTests
{
    /// <summary>
    /// The camera's size is 5 at 1080 by 1920 and grows for a taller shape: 5 × 2340 / 1920 =
    /// 6.09375. The two wider shapes keep 5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, 0f, 5f)]
    [InlineData(1536, 2048, true, 1f, 5f)]
    [InlineData(1200, 2000, false, 0f, 5f)]
    [InlineData(1080, 2340, false, 0f, 6.09375f)]
    public void The_screen_shape_picks_the_scaling_and_the_camera(int width, int height, bool isPad, float match, float camera)
    {
        using var run = new TestRun();
        run.App.Stage.Root.Size = new Vector2(width, height);
        var canvas = new Node("canvas");
        canvas.SetParent(run.App.Stage.Root);
        // Starts at 0.5, so both expected results, 0 and 1, show that IpadAdjust changed it.
        var scaler = canvas.AddComponent(new CanvasScaler { MatchWidthOrHeight = 0.5f });
        var child = new Node("child");
        child.SetParent(canvas);
        child.AddComponent(new IpadAdjust());

        Assert.Equal(isPad, ScreenHelper.IsPad());
        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Equal(camera, child.AddComponent(new ResizeCamera()).OrthographicSize, 3);
    }

    [Fact]
    public void The_tablet_answer_is_fixed_at_the_first_question()
    {
        using var run = new TestRun();
        run.App.Stage.Root.Size = new Vector2(1536, 2048);
        Assert.True(ScreenHelper.IsPad());
        run.App.Stage.Root.Size = new Vector2(1080, 1920);
        Assert.True(ScreenHelper.IsPad());
    }

    [Fact]
    public void A_safe_area_panel_spans_the_safe_height_and_a_whole_screen_leaves_it_alone()
    {
        // Anchors count up from the bottom: the inset of 80 gives 80 / 2340 as the lower edge, and
        // the inset of 90 gives (2340 - 90) / 2340 = 2250 / 2340 as the upper.
        Assert.Equal((new Vector2(0f, 80f / 2340f), new Vector2(1f, 2250f / 2340f)), Anchors(new Insets(0, 90, 0, 80)));
        var untouched = new Node();
        Assert.Equal((untouched.AnchorMin, untouched.AnchorMax), Anchors(null));
    }

    private static (Vector2, Vector2) Anchors(Insets? safeArea)
    {
        using var run = new TestRun(options: o => o with { SafeArea = safeArea });
        run.App.Stage.Root.Size = new Vector2(1080, 2340);
        var panel = new Node("panel");
        panel.SetParent(run.App.Stage.Root);
        panel.AddComponent(new AdjustSafeArea());
        return (panel.AnchorMin, panel.AnchorMax);
    }
}

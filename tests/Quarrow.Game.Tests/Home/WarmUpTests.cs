using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Home.Settings;
using Quarrow.Game.Tests.Support;
using SkiaSharp;

namespace Quarrow.Game.Tests.Home;

public class WarmUpTests
{
    [Fact]
    public void The_home_page_makes_ready_what_its_buttons_open_only_once_drawn_and_left_alone_and_keeps_none_of_it()
    {
        using var home = new HomeScreen(highest: 30);
        var warm = home.Page.Node.GetComponent<WarmUp>()!;
        bool Building() => home.Page.Node.FindInDescendants("WarmUp") != null;

        // Headless, with no resolution to make anything at, nothing is built.
        home.Run.Frames(120);
        Assert.False(warm.Done);
        Assert.False(Building());

        using (var bitmap = new SKBitmap(216, 384))
        using (var canvas = new SKCanvas(bitmap))
        {
            home.Run.App.Draw(canvas, new Viewport(216, 384));
        }
        // A finger on the screen holds it back.
        for (var i = 0; i < 120; i++)
        {
            home.Run.App.Post(new PointerEvent(PointerPhase.Move, 0, new Vector2(i, 0)));
            home.Run.Frames(1);
            Assert.False(Building());
        }

        home.Run.Frames(WarmUp.QuietFrames + 1);
        Assert.True(Building());
        // However slow the machine, the work is the same: a bound on frames, not on time.
        for (var i = 0; i < 5000 && !warm.Done; i++)
        {
            home.Run.Frames(1);
        }
        Assert.True(warm.Done);
        Assert.False(Building());

        home.Page.OnSettingClick();
        home.Run.Frames(40);
        Assert.IsType<SettingDialog>(home.TopDialog);
    }
}

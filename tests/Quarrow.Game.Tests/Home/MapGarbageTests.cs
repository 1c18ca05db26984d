using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Game.Tests.Support;
using SkiaSharp;

namespace Quarrow.Game.Tests.Home;

public class MapGarbageTests
{
    private const int FlingFrames = 30;

    [Fact]
    public void Flinging_a_warm_map_makes_no_garbage_in_its_updates_or_its_drawing()
    {
        using var home = new HomeScreen(highest: 300, current: 1);
        using var surface = SKSurface.Create(new SKImageInfo(216, 384));
        var viewport = new Viewport(216, 384);
        var map = home.Page.Map;
        // The same swipe every time, as a finger's events are the window's and not the game's garbage.
        var top = new Vector2(0, 500);
        PointerEvent[] swipe =
        [
            new(PointerPhase.Down, 0, top),
            .. Enumerable.Range(1, 5).Select(i => new PointerEvent(PointerPhase.Move, 0, top - new Vector2(0, 180 * i))),
            new(PointerPhase.Up, 0, top - new Vector2(0, 900)),
        ];
        void Fling()
        {
            for (var frame = 0; frame < FlingFrames; frame++)
            {
                if (frame < swipe.Length)
                {
                    home.Run.App.Post(swipe[frame]);
                }
                home.Run.Frames(1);
                home.Run.App.Draw(surface.Canvas, viewport);
            }
        }
        bool AtTop() => map.rollContent.Position.Y <= map.Node.RectSize.Y - map.rollContent.Size.Y + 1;

        // The first trip up builds every row and bakes every label on the way.
        map.MoveTo(1);
        for (var i = 0; i < 200 && !AtTop(); i++)
        {
            Fling();
        }
        Assert.True(AtTop(), "the flings reach the top of the map");
        map.MoveTo(1);

        // A whole second trip up, swipes starting on stops too, then back to level 1 as a trip ends.
        Assert.Equal(0, Garbage.Of(() =>
        {
            for (var i = 0; i < 200 && !AtTop(); i++)
            {
                Fling();
            }
            map.MoveTo(1);
        }));
        // Rows give their baked pictures back as they leave the view: a few surfaces serve the whole map.
        var (lent, free) = map.Bakes.Count;
        Assert.True(lent <= 3 && lent + free <= 5, $"{lent} surfaces lent and {free} kept after two trips up the map");
    }
}

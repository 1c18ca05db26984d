/*
 * Checks that the driving code offers a button as a target only while its centre is on the screen,
 * by placing five named buttons and comparing the names that come back.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Widgets;

public class ButtonReachTests
{
    [Fact]
    public void A_button_can_be_pressed_only_while_its_centre_is_on_the_screen()
    {
        using var run = new TestRun();
        var root = run.App.Stage.Root;
        // Past the screen's edges there is nothing to cover a button and nothing to touch it with either.
        foreach (var (name, at) in new[] { ("Middle", new Vector2(0, 0)), ("Corner", new Vector2(-500, 900)), ("AboveTheTop", new Vector2(0, 1500)), ("BelowTheBottom", new Vector2(0, -1100)), ("PastTheSide", new Vector2(700, 0)) })
        {
            var node = new Node(name) { Size = new Vector2(120, 60), Position = at };
            // Pressable in every other respect, so position alone decides which are left out.
            node.AddComponent(new Image { RaycastTarget = true });
            node.AddComponent(new AnimatedButton());
            root.Add(node);
        }
        run.Frames(1);

        // Compared in order: targets come back in the order they were added.
        Assert.Equal(["Middle", "Corner"], Driving.Screen.Targets(run.App).Select(t => t.Name));
    }
}

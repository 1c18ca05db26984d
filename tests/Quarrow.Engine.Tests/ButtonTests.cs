/*
 * Tests how a button turns pointer events into presses, releases, clicks and its hovered and
 * pressed states. Setup puts one button on a stage and logs its three events. The tests post
 * pointer events, which take effect when the stage is stepped, and then read the log or the
 * states.
 */
using System.Numerics;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;

namespace Quarrow.Engine.Tests;

public class ButtonTests
{
    private static (Stage Stage, Button Button, List<string> Log) Setup()
    {
        var stage = new Stage();
        var node = stage.Root.Panel("button", Vector2.Zero, new Vector2(200f, 100f));
        var button = node.AddComponent<Button>();
        var log = new List<string>();
        button.Pressed += () => log.Add("pressed");
        button.Released += () => log.Add("released");
        button.Clicked += () => log.Add("clicked");
        return (stage, button, log);
    }

    /// <summary>
    /// Both events are posted before one step, so a whole tap within a single frame must still be
    /// seen in order.
    /// </summary>
    private static void Tap(Stage stage, float x, float upX)
    {
        stage.Post(new PointerEvent(PointerPhase.Down, 0, new Vector2(x, 0f)));
        stage.Post(new PointerEvent(PointerPhase.Up, 0, new Vector2(upX, 0f)));
        stage.Step(0.016f, 0.016f);
    }

    /// <summary>
    /// Zero is on the 200-wide button and 400 is off it. Letting go outside still releases but
    /// doesn't click, and a press that began outside gives nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, "pressed released clicked")]
    [InlineData(0f, 400f, true, "pressed released")]
    [InlineData(400f, 0f, true, "")]
    [InlineData(0f, 0f, false, "")]
    public void A_tap_presses_releases_and_clicks_only_where_it_should(float x, float upX, bool interactable, string expected)
    {
        var (stage, button, log) = Setup();
        button.Interactable = interactable;
        Tap(stage, x, upX);
        Assert.Equal(expected, string.Join(' ', log));
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_button_knows_while_it_is_pressed_and_hovered()
    {
        var (stage, button, _) = Setup();
        stage.Post(new PointerEvent(PointerPhase.Move, 0, new Vector2(10f, 0f)));
        stage.Step(0.016f, 0.016f);
        Assert.True(button.IsHovered);
        stage.Post(new PointerEvent(PointerPhase.Down, 0, new Vector2(10f, 0f)));
        stage.Step(0.016f, 0.016f);
        Assert.True(button.IsPressed);
        stage.Post(new PointerEvent(PointerPhase.Move, 0, new Vector2(500f, 0f)));
        stage.Step(0.016f, 0.016f);
        Assert.False(button.IsHovered);
        // Leaving the button ends the hover only; the press lasts while the pointer is still down.
        Assert.True(button.IsPressed);
    }
}

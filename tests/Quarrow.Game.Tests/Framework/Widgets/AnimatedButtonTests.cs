/*
 * Checks the clicks, the press animation and the disabled look of AnimatedButton. The constructor
 * puts a button with an image at the middle of a stage, where the helpers post their pointer
 * events. Events are queued and take effect when a frame runs, so each test alternates between
 * posting and running time.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Tests.Support;
using SkiaSharp;

namespace Quarrow.Game.Tests.Framework.Widgets;

public class AnimatedButtonTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly AnimatedButton button;
    private readonly Image image;
    private int clicks;

    public AnimatedButtonTests()
    {
        var node = new Node("button") { Size = new Vector2(300, 120) };
        node.SetParent(run.App.Stage.Root);
        // The image must be a raycast target, or the presses would not find the button.
        image = node.AddComponent(new Image { RaycastTarget = true });
        button = node.AddComponent(new AnimatedButton());
        button.onClick += () => clicks++;
        run.Frames(1);
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_second_click_within_half_a_second_is_refused()
    {
        Tap();
        run.Seconds(0.3f);
        Tap();
        Assert.Equal(1, clicks);

        // Now 0.6 seconds after the accepted click but only 0.3 after the refused one, so a
        // refused click does not start the wait again.
        run.Seconds(0.3f);
        Tap();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_press_squashes_and_darkens_and_a_quick_release_keeps_the_dark_look_a_moment()
    {
        Post(PointerPhase.Down);
        run.Seconds(0.15f);
        Assert.Equal(new Vector2(0.9f, 0.85f), button.Node.Scale);
        Assert.Equal(AnimatedButton.PressTint, image.Color);

        // This press lasted 0.15 seconds, long enough for the tint to go in the very next frame.
        // The one below lasts a single frame, so its tint outlives the release and is gone 0.1
        // seconds later.
        Post(PointerPhase.Up);
        run.Frames(1);
        Assert.Equal(SKColors.White, image.Color);
        run.Seconds(0.3f);
        Assert.Equal(Vector2.One, button.Node.Scale);

        run.Seconds(0.5f);
        Post(PointerPhase.Down);
        run.Frames(1);
        Post(PointerPhase.Up);
        run.Frames(1);
        Assert.Equal(AnimatedButton.PressTint, image.Color);
        run.Seconds(0.1f);
        Assert.Equal(SKColors.White, image.Color);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_neither_moves_nor_clicks_and_shows_its_disabled_sprite()
    {
        var normal = Sprite.FromImage(SKImage.Create(new SKImageInfo(2, 2)));
        var disabled = Sprite.FromImage(SKImage.Create(new SKImageInfo(2, 2)));
        button.normalSprite = normal;
        button.disableSprite = disabled;

        button.Interactable = false;
        Tap();
        // Longer than the 0.15 seconds after which a working button is seen fully squashed.
        run.Seconds(0.2f);

        Assert.Same(disabled, image.Sprite);
        Assert.Equal(0, clicks);
        Assert.Equal(Vector2.One, button.Node.Scale);
    }

    private void Tap()
    {
        // Both events wait for the same frame, which has to recognise them as one click.
        Post(PointerPhase.Down);
        Post(PointerPhase.Up);
        run.Frames(1);
    }

    private void Post(PointerPhase phase) => run.App.Post(new PointerEvent(phase, 0, Vector2.Zero));
}

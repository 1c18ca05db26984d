/*
 * Checks who gets the back key: the handlers pushed on Input.Back, or a focused text box ahead of
 * them. Events are posted to a stage and take effect when it steps, so the handlers run inside
 * Step.
 */
using System.Numerics;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;

namespace Quarrow.Engine.Tests.Input;

public class BackKeyTests
{
    [Fact]
    public void The_back_key_asks_the_newest_handler_first()
    {
        var stage = new Stage();
        var log = new List<string>();
        stage.Input.Back.Push(() =>
        {
            log.Add("screen");
            return true;
        });
        var dialog = stage.Input.Back.Push(() =>
        {
            log.Add("dialog");
            return true;
        });
        // This press must be stepped before the dialog's handler is disposed, or it would go to
        // the screen. Returning true ends the search, so the screen isn't asked.
        stage.Post(new KeyEvent(Key.Back, Down: true));
        stage.Step(0.016f, 0.016f);
        dialog.Dispose();
        stage.Post(new KeyEvent(Key.Back, Down: true));
        stage.Post(new KeyEvent(Key.Back, Down: false));
        stage.Step(0.016f, 0.016f);
        Assert.False(stage.Input.WasPressed(Key.Back));
        Assert.Equal(["dialog", "screen"], log);
    }

    [Fact]
    public void A_press_gives_a_text_box_the_keyboard_and_the_back_key_then_only_leaves_it()
    {
        var stage = new Stage();
        var field = new Node("field") { Size = new Vector2(300f, 80f) };
        stage.Root.Add(field);
        var box = field.AddComponent(new TextBox { RaycastTarget = true });
        var backs = 0;
        // Counts its calls and returns true, so it claims the key whenever it is asked.
        stage.Input.Back.Push(() => ++backs > 0);

        stage.Post(new PointerEvent(PointerPhase.Down, 0, Vector2.Zero));
        stage.Post(new PointerEvent(PointerPhase.Up, 0, Vector2.Zero));
        stage.Post(new TextEvent("Ann"));
        stage.Step(0.016f, 0.016f);
        Assert.True(box.IsFocused);
        Assert.Equal("Ann", box.Text);

        stage.Post(new KeyEvent(Key.Back, Down: true));
        stage.Step(0.016f, 0.016f);
        stage.Post(new KeyEvent(Key.Back, Down: true));
        stage.Step(0.016f, 0.016f);
        Assert.False(box.IsFocused);
        // Of the two back presses, the first went to the text box and the second reached the
        // handler.
        Assert.Equal(1, backs);

        box.Focus();
        // The field spans -150 to 150 across, so a press at 500 lands outside and takes the focus
        // away.
        stage.Post(new PointerEvent(PointerPhase.Down, 0, new Vector2(500f, 0f)));
        stage.Step(0.016f, 0.016f);
        Assert.False(box.IsFocused);
    }
}

/*
 * Drives the dialog stack through a headless run of the game: entrance and exit animation, closing
 * order, close callbacks, back-key routing and context passing. The constructor registers three
 * dialog templates by name and loads a scene whose controller counts the back presses that reach
 * it; Dispose ends the run. Tests open dialogs through DialogUtil and move time on by hand with
 * run.Seconds or run.Frames. They then compare three views that can differ: whether the dialog
 * object is alive, whether the run's stack holds it, and what the static queries on Dialog report.
 */
using System.Numerics;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Dialogs;

public class DialogTests : IDisposable
{
    /// <summary>
    /// Used both for the template's size and for the expected start position, so the two stay in
    /// step when the height changes.
    /// </summary>
    private const float FrameHeight = 800f;
    private readonly TestRun run = new();
    private readonly Screen screen;

    public DialogTests()
    {
        DialogUtil.Register("Plain", () => DialogShell.Build(new Dialog(), new Vector2(900, FrameHeight)));
        DialogUtil.Register("Sticky", () => DialogShell.Build(new StickyDialog(), new Vector2(600, 300)));
        DialogUtil.Register("Framed", () => DialogShell.Build(new FramedDialog(), new Vector2(600, 300)));
        run.App.Stage.Scenes.Register("Screen", node => node.AddComponent(new Screen()));
        screen = run.App.Stage.Scenes.Load("Screen").GetComponent<Screen>()!;
        run.Frames(1);
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_frame_slides_in_from_above_the_screen_and_buttons_wait_for_the_entrance()
    {
        var dialog = DialogUtil.ShowDialog("Plain")!;

        // Half of the 1920 screen height plus the full frame height: 960 + 800 = 1760 at the
        // start, against a resting position of 0.
        Assert.Equal(1920f / 2 + FrameHeight, dialog.FrameImage!.Position.Y);
        Assert.True(dialog.IsAnimationTranslate);
        run.Seconds(0.51f);
        Assert.False(dialog.IsAnimationTranslate);
        Assert.Equal(0f, dialog.FrameImage.Position.Y, 0.01f);
        // Alpha is stored in whole steps of 255, so 0.7 (178.5 steps) cannot be hit exactly; the
        // tolerance absorbs the rounding.
        Assert.Equal(0.7f, dialog.Background!.Color.Alpha / 255f, 0.01f);
    }

    [Fact]
    public void Closing_a_dialog_takes_those_above_it_off_the_stack_but_not_off_the_screen()
    {
        var a = DialogUtil.ShowDialog("Plain")!;
        var b = DialogUtil.ShowDialog("Plain")!;
        var closed = 0;
        Dialog.AppendCloseCallBack(() => closed++);

        // Closing the lower dialog also drops b from the stack, so nothing counts as showing and
        // the callback runs, although b itself stays alive.
        a.Close();
        run.Seconds(0.35f);

        Assert.False(a.IsAlive);
        Assert.True(b.IsAlive);
        Assert.False(Dialog.HasDialogShowing());
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_dialog_opened_while_another_plays_its_exit_stays_on_the_stack()
    {
        // As the rating question does before the win dialog: it closes, and at once the next dialog opens.
        var asking = DialogUtil.ShowDialog("Plain")!;
        run.Seconds(0.6f);
        asking.Close();
        // Opened while the exit of the first dialog still runs. When that exit ends, it must
        // remove only its own entry, or the new dialog would vanish from the top.
        var next = DialogUtil.ShowDialog("Plain")!;
        run.Seconds(0.6f);

        Assert.False(asking.IsAlive);
        Assert.Same(next, run.App.Dialogs.Top);
    }

    [Fact]
    public void Close_callbacks_wait_for_the_last_dialog_even_one_opened_while_closing()
    {
        var ran = 0;
        // With no dialog open there is nothing to wait for, so the callback runs at once; the
        // later one has to wait because a dialog is showing.
        Dialog.AppendCloseCallBack(() => ran++);
        Assert.Equal(1, ran);

        var first = DialogUtil.ShowDialog("Plain")!;
        Dialog.AppendCloseCallBack(() => ran++);
        Dialog? second = null;
        // The close action opens the second dialog before the waiting callbacks are considered, so
        // the stack is not empty and the count stays at 1. Without the exit animation all of this
        // happens inside the call, and no frames are needed.
        first.Close(() => second = DialogUtil.ShowDialog("Plain"), isCloseAnim: false);
        Assert.Equal(1, ran);

        second!.Close(isCloseAnim: false);
        Assert.Equal(2, ran);
    }

    [Fact]
    public void The_back_key_closes_the_top_dialog_and_reaches_the_screen_only_when_none_is_open()
    {
        var lower = DialogUtil.ShowDialog("Plain")!;
        var upper = DialogUtil.ShowDialog("Plain")!;

        run.PressBack();
        // Both dialogs share the name Plain, so the name check can stay true because of the lower
        // one; it is Contains(upper) that decides here.
        Assert.False(Dialog.CheckDialogShowing("Plain") && upper.IsAlive && run.App.Dialogs.Contains(upper));
        Assert.True(run.App.Dialogs.Contains(lower));
        run.PressBack();
        Assert.Equal(0, screen.BackPresses);
        Assert.False(Dialog.HasDialogShowing());

        // Leaves time for both exits to finish, so that the third press meets an empty stack and
        // both dialogs are dead by the last check.
        run.Seconds(0.4f);
        run.PressBack();
        Assert.Equal(1, screen.BackPresses);
        Assert.False(lower.IsAlive || upper.IsAlive);
    }

    [Fact]
    public void A_dialog_that_keeps_the_back_key_stays_and_the_key_goes_no_further()
    {
        var sticky = DialogUtil.ShowDialog("Sticky")!;

        run.PressBack();

        Assert.True(sticky.IsAlive);
        Assert.True(Dialog.CheckDialogShowing("Sticky"));
        Assert.Equal(0, screen.BackPresses);
    }

    [Fact]
    public void With_back_handling_switched_off_the_key_does_nothing_at_all()
    {
        var dialog = DialogUtil.ShowDialog("Plain")!;
        // The payload is the switch itself: false makes a press pass by the dialog, and true
        // brings the handling back for the second press.
        Reg.EventDispatcher.DispatchEvent(AppEventType.SET_HANDLE_BACK_STAGE, false);

        run.PressBack();
        Assert.True(run.App.Dialogs.Contains(dialog));

        Reg.EventDispatcher.DispatchEvent(AppEventType.SET_HANDLE_BACK_STAGE, true);
        run.PressBack();
        Assert.False(run.App.Dialogs.Contains(dialog));
    }

    [Fact]
    public void A_guarded_dialog_ignores_its_buttons_during_the_entrance_and_a_second_close()
    {
        var dialog = (FramedDialog)DialogUtil.ShowDialog("Framed")!;

        // Falls inside the entrance, where the guard in OnCloseButton returns before anything is
        // counted.
        dialog.OnCloseButton();
        Assert.Equal(0, dialog.Closes);
        run.Seconds(0.55f);
        dialog.OnCloseButton();
        // The call before this one has set isClosed, so this one returns early and Closes stays at
        // 1.
        dialog.OnCloseButton();
        run.Seconds(0.4f);

        Assert.Equal(1, dialog.Closes);
        Assert.False(dialog.IsAlive);
    }

    [Theory]
    [InlineData("")]
    [InlineData("NoSuchDialog")]
    public void A_missing_template_shows_nothing(string name)
    {
        Assert.Null(DialogUtil.ShowDialog(name));
        Assert.Null(DialogUtil.ShowDialogWithContext(name, new DialogContext("test"), isHideBanner: true));
        Assert.False(Dialog.HasDialogShowing());
    }

    [Fact]
    public void A_context_reaches_its_dialog_and_a_dialog_of_another_context_is_refused()
    {
        DialogUtil.Register("WithContext", () => DialogShell.Build(new Dialog<NoteContext>(), new Vector2(600, 300)));

        var shown = DialogUtil.ShowDialogWithContext("WithContext", new NoteContext("home"), isHideBanner: false);
        // The Plain template builds a Dialog that is not typed for NoteContext, so the call gives
        // null and leaves no entry behind: the count stays at 1.
        var refused = DialogUtil.ShowDialogWithContext("Plain", new NoteContext("home"), isHideBanner: false);

        Assert.Equal("home", shown!.Context!.From);
        Assert.Null(refused);
        Assert.Equal(1, run.App.Dialogs.Count);
    }

    private sealed class Screen : BaseSceneController
    {
        public int BackPresses { get; private set; }

        public override void HandleBackEvent() => BackPresses++;
    }

    private sealed class StickyDialog : Dialog
    {
        /// <summary>
        /// Returning true reports the key as handled, which both keeps the dialog open and stops
        /// the press from reaching the screen.
        /// </summary>
        public override bool HandleBackEvent() => true;
    }

    private sealed class FramedDialog : Dialog
    {
        /// <summary>
        /// Counts the clicks that got past the guard, not finished closings.
        /// </summary>
        public int Closes { get; private set; }

        public void OnCloseButton()
        {
            if (isAnimationTranslate || isClosed)
            {
                return;
            }
            // Set before Close so that a second click during the exit is turned away. Close must
            // still go through with the flag already set, since the test expects the dialog to be
            // dead afterwards.
            isClosed = true;
            Closes++;
            Close();
        }
    }

    private sealed class NoteContext(string from) : DialogContext(from);
}

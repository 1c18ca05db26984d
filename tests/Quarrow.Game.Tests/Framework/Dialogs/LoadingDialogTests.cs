/*
 * Checks the loading panel, a dialog held in the static LoadingDialog.loadingPanel so that
 * repeated requests share one instance. StartLoading and EndLoading form a pair without counting:
 * one end closes the panel however many starts came before it. The scene loaded in the constructor
 * reports back presses into backPresses, which shows whether a key got past the panel.
 */
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Dialogs;

public class LoadingDialogTests : IDisposable
{
    private readonly TestRun run = new();
    private int backPresses;

    public LoadingDialogTests()
    {
        run.App.Stage.Scenes.Register("Screen", node => node.AddComponent(new Screen(() => backPresses++)));
        run.App.Stage.Scenes.Load("Screen");
        run.Frames(1);
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void One_loading_dialog_is_held_however_often_it_is_asked_for_and_one_end_closes_it()
    {
        var first = LoadingDialog.StartLoading(false);
        // The differing argument changes neither the instance nor the text: after a frame the text
        // is still hidden, as the first call left it.
        var second = LoadingDialog.StartLoading(true);
        Assert.Same(first, second);
        Assert.Equal(1, run.App.Dialogs.Count);
        run.Frames(1);
        Assert.False(first!.loadingText!.Node.ActiveSelf);

        LoadingDialog.EndLoading(false);
        // The panel is already on its way out, so a repeated end has to pass without effect.
        LoadingDialog.EndLoading(false);
        run.Seconds(0.4f);

        Assert.False(first.IsAlive);
        Assert.Null(LoadingDialog.loadingPanel);
    }

    [Fact]
    public void The_back_key_neither_closes_it_nor_reaches_the_screen()
    {
        var loading = LoadingDialog.StartLoading(false)!;

        run.PressBack();

        Assert.True(loading.IsAlive);
        Assert.Equal(0, backPresses);
    }

    [Fact]
    public void Ending_at_once_leaves_a_dead_entry_whose_waiting_callbacks_run_when_another_dialog_closes()
    {
        LoadingDialog.StartLoading(false);
        var ran = 0;
        Dialog.AppendCloseCallBack(() => ran++);

        // Ending with true clears loadingPanel within the call but does not run the waiting
        // callback, so ran is still 0.
        LoadingDialog.EndLoading(true);
        Assert.Null(LoadingDialog.loadingPanel);
        Assert.Equal(0, ran);

        LoadingDialog.StartLoading(false);
        // The animated close of this second panel is what finally runs the callback queued under
        // the first one.
        LoadingDialog.EndLoading(false);
        run.Seconds(0.4f);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void The_panel_closes_itself_after_its_time_and_then_tells_the_caller()
    {
        var dismissed = 0;
        LoadingDialog.ShowDialog(1f, () => dismissed++);

        // The two waits bracket the one second asked for: nothing at 0.9, the callback by 1.1. The
        // last 0.4 lets the panel leave the stack.
        run.Seconds(0.9f);
        Assert.Equal(0, dismissed);
        run.Seconds(0.2f);
        Assert.Equal(1, dismissed);
        run.Seconds(0.4f);
        Assert.False(Dialog.HasDialogShowing());
    }

    private sealed class Screen(Action onBack) : BaseSceneController
    {
        public override void HandleBackEvent() => onBack();
    }
}

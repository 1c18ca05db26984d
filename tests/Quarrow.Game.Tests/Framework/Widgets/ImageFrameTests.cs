/*
 * Steps an ImageFrame flip-book by frames and checks which sprite its image shows and how often
 * its loop listener was called. The constructor turns PlayOnEnable off, so nothing moves until a
 * test calls Play.
 */
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Tests.Support;
using SkiaSharp;

namespace Quarrow.Game.Tests.Framework.Widgets;

public class ImageFrameTests : IDisposable
{
    private readonly TestRun run = new();
    /// <summary>
    /// Six separate instances, since the tests tell them apart by reference and not by content.
    /// </summary>
    private readonly Sprite[] frames = [.. Enumerable.Range(0, 6).Select(_ => Sprite.FromImage(SKImage.Create(new SKImageInfo(2, 2))))];
    private readonly Image image;
    private readonly ImageFrame flipBook;
    private int loops;

    public ImageFrameTests()
    {
        var node = new Node("frames");
        image = node.AddComponent(new Image());
        flipBook = node.AddComponent(new ImageFrame { image = image, sprites = frames, loopInterval = 1f, PlayOnEnable = false });
        flipBook.AddLoopListener(() => loops++);
        node.SetParent(run.App.Stage.Root);
    }

    public void Dispose() => run.Dispose();


    [Fact]
    public void Each_frame_shows_for_its_time_then_the_loop_is_told_and_the_pause_follows()
    {
        flipBook.Play();

        run.Frames(2);
        Assert.Same(frames[0], image.Sprite);
        run.Frames(6);
        Assert.Same(frames[1], image.Sprite);
        // At frame 32 the last sprite is up and the loop has been told. The one-second pause keeps
        // that sprite on show, still there at frame 80, and the first returns by frame 92 without
        // a second call.
        run.Frames(24);
        Assert.Same(frames[5], image.Sprite);
        Assert.Equal(1, loops);
        run.Frames(48);
        Assert.Same(frames[5], image.Sprite);
        run.Frames(12);
        Assert.Same(frames[0], image.Sprite);
        Assert.Equal(1, loops);
    }

    [Fact]
    public void Going_on_after_a_pause_starts_again_from_the_first_frame()
    {
        flipBook.Play();
        // Long enough to leave the first sprite, so seeing it again means a restart.
        run.Seconds(0.3f);

        flipBook.Pause();
        flipBook.UnPause();
        run.Frames(1);

        Assert.Same(frames[0], image.Sprite);
    }
}

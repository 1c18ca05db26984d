/*
 * Runs a mixer from two threads at once: the test's thread issues player commands while another
 * renders without pause. The render counter, shared through Interlocked, lets the commanding
 * thread wait for the renderer between batches. After the final stops, the renderer is given time
 * to fade out and is joined before the results are read.
 */
using static Quarrow.Engine.Tests.Audio.MixerFixture;

namespace Quarrow.Engine.Tests.Audio;

public class MixerThreadTests
{
    [Fact]
    public void The_game_thread_plays_while_the_audio_thread_renders()
    {
        var mixer = NewMixer();
        mixer.AttachOutput();
        var (music, loop, effects) = (mixer.Player(loop: true), mixer.Player(loop: true), mixer.Player());
        var clips = new[] { Constant(0.1f, 50), Ramp(80), Constant(0.05f, 500) };
        using var done = new CancellationTokenSource();
        var rendered = 0L;
        Exception? failure = null;
        var audio = new Thread(() =>
        {
            var buffer = new float[64];
            try
            {
                while (!done.IsCancellationRequested)
                {
                    mixer.Render(buffer);
                    Assert.All(buffer, s => Assert.InRange(s, -1f, 1f));
                    Interlocked.Increment(ref rendered);
                }
            }
            catch (Exception e)
            {
                // Kept for the test's thread, as an exception leaving this thread would end the
                // whole process.
                failure = e;
            }
        });
        audio.Start();

        for (var i = 0; i < 20_000; i++)
        {
            var clip = clips[i % clips.Length];
            switch (i % 7)
            {
                case 0: music.Playing(clip).Volume = 0.5f; break;
                case 1: loop.Playing(clip); break;
                // Every seventh i changes parity, so pause and resume alternate. The last one,
                // 19,994, is even, so the effects player is still paused when it is stopped.
                case 2 when i % 2 == 0: effects.Pause(); break;
                case 2: effects.UnPause(); break;
                case 3: loop.Stop(); break;
                default: effects.PlayOneShot(clip, 0.3f); break;
            }
            if (i % 200 == 0)
            {
                // Like a game's frames: a batch of commands, then the device drains them.
                var seen = Interlocked.Read(ref rendered);
                // Waits for two more renders: the first may already have been under way, but the
                // second began after the batch.
                SpinWait.SpinUntil(() => Interlocked.Read(ref rendered) > seen + 1, TimeSpan.FromSeconds(5));
            }
        }
        music.Stop();
        loop.Stop();
        effects.Stop();
        // More than 20 further renders of 32 frames each, over 640 frames, for the stops to arrive
        // and fade out.
        var settled = Interlocked.Read(ref rendered) + 20;
        Assert.True(SpinWait.SpinUntil(() => Interlocked.Read(ref rendered) > settled, TimeSpan.FromSeconds(5)));
        done.Cancel();
        audio.Join();

        Assert.Null(failure);
        Assert.Equal(0, mixer.DroppedCommands);
        Assert.All(mixer.Left(64), s => Assert.Equal(0f, s));
    }
}

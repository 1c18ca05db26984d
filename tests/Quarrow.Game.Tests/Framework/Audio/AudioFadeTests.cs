/*
 * Tests the two-player music fader by listening to both sides of the mixer's output. One clip
 * sounds only on the left and the other only on the right, so during a cross-fade the volume of
 * each can be read separately. The main and auxiliary players trade places at every cross-fade.
 * Tests start a fade, let Listen step the game and the mixer together, then check the levels, the
 * fading flag and which player holds which role.
 */
using Quarrow.Engine.Audio;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Audio;

public class AudioFadeTests : IDisposable
{
    private const float Frame = 0.1f;
    private const float Level = 0.5f;
    private const int Rate = Mixer.DefaultSampleRate;

    /// <summary>Heard only on the left, and only on the right: each side of the output is one clip's volume.</summary>
    private static readonly AudioClip Left = Steady("left", Level, 0f);
    private static readonly AudioClip Right = Steady("right", 0f, Level);

    private readonly TestRun run = new();
    private readonly Node node = new("music");
    private readonly AudioFade fade;

    public AudioFadeTests()
    {
        // The node has to be on the stage for its component to be updated with the app's frames.
        node.SetParent(run.App.Stage.Root);
        fade = node.AddComponent<AudioFade>();
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_cross_fade_brings_the_new_clip_in_on_the_other_player_each_with_its_own_ease()
    {
        fade.PlayWithoutFade(Left);
        // Kept so the test can show that the cross-fade swaps the two player objects and doesn't
        // move the clips between them.
        var first = fade.mainAudio;

        fade.CrossFade(Right, mainFadeTime: 1f, auxiliaryFadeTime: 0.5f, Ease.Linear, Ease.OutQuad);
        var heard = Listen(1f);

        Assert.NotSame(first, fade.mainAudio);
        Assert.Same(first, fade.auxiliaryAudio);
        // Ten frames of 0.1 seconds make a linear second, so the new clip gains a tenth of its
        // level per frame.
        Assert.Equal([.. Enumerable.Range(1, 10).Select(i => Level * i / 10f)], heard.Select(h => h.Right), new Near());
        // The old clip fades over 0.5 seconds with OutQuad, which leaves (1 - t) squared: after
        // one frame t is 0.2 and 0.64 remains, after two t is 0.4 and 0.36 remains. From the fifth
        // frame on it is silent.
        Assert.Equal([0.64f, 0.36f, 0.16f, 0.04f, 0f, 0f, 0f, 0f, 0f, 0f], heard.Select(h => h.Left / Level), new Near());
        Assert.False(fade.isFading);
        Assert.True(fade.auxiliaryAudio.IsPlaying, "the old clip plays on, silent, until the auxiliary player is stopped");

        fade.StopAuxiliaryAudio();
        Assert.False(fade.auxiliaryAudio.IsPlaying);
    }

    [Fact]
    public void A_second_cross_fade_swaps_back_and_leaves_the_old_clip_at_the_auxiliary_volume()
    {
        // Set before the fades, as it is the volume the outgoing clip fades to. Here it leaves the
        // old clip audible at 0.2 instead of silent.
        fade.auxiliaryAudioVolume = 0.4f;
        fade.PlayWithoutFade(Left);
        fade.CrossFade(Right, 0.3f, 0.3f, Ease.Linear, Ease.Linear);
        // Runs past the 0.3 second fade, so the second cross-fade starts from a settled state with
        // Left on the auxiliary player.
        Listen(0.5f);

        fade.CrossFade(Left, 0.3f, 0.3f, Ease.Linear, Ease.Linear);
        Assert.True(fade.isFading);
        var (left, right) = Listen(0.5f)[^1];

        Assert.Equal(Level, left, 2);
        Assert.Equal(Level * 0.4f, right, 2);
    }

    public enum Interruption { Stop, FadeByClip, FadeOnly }

    /// <summary>The fade under way is killed; the old clip doesn't stay stuck halfway.</summary>
    [Theory]
    [InlineData(Interruption.Stop, 0f)]
    [InlineData(Interruption.FadeByClip, Level)]
    [InlineData(Interruption.FadeOnly, Level)]
    public void A_cross_fade_cut_short_leaves_the_old_clip_where_it_was_heading(Interruption interruption, float rightAfter)
    {
        fade.PlayWithoutFade(Left);
        fade.CrossFade(Right, 1f, 1f, Ease.Linear, Ease.Linear);
        // Stops halfway, with both clips at about half volume, so that a kill which just froze the
        // fade would leave the left side audible.
        Listen(0.5f);

        switch (interruption)
        {
            case Interruption.Stop: fade.Stop(); break;
            case Interruption.FadeByClip: fade.FadeByClip(Right, 0.2f, Ease.Linear); break;
            default: fade.FadeOnly(0.2f, Ease.Linear); break;
        }
        // One second is well past the 0.2 second replacement fades, so the last pair heard is the
        // settled result.
        var (left, right) = Listen(1f)[^1];

        Assert.Equal(0f, left, 3);
        Assert.Equal(rightAfter, right, 3);
        Assert.False(fade.isFading);
        // Holds after Stop too: the right side is silent because playback ended, not because the
        // player's volume was left down.
        Assert.Equal(fade.soundVolume, fade.mainAudio.Volume, 3);
    }

    [Fact]
    public void Fading_by_clip_starts_the_clip_from_silence_even_on_a_fresh_component()
    {
        fade.soundVolume = 0.6f;
        // No clip has been given to the player yet, so the call must do nothing, not even raise
        // the fading flag.
        fade.FadeOnly(0.5f, Ease.Linear);
        Assert.False(fade.isFading);

        fade.FadeByClip(Left, 0.5f, Ease.Linear);
        Assert.True(fade.isFading);
        var heard = Listen(0.6f);

        // The target 0.6 is reached in five frames, 0.12 at a time; the sixth shows that it then
        // holds.
        Assert.Equal([0.12f, 0.24f, 0.36f, 0.48f, 0.6f, 0.6f], heard.Select(h => h.Left / Level), new Near());
        Assert.False(fade.isFading);
    }

    [Fact]
    public void Pause_holds_the_main_player_and_stop_readies_it_at_full_volume()
    {
        fade.PlayWithoutFade(Left);
        fade.Pause();
        Assert.Equal(0f, Listen(Frame)[^1].Left, 3);
        fade.Resume();
        Assert.Equal(Level, Listen(Frame)[^1].Left, 3);

        // An odd volume set by hand, so that the check after Stop proves a reset and not an
        // untouched default.
        fade.mainAudio.Volume = 0.2f;
        fade.Stop();

        Assert.Equal(0f, Listen(Frame)[^1].Left);
        Assert.False(fade.mainAudio.IsPlaying);
        Assert.Equal(fade.soundVolume, fade.mainAudio.Volume);
    }

    [Fact]
    public void A_mute_holds_across_a_cross_fade_and_the_listeners_mute_doesnt_reach_it()
    {
        // Mutes the controller's side first; the fader must still be heard at full level, which
        // makes its own IsMute the one that counts below.
        AudioController.Live!.MuteSound(true);
        fade.PlayWithoutFade(Left);
        Assert.Equal(Level, Listen(Frame)[^1].Left, 3);

        fade.IsMute = true;
        fade.CrossFade(Right, 0.2f, 0.2f, Ease.Linear, Ease.Linear);

        // The first frame is skipped because the mixer may still be ramping down from the audible
        // level; after it, silence must be exact.
        Assert.All(Listen(0.5f)[1..], h => Assert.Equal((0f, 0f), h));
        Assert.True(fade.IsMute);
    }

    [Fact]
    public void Its_players_and_fades_end_with_its_node()
    {
        fade.PlayWithoutFade(Left);
        fade.CrossFade(Right, 1f, 1f, Ease.Linear, Ease.Linear);
        Listen(0.3f);
        // Both players are taken before the node is destroyed, while the fade is still running, so
        // their disposal can be checked afterwards.
        var (main, auxiliary) = (fade.mainAudio, fade.auxiliaryAudio);

        node.Destroy();

        Assert.All(Listen(0.3f), h => Assert.Equal((0f, 0f), h));
        Assert.True(main.IsDisposed && auxiliary.IsDisposed);
    }

    [Fact]
    public void Rendering_a_cross_fade_warm_makes_no_garbage()
    {
        fade.PlayWithoutFade(Left);
        fade.CrossFade(Right, 2f, 2f, Ease.Linear, Ease.Linear);
        var buffer = new float[2 * 512];
        // Warms up the render path, so one-time allocations fall outside the measured stretch. The
        // buffer is made beforehand for the same reason.
        Listen(Frame);

        Assert.Equal(0, Garbage.Of(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                run.App.Audio.Render(buffer);
            }
        }));
    }

    /// <summary>Plays frames of real time, each with its stretch of sound; the two sides heard at the end of each.</summary>
    private (float Left, float Right)[] Listen(float seconds)
    {
        var heard = new List<(float, float)>();
        // Two floats per sample frame, for exactly 0.1 seconds of sound, which keeps the mixer in
        // step with the game's frame.
        var buffer = new float[2 * (int)(Frame * Rate)];
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            // The frame comes before the render, so the fade's new volume is already in force for
            // the sound that follows it.
            run.Frames(1, Frame);
            run.App.Audio.Render(buffer);
            // The buffer alternates left and right, so its last two floats are the final sample of
            // each side, taken when the volume ramp has run its course.
            heard.Add((buffer[^2], buffer[^1]));
        }
        return [.. heard];
    }

    private static AudioClip Steady(string name, float left, float right)
    {
        var samples = new float[2 * Rate];
        for (var i = 0; i < samples.Length; i += 2)
        {
            (samples[i], samples[i + 1]) = (left, right);
        }
        return AudioClip.FromSamples(name, samples, channels: 2, Rate, Rate);
    }

    /// <summary>Levels equal to within the last sample's step of the mixer's ramp.</summary>
    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= 2e-3f;

        /// <summary>
        /// A constant, because values within the tolerance count as equal and equal values must
        /// share a hash.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}

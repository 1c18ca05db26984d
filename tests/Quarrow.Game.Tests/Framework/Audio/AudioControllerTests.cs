/*
 * Tests the audio controller by the sound it produces: clips of a constant level are played, the
 * mixer is rendered into a buffer and the peak is compared with level times volume times 0.6.
 * Since the clips are steady, voices playing together add up, which makes the peak a voice counter
 * as well. The constructor has to register the clips before a test asks for them by name.
 */
using Quarrow.Engine.Audio;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Audio;

public class AudioControllerTests : IDisposable
{
    /// <summary>Every sample of the test clips: a steady level, so what the mixer puts out shows the volume and the number of voices.</summary>
    private const float Level = 0.5f;

    private readonly TestRun run = new();

    public AudioControllerTests()
    {
        foreach (var name in new[] { SoundConstants.Bomb, SoundConstants.Click_Button, SoundConstants.HomeBGM })
        {
            run.App.Stage.Resources.Register(SoundResources.Folder + name, () => Steady(name));
        }
        // Music is off on a fresh install, so the music tests would hear silence without this.
        GameOptions.Instance.IsMusicOn = true;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Looked up on each use, so it is the controller of the current test's run.
    /// </summary>
    private static AudioController Audio => AudioController.Live!;

    [Fact]
    public void An_effect_reaches_the_mixer_at_the_requested_volume_scaled_by_six_tenths()
    {
        Audio.PlaySound(SoundConstants.Bomb, 0.8f);

        // 0.8 times 0.6 is 0.48, so a clip at level 0.5 peaks at 0.24.
        Assert.Equal(Level * 0.48f, Loudness(), 0.01f);
    }

    /// <summary>
    /// The interval is 0.1 seconds and the comparison is strict: a repeat at exactly 0.10 is still
    /// swallowed, one at 0.15 adds a second voice and doubles the peak to 0.48.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.10f, 1)]
    [InlineData(0.15f, 2)]
    public void A_repeated_interval_sound_plays_again_only_after_the_interval(float apart, int voices)
    {
        Audio.PlayIntervalSound(SoundConstants.Bomb, 0.8f, 0.1f);
        // Moves the game on in a single step of the whole gap, so no rounding from many small
        // frames blurs the boundary case.
        run.App.Step(apart, apart);
        Audio.PlayIntervalSound(SoundConstants.Bomb, 0.8f, 0.1f);

        Assert.Equal(voices * Level * 0.48f, Loudness(), 0.01f);
    }

    [Fact]
    public void Only_the_last_interval_sound_is_remembered()
    {
        Audio.PlayIntervalSound(SoundConstants.Bomb, 1f, 0.1f);
        Audio.PlayIntervalSound(SoundConstants.Click_Button, 1f, 0.1f);
        // Bomb repeats with no time passed, yet it plays, because the click in between replaced it
        // as the remembered sound. Three voices at 0.5 times 0.6 give 0.9.
        Audio.PlayIntervalSound(SoundConstants.Bomb, 1f, 0.1f);

        Assert.Equal(3 * Level * 0.6f, Loudness(), 0.02f);
    }

    [Fact]
    public void With_effects_off_nothing_plays_and_no_clip_is_handed_out()
    {
        GameOptions.Instance.IsSfxOn = false;

        Audio.PlaySound(SoundConstants.Bomb, out var clip, 1f);
        Audio.PlayLoopSound(SoundConstants.Bomb, 1f);

        Assert.Null(clip);
        Assert.Equal(0f, Loudness());
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_is_looked_for_again()
    {
        var asked = 0;
        // The factory answers null and counts its calls; two calls for two plays show that a miss
        // isn't cached.
        run.App.Stage.Resources.Register<AudioClip>(SoundResources.Folder + SoundConstants.DropEgg, () =>
        {
            asked++;
            return null;
        });

        Audio.PlaySound(SoundConstants.DropEgg, 1f);
        Audio.PlaySound(SoundConstants.DropEgg, 1f);

        Assert.Equal(2, asked);
        Assert.Equal(0f, Loudness());
    }

    [Fact]
    public void Music_always_plays_and_its_switch_only_mutes_it()
    {
        Audio.PlayBackgroundMusic(SoundConstants.HomeBGM, 0.8f, isFadeIn: false);
        Assert.Equal(SoundConstants.HomeBGM, Audio.backgroundMusic.Clip?.Name);
        Assert.Equal(Level * 0.48f, Loudness(), 0.01f);

        GameOptions.Instance.IsMusicOn = false;
        // Even a start with a fade-in must stay silent while the switch is off, though the clip is
        // still set on the player.
        Audio.PlayBackgroundMusic(SoundConstants.HomeBGM, 0.8f, isFadeIn: true);

        Assert.Equal(SoundConstants.HomeBGM, Audio.backgroundMusic.Clip?.Name);
        Assert.Equal(0f, Loudness(), 0.001f);
    }

    [Fact]
    public void Music_fades_in_to_its_volume_and_down_to_silence_playing_on()
    {
        Audio.PlayBackgroundMusic(SoundConstants.HomeBGM, 0.8f, isFadeIn: true);
        Assert.Equal(0f, Loudness(), 0.001f);
        run.Seconds(1.5f);
        // Halfway through the fade the peak must lie strictly between silence and the target, here
        // 0.05 to 0.235; the shape of the ease is left open.
        Assert.InRange(Loudness(), Level * 0.1f, Level * 0.47f);
        run.Seconds(1.6f);
        Assert.Equal(Level * 0.48f, Loudness(), 0.001f);

        Audio.BackgroundMusicFadeDown();
        run.Seconds(3.1f);

        Assert.Equal(0f, Loudness(), 0.001f);
        Assert.True(Audio.backgroundMusic.IsPlaying);
    }

    [Fact]
    public void A_later_volume_takes_over_from_a_fade_in_under_way()
    {
        Audio.PlayBackgroundMusic(SoundConstants.HomeBGM, 0.8f, isFadeIn: true);
        run.Seconds(1f);

        Audio.PlayBackgroundMusic(SoundConstants.HomeBGM, 0.5f, isFadeIn: false);
        // Waits until 4 seconds after the first start, past the end of that fade. Had it lived on,
        // it would have pulled the level up to 0.24 instead of leaving it at 0.5 times 0.3, which
        // is 0.15.
        run.Seconds(3f);

        Assert.Equal(Level * 0.3f, Loudness(), 0.001f);
    }

    /// <summary>The peak of the mixer's next few milliseconds, once any click-free ramp has settled.</summary>
    private float Loudness()
    {
        // Room for 1024 stereo frames. The first render absorbs the volume ramp and is overwritten
        // by the second, which is the one measured.
        var buffer = new float[2 * 1024];
        run.App.Audio.Render(buffer);
        run.App.Audio.Render(buffer);
        return buffer.Max(MathF.Abs);
    }

    private static AudioClip Steady(string name)
    {
        var samples = new float[Mixer.DefaultSampleRate];
        Array.Fill(samples, Level);
        return AudioClip.FromSamples(name, samples, channels: 1, Mixer.DefaultSampleRate, Mixer.DefaultSampleRate);
    }
}

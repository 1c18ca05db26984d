/*
 * Tests the samples the mixer renders: how voices add up, loop, crossfade, stop, pause and mute,
 * and how loud sums are held below full scale. Most tests start clips of constant level, where a
 * sample tells the gain, or ramps, where it tells the place in the clip. They then render a
 * counted number of frames and compare. Rendering is what moves sound on, so the number of frames
 * before a check is part of the test.
 */
using Quarrow.Engine.Audio;
using static Quarrow.Engine.Tests.Audio.MixerFixture;

namespace Quarrow.Engine.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// Expected is (0.25 × first + 0.5 × second) × player; the third case gives 0.25 + 0.2 = 0.45.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0.75f)]
    [InlineData(0.5f, 1f, 1f, 0.625f)]
    [InlineData(1f, 0.4f, 1f, 0.45f)]
    [InlineData(1f, 1f, 0.5f, 0.375f)]
    public void One_shots_add_up_scaled_by_their_volume_and_their_player(float first, float second, float player, float expected)
    {
        var mixer = NewMixer();
        var effects = mixer.Player();
        effects.Volume = player;
        // Lets the change of player volume settle, so that the shots are heard at their final
        // level from the first sample.
        mixer.Left(ClickFreeFrames * 2);
        effects.PlayOneShot(Constant(0.25f, 100), first);
        effects.PlayOneShot(Constant(0.5f, 100), second);

        // Twenty floats are ten frames of two sides, so both sides are checked.
        var buffer = new float[20];
        mixer.Render(buffer);

        Assert.All(buffer, s => Assert.Equal(expected, s, HeldStep));
    }

    [Fact]
    public void The_same_clip_played_twice_sounds_twice_each_from_its_own_start()
    {
        var mixer = NewMixer();
        var effects = mixer.Player();
        var clip = Ramp(100);
        effects.PlayOneShot(clip);
        mixer.Left(30);
        effects.PlayOneShot(clip);

        var both = mixer.Left(10);

        // The first shot is 30 samples ahead of the second: the sum starts at 0.0030 and ends at
        // (39 + 9) / 10000 = 0.0048.
        Assert.Equal([.. Enumerable.Range(0, 10).Select(i => ((30 + i) + i) / 10000f)], both, HeldStep);
    }

    [Fact]
    public void A_one_shot_ends_with_its_clip_and_frees_its_voice()
    {
        var mixer = NewMixer();
        mixer.Player().PlayOneShot(Constant(0.5f, 10));

        // Renders past the ten frames of the clip, so that the end falls inside a block and the
        // rest of it must be silent.
        var samples = mixer.Left(16);

        Assert.Equal([.. Enumerable.Repeat(0.5f, 10), .. Enumerable.Repeat(0f, 6)], samples);
        Assert.All(mixer.Left(8), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void More_one_shots_than_voices_replace_the_oldest()
    {
        var mixer = NewMixer();
        var (first, second) = (mixer.Player(), mixer.Player());
        // The loud shot is the oldest. The quiet ones alone fill every voice, so one too many is
        // asked for and 0.9 must be gone from the sum.
        first.PlayOneShot(Constant(0.9f, 1000));
        // Alternates between the players, which shows that the limit is shared by them and not
        // counted for each.
        for (var i = 0; i < Mixer.MaxOneShots; i++)
        {
            (i % 2 == 0 ? first : second).PlayOneShot(Constant(0.01f, 1000));
        }

        // Each voice may be off by one held step, so the tolerance grows with their number.
        Assert.Equal(Mixer.MaxOneShots * 0.01f, mixer.Left(1)[0], Mixer.MaxOneShots * AudioClip.SampleStep);
    }

    /// <summary>
    /// Against a clip of five frames, a block of 12 holds more than one seam, 5 ends exactly on it,
    /// and 3 lets it fall inside a block.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(5)]
    [InlineData(3)]
    public void A_loop_joins_its_end_to_its_start_across_any_block_size(int block)
    {
        var mixer = NewMixer();
        mixer.Player(loop: true).Playing(Clip(0.1f, 0.2f, 0.3f, 0.4f, 0.5f));

        var heard = new List<float>();
        while (heard.Count < 24)
        {
            heard.AddRange(mixer.Left(block));
        }

        // Sized by what was heard, since blocks of 5 overshoot 24 and give 25 samples.
        var expected = Enumerable.Range(0, heard.Count).Select(i => (i % 5 + 1) / 10f);
        Assert.Equal(expected, heard, HeldStep);
    }

    [Fact]
    public void A_new_clip_crossfades_with_the_old_and_then_plays_alone()
    {
        const float crossfade = 0.35f;
        var mixer = NewMixer();
        var music = mixer.Player(loop: true);
        music.CrossfadeSeconds = crossfade;
        music.Playing(Constant(0.5f, Rate * 2));
        // The first clip has nothing to fade from and is at full level within ten frames.
        Assert.Equal(0.5f, mixer.Left(10)[9], HeldStep);

        music.Playing(Constant(0.2f, Rate * 2));
        var fade = mixer.Left((int)(crossfade * Rate));
        var after = mixer.Left(10);

        Assert.True(music.IsPlaying);
        // Halfway through, the mix should be near the middle of 0.5 and 0.2, which is 0.35.
        Assert.InRange(fade[fade.Length / 2], 0.3f, 0.4f);
        // The small slack lets rounding raise a sample by a hair without failing.
        Assert.True(fade.Zip(fade.Skip(1)).All(p => p.Second <= p.First + 1e-6f), "the mix moves steadily from the old level to the new");
        Assert.All(after, s => Assert.Equal(0.2f, s, HeldStep));
    }

    [Fact]
    public void A_clip_still_decoding_waits_in_silence_and_then_starts_from_its_beginning()
    {
        var mixer = NewMixer();
        var track = AudioClip.Pending("music", Rate);
        var music = mixer.Player(loop: true).Playing(track);

        Assert.All(mixer.Left(200), s => Assert.Equal(0f, s));
        Assert.True(music.IsPlaying);
        // Fill takes interleaved stereo, hence each value twice.
        track.Fill([.. Enumerable.Range(0, 400).SelectMany(i => new[] { i / 10000f, i / 10000f })]);

        // The 200 silent frames didn't use up any of the clip; had they counted, the first sample
        // would be 0.02.
        Assert.Equal([0f, 0.0001f, 0.0002f], mixer.Left(3), HeldStep);
    }

    [Fact]
    public void Stopping_fades_out_quickly_and_then_is_silent()
    {
        var mixer = NewMixer();
        var loop = mixer.Player(loop: true).Playing(Constant(0.2f, 100));
        var music = mixer.Player(loop: true).Playing(Constant(0.2f, 100));
        var effects = mixer.Player();
        effects.PlayOneShot(Constant(0.2f, 1000));
        mixer.Left(10);

        loop.Stop();
        music.Stop();
        effects.Stop();
        var fade = mixer.Left(ClickFreeFrames);

        // Three sounds of 0.2 make 0.6, so a first sample above 0.55 rules out a hard cut.
        Assert.True(fade[0] > 0.55f, "the first sample after a stop is still near full level");
        Assert.All(mixer.Left(10), s => Assert.Equal(0f, s));
        Assert.False(music.IsPlaying);
        Assert.False(loop.IsPlaying);
    }

    /// <summary>
    /// The ways to silence a sound, each for one player or for the whole mixer; Set turns them into
    /// calls.
    /// </summary>
    public enum Hold { PausePlayer, PauseAll, MutePlayer, MuteAll }

    /// <summary>
    /// Pausing holds the clip's place; muting lets it play on unheard. Either way the change fades in
    /// and out over a few frames instead of clicking.
    /// </summary>
    [Theory]
    [InlineData(Hold.PausePlayer, 300)]
    [InlineData(Hold.PauseAll, 300)]
    [InlineData(Hold.MutePlayer, 400)]
    [InlineData(Hold.MuteAll, 400)]
    public void Pause_holds_the_place_and_mute_plays_on_unheard(Hold hold, int placeAfter)
    {
        var mixer = NewMixer();
        var effects = mixer.Player();
        effects.PlayOneShot(Ramp(5000));
        mixer.Left(100);

        Set(mixer, effects, hold, true);
        var fadeOut = mixer.Left(100);
        // The ramp's sample 100, still at full gain as the fade-out begins.
        Assert.Equal(0.0100f, fadeOut[0], 4);
        Assert.Equal(0f, fadeOut[^1], 3);
        Assert.All(mixer.Left(100), s => Assert.Equal(0f, s));

        Set(mixer, effects, hold, false);
        var fadeIn = mixer.Left(100);
        // At full gain this sample would be 0.02 after a pause or 0.03 after a mute, so a value
        // under 0.002 shows the fade-in.
        Assert.True(fadeIn[0] < 0.002f, "sound comes back from silence");

        // Blocks of 100 tell the place. All four advance a muted clip, giving 400. A paused one
        // skips only the silent block, as the block with its fade-out still counts, giving 300.
        Assert.Equal(placeAfter / 10000f, mixer.Left(1)[0], HeldStep);
    }

    private static void Set(Mixer mixer, AudioPlayer player, Hold hold, bool on)
    {
        switch (hold)
        {
            // The guarded case must come before the plain one, which then handles only switching
            // off. A player has two methods for this, where the others take a flag.
            case Hold.PausePlayer when on: player.Pause(); break;
            case Hold.PausePlayer: player.UnPause(); break;
            case Hold.PauseAll: mixer.SetPaused(on); break;
            case Hold.MutePlayer: player.Mute = on; break;
            case Hold.MuteAll: mixer.SetMuted(on); break;
        }
    }

    [Fact]
    public void Players_are_held_apart()
    {
        var mixer = NewMixer();
        mixer.Player().PlayOneShot(Constant(0.1f, 1000));
        // The levels differ, so a leak from the paused or the muted player would show in the sum,
        // and so would a loss of the first.
        mixer.Player(loop: true).Playing(Constant(0.2f, 1000)).Pause();
        mixer.Player(loop: true).Playing(Constant(0.4f, 1000)).Mute = true;

        mixer.Left(ClickFreeFrames * 2);

        Assert.Equal(0.1f, mixer.Left(1)[0], HeldStep);
    }

    [Fact]
    public void A_loud_mix_bends_below_full_scale_and_keeps_its_order()
    {
        var mixer = NewMixer();
        var effects = mixer.Player();
        var levels = new List<float>();
        for (var voices = 1; voices <= 5; voices++)
        {
            // Long enough that every earlier shot still sounds, so the plain sums are 0.3, 0.6,
            // 0.9, 1.2 and 1.5. The first two must come through unchanged and the last two must be
            // bent to stay within 1.
            effects.PlayOneShot(Constant(0.3f, 10_000));
            levels.Add(mixer.Left(1)[0]);
        }

        Assert.Equal(0.3f, levels[0], HeldStep);
        Assert.Equal(0.6f, levels[1], HeldStep);
        Assert.All(levels, l => Assert.True(l <= 1f));
        Assert.True(levels.Zip(levels.Skip(1)).All(p => p.Second > p.First), "louder mixes stay louder");
    }

    [Fact]
    public void Rendering_allocates_nothing()
    {
        var mixer = NewMixer();
        mixer.Player(loop: true).Playing(Constant(0.1f, 1000));
        mixer.Player(loop: true).Playing(Ramp(300));
        var effects = mixer.Player();
        var effect = Constant(0.1f, 10_000);
        var buffer = new float[512];
        // A first render before measuring keeps one-time setup out of the count. Players, clips
        // and buffer are made outside the measured delegate for the same reason.
        mixer.Render(buffer);

        Assert.Equal(0, Garbage.Of(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                effects.PlayOneShot(effect);
                mixer.Render(buffer);
            }
        }));
    }
}

/*
 * Tests a player's own behaviour over time: volume fades, looping, pause and stop, its exemption
 * from the listener's mute and pause, and its end with its node. Fades advance with the stage
 * while sound advances with the mixer, so Listen moves both in step. Elsewhere the mixer is
 * rendered alone, often for some click-free spans first so that short fades have run out.
 */
using Quarrow.Engine.Audio;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using static Quarrow.Engine.Tests.Audio.MixerFixture;

namespace Quarrow.Engine.Tests.Audio;

public class AudioPlayerTests
{
    private const float Frame = 0.1f;

    private readonly Mixer mixer = NewMixer();
    private readonly Stage stage;
    private readonly Node node;

    /// <summary>
    /// xUnit builds a new instance for each test, so no mixer, stage or node is shared between
    /// them.
    /// </summary>
    public AudioPlayerTests() => (stage, node) = Fixtures.NodeOnStage();

    [Fact]
    public void A_fade_in_rises_from_silence_and_a_fade_down_plays_on()
    {
        var music = Looping(0.5f);
        music.Volume = 0f;

        music.FadeTo(0.8f, 1f, Ease.Linear);
        var rise = Listen(1f);
        music.FadeTo(0f, 0.5f, Ease.Linear);
        var fall = Listen(0.5f);

        // The clip's level of 0.5 times the volume: 0.8 over ten frames adds 0.08 of volume each,
        // heard as 0.04.
        Assert.Equal([0.04f, 0.08f, 0.12f, 0.16f, 0.2f, 0.24f, 0.28f, 0.32f, 0.36f, 0.4f], rise, new Tolerance(1e-3f));
        Assert.Equal([0.32f, 0.24f, 0.16f, 0.08f, 0f], fall, new Tolerance(1e-3f));
        // Volume zero doesn't stop the player, so raising it brings the sound back without another
        // Play.
        Assert.True(music.IsPlaying);
        music.Volume = 1f;
        Assert.Equal([0.5f], Listen(Frame), new Tolerance(1e-3f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_fade_or_a_volume_takes_over_from_the_fade_under_way(bool fade)
    {
        var music = Looping(0.5f);
        music.Volume = 0f;
        music.FadeTo(1f, 1f, Ease.Linear);
        Listen(0.5f);

        if (fade)
        {
            music.FadeTo(0.2f, 0.2f, Ease.Linear);
        }
        else
        {
            music.Volume = 0.2f;
        }

        // Skips the two frames the 0.2-second fade needs. The remaining second outlasts the first
        // fade, which would pull the level off 0.5 × 0.2 = 0.1 if it still ran.
        Assert.All(Listen(1f)[2..], level => Assert.Equal(0.1f, level, 4));
        Assert.Equal(0.2f, music.Volume, 5);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void A_clip_ends_where_it_doesnt_loop_even_when_that_changes_as_it_sounds(bool loop, bool loopLater, bool playsOn)
    {
        var player = mixer.CreatePlayer(node);
        player.Loop = loop;
        player.Playing(Constant(0.5f, 100));
        // Half of the 100 frames are played before the loop flag changes; the next 100 then run
        // past the clip's end.
        mixer.Left(50);

        player.Loop = loopLater;
        var heard = mixer.Left(100);

        Assert.Equal(playsOn, player.IsPlaying);
        Assert.Equal(playsOn ? 0.5f : 0f, heard[^1]);
    }

    [Fact]
    public void Stopping_a_paused_player_ends_it_so_that_resuming_brings_nothing_back()
    {
        var player = Looping(0.5f);
        player.PlayOneShot(Constant(0.25f, 1000));
        player.Pause();
        mixer.Left(ClickFreeFrames * 2);

        player.Stop();
        player.UnPause();

        Assert.All(mixer.Left(ClickFreeFrames * 4), s => Assert.Equal(0f, s));
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_player_that_ignores_the_listener_sounds_through_its_mute_and_pause()
    {
        // This player obeys the listener, so hearing exactly 0.2 shows that it alone was silenced.
        Looping(0.1f);
        Looping(0.2f).IgnoresListener = true;

        mixer.SetMuted(true);
        mixer.Left(ClickFreeFrames);
        Assert.Equal(0.2f, mixer.Left(1)[0], HeldStep);
        mixer.SetMuted(false);
        mixer.SetPaused(true);
        mixer.Left(ClickFreeFrames);
        Assert.Equal(0.2f, mixer.Left(1)[0], HeldStep);
    }

    [Fact]
    public void A_player_and_its_fade_end_with_its_node_which_gives_its_voice_back()
    {
        // Starts at 1 to leave one voice for the owned player, which makes the next request throw.
        for (var i = 1; i < Mixer.MaxPlayers; i++)
        {
            mixer.Player();
        }
        var owned = Looping(0.5f);
        var fade = owned.FadeTo(0f, 10f);
        Assert.Throws<InvalidOperationException>(() => mixer.Player());

        node.Destroy();
        mixer.Left(ClickFreeFrames * 2);
        // Playing on the disposed player must neither throw nor sound.
        owned.Playing(Constant(0.5f, 100));

        Assert.True(owned.IsDisposed);
        Assert.False(fade.IsActive);
        Assert.All(mixer.Left(10), s => Assert.Equal(0f, s));
        // Succeeds only because destroying the node freed a voice in the full mixer.
        mixer.Player().Playing(Constant(0.25f, 100));
        Assert.Equal(0.25f, mixer.Left(ClickFreeFrames * 2)[^1], HeldStep);
    }

    private AudioPlayer Looping(float level)
    {
        var player = mixer.CreatePlayer(node);
        player.Loop = true;
        // One second of a constant level, so a heard sample divided by it is the gain in force.
        return player.Playing(Constant(level, Rate));
    }

    /// <summary>Plays frames of stage time, each with its stretch of sound; the level heard at the end of each.</summary>
    private float[] Listen(float seconds)
    {
        var levels = new List<float>();
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            // The stage goes first so that the fade sets its volume before the sound is rendered.
            // Taking the last of the 800 samples lets the mixer settle on that volume.
            stage.Step(Frame, Frame);
            levels.Add(mixer.Left((int)(Frame * Rate))[^1]);
        }
        return [.. levels];
    }
}

/*
 * Decodes each shipped clip in full with NVorbis and tests the raw samples. Decode returns them
 * interleaved, one value per channel in each frame, so code that looks at a single channel steps
 * by the channel count. One theory checks format and loudness for the whole clip table, and the
 * other checks length and seam for the clips that loop.
 */
using NVorbis;

namespace Quarrow.Game.Tests.Content;

/// <summary>The shipped sound clips, decoded the way the game decodes them.</summary>
public class SoundClipTests
{
    private const int Rate = 44100;

    // Peaks as played must stay under -1 dBFS; the map's marker jump is played at 2.6 times the usual volume.
    private static readonly double PeakLimit = Math.Pow(10, -1 / 20.0);
    /// <summary>
    /// Multiplied with a clip's own volume to give its gain: 0.8 becomes 0.48, and 2.6 becomes
    /// 1.56.
    /// </summary>
    private const double MasterVolume = 0.6;

    /// <summary>Every clip the sound table names (the music loops first), with the loudest volume it is played at.</summary>
    public static TheoryData<string, double> Clips => new()
    {
        { "HomeBackground", 0.8 }, { "GameBackground", 0.6 },
        { "block_drop1", 0.8 }, { "block_drop2", 0.8 }, { "block_drop3", 0.8 },
        { "Coins_BeginCollect", 0.2 }, { "Coins_Collect1", 0.1 }, { "Coins_EndCollect", 0.4 },
        { "Put_Success1", 0.8 }, { "Put_Fail", 0.8 }, { "Button_Click", 0.8 }, { "Bomb", 0.8 }, { "Click_Block1", 0.8 },
        { "Good_Remove", 0.8 }, { "Cool_Remove", 0.8 }, { "Great_Remove", 0.8 },
        { "Win_Game1", 0.8 }, { "Lose_Game1", 0.8 }, { "Lose_LifeGame", 0.8 }, { "Collect_Star", 0.8 },
        { "Maget_Bomb", 0.8 }, { "Count_Time", 0.8 }, { "LevelBomb", 0.8 }, { "Target_Appear1", 0.8 }, { "Target_Lose", 0.8 },
        { "Click_Button1", 0.8 }, { "Conveyor_Line1", 0.2 }, { "StarCollect", 0.1 }, { "StarCollectEnd", 0.1 },
        { "goal_frame", 0.8 }, { "location_jump", 2.6 }, { "count_down", 1.2 }, { "HomeCoin", 0.2 },
        { "start_twisted", 1 }, { "drop_egg", 1 }, { "open_egg", 1 }, { "show_egg_hero", 1 }, { "drop_man", 1 },
        { "hero_jump_out", 1 }, { "hero_return", 1 }, { "hero_skill_release", 1 }, { "gingerbread_man_dropDown", 1 },
        { "lollipop_effect", 0.5 }, { "lollipop_emitter", 0.5 }, { "clown_box_drop_release", 1 }, { "clown_box_launch", 1 },
        { "wizard_pre_release", 1 }, { "wizard_pull", 1 }, { "wizard_push", 1 },
        { "panda_man_dropDown", 1 }, { "panda_man_knock", 1 }, { "panda_man_release", 1 },
        { "guitarist_jump_down", 1 }, { "guitarist_note", 1 }, { "guitarist_pre_release", 1 },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_decodes_at_the_game_rate_and_is_heard_without_clipping(string name, double volume)
    {
        var (channels, rate, samples) = Decode(name);

        Assert.Equal(Rate, rate);
        // Clips whose name ends in Background must be stereo, and the rest mono.
        Assert.Equal(name.EndsWith("Background", StringComparison.Ordinal) ? 2 : 1, channels);
        var peak = samples.Max(Math.Abs);
        Assert.True(peak > 0.01, $"{name} is silent (peak {peak:0.0000})");
        // A gain below 1 counts as 1, so a quiet clip must still stay under the limit at full
        // scale. Of the table's volumes only 2.6 gives a gain above 1: that clip's own peak must
        // stay under about 0.891 / 1.56 = 0.57.
        var played = peak * Math.Max(1, volume * MasterVolume);
        Assert.True(played < PeakLimit, $"{name} clips when played at {volume}: peak {played:0.000}");
    }

    [Theory]
    [InlineData("HomeBackground", 45)]
    [InlineData("GameBackground", 45)]
    [InlineData("start_twisted", 0.5)]
    public void A_loop_is_long_enough_and_runs_on_into_its_start_without_a_step(string name, double shortest)
    {
        var (channels, rate, samples) = Decode(name);

        // Dividing by the channels turns samples into frames; 45 seconds at 44100 is 1,984,500
        // frames.
        Assert.True(samples.Length / channels >= shortest * rate, $"{name} lasts {samples.Length / channels / (double)rate:0.0} s");
        for (var c = 0; c < channels; c++)
        {
            // The step from the last frame to the first must be no bigger than steps the sound takes anyway.
            var largest = Enumerable.Range(1, 440).Max(i => Math.Abs(samples[i * channels + c] - samples[(i - 1) * channels + c]));
            // Compares the same channel at both ends: in stereo, channel 0 is the second value
            // from the end and channel 1 the last.
            var seam = Math.Abs(samples[c] - samples[^(channels - c)]);
            // The fixed 0.002 leaves some room when the opening is silent and its largest step is
            // zero. With a largest step of 0.01 the seam may reach 0.017.
            Assert.True(seam <= largest * 1.5 + 0.002, $"{name} steps {seam:0.0000} across its seam, at most {largest:0.0000} beside it");
        }
    }

    private static (int Channels, int Rate, float[] Samples) Decode(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "Sounds", "Effect", name + ".ogg");
        Assert.True(File.Exists(path), $"{name}.ogg is missing");
        using var reader = new VorbisReader(path);
        // TotalSamples counts per channel, so the buffer needs that many for each channel.
        var samples = new float[reader.TotalSamples * reader.Channels];
        var read = 0;
        int got;
        // One read may return fewer samples than asked for, so it repeats until nothing more
        // comes.
        while ((got = reader.ReadSamples(samples, read, samples.Length - read)) > 0)
        {
            read += got;
        }
        // Cut to what was really read; unused zeros at the end would be taken for the last frame
        // in the seam check.
        return (reader.Channels, reader.SampleRate, samples[..read]);
    }
}

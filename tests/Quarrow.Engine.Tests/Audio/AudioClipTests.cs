/*
 * Tests how sound data becomes clips: decoding a Vorbis file whole, streaming it, and resampling
 * or reducing channels from plain samples. The whole decode serves as the reference for streaming,
 * first through two mixers rendered side by side, then by reading a ClipStream directly while it
 * refills. Comparisons mostly allow one step of a held sample, since clips keep their samples in
 * that coarser form.
 */
using Quarrow.Engine.Audio;
using static Quarrow.Engine.Tests.Audio.MixerFixture;

namespace Quarrow.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>The fixture is a tenth of a second of a 440 Hz tone at half scale, mono, 24 kHz.</summary>
    [Theory]
    [InlineData(24000)]
    [InlineData(48000)]
    [InlineData(44100)]
    public void Vorbis_decodes_at_the_mixers_rate_and_mono_stays_mono(int rate)
    {
        using var ogg = Fixture("tone-440hz.ogg");

        var clip = VorbisDecoder.Decode(ogg, "tone", rate);

        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(clip.Frames, clip.Samples.Length);
        // A tenth of a second give or take a hundredth: at 24000 that is 2400 frames, within 240.
        Assert.InRange(clip.Frames, rate / 10 - rate / 100, rate / 10 + rate / 100);
        var samples = clip.Floats();
        Assert.InRange(samples.Max(), 0.4f, 0.6f);
        // A tone crosses zero twice per cycle, so crossings per second are halved: 88 crossings in
        // 0.1 seconds give 440 Hz.
        Assert.InRange(ZeroCrossings(samples) / clip.Duration.TotalSeconds / 2, 420, 460);
    }

    [Fact]
    public void A_file_that_is_not_vorbis_is_refused_with_its_name()
    {
        // Begins with the marker of a real Ogg page, so a look at the first four bytes isn't
        // enough to refuse it.
        using var junk = new MemoryStream("OggS but not really a vorbis stream"u8.ToArray());

        var error = Assert.Throws<InvalidDataException>(() => VorbisDecoder.Decode(junk, "Sounds/Effect/Bomb", 48000));

        Assert.Contains("Sounds/Effect/Bomb", error.Message);
    }

    /// <summary>Music played from its file sounds as the file decoded whole: the same samples, over the loop's seam and to a single play's end.</summary>
    [Theory]
    [InlineData(24000, true)]
    [InlineData(44100, true)]
    [InlineData(48000, false)]
    public void A_streamed_track_sounds_as_the_whole_decode(int rate, bool loops)
    {
        var whole = new Mixer(rate);
        var streamed = new Mixer(rate);
        // Each decoder reads from a stream of its own, as a shared one would have a single
        // position for both.
        using var a = Fixture("tone-440hz.ogg");
        using var b = Fixture("tone-440hz.ogg");
        var decoded = VorbisDecoder.Decode(a, "tone", rate);
        var track = streamed.LoadStreamed(b, "tone");
        Assert.True(track.IsStreamed);
        Assert.InRange(track.Frames, decoded.Frames - 1, decoded.Frames + 1);
        var heard = streamed.Player(loop: loops).Playing(track);
        whole.Player(loop: loops).Playing(decoded);

        // Blocks of an odd size, so the seam falls inside one.
        for (var block = 0; block < 7; block++)
        {
            var expected = new float[1234 * Mixer.Channels];
            var actual = new float[expected.Length];
            whole.Render(expected);
            streamed.Render(actual);
            Assert.Equal(expected, actual, HeldStep);
        }
        Assert.Equal(loops, heard.IsPlaying);
    }

    [Fact]
    public void A_stream_filled_on_a_pool_thread_keeps_ahead_with_the_same_samples()
    {
        const int rate = 48000;
        using var a = Fixture("tone-440hz.ogg");
        using var b = Fixture("tone-440hz.ogg");
        var clip = VorbisDecoder.Decode(a, "tone", rate);
        var decoded = clip.Floats();
        var stream = new Mixer(rate).LoadStreamed(b, "tone").OpenStream(() => true)!;
        var frames = clip.Frames;
        // Offset of the right sample within a frame: 0 for mono, so both sides are compared with
        // the same sample, and 1 for stereo.
        var right = clip.Channels - 1;

        for (var played = 0; played < ClipStream.RingFrames * 3;)
        {
            // Half a ring must be ready before it is read. The wait is bounded, so a stalled fill
            // fails the test instead of hanging it.
            Assert.True(SpinWait.SpinUntil(() => stream.Available >= ClipStream.RingFrames / 2, TimeSpan.FromSeconds(10)), "the stream fell behind");
            for (var f = 0; f < ClipStream.RingFrames / 2; f++, played++)
            {
                // Left and Right count from the stream's read position, while played counts from
                // the start, so the modulo brings it back into the clip after each pass.
                Assert.Equal(decoded[clip.Channels * (played % frames)], stream.Left(f), HeldStep);
                Assert.Equal(decoded[(clip.Channels * (played % frames)) + right], stream.Right(f), HeldStep);
            }
            // Moves the read position past the half just checked; without it the next round would
            // read the same frames again.
            stream.Advance(ClipStream.RingFrames / 2);
        }
        Assert.Equal(frames, stream.Length);
        stream.Close();
    }

    [Fact]
    public void A_streamed_file_that_is_not_vorbis_fails_at_once_and_ends_where_played()
    {
        var mixer = NewMixer();
        using var junk = new MemoryStream("not a sound"u8.ToArray());

        // Loading doesn't throw here: the failure is held in the clip's Loaded task, and the
        // player may still be started on it.
        var broken = mixer.LoadStreamed(junk, "broken");
        var music = mixer.Player(loop: true).Playing(broken);

        Assert.True(broken.Loaded.IsFaulted);
        Assert.All(mixer.Left(100), s => Assert.Equal(0f, s));
        // Checked after rendering, since the player meets the broken clip as it plays.
        Assert.False(music.IsPlaying);
    }

    [Theory]
    [InlineData(22050, 48000)]
    [InlineData(48000, 44100)]
    [InlineData(8000, 8000)]
    public void Resampling_keeps_length_in_time_and_a_steady_level_steady(int from, int to)
    {
        // A tenth of a second of a constant level: 2205 samples at 22050 must become 4800 at
        // 48000, within one. A dip at either end would show against the flat 0.3.
        var clip = AudioClip.FromSamples("flat", [.. Enumerable.Repeat(0.3f, from / 10)], 1, from, to);

        Assert.InRange(clip.Frames, to / 10 - 1, to / 10 + 1);
        Assert.Equal(clip.Frames, clip.Samples.Length);
        Assert.All(clip.Floats(), s => Assert.Equal(0.3f, s, HeldStep));
    }

    [Fact]
    public void Stereo_keeps_its_sides_and_more_channels_keep_the_front_pair()
    {
        var stereo = AudioClip.FromSamples("s", [0.1f, 0.2f, 0.3f, 0.4f], 2, Rate, Rate);
        // The 9s lie far outside full scale, so mixing any of them into the front pair would be
        // plain to see.
        var surround = AudioClip.FromSamples("6", [0.1f, 0.2f, 9, 9, 9, 9], 6, Rate, Rate);

        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f], stereo.Floats(), HeldStep);
        Assert.Equal([0.1f, 0.2f], surround.Floats(), HeldStep);
        Assert.Equal((2, 2), (stereo.Channels, surround.Channels));
    }

    /// <summary>
    /// Counts neighbouring samples of different sign; zero counts as positive.
    /// </summary>
    private static int ZeroCrossings(float[] samples) =>
        samples.Zip(samples.Skip(1)).Count(p => p.First < 0 != p.Second < 0);
}

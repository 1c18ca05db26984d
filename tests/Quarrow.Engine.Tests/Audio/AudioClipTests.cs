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
    public void Vorbis_decodes_to_stereo_at_the_mixers_rate(int rate)
    {
        using var ogg = Fixture("tone-440hz.ogg");

        var clip = VorbisDecoder.Decode(ogg, "tone", rate);

        Assert.Equal(rate, clip.SampleRate);
        Assert.InRange(clip.Frames, rate / 10 - rate / 100, rate / 10 + rate / 100);
        var left = Enumerable.Range(0, clip.Frames).Select(f => clip.Samples[2 * f]).ToArray();
        Assert.InRange(left.Max(), 0.4f, 0.6f);
        Assert.All(Enumerable.Range(0, clip.Frames), f => Assert.Equal(clip.Samples[2 * f], clip.Samples[2 * f + 1]));
        Assert.InRange(ZeroCrossings(left) / clip.Duration.TotalSeconds / 2, 420, 460);
    }

    [Fact]
    public void A_file_that_is_not_vorbis_is_refused_with_its_name()
    {
        using var junk = new MemoryStream("OggS but not really a vorbis stream"u8.ToArray());

        var error = Assert.Throws<InvalidDataException>(() => VorbisDecoder.Decode(junk, "Sounds/Effect/Bomb", 48000));

        Assert.Contains("Sounds/Effect/Bomb", error.Message);
    }

    [Fact]
    public async Task A_track_loaded_in_the_background_is_playable_at_once_and_ready_later()
    {
        var mixer = new Mixer(48000);
        using var ogg = Fixture("tone-440hz.ogg");
        using var junk = new MemoryStream("not a sound"u8.ToArray());

        var track = mixer.LoadInBackground(ogg, "tone");
        var broken = mixer.LoadInBackground(junk, "broken");
        mixer.Player(loop: true).Playing(track);

        await track.Loaded.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.InRange(track.Frames, 4700, 4900);
        await Assert.ThrowsAsync<InvalidDataException>(() => broken.Loaded.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        Assert.True(broken.IsLoaded);
        Assert.Equal(0, broken.Frames);
    }

    [Theory]
    [InlineData(22050, 48000)]
    [InlineData(48000, 44100)]
    [InlineData(8000, 8000)]
    public void Resampling_keeps_length_in_time_and_a_steady_level_steady(int from, int to)
    {
        var clip = AudioClip.FromSamples("flat", [.. Enumerable.Repeat(0.3f, from / 10)], 1, from, to);

        Assert.InRange(clip.Frames, to / 10 - 1, to / 10 + 1);
        Assert.All(clip.Samples.ToArray(), s => Assert.Equal(0.3f, s, 5));
    }

    [Fact]
    public void Stereo_keeps_its_sides_and_more_channels_keep_the_front_pair()
    {
        var stereo = AudioClip.FromSamples("s", [0.1f, 0.2f, 0.3f, 0.4f], 2, Rate, Rate);
        var surround = AudioClip.FromSamples("6", [0.1f, 0.2f, 9, 9, 9, 9], 6, Rate, Rate);

        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f], stereo.Samples.ToArray());
        Assert.Equal([0.1f, 0.2f], surround.Samples.ToArray());
    }

    private static int ZeroCrossings(float[] samples) =>
        samples.Zip(samples.Skip(1)).Count(p => p.First < 0 != p.Second < 0);
}

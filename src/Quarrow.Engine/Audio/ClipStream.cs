using NVorbis;

namespace Quarrow.Engine.Audio;

/// <summary>
/// One play of a streamed clip: its Ogg file decoded a little ahead of where it sounds, into a ring
/// that the audio thread reads without a lock. The ring holds the clip end to end, again and again,
/// so a voice that loops reads straight on over the seam and one that doesn't stops at
/// <see cref="Length"/>. Its samples are those of a whole decode, resampled the same way, frame for frame.
/// With a device the ring is filled on a pool thread as it empties; without one, where nothing runs
/// on its own, it is filled on the caller's thread when a block is mixed. Which of the two is asked at
/// each block, so a play started before the device opened moves to the pool once it has.
/// </summary>
internal sealed class ClipStream : IThreadPoolWorkItem
{
    /// <summary>Two thirds of a second at 48 kHz: a pool thread late by a good part of that is still heard in time.</summary>
    public const int RingFrames = 32768;

    /// <summary>A fill starts once this much of the ring is played.</summary>
    private const int RefillFrames = RingFrames / 4;

    private const int DecodeFrames = 2048;

    private readonly byte[] ogg;
    private readonly int targetRate;
    private readonly Func<bool> background;
    private readonly float[] ring = new float[RingFrames * Mixer.Channels];
    private long written;
    private long read;
    private long length = -1;
    private int scheduled;
    private volatile bool closed;

    // The decoder's side, on whichever thread fills.
    private readonly float[] decoded;
    private float[] window = new float[(DecodeFrames + 8) * Mixer.Channels];
    private VorbisReader? reader;
    private int channels;
    private int sourceRate;
    private double step;
    private long windowStart;
    private int windowFrames;
    private bool sourceEnded;
    private long passFrames = -1;
    private int passFrame;
    private bool failed;

    public ClipStream(byte[] ogg, int channels, int targetRate, Func<bool> background)
    {
        this.ogg = ogg;
        this.targetRate = targetRate;
        this.background = background;
        decoded = new float[DecodeFrames * Math.Max(1, channels)];
        if (background())
        {
            RequestFill();
        }
    }

    /// <summary>Frames decoded and not yet read.</summary>
    public int Available => (int)(Volatile.Read(ref written) - read);

    /// <summary>The clip's frames at the mixer's rate, once a first pass has been decoded to its end; -1 before.</summary>
    public long Length => Volatile.Read(ref length);

    /// <summary>Audio thread, before a block: without a device, the ring is topped up here.</summary>
    public void Prepare()
    {
        if (!background())
        {
            Fill();
        }
        else if (Volatile.Read(ref written) - read <= RingFrames - RefillFrames)
        {
            RequestFill();
        }
    }

    public float Left(int offset) => ring[(int)((read + offset) % RingFrames) * Mixer.Channels];

    public float Right(int offset) => ring[((int)((read + offset) % RingFrames) * Mixer.Channels) + 1];

    /// <summary>Audio thread: the frames that have sounded.</summary>
    public void Advance(int frames)
    {
        Volatile.Write(ref read, read + frames);
        if (background() && Volatile.Read(ref written) - read <= RingFrames - RefillFrames)
        {
            RequestFill();
        }
    }

    /// <summary>The voice has ended: nothing more is decoded.</summary>
    public void Close() => closed = true;

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            Fill();
        }
        catch (Exception)
        {
            // Nothing may escape into the pool, which would end the process: the music falls silent instead.
            failed = true;
            Volatile.Write(ref length, 0);
        }
        Volatile.Write(ref scheduled, 0);
        if (!closed && Volatile.Read(ref written) - Volatile.Read(ref read) <= RingFrames - RefillFrames)
        {
            RequestFill();
        }
    }

    private void RequestFill()
    {
        if (!closed && Interlocked.CompareExchange(ref scheduled, 1, 0) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    private void Fill()
    {
        var at = written;
        var room = RingFrames - (int)(at - Volatile.Read(ref read));
        var made = 0;
        while (made < room && !closed && Next(out var left, out var right))
        {
            var slot = (int)((at + made) % RingFrames) * Mixer.Channels;
            ring[slot] = left;
            ring[slot + 1] = right;
            made++;
        }
        Volatile.Write(ref written, at + made);
    }

    /// <summary>The next frame of the clip repeated end to end; false when it has none at all.</summary>
    private bool Next(out float left, out float right)
    {
        while (true)
        {
            if (failed || passFrames == 0)
            {
                Volatile.Write(ref length, 0);
                left = right = 0;
                return false;
            }
            if (reader == null)
            {
                Restart();
                continue;
            }
            if (passFrames > 0 && passFrame >= passFrames)
            {
                // The pass's end: the length is published before any frame of the next pass.
                Volatile.Write(ref length, passFrames);
                reader.Dispose();
                reader = null;
                continue;
            }
            if (sourceRate == targetRate)
            {
                if (!Have(passFrame))
                {
                    passFrames = windowStart + windowFrames;
                    continue;
                }
                var at = Index(passFrame);
                (left, right) = (window[at], window[at + 1]);
                passFrame++;
                Drop(passFrame);
                return true;
            }
            var position = passFrame * step;
            var i = (int)position;
            if (!Have(i + 2) && passFrames < 0)
            {
                var total = windowStart + windowFrames;
                passFrames = total == 0 ? 0 : Math.Max(1, total * targetRate / sourceRate);
                continue;
            }
            var t = (float)(position - i);
            left = Resampler.Cubic(Sample(i - 1, 0), Sample(i, 0), Sample(i + 1, 0), Sample(i + 2, 0), t);
            right = Resampler.Cubic(Sample(i - 1, 1), Sample(i, 1), Sample(i + 1, 1), Sample(i + 2, 1), t);
            passFrame++;
            Drop(i - 1);
            return true;
        }
    }

    private void Restart()
    {
        try
        {
            reader = new VorbisReader(new MemoryStream(ogg, writable: false), closeOnDispose: true);
            channels = reader.Channels;
            sourceRate = reader.SampleRate;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or EndOfStreamException or InvalidDataException)
        {
            failed = true;
            Volatile.Write(ref length, 0);
            return;
        }
        step = (double)sourceRate / targetRate;
        windowStart = 0;
        windowFrames = 0;
        sourceEnded = false;
        passFrame = 0;
    }

    /// <summary>Whether source frame <paramref name="frame"/> is in the window, decoding on until it is or the file ends.</summary>
    private bool Have(long frame)
    {
        while (windowStart + windowFrames <= frame && !sourceEnded)
        {
            DecodeMore();
        }
        return windowStart + windowFrames > frame;
    }

    /// <summary>A source sample, held at the clip's first and last frames as a whole decode holds it.</summary>
    private float Sample(long frame, int channel)
    {
        var last = sourceEnded ? windowStart + windowFrames - 1 : long.MaxValue;
        return window[Index(Math.Clamp(frame, 0, last)) + channel];
    }

    private int Index(long frame) => (int)(frame - windowStart) * Mixer.Channels;

    /// <summary>Forgets source frames before <paramref name="frame"/>, which no later output reaches back to.</summary>
    private void Drop(long frame)
    {
        var drop = (int)Math.Min(frame - windowStart, windowFrames - 1);
        if (drop < DecodeFrames)
        {
            return;
        }
        Array.Copy(window, drop * Mixer.Channels, window, 0, (windowFrames - drop) * Mixer.Channels);
        windowStart += drop;
        windowFrames -= drop;
    }

    private void DecodeMore()
    {
        int samples;
        try
        {
            samples = reader!.ReadSamples(decoded, 0, decoded.Length - (decoded.Length % channels));
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or EndOfStreamException or InvalidDataException)
        {
            // A damaged page ends the clip where it is, as it would end a whole decode.
            samples = 0;
        }
        var frames = samples / channels;
        if (frames == 0)
        {
            sourceEnded = true;
            return;
        }
        if ((windowFrames + frames) * Mixer.Channels > window.Length)
        {
            Array.Resize(ref window, Math.Max(window.Length * 2, (windowFrames + frames) * Mixer.Channels));
        }
        var to = windowFrames * Mixer.Channels;
        for (var f = 0; f < frames; f++)
        {
            var first = decoded[f * channels];
            window[to + (2 * f)] = first;
            window[to + (2 * f) + 1] = channels == 1 ? first : decoded[(f * channels) + 1];
        }
        windowFrames += frames;
    }
}

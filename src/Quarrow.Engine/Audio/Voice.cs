namespace Quarrow.Engine.Audio;

/// <summary>One clip playing: where it is, how loud, and where its volume is heading.</summary>
internal struct Voice
{
    private const float RoundingSlack = 1e-3f;

    public AudioClip? Clip;

    /// <summary>Where a streamed clip's samples come from, for this play only; null for a clip held whole.</summary>
    public ClipStream? Stream;

    public int Frame;
    public bool Loops;
    public float Gain;
    public float TargetGain;

    /// <summary>Gain change per frame while heading for the target.</summary>
    public float GainStep;

    /// <summary>Ends the voice when its gain reaches the target (a fade out).</summary>
    public bool EndsAtTarget;

    /// <summary>Order of starting, to steal the oldest one-shot when all are busy.</summary>
    public long Started;

    /// <summary>The player a one-shot sounds on.</summary>
    public int Player;

    public readonly bool Active => Clip != null;

    public void Start(AudioClip clip, float gain, bool loops, long started, int player = 0, ClipStream? stream = null)
    {
        this = new Voice { Clip = clip, Stream = stream, Gain = gain, TargetGain = gain, Loops = loops, Started = started, Player = player };
    }

    /// <summary>Ends at once: for a voice nobody hears any more.</summary>
    public void End()
    {
        Stream?.Close();
        Stream = null;
        Clip = null;
    }

    /// <summary>Heads for a gain over a number of frames (at once when zero).</summary>
    public void FadeTo(float gain, float frames, bool end)
    {
        TargetGain = gain;
        EndsAtTarget = end;
        if (frames <= 0)
        {
            Gain = gain;
            GainStep = 0;
        }
        else
        {
            GainStep = MathF.Abs(gain - Gain) / frames;
        }
        if (end && Gain == gain)
        {
            End();
        }
    }

    /// <summary>Adds this voice into <paramref name="output"/> (interleaved stereo), scaled by its player's gain ramp.</summary>
    public void MixInto(Span<float> output, float playerFrom, float playerTo)
    {
        if (Stream != null)
        {
            MixStream(output, playerFrom, playerTo);
            return;
        }
        if (!Clip!.IsLoaded)
        {
            // Still decoding: wait in silence, to start from the beginning once it's in.
            return;
        }
        var samples = Clip.Samples;
        var channels = Clip.Channels;
        // A mono clip's right sample is its left one.
        var right = channels - 1;
        var frames = output.Length / Mixer.Channels;
        var clipFrames = samples.Length / channels;
        var playerStep = frames > 0 ? (playerTo - playerFrom) / frames : 0;
        for (var f = 0; f < frames; f++)
        {
            if (Frame >= clipFrames)
            {
                if (!Loops || clipFrames == 0)
                {
                    End();
                    return;
                }
                // The seam: the next sample is the clip's first, with nothing skipped or doubled.
                Frame = 0;
            }
            var gain = Gain * (playerFrom + playerStep * f) * AudioClip.SampleStep;
            output[2 * f] += samples[channels * Frame] * gain;
            output[2 * f + 1] += samples[channels * Frame + right] * gain;
            Frame++;
            if (StepGain())
            {
                return;
            }
        }
    }

    /// <summary>
    /// As a clip held whole, from the stream's ring: the stream runs on over the seam by itself, so only
    /// the place in the clip goes back. Frames not decoded yet are waited for in silence, never skipped.
    /// </summary>
    private void MixStream(Span<float> output, float playerFrom, float playerTo)
    {
        var stream = Stream!;
        stream.Prepare();
        // Frames first, then the length: a pass's length is set before any frame after it is.
        var available = stream.Available;
        var clipFrames = stream.Length;
        var frames = output.Length / Mixer.Channels;
        var playerStep = frames > 0 ? (playerTo - playerFrom) / frames : 0;
        var used = 0;
        for (var f = 0; f < frames; f++)
        {
            if (clipFrames >= 0 && Frame >= clipFrames)
            {
                if (!Loops || clipFrames == 0)
                {
                    stream.Advance(used);
                    End();
                    return;
                }
                Frame = 0;
            }
            if (used == available)
            {
                break;
            }
            var gain = Gain * (playerFrom + playerStep * f);
            output[2 * f] += stream.Left(used) * gain;
            output[2 * f + 1] += stream.Right(used) * gain;
            used++;
            Frame++;
            if (StepGain())
            {
                stream.Advance(used);
                return;
            }
        }
        stream.Advance(used);
    }

    /// <summary>One frame further along a fade; true when that ended the voice.</summary>
    private bool StepGain()
    {
        if (Gain == TargetGain)
        {
            return false;
        }
        Gain = Gain < TargetGain ? MathF.Min(Gain + GainStep, TargetGain) : MathF.Max(Gain - GainStep, TargetGain);
        if (MathF.Abs(Gain - TargetGain) < GainStep * RoundingSlack)
        {
            // Sums of a float step miss the target by a rounding error; land on it rather than one frame late.
            Gain = TargetGain;
        }
        if (Gain == TargetGain && EndsAtTarget)
        {
            End();
            return true;
        }
        return false;
    }
}

namespace Quarrow.Engine.Audio;

/// <summary>One clip playing: where it is, how loud, and where its volume is heading.</summary>
internal struct Voice
{
    private const float RoundingSlack = 1e-3f;

    public AudioClip? Clip;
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

    public void Start(AudioClip clip, float gain, bool loops, long started, int player = 0)
    {
        this = new Voice { Clip = clip, Gain = gain, TargetGain = gain, Loops = loops, Started = started, Player = player };
    }

    /// <summary>Ends at once: for a voice nobody hears any more.</summary>
    public void End() => Clip = null;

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
            Clip = null;
        }
    }

    /// <summary>Adds this voice into <paramref name="output"/> (interleaved stereo), scaled by its player's gain ramp.</summary>
    public void MixInto(Span<float> output, float playerFrom, float playerTo)
    {
        if (!Clip!.IsLoaded)
        {
            // Still decoding: wait in silence, to start from the beginning once it's in.
            return;
        }
        var samples = Clip.Samples;
        var frames = output.Length / Mixer.Channels;
        var clipFrames = Clip.Frames;
        var playerStep = frames > 0 ? (playerTo - playerFrom) / frames : 0;
        for (var f = 0; f < frames; f++)
        {
            if (Frame >= clipFrames)
            {
                if (!Loops || clipFrames == 0)
                {
                    Clip = null;
                    return;
                }
                // The seam: the next sample is the clip's first, with nothing skipped or doubled.
                Frame = 0;
            }
            var gain = Gain * (playerFrom + playerStep * f);
            output[2 * f] += samples[2 * Frame] * gain;
            output[2 * f + 1] += samples[2 * Frame + 1] * gain;
            Frame++;
            if (Gain != TargetGain)
            {
                Gain = Gain < TargetGain ? MathF.Min(Gain + GainStep, TargetGain) : MathF.Max(Gain - GainStep, TargetGain);
                if (MathF.Abs(Gain - TargetGain) < GainStep * RoundingSlack)
                {
                    // Sums of a float step miss the target by a rounding error; land on it rather than one frame late.
                    Gain = TargetGain;
                }
                if (Gain == TargetGain && EndsAtTarget)
                {
                    Clip = null;
                    return;
                }
            }
        }
    }
}

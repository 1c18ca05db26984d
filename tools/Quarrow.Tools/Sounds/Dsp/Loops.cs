namespace Quarrow.Tools.Sounds.Dsp;

/// <summary>Loops that join without a click: whatever rings past the loop's end is folded back onto its start.</summary>
public static class Loops
{
    public static float[] Wrap(float[] rendered, int loopLength)
    {
        var loop = rendered[..loopLength];
        for (var i = loopLength; i < rendered.Length; i++)
        {
            loop[(i - loopLength) % loopLength] += rendered[i];
        }
        return loop;
    }

    /// <summary>
    /// For sustained sounds such as noise, which would double where folded: the part past the loop's end
    /// fades in over the start while the start's own opening fades out, so the seam meets the sound that
    /// followed it when it was made.
    /// </summary>
    public static float[] Crossfade(float[] rendered, int loopLength)
    {
        var loop = rendered[..loopLength];
        var overlap = Math.Min(rendered.Length - loopLength, loopLength);
        for (var i = 0; i < overlap; i++)
        {
            var along = (i + 0.5) / overlap;
            loop[i] = (float)(loop[i] * Math.Sin(along * Math.PI / 2) + rendered[loopLength + i] * Math.Cos(along * Math.PI / 2));
        }
        return loop;
    }
}

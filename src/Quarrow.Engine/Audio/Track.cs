namespace Quarrow.Engine.Audio;

/// <summary>
/// A player that holds one looping clip at a time, like the music or the looping effect. Switching
/// clips fades the old one out while the new one fades in, so a change never clicks.
/// </summary>
internal struct Track
{
    public Voice Current;
    public Voice Outgoing;

    public void Start(AudioClip clip, float gain, float fadeInFrames, float crossFrames, long started)
    {
        var crossing = Current.Active;
        if (crossing)
        {
            Outgoing = Current;
            Outgoing.FadeTo(0, crossFrames, end: true);
        }
        var rise = MathF.Max(fadeInFrames, crossing ? crossFrames : 0);
        Current.Start(clip, rise > 0 ? 0 : gain, loops: true, started);
        Current.FadeTo(gain, rise, end: false);
    }

    public void Stop(float frames)
    {
        if (Current.Active)
        {
            Current.FadeTo(0, frames, end: true);
        }
    }

    public void MixInto(Span<float> output, float gainFrom, float gainTo)
    {
        if (Outgoing.Active)
        {
            Outgoing.MixInto(output, gainFrom, gainTo);
        }
        if (Current.Active)
        {
            Current.MixInto(output, gainFrom, gainTo);
        }
    }
}

namespace Quarrow.Engine.Audio;

/// <summary>
/// A player's own clip, once or looping. Starting a clip while one sounds fades the old one out as
/// the new one fades in, so a change never clicks.
/// </summary>
internal struct Track
{
    public Voice Current;
    public Voice Outgoing;

    public void Start(AudioClip clip, ClipStream? stream, bool loops, float crossFrames, long started)
    {
        var crossing = Current.Active;
        if (crossing)
        {
            Outgoing.End();
            Outgoing = Current;
            Outgoing.FadeTo(0, crossFrames, end: true);
        }
        Current.Start(clip, crossing ? 0 : 1, loops, started, stream: stream);
        Current.FadeTo(1, crossing ? crossFrames : 0, end: false);
    }

    public void Stop(float frames)
    {
        if (Current.Active)
        {
            Current.FadeTo(0, frames, end: true);
        }
    }

    /// <summary>Ends at once, for a player that is silent anyway.</summary>
    public void End()
    {
        Current.End();
        Outgoing.End();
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

using Quarrow.Game.Framework.Audio;

namespace Quarrow.Game.Board;

/// <summary>The board's sounds, through the run's audio when it has one; a sound raised for many blocks in a frame plays once.</summary>
public static class BoardSound
{
    public const float Interval = 0.1f;
    public const float Loud = 0.8f;
    public const float Soft = 0.1f;

    public static void Play(string name, float volume = Loud, float interval = Interval) =>
        AudioController.Live?.PlayIntervalSound(name, volume, interval);
}

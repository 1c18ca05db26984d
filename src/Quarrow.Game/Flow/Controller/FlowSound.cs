using Quarrow.Game.Framework.Audio;

namespace Quarrow.Game.Flow;

/// <summary>The game's sounds around the board; a sound asked for twice within a tenth of a second plays once.</summary>
public static class FlowSound
{
    public const float Interval = 0.1f;
    public const float Volume = 0.8f;

    public static void Play(string name, float volume = Volume) => AudioController.Live?.PlayIntervalSound(name, volume, Interval);

    public static void Click() => Play(SoundConstants.Click_Button);

    /// <summary>The scene loader's own sound: the end, win and revive screens mute it; the game and a revive unmute it.</summary>
    public static void MuteTransition(bool mute)
    {
        if (Framework.Scenes.LoadSceneUtil.Live is { } loader)
        {
            loader.audioSource.mute = mute;
        }
    }
}

using Quarrow.Tools.Sounds.Clips;
using Quarrow.Tools.Sounds.Music;

namespace Quarrow.Tools.Sounds;

/// <summary>Every clip the game plays, by resource name; the folder they live in under the content.</summary>
public static class SoundBook
{
    /// <summary>Sounds are loaded from "Sounds/Effect/{name}"; the music shares the folder.</summary>
    public const string Folder = "Effect";

    public const string Extension = ".ogg";

    private const double HomeMusicVolume = 0.8;
    private const double GameMusicVolume = 0.6;

    public static IReadOnlyList<Clip> All { get; } =
    [
        Song(Tunes.Home, HomeMusicVolume),
        Song(Tunes.Game, GameMusicVolume),
        .. TouchClips.All,
        .. BoardClips.All,
        .. FanfareClips.All,
        .. HeroClips.All,
        .. CapsuleClips.All,
    ];

    private static Clip Song(Tune tune, double volume) =>
        new(tune.Name, Family.Music, volume, noise => new Arranger(tune, noise).Render(), Loops: true);
}

using Quarrow.Engine.Audio;
using Quarrow.Engine.Resources;

namespace Quarrow.Game.Framework.Audio;

/// <summary>Makes every clip a resource: "Sounds/Effect/" and its name, decoded from its Ogg file on first use.</summary>
public static class SoundResources
{
    public const string Folder = "Sounds/Effect/";

    public static void Register(ResourceRegistry resources, IContent content, Mixer mixer)
    {
        foreach (var name in SoundConstants.All)
        {
            resources.Register(Folder + name, () => Decode(content, mixer, name));
        }
    }

    /// <summary>The two music tracks: long enough that they are played from their files rather than held decoded.</summary>
    private static readonly HashSet<string> Music = [SoundConstants.HomeBGM, SoundConstants.GameBGM];

    private static AudioClip? Decode(IContent content, Mixer mixer, string name)
    {
        using var file = content.Open(Folder + name + ".ogg");
        if (file == null)
        {
            return null;
        }
        return Music.Contains(name) ? mixer.LoadStreamed(file, name) : mixer.Load(file, name);
    }
}

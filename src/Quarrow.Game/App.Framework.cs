using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Scenes;

namespace Quarrow.Game;

// The framework's part of a run: its singletons, the open dialogs and the objects kept across scenes.
public sealed partial class App
{
    /// <summary>The one instance of each singleton base.</summary>
    public Framework.Scenes.SingletonTable Singletons { get; } = new();

    /// <summary>The open dialogs.</summary>
    public DialogStack Dialogs { get; } = new();

    /// <summary>The scene loader, the countdowns and the sound, kept across scenes.</summary>
    public Node Persistent { get; private set; } = null!;

    private void StartFramework()
    {
        Stage.Random = Random;
        Framework.Audio.SoundResources.Register(Stage.Resources, Content, Audio);
        Stage.Resources.Register(Framework.Scenes.ScripTableSingleton<Framework.Effects.EffectCacheAsset>.AssetFolder + nameof(Framework.Effects.EffectCacheAsset),
            () => new Framework.Effects.EffectCacheAsset());
        Persistent = PersistentObjects.Create(Stage);
        LoadingTemplates.Register();
        Home.HomeTemplates.Register(this);
    }
}

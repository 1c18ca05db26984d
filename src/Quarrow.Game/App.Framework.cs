using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Scenes;

namespace Quarrow.Game;

public sealed partial record AppOptions
{
    /// <summary>The screen's safe area as insets from its edges, in canvas units; null for a screen without a notch or a home bar.</summary>
    public Quarrow.Engine.Drawing.Insets? SafeArea { get; init; }
}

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
        Stage.Resources.Register(Framework.Assets.SpritesVars.ResourcePath, () => new Framework.Assets.SpritesVars(Framework.Widgets.KitSprites.Instance));
        Stage.Resources.Register(Framework.Assets.ElementSpritesVars.ResourcePath, () => new Framework.Assets.ElementSpritesVars(Framework.Widgets.KitSprites.Instance));
        Stage.Resources.Register(Framework.Assets.ElementGrayVars.ResourcePath, () => new Framework.Assets.ElementGrayVars(Framework.Widgets.KitSprites.Instance));
        Stage.Resources.Register(ScripTableSingleton<Framework.Assets.SpriteAssetData>.AssetFolder + nameof(Framework.Assets.SpriteAssetData),
            () => new Framework.Assets.SpriteAssetData());
        Persistent = PersistentObjects.Create(Stage);
        LoadingTemplates.Register();
        GameScenes.Register(this);
        Home.HomeTemplates.Register(this);
        Flow.FlowTemplates.Register(this);
        Heroes.HeroTemplates.Register(this);
        // Before the splash's loader, which pools some of these templates by their paths.
        Board.Lignal.LignalTemplates.Register();
        Storage.TroubleStarted += ShowStorageTrouble;
        if (Storage.HasTrouble)
        {
            // Saving failed while the run was starting, before anything could show it.
            ShowStorageTrouble();
        }
    }

    private static void ShowStorageTrouble() =>
        Framework.Effects.TipController.Live?.ShowTip(Framework.Languages.LocalizedText.Text(GameScenes.StorageTroubleKey), null);

    /// <summary>
    /// Whether a screen that takes play has come: the home page or a level, uncovered after the splash.
    /// The window logs when it first draws one, the figure of the start-up.
    /// </summary>
    public bool Playable { get; private set; }

    private void WatchForPlayable() => Bus.AddEventListener(Framework.Events.AppEventType.TRANSITION_IN, evt =>
    {
        if (Stage.Scenes.Current is GameScenes.MainGame or GameScenes.MainGameNormal)
        {
            Playable = true;
        }
    }, 0);

    /// <summary>Starts the game: the library's start hook makes its bootstrap objects, when there are any, then the splash comes.</summary>
    public void Start()
    {
        Framework.Vessor.DontDestroyLoader.OnRuntimeMethodLoad(this);
        WatchForPlayable();
        Stage.Scenes.Load(GameScenes.Splash);
        Stage.RenderAhead();
    }
}

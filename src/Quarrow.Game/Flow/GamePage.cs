using Quarrow.Engine.Scene;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Flow;

/// <summary>
/// The levels mode's game page in the main scene: it resets and builds the level when it is entered after a
/// level start, and starts a new player's level, or opens the start dialog, as the way in asks.
/// </summary>
public sealed class GamePage : Component
{
    public MainGameController mainGameController { get; private set; } = null!;

    /// <summary>The page has been reset since the last level start.</summary>
    public bool isActivation { get; private set; }

    public static GamePage Create(Node scene)
    {
        var node = new Node("GamePage") { Size = new System.Numerics.Vector2(Stage.DesignWidth, Stage.DesignHeight) };
        scene.Add(node);
        var controller = GamePageLayout.Build(node);
        // Between moves, the dialogs that end or pause a level, and the sounds they open with, are made ready.
        WarmUp.Begin(node, () => App.Current.Dialogs.Count == 0,
            WarmUp.Sounds(SoundConstants.Lose_LifeGame, SoundConstants.Target_Appear, SoundConstants.Click_Button),
            WarmUp.Dialog(MainGameWinDialog.TemplateName),
            WarmUp.Dialog(PauseDialog.TemplateName),
            WarmUp.Dialog(LevelBackLifeDialog.TemplateName),
            WarmUp.Dialog(LevelGameOverDialog.TemplateName));
        return node.AddComponent(new GamePage { mainGameController = controller });
    }

    /// <summary>Once, when the page is made: the controller hears the start first, then the page.</summary>
    public void Init()
    {
        mainGameController.Init();
        Reg.EventDispatcher.AddEventListener(AppEventType.Start_up, StartUp, 0);
        Reg.EventDispatcher.AddEventListener(AppEventType.Select_Level, SelectLevel, 0);
    }

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.Start_up, StartUp);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.Select_Level, SelectLevel);
    }

    private void StartUp(AppEvent evt) => isActivation = false;

    private void SelectLevel(AppEvent evt) => isActivation = false;

    public void Activation(TranslateType type)
    {
        Node.SetActive(true);
        if (!isActivation)
        {
            isActivation = true;
            GameDefine.GAME_TYPE = GameModeType.Levels;
            mainGameController.ResetGame();
            mainGameController.mainGameUIController.Activation();
            mainGameController.Activation();
            mainGameController.mainGameBottomUI.Activation();
        }
        TryAutoStartUp(type);
    }

    public void TryAutoStartUp(TranslateType type)
    {
        if (type is not (TranslateType.Retry or TranslateType.ForceEnter) || mainGameController.gameCore == null)
        {
            return;
        }
        if (UserData.Instance.CurMaxLevel < Heroes.Data.HeroDataManager.UnlockLevel)
        {
            Reg.EventDispatcher.DispatchEvent(AppEventType.Start_up);
            return;
        }
        // The start dialog opens over this page, whose panel shows the goals meanwhile.
        mainGameController.mainGameUIController.ShowGoals();
        if (type == TranslateType.Retry)
        {
            ElementCollectDialog.ShowDialog(InitLevelHelper.Instance.LevelInfo, null);
        }
        else
        {
            Timer.Schedule(MainGameController.StartDialogDelay, () => ElementCollectDialog.ShowDialog(InitLevelHelper.Instance.LevelInfo, null), this);
        }
    }

    public void UnActivation()
    {
        Node.SetActive(false);
        mainGameController.mainGameUIController.UnActivation();
    }
}

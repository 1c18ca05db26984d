using System.Globalization;
using Microsoft.Extensions.Logging;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Services.Ads;
using Quarrow.Game.Services.Analytics;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Flow;

// The set-up of a level and the start of its play.
public sealed partial class MainGameController
{
    public const string LevelMissingKey = "level_missing";

    /// <summary>The level start dialog waits this long after a start without a goal panel to fly.</summary>
    public const float StartDialogDelay = 0.5f;

    /// <summary>The tray of a level or daily game comes in under the start dialog, after this wait.</summary>
    public const float FirstDealWait = 2.5f;

    /// <summary>Builds the level: the rule core, the board, the goal and the display.</summary>
    public void Activation()
    {
        backBtn?.SetActive(UserData.Instance.CurMaxLevel > 1);
        SetGameMask(false);
        isBorn = true;
        Framework.Assets.SpritesVars.Instance?.ResetGrayMaterials();
        if (!InitLevel())
        {
            LevelMissing();
            return;
        }
        branchGoal = BranchPlayManager.CreateBranchGoal(GameCore, levelInfo, Mode);
        mainGameUIController.SetupLevelInfo(levelInfo, branchGoal);
        mainGameUIController.UpdateScore(GameCore.Scoreboard.Score, GameCore.Scoreboard.HigherScore);
        mainGameUIController.ChangeMidImage(boardZone.gameBoardType);
        ReportStart();
        if (curLevel >= 2)
        {
            AppRewardAd.Revive.LoadAd();
        }
    }

    private bool InitLevel()
    {
        Unsubscribe();
        if (InitLevelHelper.Instance.LoadCurrent() is not { } level)
        {
            gameCore = null;
            return false;
        }
        gameCore = new GameCore(level, (Core.GameModeType)(int)Mode, App.Current.Random, new PrefsScoreStore())
        {
            Log = line => App.Current.Log.LogInformation("{Line}", line),
        };
        gameCore.OnGoalCollected += OnGoalCollected;
        gameCore.Scoreboard.HigherScoreSaved += () => Services.Api.HttpRequest.Live?.SendPlayerData();
        bestBeforeGame = CPlayerPrefs.GetInt(UserData.HigherScoreKey, 0);
        curLevel = gameCore.CurLevel;
        woodBuilder.Setup(gameCore, level);
        boardZone.Init(level, gameCore, this);
        gameModel = boardZone.gameBoardType;
        CreateBoardByGameMode();
        woodBuilder.WidgetGenerator.SetTargetRemove(targetRemove);
        guidePanel.Init(level, gameCore, woodBuilder);
        heroPerformer?.Init(gameCore, boardZone.eliminator, boardZone);
        return true;
    }

    private void CreateBoardByGameMode()
    {
        switch (Mode)
        {
            case GameModeType.Levels:
                reviveTimesLimit = DefaultReviveLimit;
                guidePanel.Init(levelInfo, GameCore, woodBuilder);
                targetRemove = levelInfo.IsContainsTarget(BlockType.TimerBomb) ? 2 : 0;
                boardZone.CreateBlocksForLevel();
                CPlayerPrefs.SetInt(FirstWatchAdKey, 0);
                break;
            case GameModeType.Challenge:
                needGuide4Challenge = NeedGuide();
                guidePanel.Init(levelInfo, GameCore, woodBuilder);
                reviveTimesLimit = DefaultReviveLimit;
                if (needGuide4Challenge)
                {
                    guidePanel.InitChallengeGuideLevel();
                }
                else
                {
                    boardZone.CreateBlocksForChallenge(-1);
                }
                break;
            case GameModeType.Daily:
                GameCore.Scoreboard.OnScoreChanged += OnScoreChanged;
                break;
        }
    }

    /// <summary>A level that cannot be read: the player is told and taken home rather than left on an empty board.</summary>
    private void LevelMissing()
    {
        TipController.Live?.ShowTip(LocalizedText.Text(LevelMissingKey), null);
        if (Mode == GameModeType.Levels)
        {
            LoadSceneUtil.GoToHome(TranslateType.Back);
        }
        else
        {
            GameDefine.GAME_TYPE = GameModeType.Levels;
            LoadSceneUtil.LoadScene(GameScenes.MainGame, 1f);
        }
    }

    private void ReportStart()
    {
        var host = Reg.PlatformAPI;
        switch (Mode)
        {
            case GameModeType.Challenge:
                host.ReportRealTimeEvent("challenge", "enter", "");
                FirebaseAnalyticsUtil.SendUserEvent("level_start_challenge");
                RemoteAnalytics.LogChallenge();
                break;
            case GameModeType.Levels:
                host.ReportRealTimeEvent(GameDefine.LEVEL_MODE_ENTER, FirebaseAnalyticsUtil.LevelText(curLevel), "");
                FirebaseAnalyticsUtil.SendUserEvent("level_start");
                RemoteAnalytics.OnPlayLevel();
                break;
        }
    }

    /// <summary>Starts the play: the start dialog or goal flight, the first tray, the running state.</summary>
    public void StartUp(AppEvent? evt)
    {
        if (gameCore == null)
        {
            return;
        }
        switch (Mode)
        {
            case GameModeType.Daily:
                Timer.Schedule(0.6f, () => DailyChallengeGoalDialog.ShowDialog(null), this);
                break;
            case GameModeType.Levels:
                StartLevelGoals(evt?.GetValue<object?>() as TranslateInfo);
                break;
        }
        if (Mode == GameModeType.Challenge && CPlayerPrefs.GetInt(GameDefine.IS_RENAME, 0) == 0)
        {
            Home.Settings.RenameDialog.ShowDialog(() =>
            {
                RemoveAndAddBottomWidget(0, 0.3f, false, false);
                ReadyStartGame();
            });
            return;
        }
        if (levelInfo.IsGuide && !CPlayerPrefs.HasKey(ShowGuidePrefix + curLevel.ToString(CultureInfo.InvariantCulture)))
        {
            guidePanel.ShowGuideLevel();
            ReadyStartGame();
            return;
        }
        RemoveAndAddBottomWidget(Mode == GameModeType.Challenge ? 0 : FirstDealWait, 0.3f, false, false);
        ReadyStartGame();
    }

    private void StartLevelGoals(TranslateInfo? info)
    {
        if (UserData.Instance.CurMaxLevel < Heroes.Data.HeroDataManager.UnlockLevel)
        {
            mainGameUIController.InitLevelGoalData();
        }
        else if (info != null)
        {
            PlayGoalAnimation(info.goalContent, mainGameUIController.InitLevelGoalData);
        }
        else
        {
            Timer.Schedule(0.3f, () => ElementCollectDialog.ShowDialog(levelInfo, mainGameUIController.InitLevelGoalData), this);
        }
    }

    /// <summary>How high the goals arc on their way into the display.</summary>
    private const float GoalJumpPower = 0.5f * Board.BoardZone.WorldUnit;

    /// <summary>The start dialog's goals jump into the display's goal panel; without them the start dialog opens.</summary>
    public void PlayGoalAnimation(Node? goalContent, Action onComplete)
    {
        if (goalContent is not { IsAlive: true })
        {
            Timer.Schedule(StartDialogDelay, () => ElementCollectDialog.ShowDialog(levelInfo, onComplete), this);
            return;
        }
        var world = goalContent.WorldPosition;
        goalContent.SetParent(mainGameUIController.Node);
        goalContent.Position = mainGameUIController.Node.ToLocal(world);
        var target = mainGameUIController.Node.ToLocal(mainGameUIController.GoalContainerWorld);
        goalContent.Animate()
            .JumpTo(target, GoalJumpPower, 1, 0.75f)
            .ScaleTo(1.05f, 0.3f)
            .OnComplete(() =>
            {
                goalContent.Destroy();
                onComplete();
            });
    }

    public void ReadyStartGame()
    {
        GameCore.Start();
        IsEndDialogShown = false;
        levelReviveTimes = 0;
        SetGameMask(false);
    }

    /// <summary>While a tutorial deals its own pieces the ordinary deals wait.</summary>
    public bool PreAdjustBottomWidgetCreate() =>
        needGuide4Challenge
        || (isLevelsModelGuide && curLevel != FreeDealGuideLevel && !CPlayerPrefs.HasKey(ShowGuidePrefix + curLevel.ToString(CultureInfo.InvariantCulture)));

    public void InitBottomWidget(float waitTime, bool isPlaySound) => RemoveAndAddBottomWidget(waitTime, 0.3f, false, isPlaySound);

    /// <summary>A fresh tray. A deal of which nothing fits is taken back and dealt again, a bounded number of times.</summary>
    public void RemoveAndAddBottomWidget(float waitTime, float scaleTime, bool isSimple, bool isPlaySound)
    {
        if (PreAdjustBottomWidgetCreate())
        {
            return;
        }
        woodBuilder.RemoveAndAddWidget(gameModel, waitTime, scaleTime, isSimple, isPlaySound);
        GameCore.OnAddNewWidgets();
        if (!boardZone.IsWidgetsCanBeCombined(woodBuilder.WidgetGenerator.InSlots()))
        {
            // Nothing of any deal fits this board: the last deal stays, and once it is in the game ends as any other loss.
            Timer.Schedule(Board.Tray.WidgetGenerator.SlideSeconds + EndDelay, CheckGameEndAndShowDialog, this);
        }
    }

    /// <summary>Clears the board and the tray before a new level or a retry.</summary>
    public void ResetGame()
    {
        if (!isBorn || gameCore == null)
        {
            return;
        }
        GameCore.ReStart();
        IsEndDialogShown = false;
        SaveHigherScore(false);
        reviveTimesLimit = 0;
        boardZone.Reset();
        woodBuilder.RemoveAllWidget();
        GameCore.Board.Clear();
        changeColor = BlockColor.None;
        changePaintColor = PaintColorType.None;
        isChangeWidgetState = false;
        mainGameUIController.HideAllRotateBg();
        mainGameBottomUI.Activation();
        mainGameUIController.Reset();
        if (Mode == GameModeType.Challenge)
        {
            mainGameUIController.CreateNewTrophy(false);
            // The tray of a lesson comes with its board, so a retry in the middle of one starts the lesson again.
            if (needGuide4Challenge)
            {
                guidePanel.RestartChallengeGuide();
            }
            else
            {
                RemoveAndAddBottomWidget(0.2f, 0.3f, false, true);
            }
            // A new run measures itself against the best as it now stands, the record just saved included.
            GameCore.Scoreboard.ResetScore();
            GameCore.Scoreboard.DeepClearScore();
            bestBeforeGame = CPlayerPrefs.GetInt(UserData.HigherScoreKey, 0);
            AppRewardAd.Revive.LoadAd();
        }
        mainGameUIController.UpdateScore(GameCore.Scoreboard.Score, GameCore.Scoreboard.HigherScore);
    }
}

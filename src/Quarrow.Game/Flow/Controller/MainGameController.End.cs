/*
 * Decides when a game is lost and runs what follows. A loss comes from CheckGameEndAndShowDialog,
 * which asks the branch goal and then whether a tray piece still fits, or from GameFail; both
 * schedule GameEnd. GameEnd picks the sequence by Mode, and the challenge and level sequences
 * offer a revive while ReviveOffered holds. Reviving goes through ResetStateOnRevive, which lowers
 * IsEndDialogShown so that a later loss can end the game again; declining leads through the
 * board's game-over effect to the closing dialog.
 */
using Quarrow.Core;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Home.Lives;
using Quarrow.Game.Services.Analytics;
using Quarrow.Game.Services.Config;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Flow;

// The end of a game: whether it has ended, and the loss with its revive offers.
public sealed partial class MainGameController
{
    /// <summary>
    /// The delays are in seconds and add up along a sequence: a lost level opens its revive dialog
    /// 0.3 + 0.4 + 0.3 = 1 second after the loss is found.
    /// </summary>
    public const float EndDelay = 0.3f;
    public const float ChallengeEndDelay = 1.5f;
    public const float LevelEndDelay = 0.4f;
    public const float DailyLoseDelay = 3f;
    public const float WinEffectDelay = 1.3f;

    public void CheckGameEndAndShowDialog()
    {
        // The branch limit is asked first, and when it has run out the fit test is skipped, so
        // failType stays Branch even if no piece would fit either.
        if (CheckBranchGameEnd() || CheckGameEnd())
        {
            Timer.Schedule(EndDelay, GameEnd, this);
        }
    }

    public bool CheckBranchGameEnd()
    {
        if (GameCore.IsGameWin || branchGoal == null || !branchGoal.CheckGameEnd())
        {
            return false;
        }
        failType = FailType.Branch;
        SetGamEndState();
        return true;
    }

    public bool CheckGameEnd()
    {
        // An empty tray has no piece to judge, so the game cannot be lost here between two deals.
        if (GameCore.IsGameWin || widgets.Count == 0)
        {
            return false;
        }
        var fits = boardZone.IsWidgetsCanBeCombined(woodBuilder.WidgetGenerator.InSlots());
        // GameCore gets the answer whether or not a piece fits, so this must stay ahead of the
        // early return.
        GameCore.CheckGameWinOrNot(branchGoal, fits);
        if (fits)
        {
            return false;
        }
        SetGameMask(true);
        failType = FailType.NotBeCombined;
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_END);
        return true;
    }

    public void SetGamEndState()
    {
        SetGameMask(true);
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_END);
        GameCore.GameFail();
    }

    public void GameFail(AppEvent evt)
    {
        // Any event value that is not a FailType, null included, counts as a branch loss.
        failType = evt.GetValue<object?>() is FailType type ? type : FailType.Branch;
        SetGamEndState();
        Timer.Schedule(EndDelay, GameEnd, this);
    }

    /// <summary>Runs once per game: the end sequence of the mode.</summary>
    public void GameEnd()
    {
        // The check after a move and the GameFail event can both schedule this method, so the flag
        // lets only the first call through.
        if (IsEndDialogShown)
        {
            return;
        }
        IsEndDialogShown = true;
        switch (Mode)
        {
            case GameModeType.Challenge:
                GameChallengeEnd();
                break;
            case GameModeType.Levels:
                GameNormalLevelEnd();
                break;
            case GameModeType.Daily:
                mainGameUIController.PlayLoseEffect(false);
                Timer.Schedule(DailyLoseDelay, () => DailyChallengeDialog.ShowDialog(false, GameCore.Scoreboard.Score, DailyFailType.OutOfMoves, false), this);
                break;
        }
    }

    /// <summary>
    /// With energy enabled the offer has no limit. Without it, a limit of 1 gives one offer: 0 &lt;
    /// 1 holds at the first loss, and after a revive 1 &lt; 1 does not.
    /// </summary>
    private bool ReviveOffered => ConfigController.IsEnergyEnable() || levelReviveTimes < reviveTimesLimit;

    /// <summary>Whether this game beat the best that stood when it began.</summary>
    public bool IsNewRecord => GameCore.Scoreboard.Score > bestBeforeGame;

    public void GameChallengeEnd()
    {
        GameCore.Scoreboard.ClearScore();
        Timer.Schedule(ChallengeEndDelay, () =>
        {
            if (ReviveOffered)
            {
                GameOverAdDialog.ShowDialog(GameCore.Scoreboard.Score, DeclineChallengeRevive, ReviveChallenge);
                return;
            }
            // No revive is left. ShowGameEnd reads the score and deletes the saved board, so it
            // runs before ResetGame, and a new record puts its own dialog ahead of both.
            boardZone.OnGameOver(() =>
            {
                if (IsNewRecord)
                {
                    NewRecordDialog.ShowDialog(() =>
                    {
                        ShowGameEnd();
                        ResetGame();
                    });
                }
                else
                {
                    ShowGameEnd();
                    ResetGame();
                }
            });
            FirebaseAnalyticsUtil.SendUserEventCustom("level_up_challenge", $"{GameCore.Scoreboard.Score}@{CPlayerPrefs.GetInt(UserData.HigherScoreKey, 0)}");
        }, this);
    }

    private void DeclineChallengeRevive()
    {
        AudioController.Live?.StopBackgroundMusic();
        // The heart goes when the offer is declined, not when the game is lost.
        if (ConfigController.IsEnergyEnable())
        {
            EnergyManager.Instance.ConsumeHeart();
        }
        boardZone.OnGameOver(() =>
        {
            if (IsNewRecord)
            {
                NewRecordDialog.ShowDialog(ShowGameEnd);
            }
            else
            {
                ShowGameEnd();
            }
        });
        FirebaseAnalyticsUtil.SendUserEvent("level_up_challenge");
    }

    private void ReviveChallenge()
    {
        FlowSound.MuteTransition(false);
        ResetStateOnRevive();
        RemoveAndAddBottomWidget(0.2f, 0, true, true);
        GameCore.GameState = MGameState.Running;
    }

    /// <summary>
    /// The last goal landed after the loss was judged (a key still flying to its lock as the tray ran out): the
    /// win, which the loss's end sequence held back, plays instead.
    /// </summary>
    private bool WonAfterAll()
    {
        if (!levelInfo.IsAllGoalFinish())
        {
            return false;
        }
        // GameEnd raised this flag; it is lowered before CheckGameWin so that the win's own
        // sequence can run.
        IsEndDialogShown = false;
        CheckGameWin();
        return true;
    }

    public void GameNormalLevelEnd()
    {
        CPlayerPrefs.SetInt(GameDefine.WIN_COUNT, 0);
        CPlayerPrefs.SetInt(GameDefine.IS_WIN_MODE, 0);
        // Counted before any revive is offered, so a level that is revived and lost again counts
        // twice. With 3 stored, this loss makes 4 and switches the lose mode on.
        var loses = CPlayerPrefs.GetInt(GameDefine.LOSE_COUNT, 0) + 1;
        CPlayerPrefs.SetInt(GameDefine.LOSE_COUNT, loses);
        if (loses >= 4)
        {
            CPlayerPrefs.SetInt(GameDefine.IS_LOSE_MODE, 1);
        }
        Timer.Schedule(LevelEndDelay, () =>
        {
            // Asked here and again after the next pause, because the last goal can land during
            // either wait.
            if (WonAfterAll())
            {
                return;
            }
            if (ReviveOffered)
            {
                Timer.Schedule(EndDelay, () =>
                {
                    if (!WonAfterAll())
                    {
                        // The revives left can be zero or less when energy is enabled, as
                        // ReviveOffered then ignores the limit.
                        LevelBackLifeDialog.ShowDialog(levelInfo, reviveTimesLimit - levelReviveTimes, failType, DeclineLevelRevive, ReviveLevel);
                    }
                }, this);
                return;
            }
            boardZone.OnGameOver(ShowLevelLost);
        }, this);
    }

    private void DeclineLevelRevive()
    {
        AudioController.Live?.StopBackgroundMusic();
        boardZone.OnGameOver(() =>
        {
            if (ConfigController.IsEnergyEnable())
            {
                EnergyManager.Instance.ConsumeHeart();
            }
            ShowLevelLost();
        });
    }

    private void ShowLevelLost() => LevelGameOverDialog.ShowDialog(levelInfo, mainGameBottomUI.BackoutCount, mainGameBottomUI.RefreshCount,
        mainGameUIController.CoinCount, levelReviveTimes);

    private void ReviveLevel()
    {
        FlowSound.MuteTransition(false);
        RemoveAndAddBottomWidget(0, 0, true, true);
        ResetStateOnRevive();
    }

    /// <summary>A lost challenge after the grey-out: the saved board goes and the game-over dialog opens.</summary>
    public void ShowGameEnd()
    {
        DeleteLevelData();
        if (Mode == GameModeType.Challenge)
        {
            SaveHigherScore(false);
        }
        mainGameUIController.OpenLoseWindow(GameCore.Scoreboard.Score, 0);
    }

    public void ResetStateOnRevive()
    {
        GameCore.Start();
        IsEndDialogShown = false;
        levelReviveTimes++;
        // Only a loss by the branch limit renews that limit, so failType must still hold the cause
        // of the loss when this runs.
        if (failType == FailType.Branch)
        {
            branchGoal?.ResetStateOnRevive();
        }
        mainGameUIController.ResetStateOnRevive();
        SetGameMask(false);
        FirebaseAnalyticsUtil.SendUserEvent("revive");
    }

    /// <summary>
    /// Reads the gameCore field with a null check, so a report made before a game exists sends a
    /// score of 0.
    /// </summary>
    public void ReportGameOver() =>
        Reg.PlatformAPI.ReportRealTimeEvent("game_over", gameCore?.Scoreboard.Score ?? 0, UserData.Instance.GetBasicInfo());

    public override void HandleBackEvent()
    {
        SetGameMask(false);
        // The pause dialog stays closed while the highest level is still 1, though the mask is
        // lifted in either case.
        if (UserData.Instance.CurMaxLevel > 1)
        {
            PauseDialog.ShowDialog();
        }
    }
}

using Quarrow.Core;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Flow;

// The win: the board clears, a rating is asked for on a few levels' first win, and the win dialog opens.
public sealed partial class MainGameController
{
    /// <summary>The levels whose first win asks for a rating before the win dialog.</summary>
    private static readonly int[] RateUsLevels = [10, 30, 50];

    /// <summary>A level is won once its goals are met and the win sequence has not started.</summary>
    public void CheckGameWin()
    {
        if (!GameCore.IsGameWin || IsEndDialogShown)
        {
            return;
        }
        IsEndDialogShown = true;
        SetGameMask(true);
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_END);
        var won = curLevel;
        GameWin(won);
        MoveToNextLevel();
        RecordBranchLevel();
    }

    public void MoveToNextLevel() => curLevel = GameDataSave.Instance.MoveToNextLevel(curLevel);

    public void RecordBranchLevel()
    {
        if (levelInfo.BranchType != BranchType.Main)
        {
            BranchPlayManager.Instance.GameWin(levelInfo);
        }
    }

    public void GameWin(int winLevelId)
    {
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_WIN);
        Timer.Schedule(WinEffectDelay, mainGameUIController.CreateGameWinEffect, this);
        boardZone.Clear(() =>
        {
            if (Array.IndexOf(RateUsLevels, winLevelId) >= 0 && CPlayerPrefs.GetInt(GameDefine.POP_RATEUS_LEVEL, 1) != winLevelId)
            {
                CPlayerPrefs.SetInt(GameDefine.POP_RATEUS_LEVEL, winLevelId);
                Home.Settings.RateUsDialog.ShowDialog(() => ShowWinDialog(winLevelId));
            }
            else
            {
                ShowWinDialog(winLevelId);
            }
        });
    }

    public void ShowWinDialog(int winLevelId)
    {
        mainGameUIController.HideGold();
        MainGameWinDialog.ShowDialog(mainGameBottomUI.BackoutCount, mainGameBottomUI.RefreshCount, mainGameUIController.CoinCount, levelReviveTimes, winLevelId);
    }
}

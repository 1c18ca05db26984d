using Quarrow.Core;
using Quarrow.Game.Framework.Data;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Flow;

// The challenge board outlives the run: it is saved whenever the app steps away and dropped once the game is lost.
public sealed partial class MainGameController
{
    public void SaveChallengeData()
    {
        if (gameCore == null)
        {
            return;
        }
        if (gameCore.GameState != MGameState.End || gameCore.IsGameWin)
        {
            SaveLevelData();
        }
        else
        {
            DeleteLevelData();
        }
    }

    public void SaveLevelData()
    {
        if (Mode != GameModeType.Challenge || gameCore == null)
        {
            return;
        }
        gameCore.Scoreboard.SetRecordScore();
        var cells = gameCore.Board.PlaceHolders.Where(cell => !cell.IsEmpty).Select(cell => (cell.X, cell.Y));
        var tray = woodBuilder.WidgetGenerator.InSlots()
            .Select(widget => new SavedWidget(widget.id, widget.posIndex, widget.Node.Position.X, widget.Node.Position.Y));
        GameDataSave.Instance.SaveChallengeData(gameCore.Scoreboard.Score, cells, tray, gameModel);
    }

    public void DeleteLevelData()
    {
        if (Mode == GameModeType.Challenge)
        {
            GameDataSave.Instance.DataClear(GameDataSave.GameBoardDataSaveFile, gameModel);
        }
    }

    /// <summary>Minimising the window pauses a running game as the pause button does, so no clock runs while it is away.</summary>
    private void OnApplicationPause(bool paused)
    {
        ClearEliminateBlocks();
        SaveChallengeData();
        if (paused && Node.ActiveInHierarchy && gameCore?.GameState == MGameState.Running && !WinOrOver()
            && !Framework.Dialogs.Dialog.HasDialogShowing() && !needGuide4Challenge)
        {
            Dialogs.PauseDialog.ShowDialog();
        }
    }

    private void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            ContinueGuide();
        }
        else
        {
            PauseGuide();
        }
        ClearEliminateBlocks();
        SaveChallengeData();
    }

    private void OnApplicationQuit() => SaveChallengeData();
}

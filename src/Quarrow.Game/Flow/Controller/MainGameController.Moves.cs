/*
 * Carries a move from the drop of a tray piece to the next deal. TryCombineWidget checks and
 * places the piece, and once it has landed HandleCombinedComplete lets the board eliminate. The
 * goal and score callbacks then update the display and test for a win, while RollGameBoard and
 * CheckCanAddNewWidgets act only when the shared widgets list is empty. The change and rotate
 * props work on the same tray: ChangeWidget and RemoveWidgetInWidgets keep woodBuilder.Logistic in
 * step with it, and Rotations holds the turns that RetractWidget can undo.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Daily;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Storage;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Flow;

// A move: the placement, the chain's callbacks, the score, the next deal, and the rotate prop's tray.
public sealed partial class MainGameController
{
    /// <summary>The best challenge score that stood when this game began: a new record must beat it.</summary>
    private int bestBeforeGame;

    /// <summary>
    /// Returns false with the piece unplaced when the game is won or over, the position gives no
    /// hint cell, the guide refuses that cell, or CanCombine fails. True means the placement has
    /// begun; elimination follows later, through the callback.
    /// </summary>
    public bool TryCombineWidget(LignalWidget widget, Vector2 position)
    {
        if (WinOrOver() || boardZone.GetHintWood(widget, position) is not { } hint)
        {
            return false;
        }
        if (!guidePanel.TryHandleGuideByCombineWidget(hint))
        {
            return false;
        }
        // CanCombine fills this list. Its count goes to the scoreboard now, and the callback hands
        // the same list to the elimination after the landing.
        var tiles = new List<Wood>();
        if (!boardZone.CanCombine(widget, hint, ref tiles))
        {
            return false;
        }
        GameCore.Scoreboard.PutDownWidgetWoodsNumber = tiles.Count;
        App.Current.Log.LogInformation("piece put down at column {Column}, row {Row}", hint.columnNum, hint.rowNum);
        widget.MarkLanding();
        boardZone.CombineWidget(widget, hint, () => HandleCombinedComplete(tiles));
        FlowSound.Play(SoundConstants.Put_Success);
        // A placed piece ends the change mode, so the flag, the bottom bar and the rotate
        // backgrounds are all reset together.
        isChangeWidgetState = false;
        mainGameBottomUI.OnTransWidgetCompleted();
        mainGameBottomUI.UpdateTransWidgetState(false);
        mainGameUIController.HideAllRotateBg();
        return true;
    }

    public void HandleCombinedComplete(List<Wood> tiles)
    {
        boardZone.OnWidgetCombinedComplete();
        // Runs before the elimination, so listeners hear whether the game was won before this
        // piece's own tiles are cleared.
        widgetFall.Invoke(GameCore.IsGameWin);
        boardZone.CheckAndEliminate(tiles);
    }

    /// <summary>
    /// Passes true for the fit, so a collected goal can never report a full board; CheckGameEnd is
    /// where the real fit is tested.
    /// </summary>
    public void OnGoalCollected(BlockType type, int count) => GameCore.CheckGameWinOrNot(branchGoal, true);

    public Vector2 GetGoalPosition(BlockType goalType)
    {
        // One index serves both lists, so the goals on screen must stand in the same order as
        // LevelGoals. The first goal of the type is used, and a type without a goal gives the zero
        // vector.
        var index = levelInfo.LevelGoals.FindIndex(goal => goal.Type == goalType);
        return index >= 0 && index < mainGameUIController.Goals.Count ? mainGameUIController.Goals[index].Node.WorldPosition : Vector2.Zero;
    }

    public void AdditionTargetCount(BaseBlock? block, int reduceCount, BlockType blockType)
    {
        if (!levelInfo.IsContainsTarget(blockType))
        {
            return;
        }
        var goals = levelInfo.LevelGoals;
        // The loop never lowers reduceCount, so the test only turns away a count of zero or less,
        // and every matching goal gets the full count.
        for (var i = 0; i < goals.Count && reduceCount > 0; i++)
        {
            var goal = goals[i];
            if (goal.Type != blockType)
            {
                continue;
            }
            var colourMatters = blockType is BlockType.RandomColor or BlockType.ColorChange;
            // For the two coloured types the block's colour must match too: with a red and a blue
            // goal, a red block updates only the red one.
            if (!colourMatters || block?.blockData.CurrentColor == goal.BlockColor)
            {
                UpdateTargetText(i, goal, reduceCount);
            }
            CheckGameWin();
        }
    }

    public void UpdateTargetText(int index, Goal goal, int reduceCount) =>
        mainGameUIController.UpdateLevelTargetText(index, goal.Total - goal.CurrentCount, goal.Total, reduceCount);

    /// <summary>A boss board rolls right, a rolling board up, once a deal is used up.</summary>
    public float RollGameBoard()
    {
        // Zero tells the caller that nothing rolls: a roll is still running, or the tray still
        // holds pieces.
        if (boardZone.IsRolling || widgets.Count > 0)
        {
            return 0;
        }
        // The boss test comes first, so a level with both flags rolls right only. In both cases
        // GameCore.Board is rolled before boardZone is asked to roll the blocks.
        if (levelInfo.IsBoss)
        {
            GameCore.Board.RollBlocksToRight();
            return boardZone.RollingBlocks(null);
        }
        if (levelInfo.IsRollingUp && GameCore.Board.RollBlocksToUp(out var stay))
        {
            return boardZone.RollingBlocksUp(stay, null);
        }
        return 0;
    }

    public bool CheckCanAddNewWidgets()
    {
        // Deals only into an empty tray and not once the game state is End; the result tells
        // whether a deal was made.
        if (widgets.Count > 0 || GameCore.GameState == MGameState.End)
        {
            return false;
        }
        RemoveAndAddBottomWidget(0, 0.3f, false, true);
        return true;
    }

    public void CheckChallengeOnPutDown(int count)
    {
        var scoreboard = GameCore.Scoreboard;
        if (Mode == GameModeType.Challenge)
        {
            scoreboard.CalculateScore(count);
            // Read before the key is overwritten below. With 0 stored there was no record to beat,
            // so the effect is held back; with 500 stored it plays once, until isFirstNewRecord is
            // set again.
            var stored = CPlayerPrefs.GetInt(UserData.HigherScoreKey, 0);
            if (scoreboard.Score >= scoreboard.HigherScore)
            {
                // The score is the best now: the trophy counter climbs with it.
                mainGameUIController.UpdateScore(scoreboard.Score, scoreboard.Score);
                CPlayerPrefs.SetInt(UserData.HigherScoreKey, scoreboard.Score);
                if (stored > 0 && isFirstNewRecord)
                {
                    isFirstNewRecord = false;
                    mainGameUIController.CreateNewRecordEffect();
                }
            }
            if (needGuide4Challenge)
            {
                guidePanel.InitChallengeGuideLevel();
            }
            mainGameUIController.UpdateScore(scoreboard.Score);
        }
        else if (Mode == GameModeType.Daily || levelInfo.BranchType == BranchType.HighScore)
        {
            // Daily games and high-score branches count in TmpScore, which OnScoreChanged then
            // tests against their goals.
            scoreboard.AddTmpScore(count);
            OnScoreChanged();
        }
    }

    public void OnScoreChanged()
    {
        var run = GameCore.Scoreboard.TmpScore;
        mainGameUIController.UpdateScore(run, run);
        CheckDailyChallengeWin();
        if (branchGoal is ScoreBranch score && score.CheckGameWin())
        {
            // The core is marked as won before CheckGameWin looks at it.
            GameCore.GameWin();
            CheckGameWin();
        }
    }

    public void CheckDailyChallengeWin()
    {
        var run = GameCore.Scoreboard.TmpScore;
        // Runs on every score change, so the IsGameWin test keeps the dialog from opening again
        // after the goal is reached. A run equal to GOAL already wins.
        if (Mode != GameModeType.Daily || run < DailyChallengeManager.Instance.GOAL || GameCore.IsGameWin)
        {
            return;
        }
        GameCore.GameWin();
        DailyChallengeDialog.ShowDialog(true, run, DailyFailType.None, false);
    }

    public void OnChangeWidget(bool on)
    {
        // Both colours are cleared whether the mode goes on or off, so no earlier choice carries
        // over.
        changeColor = BlockColor.None;
        changePaintColor = PaintColorType.None;
        isChangeWidgetState = on;
        if (on)
        {
            mainGameUIController.UpdateRotateBg(woodBuilder.WidgetGenerator);
        }
        else
        {
            mainGameUIController.HideAllRotateBg();
        }
    }

    public LignalWidget? ChangeWidget(int index, int id, BlockType blockType, int indexX, int indexY)
    {
        var widget = woodBuilder.CreatNewWidget(id, new BlockTypeStruct(blockType, indexX, indexY), index, gameModel, 0, 0);
        if (widget.Piece is { } piece)
        {
            woodBuilder.Logistic.AddWidget(piece);
        }
        mainGameBottomUI.HideTransWidgetHighlight();
        // The new piece is registered with Logistic first, and the tray's fit is checked again 0.2
        // seconds later.
        Timer.Schedule(0.2f, () => boardZone.CheckWidgetCombine(woodBuilder.WidgetGenerator.InSlots()), this);
        return widget;
    }

    public void RemoveWidgetInWidgets(LignalWidget widget)
    {
        if (widget.Piece is { } piece)
        {
            woodBuilder.Logistic.RemoveWidget(piece);
        }
    }

    /// <summary>The tray keeps its turn records itself (<see cref="Rotations"/>); nothing more to note here.</summary>
    public void AddChangeWidgetDic(int posIndex, LignalWidget widget, int creatId, BlockType type)
    {
    }

    /// <summary>Turns every piece turned since the rotate mode began back to its first shape.</summary>
    public void RetractWidget()
    {
        // Loops over a copy, so the walk holds even if retracting a piece changes the records.
        // Pieces no longer alive are skipped.
        foreach (var turn in Rotations.Slots.Values.ToList())
        {
            if (turn.Shown.IsAlive)
            {
                turn.Shown.RetractWidget(turn);
            }
        }
        Rotations.Clear();
    }

    /// <summary>
    /// Drops the records without turning anything back, so the pieces keep their present shape and
    /// RetractWidget can no longer undo it.
    /// </summary>
    public void ClearBackWidget() => Rotations.Clear();

    public void Shake(float timeDelay, float duration) => mainGameUIController.Shake(timeDelay, duration);

    public void ShakeStrong(float timeDelay, float duration) => mainGameUIController.ShakeStrong(timeDelay, duration);

    public void CreatCoin(Node parent, float posX, float posY, int num) => mainGameUIController.CreatCoin(parent, posX, posY, num);

    public void CreatScoreLabel(Node parent, float posX, float posY, int eliminateCount) =>
        mainGameUIController.CreatScoreLabel(parent, posX, posY, eliminateCount);

    public void CreatComboLabel(Node parent, float posX, float posY, int eliminateCount) =>
        mainGameUIController.CreatComboLabel(parent, posX, posY, eliminateCount);

    public void RefreshIconActive(bool active) => mainGameBottomUI.RefreshIconActive(active);
}

/*
 * Stands in for the game page as the board's controller, so that a whole game can run with only a
 * board and its rules. Start fills the board and deals; after that TryCombineWidget takes each
 * placement, and its landing callback tells the rules, then the fall listeners, and then starts
 * the elimination chain. Dealing a new tray and ending a stuck game are separate calls that look
 * at the pieces left in Logistic. Members that would only drive a display or a guide do nothing or
 * return a fixed value.
 */
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using GameModeType = Quarrow.Core.GameModeType;

namespace Quarrow.Game.Board.Play;

/// <summary>
/// The board played by itself, without the game page around it: it deals, places, scores and ends the game as the
/// game controller would, and shows no display. Tests, screenshots and benchmarks play the real board through it.
/// Boards that roll are not played here.
/// </summary>
public sealed class PracticeTable : IBoardController
{
    /// <summary>Where goal pictures fly to: the top of the page, where the display would stand.</summary>
    public static readonly Vector2 GoalIcons = new(0, 820);

    /// <summary>
    /// MoveBoardPanel.Close removes itself while it is being called, so this list has to bear a
    /// removal in the middle of Invoke.
    /// </summary>
    private readonly WidgetFallListeners widgetFall = new();

    public PracticeTable(BoardZone board, LevelInfo levelInfo, GameCore gameCore)
    {
        Board = board;
        GameCore = gameCore;
        // Each collected goal asks the rules at once whether the game is won, since no page is
        // there to ask.
        gameCore.OnGoalCollected += (_, _) => gameCore.CheckGameWinOrNot(null, true);
        board.woodBuilder.Setup(gameCore, levelInfo);
        // Init receives this object before the constructor has ended, so Board and GameCore are
        // assigned first: Model, Generator and WinOrOver read them.
        board.Init(levelInfo, gameCore, this);
    }

    public BoardZone Board { get; }

    public GameCore GameCore { get; }

    public bool isChangeWidgetState { get; set; }

    public bool needGuide4Challenge => false;

    public TrayRotations Rotations { get; } = new();

    public WidgetGenerator Generator => Board.woodBuilder.WidgetGenerator;

    public GameModel Model => Board.gameBoardType;

    /// <summary>Fills the board from the level, deals the first tray and starts the game.</summary>
    public void Start()
    {
        // The order matters: the blocks must lie on the board before Survey can tell which of the
        // dealt pieces fit.
        Board.CreateBlocksForLevel();
        RemoveAndAddBottomWidget(0, 0, false, false);
        GameCore.Start();
        Survey();
    }

    public bool WinOrOver() => GameCore.GameState == MGameState.End || GameCore.IsGameWin;

    public void PauseGuide()
    {
    }

    public void ContinueGuide()
    {
    }

    /// <summary>
    /// Returns false, with the piece not placed, when the game is won or over, when no cell lies
    /// under the position, or when the piece does not fit there. True means only that the piece is
    /// on its way: elimination waits for the landing callback.
    /// </summary>
    public bool TryCombineWidget(LignalWidget widget, Vector2 position)
    {
        if (WinOrOver() || Board.GetHintWood(widget, position) is not { } hint)
        {
            return false;
        }
        var tiles = new List<Wood>();
        if (!Board.CanCombine(widget, hint, ref tiles))
        {
            return false;
        }
        // Set before the piece sets off, so the count is in place when the landing starts the
        // chain. A piece that covers four tiles gives 4.
        GameCore.Scoreboard.PutDownWidgetWoodsNumber = tiles.Count;
        widget.MarkLanding();
        Board.CombineWidget(widget, hint, () => HandleCombinedComplete(tiles));
        BoardSound.Play(SoundConstants.Put_Success);
        isChangeWidgetState = false;
        return true;
    }

    /// <summary>The placed piece has landed: the rules hear it, then the chain starts.</summary>
    private void HandleCombinedComplete(List<Wood> tiles)
    {
        Board.OnWidgetCombinedComplete();
        // The flag is read before CheckAndEliminate, so a win that this placement's own chain
        // brings is not in it yet.
        widgetFall.Invoke(GameCore.IsGameWin);
        Board.CheckAndEliminate(tiles);
    }

    /// <summary>
    /// Takes the piece out of the tray's list without dealing again; CheckCanAddNewWidgets does
    /// that once the list is empty.
    /// </summary>
    public void RemoveWidgetInWidgets(LignalWidget widget)
    {
        if (widget.Piece is { } piece)
        {
            Board.woodBuilder.Logistic.RemoveWidget(piece);
        }
    }

    /// <summary>
    /// Only adds the new piece to Logistic. The piece it replaces is not taken out here;
    /// RemoveWidgetInWidgets does that. The survey then greys or clears the tray with the new piece
    /// counted in.
    /// </summary>
    public LignalWidget? ChangeWidget(int index, int id, BlockType blockType, int indexX, int indexY)
    {
        var widget = Board.woodBuilder.CreatNewWidget(id, new BlockTypeStruct(blockType, indexX, indexY), index, Model, 0, 0);
        if (widget.Piece is { } piece)
        {
            Board.woodBuilder.Logistic.AddWidget(piece);
        }
        Survey();
        return widget;
    }

    public void AddChangeWidgetDic(int posIndex, LignalWidget widget, int creatId, BlockType type)
    {
    }

    /// <summary>Undoes every turn of the rotate prop: each turned slot shows its piece as it was dealt.</summary>
    public void RetractWidget()
    {
        // Walks a copy, so the loop still holds if retracting a piece changes the slots.
        foreach (var (_, turn) in Rotations.Slots.ToList())
        {
            turn.Shown.RetractWidget(turn);
        }
        Rotations.Clear();
    }

    public float RollGameBoard() => 0;

    /// <summary>
    /// Deals only when the last piece has left the tray, and returns whether it did. Two pieces
    /// used out of three gives false and leaves the tray alone.
    /// </summary>
    public bool CheckCanAddNewWidgets()
    {
        if (Board.woodBuilder.Logistic.Widgets.Count > 0 || GameCore.GameState == MGameState.End)
        {
            return false;
        }
        RemoveAndAddBottomWidget(0.3f, 0.3f, false, true);
        return true;
    }

    public void RemoveAndAddBottomWidget(float waitTime, float scaleTime, bool isSimple, bool isPlaySound)
    {
        // The tray is replaced before the rules hear of it, so OnAddNewWidgets finds the new
        // pieces.
        Board.woodBuilder.RemoveAndAddWidget(Model, waitTime, scaleTime, isSimple, isPlaySound);
        GameCore.OnAddNewWidgets();
    }

    /// <summary>
    /// Challenge scores the count directly, while the daily mode and high-score levels add it to
    /// the temporary score. In an ordinary level the count changes nothing.
    /// </summary>
    public void CheckChallengeOnPutDown(int count)
    {
        var scoreboard = GameCore.Scoreboard;
        if (GameCore.Mode == GameModeType.Challenge)
        {
            scoreboard.CalculateScore(count);
        }
        else if (GameCore.Mode == GameModeType.Daily || GameCore.LevelInfo.BranchType == BranchType.HighScore)
        {
            scoreboard.AddTmpScore(count);
        }
    }

    public void CheckGameEndAndShowDialog()
    {
        // An empty tray is no defeat, as new pieces are still to be dealt, and a won game cannot
        // be lost afterwards.
        if (GameCore.IsGameWin || Board.woodBuilder.Logistic.Widgets.Count == 0)
        {
            return;
        }
        if (!Survey())
        {
            // The rules settle the result first, so listeners to GAME_END run after that.
            GameCore.CheckGameWinOrNot(null, false);
            App.Current.Bus.DispatchEvent(AppEventType.GAME_END);
        }
    }

    /// <summary>Greys the pieces that fit nowhere; true when the tray is empty or something fits.</summary>
    public bool Survey() => Board.IsWidgetsCanBeCombined(Generator.InSlots());

    public void LoadChallengeSavedData_HandleGuide(ChallengeLevelData data, int guideId, int index)
    {
    }

    public Vector2 GetGoalPosition(BlockType goalType) => GoalIcons;

    public void AdditionTargetCount(BaseBlock? block, int reduceCount, BlockType blockType)
    {
    }

    public void Shake(float timeDelay, float duration) => ShakeBoard(timeDelay, duration);

    public void ShakeStrong(float timeDelay, float duration) => ShakeBoard(timeDelay, duration);

    private void ShakeBoard(float timeDelay, float duration)
    {
        var node = Board.woodParentRect;
        // Finishes running tweens first; otherwise a new shake could start from a shifted position
        // and leave the board there.
        node.CompleteTweens();
        node.DelayedCall(timeDelay, () => node.ShakePosition(duration, new Vector2(10, 10), 40));
    }

    public void CreatCoin(Node parent, float posX, float posY, int num)
    {
    }

    public void CreatScoreLabel(Node parent, float posX, float posY, int eliminateCount)
    {
    }

    public void CreatComboLabel(Node parent, float posX, float posY, int eliminateCount)
    {
    }

    public void RefreshIconActive(bool active)
    {
    }

    public void AddWidgetFallListener(Action<bool> listener) => widgetFall.Add(listener);

    public void RemoveWidgetFallListener(Action<bool> listener) => widgetFall.Remove(listener);
}

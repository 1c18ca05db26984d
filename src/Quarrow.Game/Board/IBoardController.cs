using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Tray;

namespace Quarrow.Game.Board;

/// <summary>
/// What the board needs of the game controller and the in-game display: the one way up from the board to the
/// game flow, which implements it. The board decides no rule and opens no dialog; it asks here.
/// </summary>
public interface IBoardController
{
    GameCore GameCore { get; }

    /// <summary>The game is over, won or lost.</summary>
    bool WinOrOver();

    /// <summary>The rotate prop's mode is on: a tap turns a piece instead of lifting it.</summary>
    bool isChangeWidgetState { get; }

    /// <summary>The challenge mode's placement tutorial is running.</summary>
    bool needGuide4Challenge { get; }

    /// <summary>The turn records of the rotate prop, and the colours a turned piece carries over.</summary>
    TrayRotations Rotations { get; }

    void PauseGuide();

    void ContinueGuide();

    /// <summary>A released piece with its reference cell at <paramref name="position"/> (board space): placed or not.</summary>
    bool TryCombineWidget(LignalWidget widget, Vector2 position);

    void RemoveWidgetInWidgets(LignalWidget widget);

    /// <summary>A new piece of shape <paramref name="id"/> in the slot, its special cell at (indexX, indexY).</summary>
    LignalWidget? ChangeWidget(int index, int id, BlockType blockType, int indexX, int indexY);

    void AddChangeWidgetDic(int posIndex, LignalWidget widget, int creatId, BlockType type);

    /// <summary>Rolls the board when its level asks and the tray is empty; the roll's seconds, else 0.</summary>
    float RollGameBoard();

    /// <summary>Deals a new tray when the tray is empty and the game goes on.</summary>
    bool CheckCanAddNewWidgets();

    /// <summary>A fresh tray; a deal where nothing fits is dealt again.</summary>
    void RemoveAndAddBottomWidget(float waitTime, float scaleTime, bool isSimple, bool isPlaySound);

    /// <summary>The placed piece's points and the running scores, at the end of a chain.</summary>
    void CheckChallengeOnPutDown(int count);

    /// <summary>Ends the game when nothing fits any more or a limit ran out.</summary>
    void CheckGameEndAndShowDialog();

    /// <summary>A restored challenge tray piece, handed to the tutorial.</summary>
    void LoadChallengeSavedData_HandleGuide(ChallengeLevelData data, int guideId, int index);

    /// <summary>Where the goal icon of that type stands on the canvas; zero when there is none.</summary>
    Vector2 GetGoalPosition(BlockType goalType);

    /// <summary>A collected goal arrived: the display counts it down and the game checks for a win.</summary>
    void AdditionTargetCount(BaseBlock? block, int reduceCount, BlockType blockType);

    void Shake(float timeDelay, float duration);

    void ShakeStrong(float timeDelay, float duration);

    void CreatCoin(Node parent, float posX, float posY, int num);

    void CreatScoreLabel(Node parent, float posX, float posY, int eliminateCount);

    void CreatComboLabel(Node parent, float posX, float posY, int eliminateCount);

    /// <summary>The bottom bar hears whether some tray piece fits nowhere.</summary>
    void RefreshIconActive(bool active);

    /// <summary>The piece-landed event, with the game's win flag.</summary>
    void AddWidgetFallListener(Action<bool> listener);

    void RemoveWidgetFallListener(Action<bool> listener);
}

/*
 * Answers a board's calls with the little a still picture needs. ShowGoals builds the goal icons
 * and files them by block type; GetGoalPosition and AdditionTargetCount look them up there, so
 * ShowGoals has to run before a flight needs its target. The two shakes move the page given to the
 * constructor, and WinOrOver reads the state of the core. The other methods have empty bodies or
 * return constants, so no guide, dialog, coin or score label comes from here.
 */
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Goals;
using Quarrow.Game.Board.Tray;

namespace Quarrow.Tools.Shots.Board;

/// <summary>
/// The game's side of a board in a shot: a strip of goal icons above the board that flights land on and
/// that count down, a shake of the page, and nothing else of the game flow.
/// </summary>
internal sealed class ShotController(GameCore core, Node page) : IBoardController
{
    /// <summary>
    /// Holds one icon per block type: if two goals share a type, both icons stay on screen but only
    /// the later one is found and counted down.
    /// </summary>
    private readonly Dictionary<BlockType, GameGoalBase> icons = [];

    public GameCore GameCore => core;

    public bool isChangeWidgetState => false;

    public bool needGuide4Challenge => false;

    public TrayRotations Rotations { get; } = new();

    /// <summary>Puts one icon for each goal of the level in a row above the board.</summary>
    public void ShowGoals(Node parent, float y)
    {
        var goals = core.LevelInfo.LevelGoals;
        for (var i = 0; i < goals.Count; i++)
        {
            // The parent must already be on a stage, because the template is loaded through that
            // stage's resources.
            var node = parent.Stage!.Resources.Instantiate(GameGoalBase.TemplatePath, parent)!;
            // Centres the row on x = 0 for any count: three goals get the factors -1, 0 and 1, two
            // get -0.5 and 0.5.
            node.Position = new Vector2((i - ((goals.Count - 1) / 2f)) * (GoalTemplates.Width + 30), y);
            var icon = node.GetComponent<GameGoalBase>()!;
            icon.Setup(goals[i], BoardArt.Instance.Find($"goalspriteasset.{goals[i].Type.ToString().ToLowerInvariant()}"));
            icons[goals[i].Type] = icon;
        }
    }

    public Vector2 GetGoalPosition(BlockType goalType) => icons.TryGetValue(goalType, out var icon) ? icon.goalImg.Node.WorldPosition : Vector2.Zero;

    public void AdditionTargetCount(BaseBlock? block, int reduceCount, BlockType blockType)
    {
        // A type without an icon, or an icon without a goal yet, is passed over silently.
        if (icons.TryGetValue(blockType, out var icon) && icon.goal is { } goal)
        {
            icon.UpdateGoal(goal.Remaining, goal.Total, reduceCount);
        }
    }

    public void Shake(float timeDelay, float duration) => page.ShakePosition(duration, new Vector2(12, 12)).SetDelay(timeDelay);

    public void ShakeStrong(float timeDelay, float duration) => page.ShakePosition(duration, new Vector2(30, 30)).SetDelay(timeDelay);

    public bool WinOrOver() => core.GameState == MGameState.End;

    public void PauseGuide()
    {
    }

    public void ContinueGuide()
    {
    }

    public bool TryCombineWidget(LignalWidget widget, Vector2 position) => false;

    public void RemoveWidgetInWidgets(LignalWidget widget)
    {
    }

    public LignalWidget? ChangeWidget(int index, int id, BlockType blockType, int indexX, int indexY) => null;

    public void AddChangeWidgetDic(int posIndex, LignalWidget widget, int creatId, BlockType type)
    {
    }

    public float RollGameBoard() => 0f;

    public bool CheckCanAddNewWidgets() => false;

    public void RemoveAndAddBottomWidget(float waitTime, float scaleTime, bool isSimple, bool isPlaySound)
    {
    }

    public void CheckChallengeOnPutDown(int count)
    {
    }

    public void CheckGameEndAndShowDialog()
    {
    }

    public void LoadChallengeSavedData_HandleGuide(ChallengeLevelData data, int guideId, int index)
    {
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

    public void AddWidgetFallListener(Action<bool> listener)
    {
    }

    public void RemoveWidgetFallListener(Action<bool> listener)
    {
    }
}

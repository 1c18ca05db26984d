using System.Globalization;
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;

namespace Quarrow.Game.Flow.Guide;

/// <summary>
/// The challenge's placement tutorial (three boards: a row, a column, then both at once, each with one cell to
/// fill) and the gate of a guide level's first placement.
/// </summary>
public sealed class GuidePanel : Component
{
    public const int BoardCount = 3;

    /// <summary>The cell each tutorial board asks for, on the 10 × 10 and the 8 × 8 board.</summary>
    public static readonly int[] guideWoodIds = [55, 55, 55];

    public static readonly int[] eightGuideWoodIds = [36, 36, 36];

    public LevelInfo? levelInfo { get; private set; }

    public GameCore? gameCore { get; private set; }

    public int curLevel { get; private set; }

    public GameModel gameMode { get; private set; } = GameDefine.GAME_MODE;

    public bool IsLevelsModelGuide { get; private set; }

    /// <summary>The number of the next tutorial board; while board k is shown it is k + 1.</summary>
    public int guideId { get; private set; } = 1;

    public GuideHand? guideHand { get; private set; }

    public WoodBuilder? woodBuilder { get; private set; }

    public BoardZone board { get; set; } = null!;

    private static MainGameController? Controller => MainGameController.Instance;

    protected override void Start()
    {
        Reg.EventDispatcher.AddEventListener(AppEventType.GAME_WIN, TranslateHome, 0);
        Reg.EventDispatcher.AddEventListener(AppEventType.Translate_Home, TranslateHome, 0);
    }

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.GAME_WIN, TranslateHome);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.Translate_Home, TranslateHome);
    }

    private void TranslateHome(AppEvent evt) => DropHand();

    public void Init(LevelInfo info, GameCore core, WoodBuilder builder)
    {
        levelInfo = info;
        curLevel = info.CurLevel;
        gameCore = core;
        woodBuilder = builder;
        IsLevelsModelGuide = info.IsGuide;
        gameMode = board.gameBoardType;
    }

    public static int Target(GameModel model, int board) => (model == GameModel.Eight ? eightGuideWoodIds : guideWoodIds)[Math.Clamp(board - 1, 0, BoardCount - 1)];

    public void InitChallengeGuideLevel()
    {
        DropHand();
        board.CreateBlocksForChallenge(guideId);
        guideId++;
    }

    public void LoadChallengeSavedData_HandleGuide(ChallengeLevelData data, int id, int index)
    {
        if (id <= 0)
        {
            return;
        }
        var target = Target(gameMode, id);
        var n = board.Size;
        var cell = board.woodParentRect.ToWorld(board.CellPosition(target % n, target / n));
        var slot = woodBuilder!.widgetsPosition[Math.Clamp(data.Widgets[index].Index, 0, 2)].WorldPosition;
        ShowHand(slot, cell);
    }

    /// <summary>The hand from a tray slot to a board cell (world points), under the board's page.</summary>
    public void ShowHand(Vector2 from, Vector2 to)
    {
        DropHand();
        var parent = board.woodParentRect.Parent ?? board.Node;
        var node = Stage?.Resources.Instantiate(GuideHand.TemplateName, parent);
        guideHand = node?.GetComponent<GuideHand>();
        guideHand?.Init(parent.ToLocal(from), parent.ToLocal(to), null);
    }

    public void DropHand()
    {
        guideHand?.Node.Destroy();
        guideHand = null;
    }

    /// <summary>The tutorial's gate on a released piece: only the asked cell is taken while a lesson runs.</summary>
    public bool TryHandleGuideByCombineWidget(Wood hintWood)
    {
        if (IsLevelsModelGuide && !CPlayerPrefs.HasKey(MainGameController.ShowGuidePrefix + curLevel.ToString(CultureInfo.InvariantCulture)))
        {
            if (curLevel != MainGameController.FreeDealGuideLevel && levelInfo != null
                && board.GetUIWood(levelInfo.GuidePos) is { } asked && (asked.rowNum != hintWood.rowNum || asked.columnNum != hintWood.columnNum))
            {
                return false;
            }
            DropHand();
            IsLevelsModelGuide = false;
        }
        if (Controller is not { needGuide4Challenge: true } controller)
        {
            return true;
        }
        var target = Target(gameMode, guideId - 1);
        if (hintWood.columnNum + (hintWood.rowNum * board.Size) != target)
        {
            return false;
        }
        if (guideId < BoardCount + 1)
        {
            return true;
        }
        DropHand();
        controller.needGuide4Challenge = false;
        CPlayerPrefs.SetInt(MainGameController.NeedGuideKey, 0);
        controller.mainGameUIController.EndGuide();
        controller.mainGameBottomUI.EndGuide();
        return true;
    }

    /// <summary>A guide level not seen yet: its lesson deals the level's own pieces.</summary>
    public void ShowGuideLevel()
    {
        if (levelInfo != null && gameCore != null && woodBuilder != null)
        {
            Dialogs.GuideDialog.ShowDialog(levelInfo, gameCore, woodBuilder, levelInfo.LevelData);
        }
    }

    public void PauseGuide()
    {
        if (guideHand != null && (Controller?.needGuide4Challenge == true || IsLevelsModelGuide))
        {
            guideHand.PauseShow();
        }
    }

    public void ContinueGuide()
    {
        if (guideHand != null && (Controller?.needGuide4Challenge == true || IsLevelsModelGuide))
        {
            guideHand.ContinueShow();
        }
    }
}

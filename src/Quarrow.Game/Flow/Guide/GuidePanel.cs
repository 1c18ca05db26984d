using System.Globalization;
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using WidgetData = Quarrow.Core.WidgetData;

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

    /// <summary>Back to the lesson's first board, with its pieces.</summary>
    public void RestartChallengeGuide()
    {
        guideId = 1;
        InitChallengeGuideLevel();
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
        var piece = data.Widgets[index];
        var slot = woodBuilder!.widgetsPosition[Math.Clamp(piece.Index, 0, 2)].WorldPosition;
        ShowHand(slot, cell, piece.Id, target);
    }

    /// <summary>
    /// The hand from a tray slot to a board cell (world points), under the board's page but drawn above the
    /// lesson's dimming, which covers the page below the board's foot where the hand goes to fetch its piece.
    /// </summary>
    public void ShowHand(Vector2 from, Vector2 to, int shapeId, int target)
    {
        DropHand();
        var parent = board.woodParentRect.Parent ?? board.Node;
        var node = Stage?.Resources.Instantiate(GuideHand.TemplateName, parent);
        if (node != null)
        {
            node.Layer = GuideHand.AboveLessonLayer;
        }
        guideHand = node?.GetComponent<GuideHand>();
        guideWidget = ShowGhost(shapeId, target);
        guideHand?.Init(parent.ToLocal(from), parent.ToLocal(to), guideWidget);
    }

    public void DropHand()
    {
        guideHand?.Node.Destroy();
        guideHand = null;
        guideWidget?.Destroy();
        guideWidget = null;
    }

    /// <summary>The faint copy of the piece on the cells it is to take; the hand reveals it as it arrives.</summary>
    public Node? guideWidget { get; private set; }

    /// <summary>A faint copy of shape <paramref name="shapeId"/> with its centre cell on board cell <paramref name="target"/>.</summary>
    public Node ShowGhost(int shapeId, int target)
    {
        var n = board.Size;
        var shape = WidgetData.Get(shapeId);
        var left = (target % n) - (shape.Columns / 2);
        var top = (target / n) - (shape.Rows / 2);
        var ghost = new Node("GuideWidget") { Layer = 5 };
        board.woodParentRect.Add(ghost);
        foreach (var cell in shape.FilledCells)
        {
            var (x, y) = (left + cell.X, top + cell.Y);
            if (x < 0 || y < 0 || x >= n || y >= n)
            {
                continue;
            }
            var block = Framework.Widgets.Kit.Icon("block_normal", board.lignalWidth - 4);
            block.Position = board.CellPosition(x, y);
            ghost.Add(block);
        }
        ghost.Alpha = GhostAlpha;
        return ghost;
    }

    public const float GhostAlpha = 0.2f;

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

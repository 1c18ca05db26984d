/*
 * Runs the lesson of a guide level on top of the live board. Show either closes at once, when
 * there is nothing to teach, or deals the level's pieces, adds its listeners and schedules
 * Present, which brings the hand, the mask and perhaps a tip. A landing piece, a win or a move to
 * the home page leads to Finish, which gives the bottom buttons back and closes the dialog.
 * OnDestroy takes the listeners off again. A saved flag for each level keeps a finished lesson
 * from being repeated.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Flow.Guide;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Flow.Dialogs;

public sealed class GuideDialogContext(LevelInfo levelInfo, GameCore gameCore, WoodBuilder woodBuilder, MainGameLevelData levelData) : DialogContext("")
{
    public LevelInfo levelInfo { get; } = levelInfo;

    public GameCore gameCore { get; } = gameCore;

    public WoodBuilder woodBuilder { get; } = woodBuilder;

    public MainGameLevelData levelData { get; } = levelData;
}

/// <summary>
/// The lesson of a guide level: it deals the level's own pieces and, after a moment, shows the hand taking the
/// first of them to its cell. The first piece that lands ends the lesson. Taps reach the board through it.
/// </summary>
public sealed class GuideDialog : Dialog<GuideDialogContext>
{
    public const string TemplateName = "GuideDialog";
    public const float PresentDelay = 1f;

    /// <summary>The level that brings in red blocks: it switches on the display's panel about them.</summary>
    public const int RedGuideLevel = 64;

    /// <summary>
    /// The delegates handed to the controller are kept so that OnDestroy can remove the same ones;
    /// null means that none was added.
    /// </summary>
    private Action<bool>? closeMask;
    private Action<bool>? closeTip;

    /// <summary>Levels whose tip comes with the hand and goes when the first piece lands.</summary>
    public static readonly IReadOnlyDictionary<int, BlockType> TipsWithHand = new Dictionary<int, BlockType>
    {
        [5] = BlockType.Magnet,
        [10] = BlockType.ColorChange,
        [151] = BlockType.Random,
    };

    /// <summary>Levels whose tip is shown as the lesson opens and stays until it ends.</summary>
    public static readonly IReadOnlyDictionary<int, BlockType> TipsAtOpening = new Dictionary<int, BlockType>
    {
        [31] = BlockType.TimerBomb,
        [104] = BlockType.Dice,
    };

    /// <summary>The tip panel on screen, if any.</summary>
    public Node? magnetTip { get; private set; }

    public Node? moveBoardGuide { get; private set; }

    public Node? guideMaskGroup { get; private set; }

    public Node? circleMask { get; private set; }

    public int curLevel { get; private set; }

    public override float BgAlpha => 0f;

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public static void ShowDialog(LevelInfo levelInfo, GameCore gameCore, WoodBuilder woodBuilder, MainGameLevelData levelData) =>
        DialogUtil.ShowDialogWithContext(TemplateName, new GuideDialogContext(levelInfo, gameCore, woodBuilder, levelData), false);

    /// <summary>
    /// One saved flag for each level: level 5 gives the prefix followed by "5". The invariant
    /// culture keeps the key the same whatever the device's language.
    /// </summary>
    private static string Key(int level) => MainGameController.ShowGuidePrefix + level.ToString(CultureInfo.InvariantCulture);

    public override void Show()
    {
        base.Show();
        var context = dialogContext!;
        curLevel = context.levelInfo.CurLevel;
        var controller = MainGameController.Instance;
        // There is no lesson when this level's flag is saved, when the level is not a guide, or
        // when it has no pieces to deal. The bottom buttons must be released here, since Finish is
        // not reached on this path.
        if (CPlayerPrefs.HasKey(Key(curLevel)) || !context.levelInfo.IsGuide || context.levelData.Widgets.Count == 0)
        {
            controller?.mainGameBottomUI.SetBtnStateGuiding(true);
            Close();
            return;
        }
        controller?.mainGameBottomUI.SetBtnStateGuiding(false);
        ShowOpeningExtra(controller);
        // The first goal decides the type given to each dealt piece: a first goal of Magnet deals
        // Magnet pieces. A score goal, None or an empty goal list falls back to Normal.
        var special = context.levelInfo.LevelGoals.Count > 0 ? context.levelInfo.LevelGoals[0].Type : BlockType.Normal;
        if (special is BlockType.HighScore or BlockType.None)
        {
            special = BlockType.Normal;
        }
        var model = controller?.gameModel ?? GameDefine.GAME_MODE;
        foreach (var w in context.levelData.Widgets)
        {
            var widget = context.woodBuilder.CreatNewWidget(w.Id, new BlockTypeStruct(special, w.X, w.Y), w.Index, model, 0, Board.Tray.WidgetGenerator.SlideSeconds);
            // A widget may come back without a piece; only those that have one are handed to
            // Logistic.
            if (widget.Piece is { } piece)
            {
                context.woodBuilder.Logistic.AddWidget(piece);
            }
        }
        closeMask = CloseGuideMask;
        controller?.AddWidgetFallListener(closeMask);
        // Leaving by a win or for home ends the lesson through CloseOnLeave, which does not save
        // the flag, so a lesson left before a piece lands can come up again.
        Reg.EventDispatcher.AddEventListener(AppEventType.GAME_WIN, CloseOnLeave, 0);
        Reg.EventDispatcher.AddEventListener(AppEventType.Translate_Home, CloseOnLeave, 0);
        Timer.Schedule(PresentDelay, Present, this);
    }

    private void Present()
    {
        var context = dialogContext!;
        // With no controller or no piece left in the slots there is nothing for the hand to take.
        // The listeners added in Show still end the lesson.
        if (MainGameController.Instance is not { } controller || context.woodBuilder.WidgetGenerator.InSlots().FirstOrDefault() is not { } first)
        {
            return;
        }
        var board = controller.boardZone;
        var n = board.Size;
        var pos = context.levelInfo.GuidePos;
        // GuidePos is a single index that counts cells along lines of n. With n = 8 and pos = 19,
        // pos % n gives 3 and pos / n gives 2.
        var cell = board.woodParentRect.ToWorld(board.CellPosition(pos % n, pos / n));
        controller.guidePanel.ShowHand(first.Node.WorldPosition, cell, first.id, pos);
        (guideMaskGroup, circleMask) = GuideMask.Create(Node, board, first.Node);
        if (TipsWithHand.TryGetValue(curLevel, out var tip))
        {
            // The tip has its own listener, apart from the one that ends the lesson, and is added
            // only on the levels in TipsWithHand.
            closeTip = CloseTipPanel;
            controller.AddWidgetFallListener(closeTip);
            CreateMagnetsTip(tip);
        }
    }

    private void ShowOpeningExtra(MainGameController? controller)
    {
        // At most one extra appears, and the first match wins. The red panel also needs the Levels
        // mode, as it belongs to the level display and not to this dialog.
        if (curLevel == MainGameController.FreeDealGuideLevel)
        {
            moveBoardGuide = GuideTips.CreateMoveBoardGuide(Node, TipPosition(controller));
        }
        else if (TipsAtOpening.TryGetValue(curLevel, out var tip))
        {
            CreateMagnetsTip(tip);
        }
        else if (curLevel == RedGuideLevel && GameDefine.GAME_TYPE == GameModeType.Levels)
        {
            controller?.mainGameUIController.redGuidePanel?.SetActive(true);
        }
    }

    private void CreateMagnetsTip(BlockType type)
    {
        // An earlier tip is destroyed first, so there is one panel at a time and magnetTip refers
        // to it.
        magnetTip?.Destroy();
        magnetTip = GuideTips.CreateTip(Node, type, TipPosition(MainGameController.Instance));
    }

    /// <summary>Just above the board, over the level's display, which the lesson dims.</summary>
    private Vector2 TipPosition(MainGameController? controller)
    {
        if (controller?.boardZone is not { } board)
        {
            return Vector2.Zero;
        }
        // Half the panel's height lifts its centre so that its lower edge sits 24 above the board.
        // With a top of 300 and a panel 200 tall, y is 300 + 100 + 24 = 424.
        var top = GuideMask.BoardRect(Node, board).Top;
        return new Vector2(0, top + (GuideTips.PanelSize.Y / 2) + 24);
    }

    private void CloseTipPanel(bool isWin)
    {
        magnetTip?.Destroy();
        magnetTip = null;
    }

    private void CloseGuideMask(bool isWin)
    {
        // This is where the lesson is marked as seen. It happens before Finish, so the flag is
        // stored even if the lesson is already closed.
        CPlayerPrefs.SetInt(Key(curLevel), 1);
        Finish();
    }

    private void CloseOnLeave(AppEvent evt) => Finish();

    private void Finish()
    {
        // A landing piece and a win can follow each other closely, and both lead here; the second
        // call must not drop the hand or close the dialog again.
        if (isClosed)
        {
            return;
        }
        isClosed = true;
        var controller = MainGameController.Instance;
        controller?.guidePanel.DropHand();
        controller?.mainGameBottomUI.SetBtnStateGuiding(true);
        Close();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Still null when Show closed the dialog at once, as closeTip is when no tip came with the
        // hand.
        if (closeMask != null)
        {
            MainGameController.Instance?.RemoveWidgetFallListener(closeMask);
        }
        if (closeTip != null)
        {
            MainGameController.Instance?.RemoveWidgetFallListener(closeTip);
        }
        // These two run even when Show returned before adding the listeners, so removing an absent
        // listener has to remain harmless.
        Reg.EventDispatcher.RemoveEventListener(AppEventType.GAME_WIN, CloseOnLeave);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.Translate_Home, CloseOnLeave);
    }

    /// <summary>
    /// Back is reported as handled and does nothing, so the player cannot leave the lesson with it.
    /// </summary>
    public override bool HandleBackEvent() => true;

    private static Node Build()
    {
        var dialog = new GuideDialog();
        var root = DialogShell.Build(dialog, Vector2.Zero);
        // The lesson is played on the board beneath: its backdrop lets every tap through.
        if (dialog.Background != null)
        {
            dialog.Background.RaycastTarget = false;
        }
        return root;
    }
}

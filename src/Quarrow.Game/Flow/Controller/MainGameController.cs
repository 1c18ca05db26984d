using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Flow.Display;
using Quarrow.Game.Flow.Guide;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Storage;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Flow;

/// <summary>
/// Runs one game on the board: builds the rule core for the level, fills the board, deals the tray, starts the
/// play, then handles each placement, the scoring, the end with its revive, and the win. In the levels mode
/// it lives on the game page and plays level after level; in the challenge and daily modes its scene is
/// loaded for every game and it starts by itself.
/// </summary>
public sealed partial class MainGameController : BaseSceneController, IBoardController
{
    public const int DefaultReviveLimit = 3;

    public const string NeedGuideKey = "NeedGuide";
    public const string FirstWatchAdKey = "FirstWatchAD";
    public const string ShowGuidePrefix = "SHOWGUIDE_";

    /// <summary>The guide level whose own deals do not hold back the ordinary ones.</summary>
    public const int FreeDealGuideLevel = 30;

    private readonly WidgetFallListeners widgetFall = new();

    /// <summary>The controller of the current game scene; null when none is alive.</summary>
    public static MainGameController? Instance => Live.Controller is { IsAlive: true } live ? live : null;

    private static Holder Live => App.Current.Singletons.GetOrCreate(typeof(MainGameController), static () => new Holder());

    public BoardZone boardZone { get; set; } = null!;

    public MainGameUIController mainGameUIController { get; set; } = null!;

    public MainGameBottomUI mainGameBottomUI { get; set; } = null!;

    public GuidePanel guidePanel { get; set; } = null!;

    /// <summary>The hero button with its charge ring; may be absent.</summary>
    public Heroes.Performer.HeroPerformer? heroPerformer { get; set; }

    public Node? backBtn { get; set; }

    public Node? gameMask { get; set; }

    public bool isChangeWidgetState { get; set; }

    public BlockColor changeColor { get; set; } = BlockColor.None;

    public PaintColorType changePaintColor { get; set; } = PaintColorType.None;

    public GameModel gameModel { get; private set; } = GameDefine.GAME_MODE;

    public bool needGuide4Challenge { get; set; }

    public int curLevel { get; private set; } = 1;

    public int targetRemove { get; private set; }

    public int reviveTimesLimit { get; private set; } = DefaultReviveLimit;

    public int levelReviveTimes { get; private set; }

    public bool IsEndDialogShown { get; private set; }

    public bool isFirstNewRecord { get; private set; } = true;

    public FailType failType { get; private set; }

    public WoodBuilder woodBuilder => boardZone.woodBuilder;

    public GameCore GameCore => gameCore!;

    public GameCore? gameCore { get; private set; }

    public BranchGoal? branchGoal { get; private set; }

    public bool isBorn { get; private set; }

    public TrayRotations Rotations { get; } = new();

    public LevelInfo levelInfo => GameCore.LevelInfo;

    public IReadOnlyList<TrayPiece> widgets => woodBuilder.Logistic.Widgets;

    public bool isLevelsModelGuide => guidePanel.IsLevelsModelGuide;

    private static GameModeType Mode => GameDefine.GAME_TYPE;

    /// <summary>The levels page calls this once: the level starts when the start event comes.</summary>
    public void Init()
    {
        Reg.EventDispatcher.AddEventListener(AppEventType.Start_up, StartUp, 0);
        Reg.EventDispatcher.AddEventListener(AppEventType.GAME_FAIL, GameFail, 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Live.Controller = this;
        Stage!.PauseChanged += OnApplicationPause;
        Stage.FocusChanged += OnApplicationFocus;
        Stage.QuitRequested += OnApplicationQuit;
    }

    protected override void Start()
    {
        if (Mode is GameModeType.Challenge or GameModeType.Daily)
        {
            Activation();
            StartUp(null);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Stage is { } stage)
        {
            stage.PauseChanged -= OnApplicationPause;
            stage.FocusChanged -= OnApplicationFocus;
            stage.QuitRequested -= OnApplicationQuit;
        }
        Reg.EventDispatcher.RemoveEventListener(AppEventType.Start_up, StartUp);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.GAME_FAIL, GameFail);
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        if (gameCore != null)
        {
            gameCore.OnGoalCollected -= OnGoalCollected;
            gameCore.Scoreboard.OnScoreChanged -= OnScoreChanged;
        }
    }

    public void SetGameMask(bool show) => gameMask?.SetActive(show);

    public void SaveHigherScore(bool unlockChallenge) => gameCore?.Scoreboard.SaveHigherScore();

    public bool WinOrOver() => gameCore == null || gameCore.GameState == MGameState.End || gameCore.IsGameWin;

    public static bool NeedGuide() => CPlayerPrefs.GetInt(NeedGuideKey, 1) == 1;

    public void PauseGuide() => guidePanel.PauseGuide();

    public void ContinueGuide() => guidePanel.ContinueGuide();

    public void LoadChallengeSavedData_HandleGuide(ChallengeLevelData data, int guideId, int index) =>
        guidePanel.LoadChallengeSavedData_HandleGuide(data, guideId, index);

    public void AddWidgetFallListener(Action<bool> listener) => widgetFall.Add(listener);

    public void RemoveWidgetFallListener(Action<bool> listener) => widgetFall.Remove(listener);

    public void ClearEliminateBlocks() => woodBuilder.ClearEliminateBlocks();

    private sealed class Holder
    {
        public MainGameController? Controller;
    }
}

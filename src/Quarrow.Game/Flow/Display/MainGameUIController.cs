using System.Globalization;
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Board.Goals;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Home.Shop;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Flow.Display;

/// <summary>
/// The heads-up display of a game: the coins, the level title with its goals or the scores, the branch goal's
/// panel, the pause button, the rotate marks of the tray slots, and the short-lived effects of play.
/// </summary>
public sealed partial class MainGameUIController : Component
{
    public const float GoalScale = 0.76f;

    /// <summary>The outer edge of the dashed ring of a rotate mark, 300 across.</summary>
    public const float RotateRingRadius = 124f;

    public Node? timeCountDown { get; set; }

    public Label currentScoreText { get; set; } = null!;

    public Node highterScoreTitle { get; set; } = null!;

    public Label highterScoreText { get; set; } = null!;

    public Node scorePanel { get; set; } = null!;

    public Label coinText { get; set; } = null!;

    public Node pauseButton { get; set; } = null!;

    public Node coinBtn { get; set; } = null!;

    public Node coinTrans { get; set; } = null!;

    public Node titleImg { get; set; } = null!;

    public Label levelText { get; set; } = null!;

    public Node hardLogo { get; set; } = null!;

    public Node levelShow { get; set; } = null!;

    public Node levelPanel { get; set; } = null!;

    public Node newTrophy { get; set; } = null!;

    public Node root { get; set; } = null!;

    public Node[] rotateBg { get; set; } = [];

    /// <summary>The lesson on red blocks that their guide level switches on.</summary>
    public Node? redGuidePanel { get; set; }

    public Dictionary<BranchType, BranchGoalUI> branchGoalUis { get; } = [];

    public bool needGuide { get; private set; }

    public int CoinCount { get; private set; }

    public LevelInfo? levelInfo { get; private set; }

    public BranchGoalUI? BranchGoalUi { get; private set; }

    public List<GameGoalBase> Goals { get; } = [];

    public bool isHardLevel => levelInfo?.IsBoss == true;

    /// <summary>Where the start dialog's goals fly to: the branch panel's goal row.</summary>
    public Vector2 GoalContainerWorld => (BranchGoalUi?.GoalContainer ?? levelPanel).WorldPosition;

    private static GameModeType Mode => GameDefine.GAME_TYPE;

    protected override void OnCreate() => UserData.Instance.EvtMoneyChange += UpdateCoin;

    protected override void OnDestroy() => UserData.Instance.EvtMoneyChange -= UpdateCoin;

    /// <summary>The levels page prepares the display for each level; the challenge and daily scene's display prepares itself.</summary>
    protected override void Start()
    {
        if (Mode != GameModeType.Levels)
        {
            Activation();
        }
    }

    public void Activation()
    {
        AudioController.Live?.PlayBackgroundMusic(SoundConstants.GameBGM, 0.6f, true);
        if (Mode == GameModeType.Challenge)
        {
            needGuide = MainGameController.NeedGuide();
        }
        var daily = Mode == GameModeType.Daily;
        timeCountDown?.SetActive(daily);
        highterScoreTitle.SetActive(!daily);
        scorePanel.SetActive(Mode != GameModeType.Levels);
        levelPanel.SetActive(Mode == GameModeType.Levels);
        GameDefine.GAME_MODE = Services.Config.TestHelper.IsEightGameModel() ? GameModel.Eight : GameModel.Ten;
        FlowSound.MuteTransition(false);
        levelText.Text = "";
        coinBtn.SetActive(true);
        UpdateCoin(UserData.Instance.Coins);
        Goals.Clear();
    }

    public void EndGuide() => needGuide = false;

    public void UnActivation()
    {
    }

    public void RefreshClick()
    {
    }

    public void Reset()
    {
        foreach (var goal in Goals)
        {
            goal.Node.Destroy();
        }
        Goals.Clear();
        BranchGoalUi?.Closed();
        redGuidePanel?.SetActive(false);
    }

    public void SetupLevelInfo(LevelInfo level, BranchGoal? goal)
    {
        levelInfo = level;
        foreach (var panel in branchGoalUis.Values)
        {
            panel.Hide();
        }
        BranchGoalUi = null;
        if (goal != null && branchGoalUis.TryGetValue(goal.BranchType, out var chosen))
        {
            BranchGoalUi = chosen;
            chosen.Init(goal, this);
        }
        var hard = level.IsBoss;
        hardLogo.SetActive(hard);
        levelShow.SetActive(!hard);
        levelText.Text = LevelTitle();
    }

    /// <summary>The title of the level in play, as "LEVEL 12".</summary>
    public static string LevelTitle() =>
        LanguageManager.Instance.Get("level").ToUpper(CultureInfo.CurrentCulture) + " " + UserData.Instance.GetCurrentLevel().ToString(CultureInfo.InvariantCulture);

    public void InitLevelGoalData()
    {
        BranchGoalUi?.StartUp();
        FlowSound.Play(SoundConstants.StarCollectEnd, 0.1f);
    }

    /// <summary>
    /// The level's goals in its panel before its play starts: a retry or a forced entry opens the start dialog over
    /// the page, and the panel shows what the player is about to collect at once, not only once play is pressed.
    /// </summary>
    public void ShowGoals()
    {
        if (BranchGoalUi is { } panel)
        {
            InitGoal(panel.GoalContainer);
        }
    }

    public void InitGoal(Node container)
    {
        // Goals already shown for the level, while its start dialog waited, stay as they are.
        if (levelInfo == null || Goals.Count > 0)
        {
            return;
        }
        foreach (var goal in levelInfo.LevelGoals)
        {
            InitLevelTargetImage(goal, goal.Total, container);
        }
        LayOutGoals(container);
    }

    public void InitLevelTargetImage(Goal goal, int count, Node container)
    {
        if (GoalViews.Create(goal, container) is not { } item)
        {
            return;
        }
        item.Node.Scale = new Vector2(GoalScale);
        Goals.Add(item);
        item.UpdateGoal(count, count, 0);
    }

    /// <summary>The goal items side by side, centred in their row.</summary>
    private static void LayOutGoals(Node container)
    {
        var items = container.Children.Where(child => child.GetComponent<GameGoalBase>() != null).ToList();
        var step = GoalTemplates.Width * GoalScale + 10;
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Position = new Vector2((i - ((items.Count - 1) / 2f)) * step, 0);
        }
    }

    public void UpdateLevelTargetText(int index, int count, int maxCount, int reduceCount)
    {
        if (index >= 0 && index < Goals.Count)
        {
            Goals[index].UpdateGoal(count, maxCount, reduceCount);
        }
    }

    public void UpdateScore(int current, int best)
    {
        currentScoreText.Text = current.ToString(CultureInfo.InvariantCulture);
        highterScoreText.Text = best.ToString(CultureInfo.InvariantCulture);
        if (BranchGoalUi is ScoreBranchGoalUI score)
        {
            score.UpdateGoal();
        }
    }

    public void UpdateScore(int current) => currentScoreText.Text = current.ToString(CultureInfo.InvariantCulture);

    public void ChangeMidImage(GameModel model)
    {
    }

    public void ResetStateOnRevive() => BranchGoalUi?.ResetStateOnRevive();

    /// <summary>The rotate mark of each tray slot that holds a piece.</summary>
    public void UpdateRotateBg(WidgetGenerator generator)
    {
        for (var k = 0; k < rotateBg.Length; k++)
        {
            var piece = generator.InSlot(k);
            rotateBg[k].SetActive(piece != null);
            if (piece != null)
            {
                // Ringed round the piece itself (a piece rests higher in its slot the taller it is), as far as the
                // ring stays inside the tray's panel.
                var reach = (Board.Tray.TrayPanel.PanelSize.Y / 2) - RotateRingRadius;
                var y = Math.Clamp(piece.sourcePosition.Y, -Board.BoardPage.SlotRaise - reach, -Board.BoardPage.SlotRaise + reach);
                rotateBg[k].Position = new Vector2(0, y);
            }
        }
    }

    public void HideAllRotateBg()
    {
        foreach (var mark in rotateBg)
        {
            mark.SetActive(false);
        }
    }

    public void BackGame()
    {
        FlowSound.Click();
        var controller = MainGameController.Instance;
        if (controller == null || controller.WinOrOver())
        {
            return;
        }
        if (controller.needGuide4Challenge)
        {
            LoadSceneUtil.GoToHome(TranslateType.Back);
            return;
        }
        PauseDialog.ShowDialog();
    }

    public void OnShopClick()
    {
        FlowSound.Click();
        var controller = MainGameController.Instance;
        if (controller == null || controller.WinOrOver() || controller.needGuide4Challenge)
        {
            return;
        }
        ShopDialog.ShowDialogAction(null);
    }

    public void UpdateCoin(int coins) => coinText.Text = NumberText.Grouped(coins);

    public void HideGold() => coinBtn.SetActive(false);

    public void CreateNewTrophy(bool show) => newTrophy.SetActive(show);

    public void OpenLoseWindow(int score, int money) => LoseDialog.ShowDialog(score);

    public void OpenUnlockChallengeWindow(int score, int money) => ChallengeUnlockDialog.ShowDialog(score);
}

/*
 * Serves the start screen, the win and the loss of the daily game from one dialog, with a context
 * object choosing between them. Register ties the template name to Build, which makes the nodes
 * and wires the buttons; ShowDialog then opens the template with a context, and Show switches the
 * parts on or off from it. From there control goes through the buttons: OnPlay loads the game
 * scene, PickBox draws and pays the reward after a win, and GoHome closes the dialog, leaving the
 * game first unless it was opened from home.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Flow.Display;
using Quarrow.Game.Flow.Flights;
using Quarrow.Game.Framework.Daily;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Widgets;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Flow.Dialogs;

/// <summary>How a daily game ended: not yet (the start screen), out of moves, or out of time.</summary>
public enum DailyFailType
{
    /// <summary>
    /// The numbers go into the analytics text built in Show, so renumbering changes what is
    /// reported.
    /// </summary>
    None = 0,
    OutOfMoves = 1,
    TimeUp = 2,
}

/// <summary>
/// A win takes precedence in Show: failedType picks the screen only when isWin is false.
/// </summary>
public sealed class DailyChallengeDialogContext(bool isWin, int score, DailyFailType failedType, bool isFromHome) : DialogContext("")
{
    public bool isWin { get; } = isWin;

    public int score { get; } = score;

    public DailyFailType failedType { get; } = failedType;

    public bool isFromHome { get; } = isFromHome;
}

/// <summary>
/// The daily challenge: its rules and play on the start screen; three reward boxes to pick from after a win,
/// paying once whichever and however fast they are tapped; the reason after a loss.
/// </summary>
public sealed class DailyChallengeDialog : Dialog<DailyChallengeDialogContext>
{
    public const string TemplateName = "DailyChallengeDialog";
    public const int MinReward = 20;
    public const int MaxReward = 199;

    /// <summary>
    /// Runs parallel to boxLights: the same index gives a box and its light, and PickBox relies on
    /// it.
    /// </summary>
    private readonly List<Node> boxes = [];
    private readonly List<Node> boxLights = [];
    private Node playButton = null!;
    private Node result = null!;
    private Label resultText = null!;
    private Label coinText = null!;
    private Node coinCounter = null!;
    private Label rewardCoinText = null!;
    private Node reward = null!;
    private Node rules = null!;
    /// <summary>
    /// Set by the first valid pick and checked before anything is drawn, so the reward cannot be
    /// rolled or paid twice even if another tap arrives.
    /// </summary>
    private bool picked;

    public int RewardCoins { get; private set; }

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public static void ShowDialog(bool isWin, int score, DailyFailType failType, bool isFromHome)
    {
        // The pause event goes out even when the dialog is already open; only the opening itself
        // is skipped then.
        Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_PAUSE);
        if (!Dialog.CheckDialogShowing(TemplateName))
        {
            DialogUtil.ShowDialogWithContext(TemplateName, new DailyChallengeDialogContext(isWin, score, failType, isFromHome), false);
        }
    }

    public override void ShowAppearance() => FadeAppearance();

    public override void PlayCloseAnim(Action onComplete) => FadeClose(onComplete);

    public override void Show()
    {
        base.Show();
        var context = dialogContext!;
        coinText.Text = NumberText.Grouped(UserData.Instance.Coins);
        // Before a win the boxes stand shut and out of reach; a win lets the player pick one.
        foreach (var box in boxes)
        {
            box.GetComponent<Image>()!.Sprite = KitSprites.Get(context.isWin ? "chest_closed" : "chest_shut");
            Kit.SetEnabled(box, context.isWin);
        }
        // A win can also carry None, so isWin has to be ruled out before None means the start
        // screen.
        var start = !context.isWin && context.failedType == DailyFailType.None;
        playButton.SetActive(start);
        rules.SetActive(start);
        result.SetActive(!context.isWin && context.failedType != DailyFailType.None);
        // On the start screen and after a win this falls to the time text, which stays unseen
        // because result is inactive.
        resultText.Text = context.failedType == DailyFailType.OutOfMoves ? LocalizedText.Text("out_of_moves") : LocalizedText.Text("time_off");
        reward.SetActive(false);
        Kit.FitDialog(this);
        rules.GetComponent<Label>()!.Text = LocalizedText.Text("daily_rules")
            .Replace("{0}", DailyChallengeManager.Instance.GOAL.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{1}", GameCountDown.TotalSeconds.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (!start)
        {
            // With no live controller or countdown the time left counts as 0, so the whole of
            // TotalSeconds is reported as used. Running out of time at score 12 with 0 left gives
            // "2_12_" followed by TotalSeconds.
            var left = MainGameController.Instance?.Node.GetComponentInChildren<GameCountDown>(true)?.totalTime ?? 0;
            Reg.PlatformAPI.ReportRealTimeEvent("daily", context.isWin,
                string.Create(CultureInfo.InvariantCulture, $"{(int)context.failedType}_{context.score}_{GameCountDown.TotalSeconds - left}"));
        }
    }

    /// <summary>The first box picked pays; the others, and a second tap, do nothing.</summary>
    public void PickBox(int index)
    {
        if (picked || dialogContext?.isWin != true)
        {
            return;
        }
        picked = true;
        foreach (var box in boxes)
        {
            Kit.SetEnabled(box, false);
        }
        var box0 = boxes[index];
        box0.GetComponent<Image>()!.Sprite = KitSprites.Get("chest_open");
        boxLights[index].SetActive(true);
        // Next excludes its upper bound, so the added 1 lets MaxReward itself come up: the range
        // is 20 to 199.
        RewardCoins = App.Current.Random.Next(MinReward, MaxReward + 1);
        rewardCoinText.Text = RewardCoins.ToString(CultureInfo.InvariantCulture);
        reward.Position = box0.Position;
        reward.SetActive(true);
        reward.Scale = Vector2.Zero;
        // The counter grows from nothing while rising 200 above the box; the coins are collected
        // only after a further 0.2 and 0.1 seconds. The last callback refreshes the game's own
        // coin display if a controller is still alive.
        reward.Animate()
            .ScaleTo(1f, 0.5f)
            .MoveYTo(box0.Position.Y + 200, 0.5f)
            .Then().Wait(0.2f)
            .Call(() => Timer.Schedule(0.1f, () => CollectCoinsAnim.Collect(RewardCoins, box0, coinCounter, coinText, true,
                () => MainGameController.Instance?.mainGameUIController.UpdateCoin(UserData.Instance.Coins)), this));
    }

    public void OnPlay()
    {
        Reg.PlatformAPI.ReportRealTimeEvent("daily", "play_clk", "");
        FlowSound.Click();
        // Must be set before the scene loads, because MainGameController reads it in Start to
        // decide whether to begin by itself.
        GameDefine.GAME_TYPE = GameModeType.Daily;
        LoadSceneUtil.LoadScene(GameScenes.MainGameNormal, 1f);
    }

    public void GoHome()
    {
        // A missing context counts as not from home, so the game is left in that case too.
        if (dialogContext?.isFromHome != true)
        {
            PauseDialog.LeaveForHome();
        }
        Close();
    }

    /// <summary>
    /// The back key takes the same way out as the dialog's close action and is reported as handled.
    /// </summary>
    public override bool HandleBackEvent()
    {
        GoHome();
        return true;
    }

    private static Node Build()
    {
        var dialog = new DailyChallengeDialog();
        dialog.coinCounter = Kit.Counter("icon_coin", 300, out dialog.coinText);
        dialog.rules = Kit.Label("Rules", "", KitText.OnPaper, new Vector2(Kit.DialogBodyWidth, 160));
        dialog.result = Kit.Label("Result", "", KitText.OnPaper with { Size = 60, Wrap = false }, new Vector2(Kit.DialogBodyWidth, 100));
        dialog.resultText = dialog.result.GetComponent<Label>()!;
        var row = new Node("Boxes") { Size = new Vector2(Kit.DialogBodyWidth, 260) };
        for (var i = 0; i < 3; i++)
        {
            // Each click handler needs its own copy: a captured loop variable is shared, so every
            // box would pass 3, past the end of the lists.
            var index = i;
            var light = Kit.Icon("cell_glow", 300);
            light.Name = "BoxLight" + i;
            // Centres the three around the middle: x is -240, 0 and 240, the same for a box and
            // its light.
            light.Position = new Vector2((i - 1) * 240, 0);
            light.SetActive(false);
            row.Add(light);
            dialog.boxLights.Add(light);
            var box = new Node("Box" + i) { Size = new Vector2(210), Position = new Vector2((i - 1) * 240, 0) };
            box.AddComponent(new Image(KitSprites.Get("chest_closed")) { PreserveAspect = true, RaycastTarget = true });
            box.AddComponent(new AnimatedButton()).onClick += () => dialog.PickBox(index);
            row.Add(box);
            dialog.boxes.Add(box);
        }
        dialog.reward = Kit.Counter("icon_coin", 220, out dialog.rewardCoinText);
        dialog.reward.Layer = 5;
        // The reward shares the boxes' parent, so PickBox can copy a box's local position to it
        // directly.
        row.Add(dialog.reward);
        dialog.playButton = Kit.Button("play", ButtonTone.Go, dialog.OnPlay, 520);
        return Kit.Dialog(dialog, "daily_challenge", dialog.GoHome, dialog.coinCounter, dialog.rules, dialog.result, row, dialog.playButton);
    }
}

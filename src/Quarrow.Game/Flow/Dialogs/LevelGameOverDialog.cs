/*
 * Shows a failed level's outcome and leads to a retry or back home. ShowDialog wraps the level and
 * its usage counts in a context, which Show reads back to list the unfinished goals, set the title
 * and hard-level tag, and report the loss. Build is registered under TemplateName and creates the
 * nodes that Show fills in. Both ways out close the dialog and change scene, but a retry first has
 * to pass the lives gate.
 */
using System.Globalization;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.Lives;
using Quarrow.Game.Services.Analytics;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Flow.Dialogs;

public sealed class LevelGameOverDialogTect(LevelInfo levelInfo, int backoutUsedCount, int refreshUsedCount, int rewardCoinCount, int reliveCount)
    : DialogContext("")
{
    public LevelInfo levelInfo { get; } = levelInfo;

    public int backoutUsedCount { get; } = backoutUsedCount;

    public int refreshUsedCount { get; } = refreshUsedCount;

    public int rewardCoinCount { get; } = rewardCoinCount;

    public int reliveCount { get; } = reliveCount;
}

/// <summary>A failed level: the goals still open, each with how many are missing; retry or home.</summary>
public sealed class LevelGameOverDialog : Dialog<LevelGameOverDialogTect>
{
    public const string TemplateName = "LevelGameOverDialog";

    private Label levelTxt = null!;
    private Node target = null!;
    private Node hardLevelTag = null!;

    public int curLevel { get; private set; }

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public static void ShowDialog(LevelInfo levelInfo, int backoutUsedCount, int refreshUsedCount, int rewardCoinCount, int reliveCount) =>
        DialogUtil.ShowDialogWithContext(TemplateName, new LevelGameOverDialogTect(levelInfo, backoutUsedCount, refreshUsedCount, rewardCoinCount, reliveCount), false);

    public override void Show()
    {
        FlowSound.Play(SoundConstants.Target_Appear);
        base.Show();
        // With no context the dialog still appears, but the goals, title and loss report are all
        // skipped.
        if (dialogContext is not { } context)
        {
            return;
        }
        var open = context.levelInfo.LevelGoals.Where(goal => !goal.IsComplete).ToList();
        foreach (var goal in open)
        {
            // Shows what is missing, not what was collected: a goal of 12 with 9 collected reads
            // 3. A goal for which no item is returned is passed over.
            ElementCollectDialog.InitSingleGoal(goal, target)?.SetGoalText(goal.Total - goal.CurrentCount);
        }
        ElementCollectDialog.LayOut(target, 190);
        curLevel = UserData.Instance.GetCurrentLevel();
        levelTxt.Text = MainGameUIControllerTitle(curLevel);
        hardLevelTag.SetActive(context.levelInfo.IsBoss);
        // Comes after the tag is switched on or off, so the fit is made with the final set of
        // rows.
        Kit.FitDialog(this);
        var info = context.levelInfo;
        // Seven fields joined by "@" in a fixed order, with revives ahead of reward coins, unlike
        // the constructor. One backout, two refreshes, no revives, 15 reward coins, 24 of 30 goal
        // pieces and 400 coins give "1@2@0@15@30@24@400".
        var label = string.Create(CultureInfo.InvariantCulture,
            $"{context.backoutUsedCount}@{context.refreshUsedCount}@{context.reliveCount}@{context.rewardCoinCount}@{info.GetTotalGoalCount()}@{info.GetCurrentTotalProgress()}@{UserData.Instance.Coins}");
        Reg.PlatformAPI.ReportRealTimeEvent(GameDefine.LEVEL_MODE_LOSE, FirebaseAnalyticsUtil.LevelText(curLevel), label);
        FirebaseAnalyticsUtil.SendUserEvent("level_fail");
    }

    /// <summary>
    /// The win dialog uses this too, so both titles stay alike. The word is upper-cased by the
    /// player's culture while the number stays invariant, as in "LEVEL 7".
    /// </summary>
    internal static string MainGameUIControllerTitle(int level) =>
        Framework.Languages.LanguageManager.Instance.Get("level").ToUpper(CultureInfo.CurrentCulture) + " " + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Starts the trip home before closing, whereas OnHome leaves the scene change to the callback
    /// of Close.
    /// </summary>
    public override bool HandleBackEvent()
    {
        FlowSound.Click();
        LoadSceneUtil.GoToHome(TranslateType.Back);
        Close();
        return true;
    }

    public void OnHome()
    {
        FlowSound.Click();
        Close(() => LoadSceneUtil.GoToHome(TranslateType.Back), true);
    }

    public void OnRetry()
    {
        FlowSound.Click();
        // A true result means the gate has stopped the retry, so the dialog stays open for another
        // choice.
        if (EnergyDialog.LivesGate())
        {
            return;
        }
        Close();
        Timer.Schedule(0.1f, () => LoadSceneUtil.GoToGame(TranslateType.Retry), this);
    }

    private static Node Build()
    {
        var dialog = new LevelGameOverDialog();
        dialog.levelTxt = Kit.Line(out var level, 90, 60);
        dialog.hardLevelTag = Kit.Text("hard_level", KitText.OnPaper with { Size = 40, Wrap = false }, new System.Numerics.Vector2(Kit.DialogBodyWidth, 60), Kit.Tone(ButtonTone.Danger).Bottom);
        var left = Kit.Words("goals_left", 70);
        var inset = Kit.Panel(PanelKind.Inset, new System.Numerics.Vector2(Kit.DialogBodyWidth, 200));
        // Takes the inset's size so that the goal items Show adds are laid out within the panel.
        dialog.target = new Node("Target") { Size = inset.Size };
        inset.Add(dialog.target);
        var retry = Kit.Button("retry", ButtonTone.Go, dialog.OnRetry, 560);
        var home = Kit.Button("home", ButtonTone.Neutral, dialog.OnHome, 560);
        return Kit.Dialog(dialog, "level_failed", dialog.OnHome, level, dialog.hardLevelTag, left, inset, retry, home);
    }
}

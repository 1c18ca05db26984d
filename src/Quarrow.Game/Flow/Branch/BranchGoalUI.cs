/*
 * Shows a level's BranchGoal and, for timed and move-limited levels, counts it down. Init stores
 * the goal and controller and draws the first value; StartUp then hands the goal container to the
 * controller and, in the panels that count, starts the counting. The number itself lives in the
 * goal's LimitValue, which those panels lower before redrawing through UpdateGoal. The timed panel
 * raises GAME_FAIL itself, while the score panel asks the game controller to check for the end.
 */
using System.Globalization;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Flow.Display;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Flow.Branch;

/// <summary>The panel of a level's branch goal on the display: the goal items, and the limit when there is one.</summary>
public class BranchGoalUI : Component
{
    public Label? limitTxt { get; set; }

    public Node goalContainer { get; set; } = null!;

    public BranchGoal? branchGoal { get; private set; }

    public MainGameUIController? uiController { get; private set; }

    public Node GoalContainer => goalContainer;

    public virtual void Init(BranchGoal goal, MainGameUIController controller)
    {
        branchGoal = goal;
        uiController = controller;
        UpdateGoal();
        Node.SetActive(true);
    }

    public virtual void StartUp() => uiController?.InitGoal(goalContainer);

    public virtual void Closed()
    {
    }

    public virtual void ResetStateOnRevive() => UpdateGoal();

    public virtual void UpdateGoal()
    {
        if (limitTxt != null && branchGoal != null)
        {
            limitTxt.Text = branchGoal.LimitValue.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Hide() => Node.SetActive(false);
}

/// <summary>A main level's panel: its goals only.</summary>
public sealed class MainBranchGoalUI : BranchGoalUI
{
    /// <summary>
    /// Does nothing, so neither Init nor a revive writes LimitValue into a label.
    /// </summary>
    public override void UpdateGoal()
    {
    }
}

/// <summary>Counts a move off with every placed piece.</summary>
public sealed class MovesBranchGoalUI : BranchGoalUI
{
    public override void StartUp()
    {
        base.StartUp();
        // Moves count from StartUp on, not from Init, so a piece combined before it costs nothing.
        Reg.EventDispatcher.AddEventListener(AppEventType.CombineSuccess, OnCombine, 0);
    }

    protected override void OnDestroy() => Reg.EventDispatcher.RemoveEventListener(AppEventType.CombineSuccess, OnCombine);

    private void OnCombine(AppEvent evt)
    {
        if (branchGoal == null || !Node.ActiveInHierarchy)
        {
            return;
        }
        branchGoal.LimitValue--;
        UpdateGoal();
    }
}

/// <summary>The clock of a timed level: it ticks while the game runs and ends the game at 0.</summary>
public sealed class TimeBranchGoalUI : BranchGoalUI
{
    public const int WarningSeconds = 10;

    private float timer;

    public bool isRunning { get; private set; }

    protected override void OnCreate()
    {
        Reg.EventDispatcher.AddEventListener(AppEventType.GAME_PAUSE, OnPause, 0);
        Reg.EventDispatcher.AddEventListener(AppEventType.GAME_RESUME, OnResume, 0);
    }

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.GAME_PAUSE, OnPause);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.GAME_RESUME, OnResume);
    }

    private void OnPause(AppEvent evt) => isRunning = false;

    private void OnResume(AppEvent evt) => isRunning = true;

    public override void Init(BranchGoal goal, MainGameUIController controller)
    {
        base.Init(goal, controller);
        timer = 0;
        isRunning = false;
    }

    public override void StartUp()
    {
        base.StartUp();
        isRunning = true;
    }

    public override void Closed() => isRunning = false;

    public override void ResetStateOnRevive()
    {
        // This only redraws: the 60 extra seconds come from TimeBranchGoal.ResetStateOnRevive,
        // which has to run first for them to show. A clock revived at 0 then reads 60, above
        // WarningSeconds, so the label returns to its normal colour.
        UpdateGoal();
        isRunning = true;
        SetStateColour();
    }

    protected override void Update(float deltaTime)
    {
        // Both conditions are needed: isRunning follows this panel's start, close and pause
        // events, GameState the game itself. A null goal also compares unequal to Running and
        // returns here, so branchGoal is set from here on.
        if (!isRunning || branchGoal?.GameCore.GameState != MGameState.Running)
        {
            return;
        }
        timer += deltaTime;
        if (timer < 1f)
        {
            return;
        }
        timer = 0;
        branchGoal.LimitValue--;
        UpdateGoal();
        // The limit is inclusive: the tick from 11 to 10 is the first to pop, and so does each
        // lower value down to 0.
        if (branchGoal.LimitValue <= WarningSeconds)
        {
            CountDownPop();
        }
        SetStateColour();
        if (branchGoal.LimitValue <= 0)
        {
            Reg.EventDispatcher.DispatchEvent(AppEventType.GAME_FAIL, FailType.Branch);
        }
    }

    private void SetStateColour()
    {
        if (limitTxt != null && branchGoal != null)
        {
            limitTxt.Color = branchGoal.LimitValue <= WarningSeconds ? Framework.Widgets.Kit.Tone(Framework.Widgets.ButtonTone.Danger).Bottom : Framework.Widgets.KitText.Ink;
        }
    }

    private void CountDownPop()
    {
        FlowSound.Play(SoundConstants.CountDown, 1.2f);
        if (limitTxt == null)
        {
            return;
        }
        var node = limitTxt.Node;
        // Finishes a pop still under way, so its tweens do not pull against the scale of 2 and
        // alpha of 0 set next.
        node.CompleteTweens();
        node.Scale = new System.Numerics.Vector2(2f);
        node.Alpha = 0;
        node.Animate().ScaleTo(1f, 0.25f, Ease.InSine).FadeTo(1f, 0.25f, Ease.InSine);
    }
}

/// <summary>A score level's panel: the run score against the score to reach.</summary>
public sealed class ScoreBranchGoalUI : BranchGoalUI
{
    public Goal? goal { get; private set; }

    public override void Init(BranchGoal goal, MainGameUIController controller)
    {
        base.Init(goal, controller);
        // base.Init has already called UpdateGoal, so on a new panel that first pass fills the
        // label but not the goal's CurrentCount. The goal stays null when the level has no
        // HighScore goal.
        this.goal = (goal as ScoreBranch)?.scoreGoal;
    }

    public override void UpdateGoal()
    {
        if (branchGoal == null)
        {
            return;
        }
        // ScoreBranch.CheckGameWin compares this same TmpScore with the goal's Total, so the
        // number shown is the one that decides the win.
        var run = branchGoal.GameCore.Scoreboard.TmpScore;
        if (goal != null)
        {
            goal.CurrentCount = run;
        }
        if (limitTxt != null)
        {
            limitTxt.Text = run.ToString(CultureInfo.InvariantCulture);
        }
        MainGameController.Instance?.CheckGameEndAndShowDialog();
    }
}

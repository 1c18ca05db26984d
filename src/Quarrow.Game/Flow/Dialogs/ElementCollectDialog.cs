using System.Globalization;
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Board.Goals;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Flow.Display;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Heroes.Actors;
using Quarrow.Game.Heroes.Data;
using Quarrow.Game.Heroes.Dialogs;
using Quarrow.Game.Home.Lives;
using SkiaSharp;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Flow.Dialogs;

public sealed class ElementCollectDialogContext(LevelInfo? levelInfo, Action? onClose) : DialogContext("")
{
    public LevelInfo? levelInfo { get; } = levelInfo;

    public Action? onClose { get; } = onClose;
}

/// <summary>The start of a level: its number, its kind, the goals to collect, and play.</summary>
public sealed class ElementCollectDialog : Dialog<ElementCollectDialogContext>
{
    public const string TemplateName = "ElementCollectDialog";

    /// <summary>
    /// The line under a side road's title, or none. A switch rather than a table: a dictionary keyed by the kind would
    /// be compiled on its first use, which is the frame the dialog opens.
    /// </summary>
    private static string? SubTitle(BranchType kind) => kind switch
    {
        BranchType.LimitTime => "time_branch_tips",
        BranchType.LimitMoves => "moves_branch_tips",
        BranchType.HighScore => "score_branch_tips",
        _ => null,
    };

    public const float HeroScale = 0.55f;

    private Label levelTxt = null!;
    private Label subTitle = null!;
    private Node content = null!;
    private Node elementGroup = null!;
    private Node showHeroPoint = null!;
    private Node hardLevelTag = null!;

    public int curLevel { get; private set; }

    /// <summary>The equipped hero, standing beside the goals; tapping it opens the list of heroes.</summary>
    public SkillHero? character { get; private set; }

    public HeroData? heroData { get; private set; }

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public static void ShowDialog(LevelInfo? levelInfo, Action? onClose)
    {
        if (levelInfo != null)
        {
            DialogUtil.ShowDialogWithContext(TemplateName, new ElementCollectDialogContext(levelInfo, onClose), false);
        }
    }

    public override void Show()
    {
        base.Show();
        FlowSound.Play(SoundConstants.Target_Appear);
        FlowSound.Play(SoundConstants.Target_Appear);
        if (dialogContext?.levelInfo is not { } level)
        {
            return;
        }
        curLevel = level.CurLevel;
        var number = curLevel.ToString(CultureInfo.InvariantCulture) + (level.BranchLevelInfo is { } branch ? ((char)('A' + branch.Index)).ToString() : "");
        levelTxt.Text = LanguageManager.Instance.Get("level").ToUpper(CultureInfo.CurrentCulture) + " " + number;
        // The level's number is the title itself, on the ribbon.
        Kit.TitleOnRibbon(this, levelTxt);
        subTitle.Text = SubTitle(level.BranchType) is { } key ? LocalizedText.Text(key) : "";
        subTitle.Node.SetActive(subTitle.Text.Length > 0);
        InitPanel(level, elementGroup);
        ShowHero();
        hardLevelTag.SetActive(level.IsBoss);
        Kit.FitDialog(this);
        // While the player reads the goals, the level's board is made ready to show.
        Framework.Scenes.WarmUp.Begin(Node, () => !isAnimationTranslate && !isClosed, holder =>
        {
            GamePageLayout.BuildArt(holder, level.LevelWidth);
            Board.LevelArt.Build(holder, level);
        });
    }

    /// <summary>The level's goal icons in a row, and the limit of a timed or moves level.</summary>
    public static void InitPanel(LevelInfo level, Node group)
    {
        var many = level.LevelGoals.Count > 2;
        foreach (var goal in level.LevelGoals)
        {
            // The time and score icons keep their size; the element icons shrink to fit a row of many.
            if (InitSingleGoal(goal, group) is { } icon && goal.Type is not (BlockType.Stickman or BlockType.HighScore))
            {
                icon.Node.Scale = new Vector2(many ? 0.9f : 1.1f);
            }
        }
        LayOut(group, many ? 200 : 240);
    }

    public static GameGoalBase? InitSingleGoal(Goal goal, Node parent) => GoalViews.Create(goal, parent);

    /// <summary>Children side by side, <paramref name="step"/> apart, centred.</summary>
    public static void LayOut(Node group, float step)
    {
        var items = group.Children;
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Position = new Vector2((i - ((items.Count - 1) / 2f)) * step, 0);
        }
    }

    public override void PlayCloseAnim(Action onComplete) => FadeClose(onComplete);

    public override bool HandleBackEvent()
    {
        OnClickClose();
        return true;
    }

    private void ShowHero()
    {
        if (HeroDataManager.Instance.EquipHero is not { } hero)
        {
            return;
        }
        character = SkillHero.Create(content, hero);
        character.IsUIShowed = true;
        character.Node.Position = showHeroPoint.Position - new Vector2(0, 5);
        character.Node.Scale = new Vector2(HeroScale);
        heroData = hero;
    }

    private void SetHeroShown(bool shown) => character?.Node.SetActive(shown);

    /// <summary>The list of heroes; back from it, the dialog shows the hero now equipped.</summary>
    public void OnClickRole()
    {
        if (isClosed)
        {
            return;
        }
        FlowSound.Click();
        SetHeroShown(false);
        CharacterListDialog.ShowDialog(() =>
        {
            if (!IsAlive || isClosed)
            {
                return;
            }
            if (ReferenceEquals(HeroDataManager.Instance.EquipHero, heroData))
            {
                SetHeroShown(true);
                return;
            }
            character?.Node.Destroy();
            character = null;
            ShowHero();
        });
    }

    public void OnPlayClick()
    {
        if (isClosed || dialogContext?.levelInfo is not { } level)
        {
            return;
        }
        FlowSound.Play(SoundConstants.Click_Button, 1f);
        // With no life left the level waits behind the lives dialog, as a retry does: starting it first, and asking
        // for a life after, let a player who closed that dialog play on without one.
        if (EnergyDialog.LivesGate())
        {
            return;
        }
        isClosed = true;
        SetHeroShown(false);
        GameDefine.GAME_TYPE = GameModeType.Levels;
        CPlayerPrefs.SetInt(GameDefine.CUR_MAIN_LEVEL, curLevel);
        Reg.EventDispatcher.DispatchEvent(AppEventType.Select_Level, curLevel);
        BranchPlayManager.Instance.ConsignBranchLevelInfo(level.BranchLevelInfo);
        LoadSceneUtil.GoToGame(TranslateType.Init);
        // The goals leave with the game, which flies them into its own panel; the dialog closes without them.
        var goals = elementGroup;
        Reg.EventDispatcher.DispatchEvent(AppEventType.Start_up, new TranslateInfo { goalContent = goals });
        Close();
        dialogContext.onClose?.Invoke();
    }

    /// <summary>
    /// Back home, once the dialog has come in: a retry shows it as it switches pages, and the way home that a close
    /// takes ignores a second switch so soon, so an earlier close would leave the level unstarted behind it.
    /// </summary>
    public void OnClickClose()
    {
        if (isAnimationTranslate || isClosed)
        {
            return;
        }
        isClosed = true;
        SetHeroShown(false);
        FlowSound.Click();
        Close(() => LoadSceneUtil.GoToHome(TranslateType.Back), true);
    }

    private static Node Build()
    {
        var dialog = new ElementCollectDialog();
        dialog.levelTxt = Kit.Line(out var level, 90, 64);
        dialog.hardLevelTag = Kit.Text("hard_level", KitText.OnPaper with { Size = 40, Wrap = false }, new Vector2(Kit.DialogBodyWidth, 56), Kit.Tone(ButtonTone.Danger).Bottom);
        dialog.subTitle = Kit.Line(out var sub, 80, 40);
        var collect = Kit.Words("goals", 70, 50);
        var inset = Kit.Panel(PanelKind.Inset, new Vector2(Kit.DialogBodyWidth, 230));
        dialog.content = inset;
        // The hero stands at the left of the goals, on a spot that takes the tap.
        var heroWidth = 200f;
        dialog.showHeroPoint = new Node("ShowHeroPoint") { Size = new Vector2(heroWidth, inset.Size.Y), Position = new Vector2(((heroWidth - inset.Size.X) / 2) + 30, 0) };
        dialog.showHeroPoint.AddComponent(new Image { Color = SKColors.Transparent, RaycastTarget = true });
        dialog.showHeroPoint.AddComponent(new AnimatedButton()).onClick += dialog.OnClickRole;
        dialog.elementGroup = new Node("ElementGroup") { Size = inset.Size - new Vector2(heroWidth, 0), Position = new Vector2(heroWidth / 2, 0) };
        inset.Add(dialog.showHeroPoint, dialog.elementGroup);
        var play = Kit.Button("play", ButtonTone.Go, dialog.OnPlayClick, 520);
        return Kit.Dialog(dialog, "level", dialog.OnClickClose, dialog.hardLevelTag, sub, collect, inset, play, level);
    }
}

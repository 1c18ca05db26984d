/*
 * Shows a level's number and goals before play and starts that level when the player agrees. The
 * context carries the level and the way the dialog was entered; Build makes the widgets and Show
 * fills them from the context. Play leads to OnPlayerClick, which stores the mode and level, opens
 * the game scene, hands over the goal node and fades the dialog out. Register has to run before
 * ShowDialog, because the dialog is looked up by its template name.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Widgets;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Flow.Dialogs;

public sealed class SelectLevelDialogContext(TranslateType translateType, LevelInfo? levelInfo) : DialogContext("")
{
    /// <summary>A preview of a main level, read afresh.</summary>
    public SelectLevelDialogContext(TranslateType translateType, int level)
        : this(translateType, InitLevelHelper.Instance.GetLevelInfo(level, false, LevelNodeType.MainNode))
    {
    }

    /// <summary>
    /// Init means a plain preview; with another value Close starts the level instead of just
    /// closing.
    /// </summary>
    public TranslateType translateType { get; } = translateType;

    public LevelInfo? levelInfo { get; } = levelInfo;
}

/// <summary>A level's preview: its title, its goals and play. Entered by a retry, closing it plays too.</summary>
public sealed class SelectLevelDialog : Dialog<SelectLevelDialogContext>
{
    public const string TemplateName = "SelectLevelDialog";

    private Label levelTxt = null!;
    private Node goalContent = null!;
    private Node translateNode = null!;

    public int curLevel { get; private set; }

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public static void ShowDialog(SelectLevelDialogContext context) => DialogUtil.ShowDialogWithContext(TemplateName, context, false);

    public override void Show()
    {
        base.Show();
        if (dialogContext?.levelInfo is not { } level)
        {
            // Without a level the title and goals stay unfilled, and curLevel is still 0 in a new
            // dialog.
            return;
        }
        curLevel = level.CurLevel;
        levelTxt.Text = LanguageManager.Instance.Get("level").ToUpper(CultureInfo.CurrentCulture) + " " + curLevel.ToString(CultureInfo.InvariantCulture);
        ElementCollectDialog.InitPanel(level, goalContent);
    }

    public void OnPlayerClick()
    {
        if (isClosed)
        {
            return;
        }
        // Set first, so that a second press during the 0.4-second fade cannot start the level
        // again.
        isClosed = true;
        FlowSound.Play(Framework.Audio.SoundConstants.Click_Button, 1f);
        GameDefine.GAME_TYPE = GameModeType.Levels;
        CPlayerPrefs.SetInt(GameDefine.CUR_MAIN_LEVEL, curLevel);
        Reg.EventDispatcher.DispatchEvent(AppEventType.Select_Level, curLevel);
        // Unlike the level start dialog it leaves the branch level handed over, if any, as it is.
        LoadSceneUtil.GoToGame(TranslateType.Init);
        // The listener receives the live node, not a copy, and the dialog holding it closes once
        // the fade ends.
        Reg.EventDispatcher.DispatchEvent(AppEventType.Start_up, new TranslateInfo { goalContent = goalContent });
        OnCloseEvent();
    }

    /// <summary>
    /// Ends in base.Close, not Close: for a retry Close would call OnPlayerClick, which returns at
    /// once when isClosed is set, and the dialog would never go.
    /// </summary>
    public void OnCloseEvent() => translateNode.Animate().FadeTo(0f, 0.4f).OnComplete(() => base.Close());

    public override void Close()
    {
        if (dialogContext?.translateType is { } type && type != TranslateType.Init)
        {
            OnPlayerClick();
            return;
        }
        base.Close();
        FlowSound.Play(Framework.Audio.SoundConstants.Click_Button, 1f);
    }

    public override bool HandleBackEvent()
    {
        Close();
        return true;
    }

    private static Node Build()
    {
        var dialog = new SelectLevelDialog();
        dialog.levelTxt = Kit.Line(out var level, 90, 64);
        var inset = Kit.Panel(PanelKind.Inset, new Vector2(Kit.DialogBodyWidth, 230));
        dialog.goalContent = new Node("GoalContent") { Size = inset.Size };
        inset.Add(dialog.goalContent);
        var play = Kit.Button("play", ButtonTone.Go, dialog.OnPlayerClick, 520);
        var root = Kit.Dialog(dialog, "goals", dialog.Close, level, inset, play);
        dialog.translateNode = root;
        return root;
    }
}

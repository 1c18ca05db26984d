/*
 * Lets a tester type a level number and jump to it. OnRenameClick reads the box through Parse,
 * stores the number as both the current and the highest level, and announces it with Select_Level.
 * It then loads the home page, or the game itself for TestLevel, and writes the stored values out
 * before closing.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Widgets;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Flow.Dialogs;

/// <summary>The testers' jump: sets the current and highest level to a number and goes there.</summary>
public sealed class JumpLevelDialog : Dialog
{
    public const string TemplateName = "JumpLevelDialog";

    /// <summary>The test level, played at once instead of shown on the map.</summary>
    public const int TestLevel = 8989;

    public TextBox nameInputField { get; private set; } = null!;

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public static void ShowDialog() => DialogUtil.ShowDialog(TemplateName);

    /// <summary>The level asked for; null for anything but a whole number from 1 up.</summary>
    public static int? Parse(string? text) =>
        int.TryParse(text?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 ? n : null;

    public void OnRenameClick()
    {
        // Parse trims and then takes digits only: " 12 " gives 12, while "-3", "1,000", "0" and an
        // empty box give null. On null the dialog stays open and nothing is stored.
        if (Parse(nameInputField.Text) is not { } n)
        {
            return;
        }
        nameInputField.Blur();
        Reg.isEditorTest = true;
        // The highest level is overwritten, not raised: a jump from 120 to 5 makes it 5 as well.
        CPlayerPrefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, n);
        CPlayerPrefs.SetInt(GameDefine.CUR_MAIN_LEVEL, n);
        Reg.EventDispatcher.DispatchEvent(AppEventType.Select_Level, n);
        if (n == TestLevel)
        {
            InitLevelHelper.Instance.GetLevelInfo(n, true, LevelNodeType.MainNode);
            GameDefine.GAME_TYPE = GameModeType.Levels;
            LoadSceneUtil.GoToGame(TranslateType.ForceEnter);
        }
        else
        {
            LoadSceneUtil.GoToHome(TranslateType.Back);
        }
        // Writes the new numbers out now instead of leaving them to a later save.
        CPlayerPrefs.Save();
        KVStorage.Flush();
        Close();
    }

    private static Node Build()
    {
        var dialog = new JumpLevelDialog();
        var field = Kit.Panel(PanelKind.Inset, new Vector2(Kit.DialogBodyWidth, 130));
        var input = new Node("Input") { Size = new Vector2(Kit.DialogBodyWidth - 60, 100) };
        field.Add(input);
        // Five characters allow at most 99999, which fits an int. The placeholder's range is only
        // a hint: Parse sets no upper limit, and TestLevel lies above 300.
        dialog.nameInputField = input.AddComponent(new TextBox
        {
            MaxLength = 5,
            Placeholder = "1 - 300",
            Style = new TextStyle { Size = 56, Align = HorizontalAlign.Center },
        });
        var jump = Kit.Button("ok", ButtonTone.Go, dialog.OnRenameClick, 480);
        return Kit.Dialog(dialog, "levels", dialog.Close, field, jump);
    }
}

/*
 * Lets the player edit their name and stores the result. Show fills the box with the present name;
 * the button, the box's Submitted event and the back key all lead to Confirm, which does its work
 * once. The frame gets no close handler, so this dialog wires up no way to cancel.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Home.Settings;

public sealed class RenameDialogContext(Action? onClose) : DialogContext("")
{
    public Action? onClose { get; } = onClose;
}

/// <summary>
/// Asks the player's name: any script, typed, composed by an input method or pasted, up to twenty
/// letters. Confirming stores it at once and closes; the back key confirms too.
/// </summary>
public sealed class RenameDialog : Dialog<RenameDialogContext>
{
    public const string TemplateName = "RenameDialog";

    /// <summary>
    /// Never reset, so one instance stores a name once, whichever route comes first.
    /// </summary>
    private bool confirmed;

    public TextBox? nameInputField { get; private set; }


    public static void ShowDialog(Action? onClose) => DialogUtil.ShowDialogWithContext(TemplateName, new RenameDialogContext(onClose), isHideBanner: false);

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public override void Show()
    {
        base.Show();
        if (nameInputField != null)
        {
            nameInputField.Text = UserData.Instance.PlayerName;
            nameInputField.Submitted += _ => Confirm();
        }
    }

    public override bool HandleBackEvent()
    {
        Confirm();
        return true;
    }

    public void Confirm()
    {
        if (confirmed)
        {
            return;
        }
        // Set before the box is blurred and the dialog closed, so a Submitted raised on the way
        // out would be ignored.
        confirmed = true;
        // Clean drops control characters, trims, and cuts to the limit by graphemes. A missing box
        // or one holding only spaces gives an empty name, which is passed on as it is.
        var name = PlayerName.Clean(nameInputField?.Text);
        nameInputField?.Blur();
        Close(dialogContext?.onClose, true);
        UserData.Instance.SetPlayerName(name);
        CPlayerPrefs.SetInt(GameDefine.IS_RENAME, 1);
        // Comes last, once the new name and the renamed mark are set; skipped when no request
        // service is live.
        Services.Api.HttpRequest.Live?.Login();
    }

    private static Node Build()
    {
        var dialog = new RenameDialog();
        return Kit.Dialog(dialog, new Vector2(860, 700), "rename", null, paper =>
        {
            Kit.Body(paper, "", 0, 150, 700, 80, 44).Localized("rename_title");
            var field = Kit.Picture(paper, "panel_inset", 0, 10, 660, 120, "Field");
            var box = Kit.Box(field.Node, "Input", 0, 0, 600, 90);
            // The box and Clean share one limit, so change it in PlayerName. The placeholder is
            // looked up once, in the language in use at this moment.
            dialog.nameInputField = box.AddComponent(new TextBox
            {
                MaxLength = PlayerName.MaxLength,
                Placeholder = LocalizedText.Text("enter_name"),
                Style = new Engine.Text.TextStyle { Size = 48, Align = Engine.Text.HorizontalAlign.Center },
            });
            Kit.Button(paper, "Rename", ButtonTone.Go, 0, -190, 440, 140, "ok", dialog.Confirm);
        });
    }
}

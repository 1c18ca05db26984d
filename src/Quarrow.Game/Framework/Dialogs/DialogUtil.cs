using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Framework.Dialogs;

/// <summary>Creates and shows dialogs from the templates registered under "Prefabs/Dialogs/" and their name.</summary>
public static class DialogUtil
{
    public const string TemplateFolder = "Prefabs/Dialogs/";

    /// <summary>Registers a dialog's template, a function that builds it, under its name.</summary>
    public static void Register(string dialogName, Func<Quarrow.Engine.Scene.Node> build) =>
        App.Current.Stage.Resources.RegisterTemplate(TemplateFolder + dialogName, build);

    /// <summary>A new dialog from its template, not shown yet; null for an empty name or a missing template.</summary>
    public static Dialog? CreateDialog(string? dialogName)
    {
        if (string.IsNullOrEmpty(dialogName))
        {
            return null;
        }
        var stage = App.Current.Stage;
        var node = stage.Resources.Instantiate(TemplateFolder + dialogName, stage.Scenes.Node ?? stage.Root);
        if (node == null)
        {
            return null;
        }
        if (node.GetComponent<Dialog>() is { } dialog)
        {
            Screen.ScreenHelper.HighlyAdapted(node);
            return dialog;
        }
        node.Destroy();
        return null;
    }

    /// <summary>Builds the dialog's template under <paramref name="holder"/>, without showing it: for making it ready out of sight.</summary>
    public static void BuildInto(string dialogName, Quarrow.Engine.Scene.Node holder) =>
        App.Current.Stage.Resources.Instantiate(TemplateFolder + dialogName, holder);

    public static Dialog? ShowDialog(string? dialogName)
    {
        var dialog = CreateDialog(dialogName);
        if (dialog != null)
        {
            dialog.Show();
            App.Current.Dialogs.HideGameBanner?.Invoke();
        }
        return dialog;
    }

    /// <summary>Shows the dialog with its context; null, with nothing shown, when the template's dialog takes another context.</summary>
    public static Dialog<T>? ShowDialogWithContext<T>(string? dialogName, T context, bool isHideBanner)
        where T : DialogContext
    {
        var created = CreateDialog(dialogName);
        if (created is not Dialog<T> dialog)
        {
            created?.Node.Destroy();
            return null;
        }
        dialog.ShowWithContext(context);
        if (isHideBanner)
        {
            Reg.PlatformAPI.HideBanner();
        }
        return dialog;
    }
}

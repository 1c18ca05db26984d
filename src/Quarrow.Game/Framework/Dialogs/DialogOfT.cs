namespace Quarrow.Game.Framework.Dialogs;

/// <summary>A dialog opened with a context record of its own.</summary>
public class Dialog<T> : Dialog
    where T : DialogContext
{
    protected T? dialogContext;

    public T? Context => dialogContext;

    public void ShowWithContext(T context)
    {
        SetContext(context);
        Show();
    }

    protected void SetContext(T context) => dialogContext = context;
}

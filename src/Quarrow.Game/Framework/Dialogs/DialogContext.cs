namespace Quarrow.Game.Framework.Dialogs;

/// <summary>The arguments and callbacks a dialog is opened with; <see cref="From"/> names the place that opened it.</summary>
public class DialogContext(string from)
{
    public string From { get; protected init; } = from;
}

namespace Quarrow.Core;

/// <summary>The pieces lying in the tray, in the order they were dealt.</summary>
public sealed class BuilderLogistic
{
    private readonly List<TrayPiece> widgets = [];

    public IReadOnlyList<TrayPiece> Widgets => widgets;

    public void ClearWidget() => widgets.Clear();

    public void AddWidget(TrayPiece widget) => widgets.Add(widget);

    public void AddWidget(IEnumerable<TrayPiece> pieces) => widgets.AddRange(pieces);

    public bool RemoveWidget(TrayPiece widget) => widgets.Remove(widget);

    /// <summary>A placed piece leaves the tray.</summary>
    public void OnCombineWidget(TrayPiece widget) => widgets.Remove(widget);
}

namespace Quarrow.Core;

/// <summary>
/// A preset tray piece of a tutorial level (the cell X, Y of the piece carries the special block), or a saved
/// challenge piece (X, Y its place on screen).
/// </summary>
public sealed class WidgetDataModel
{
    public WidgetDataModel()
    {
    }

    public WidgetDataModel(int id, int index, int x, int y)
    {
        Id = id;
        Index = index;
        X = x;
        Y = y;
    }

    /// <summary>The shape id.</summary>
    public int Id { get; set; }

    /// <summary>The tray slot, 0 to 2.</summary>
    public int Index { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public override string ToString() => $"Id {Id} | Index {Index} | X {X} | Y {Y}";
}

using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Vessor.List;

public enum DirType
{
    Vertical = 0,
    Horizontal = 1,
}

/// <summary>An item view of a recycling list.</summary>
public abstract class ListCell : Component;

/// <summary>An item view that shows one model.</summary>
public abstract class ListCell<T> : ListCell
{
    public abstract void SetData(T dataSource);
}

/// <summary>A row's placeholder in the scroll content; it holds at most one cell.</summary>
public class ListCellContainer : Component;

/// <summary>A placeholder holding a cell of one kind.</summary>
public class ListCellContainer<T> : ListCellContainer
    where T : ListCell
{
    private T? element;

    /// <summary>
    /// The cell shown here. A cell that leaves goes to the top of the scene, inactive; one that comes
    /// is moved under this container and activated.
    /// </summary>
    public T? Element
    {
        get => element;
        set
        {
            if (ReferenceEquals(value, element))
            {
                return;
            }
            if (element != null && element.IsAlive)
            {
                element.Node.SetParent(Stage?.Root ?? App.Current.Stage.Root);
                element.Node.SetActive(false);
            }
            element = value;
            if (value != null)
            {
                value.Node.SetParent(Node);
                value.Node.SetActive(true);
            }
        }
    }
}

using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;

namespace Quarrow.Game.Framework.Vessor.List;

/// <summary>
/// A scroll list that keeps one cheap, empty container per model in its scroll content and item views
/// (cells) only for the rows in view, taken from a reuse pool as rows scroll in and handed back as they
/// scroll out. The content's own layout places the containers. A concrete list supplies the models,
/// the row pitch, the number of columns and the two templates.
/// </summary>
public abstract class ListLeader<TContainer, TCell, TSource> : Component
    where TContainer : ListCellContainer<TCell>
    where TCell : ListCell<TSource>
{
    protected DirType dirType;
    protected List<TSource> models = [];
    protected List<TContainer> cellContainers = [];
    protected List<TCell> cellReusePool = [];
    protected int minCellIndex;
    protected int maxCellIndex;
    protected int minRowIndex;
    protected int maxRowIndex;
    protected float cellHeight;
    protected float cellWidth;

    protected ListLeader(ScrollView scrollRect, DirType dirType = DirType.Vertical)
    {
        this.scrollRect = scrollRect;
        this.dirType = dirType;
    }

    protected ScrollView scrollRect { get; }

    protected Node scrollContent => scrollRect.Content ?? throw new InvalidOperationException("the list's scroll view has no content");

    /// <summary>The cells in use and in the pool, for those who look inside.</summary>
    public IReadOnlyList<TContainer> Containers => cellContainers;

    public IReadOnlyList<TCell> ReusePool => cellReusePool;

    /// <summary>The row pitch used for visibility, down the list.</summary>
    protected abstract float CellHeight { get; }

    /// <summary>The row pitch used for visibility, across the list.</summary>
    protected abstract float CellWidth { get; }

    protected abstract int CellColumnCount { get; }

    /// <summary>Fills <see cref="models"/>.</summary>
    protected abstract void GetModels();

    /// <summary>A new, empty row placeholder.</summary>
    protected abstract TContainer CreateContainer();

    /// <summary>A new cell from the cell template.</summary>
    protected abstract TCell CreateCell();

    /// <summary>The size of the cell template's rectangle.</summary>
    protected abstract Vector2 CellTemplateSize { get; }

    protected override void Start()
    {
        cellContainers = [];
        cellReusePool = [];
        scrollRect.ValueChanged += OnValueChanged;
        (cellWidth, cellHeight) = (CellTemplateSize.X, CellTemplateSize.Y);
        GetModels();
        LoadCells(false);
    }

    protected override void OnDestroy() => scrollRect.ValueChanged -= OnValueChanged;

    /// <summary>Rebuilds the containers for the models and attaches cells to the visible ones.</summary>
    public void LoadCells(bool isRefresh)
    {
        InitCellContainers();
        CalculateVisibleRowRange();
        AdjustCells(isRefresh);
    }

    public void OnValueChanged(Vector2 value)
    {
        CalculateVisibleRowRange();
        AdjustCells(false);
    }

    /// <summary>Scrolls so that the cell's row is just below the top; it ignores the direction.</summary>
    public void ScrollToCell(int index) =>
        scrollContent.Position = new Vector2(scrollContent.Position.X, MathF.Max(0f, CellHeight * (index - 1)));

    protected virtual void InitCellContainers()
    {
        var (m, k) = (models.Count, cellContainers.Count);
        for (var i = k; i < m; i++)
        {
            var container = CreateContainer();
            container.Node.Size = new Vector2(cellWidth, cellHeight);
            container.Node.SetParent(scrollContent);
            cellContainers.Add(container);
        }
        if (k > m)
        {
            for (var i = m; i < k; i++)
            {
                if (cellContainers[i].IsAlive)
                {
                    RecycleCell(i);
                    cellContainers[i].Node.Destroy();
                }
            }
            cellContainers.RemoveRange(m, k - m);
        }
    }

    /// <summary>The rows in view, with one more on each side.</summary>
    protected virtual void CalculateVisibleRowRange()
    {
        var vertical = dirType == DirType.Vertical;
        var view = vertical ? scrollRect.Node.RectSize.Y : scrollRect.Node.RectSize.X;
        var scrolled = vertical ? scrollContent.Position.Y : -scrollContent.Position.X;
        var pitch = vertical ? CellHeight : CellWidth;
        minRowIndex = (int)(scrolled / pitch) - 1;
        maxRowIndex = (int)((view + scrolled) / pitch) + 1;
    }

    /// <summary>Shows the model in the container's cell.</summary>
    protected virtual void ElementInit(TContainer cellContainer, TSource dataSource, int index) =>
        cellContainer.Element?.SetData(dataSource);

    private void AdjustCells(bool isRefresh)
    {
        var columns = CellColumnCount;
        var start = Math.Max(minRowIndex * columns, 0);
        var end = Math.Min(maxRowIndex * columns, models.Count);
        if (start == minCellIndex && !isRefresh && end == maxCellIndex)
        {
            return;
        }
        for (var i = minCellIndex; i < Math.Min(start, maxCellIndex); i++)
        {
            RecycleCell(i);
        }
        for (var i = Math.Max(end, minCellIndex); i < maxCellIndex; i++)
        {
            RecycleCell(i);
        }
        for (var i = start; i < end && i < cellContainers.Count; i++)
        {
            if (i < minCellIndex || i >= maxCellIndex)
            {
                cellContainers[i].Element = TakeCell(cellContainers[i]);
            }
            ElementInit(cellContainers[i], models[i], i);
        }
        (minCellIndex, maxCellIndex) = (start, end);
    }

    private TCell TakeCell(TContainer container)
    {
        if (cellReusePool.Count == 0)
        {
            var made = CreateCell();
            made.Node.SetParent(container.Node);
            return made;
        }
        var cell = cellReusePool[^1];
        cellReusePool.RemoveAt(cellReusePool.Count - 1);
        cell.Node.SetParent(container.Node);
        cell.Node.Position = Vector2.Zero;
        return cell;
    }

    private void RecycleCell(int index)
    {
        if (index >= cellContainers.Count || cellContainers[index].Element is not { } cell)
        {
            return;
        }
        cellReusePool.Add(cell);
        cellContainers[index].Element = null;
    }
}

namespace Quarrow.Core;

/// <summary>
/// The model board of one game: N×N cells at index x + y·N, and the rule handler of every block record
/// added to it, keyed by record identity in the order the records came onto the board.
/// </summary>
public sealed partial class GameBoard
{
    private readonly GameCore gameCore;
    private readonly HandlerRegistry elementHandlers;

    public GameBoard(GameCore gameCore, int boardSize)
    {
        this.gameCore = gameCore;
        BoardSize = boardSize;
        elementHandlers = new HandlerRegistry(boardSize * boardSize);
        PlaceHolders = new BoardPlaceHolder[boardSize * boardSize];
        for (var i = 0; i < PlaceHolders.Length; i++)
        {
            PlaceHolders[i] = new BoardPlaceHolder(i, boardSize);
        }
    }

    /// <summary>N, the side of the board.</summary>
    public int BoardSize { get; }

    /// <summary>The cells in index order; the cell at slot i always stands at (i mod N, i div N).</summary>
    public BoardPlaceHolder[] PlaceHolders { get; private set; }

    /// <summary>The registered handlers, in the order their blocks came onto the board (null for types without a rule).</summary>
    public IEnumerable<KeyValuePair<BlockData, ElementHandler?>> ElementHandlers => elementHandlers.Entries();

    /// <summary>
    /// Calls <paramref name="hook"/> on every handler registered now, in board order, also on one that an earlier
    /// call removed; one that an earlier call added is not called.
    /// </summary>
    public void ForEachHandler(Action<ElementHandler> hook) => elementHandlers.ForEach(hook);

    public int IndexOf(int x, int y) => x + (y * BoardSize);

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < BoardSize && y < BoardSize;

    public void AddBlock(int x, int y, BlockData blockData, ElementHandler? handle = null) =>
        AddBlock(IndexOf(x, y), blockData, handle);

    /// <summary>
    /// Puts the record on the cell at <paramref name="index"/> and registers its rule handler: <paramref name="handle"/>
    /// (how a moving block keeps its own), else a new one. A record that already has one keeps it.
    /// </summary>
    public void AddBlock(int index, BlockData blockData, ElementHandler? handle = null)
    {
        PlaceHolders[index].Add(blockData);
        if (blockData.Type == BlockType.None)
        {
            return;
        }

        if (!elementHandlers.Contains(blockData))
        {
            elementHandlers.Add(blockData, handle ?? ElementsHandlerManager.CreateElementHandler(gameCore, blockData));
        }

        if (blockData.Type == BlockType.FruitBasket)
        {
            AppendAssociatedBlocks(blockData);
        }
    }

    private void AppendAssociatedBlocks(BlockData main)
    {
        main.AssociatedBlocks = [];
        for (var i = main.X; i < main.X + main.SizeW; i++)
        {
            for (var j = main.Y; j < main.Y + main.SizeH; j++)
            {
                if (i == main.X && j == main.Y)
                {
                    continue;
                }

                var part = new BlockData(i, j, main.Type) { DependBlock = main };
                AddBlock(IndexOf(i, j), part);
                main.AssociatedBlocks.Add(part);
            }
        }
    }

    public BlockData? RemoveBlock(int x, int y) => RemoveBlock(IndexOf(x, y));

    /// <summary>Empties the cell, and the other cells of a multi-cell block; handlers stay registered.</summary>
    public BlockData? RemoveBlock(int index)
    {
        var removed = PlaceHolders[index].Remove();
        if (removed?.AssociatedBlocks is { } parts)
        {
            foreach (var part in parts)
            {
                RemoveBlock(part.X, part.Y);
            }
        }

        return removed;
    }

    /// <summary>Unregisters the record's handler and returns it, or null when none was registered.</summary>
    public ElementHandler? RemoveHandler(BlockData blockData) =>
        elementHandlers.Remove(blockData, out var handler) ? handler : null;

    public ElementHandler? GetElementHandler(BlockData blockData) =>
        elementHandlers.TryGetValue(blockData, out var handler) ? handler : null;

    /// <summary>Empties every cell and drops every handler.</summary>
    public void Clear()
    {
        foreach (var cell in PlaceHolders)
        {
            cell.Remove();
        }

        elementHandlers.Clear();
    }

    /// <summary>The cell at (x, y), or null off the board.</summary>
    public BoardPlaceHolder? GetPlaceholder(int x, int y) =>
        x < 0 || y < 0 || x >= BoardSize ? null : GetPlaceholder(PlaceHolders, IndexOf(x, y));

    public static BoardPlaceHolder? GetPlaceholder(BoardPlaceHolder[] placeholders, int index) =>
        index >= 0 && index < placeholders.Length ? placeholders[index] : null;

    /// <summary>The block on (x, y), or null when the cell is off the board or holds no block.</summary>
    public BlockData? GetBlock(int x, int y) => GetPlaceholder(x, y) is { IsEmpty: false } cell ? cell.BlockData : null;

    /// <summary>The cells of the row that hold a block, left to right.</summary>
    public List<BoardPlaceHolder> GetPlaceholderByRow(int row)
    {
        var cells = new List<BoardPlaceHolder>();
        for (var x = 0; x < BoardSize && row >= 0 && row < BoardSize; x++)
        {
            AddOccupied(cells, x, row);
        }

        return cells;
    }

    /// <summary>The cells of the column that hold a block, top to bottom.</summary>
    public List<BoardPlaceHolder> GetPlaceholderColumn(int col)
    {
        var cells = new List<BoardPlaceHolder>();
        for (var y = 0; y < BoardSize && col >= 0 && col < BoardSize; y++)
        {
            AddOccupied(cells, col, y);
        }

        return cells;
    }

    private void AddOccupied(List<BoardPlaceHolder> cells, int x, int y)
    {
        var cell = PlaceHolders[IndexOf(x, y)];
        if (!cell.IsEmpty)
        {
            cells.Add(cell);
        }
    }

    /// <summary>Puts a whole new set of cells in place, as the regrouping skill does.</summary>
    public void ReplacePlaceHolders(BoardPlaceHolder[] cells)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(cells.Length, PlaceHolders.Length, nameof(cells));
        PlaceHolders = cells;
    }
}

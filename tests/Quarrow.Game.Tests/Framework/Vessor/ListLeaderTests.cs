/*
 * Checks how a ListLeader hands a small set of cells to a long list of containers. The constructor
 * builds a 600 by 1000 view over 100 numbers, three to a row and 200 high, and runs one frame for
 * the first load. Tests then move the content or change the models, and read from Numbers which
 * models are shown and how many cells were made and bound.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Vessor.List;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Vessor;

public class ListLeaderTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly ScrollView scroll;
    private readonly Numbers list;

    public ListLeaderTests()
    {
        var view = new Node("view") { Size = new Vector2(600, 1000) };
        view.SetParent(run.App.Stage.Root);
        var content = new Node("content");
        view.Add(content);
        // Unrestricted movement lets a test leave the content far past its end.
        scroll = view.AddComponent(new ScrollView { Content = content, Movement = ScrollMovement.Unrestricted });
        list = view.AddComponent(new Numbers(scroll, 100));
        run.Frames(1);
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Only_the_rows_in_view_and_one_beyond_each_edge_hold_cells()
    {
        // Five rows fill the 1000 units of the view and one more waits below, so 6 rows of 3 cells
        // are held. Every model has a container all the same.
        Assert.Equal(Enumerable.Range(0, 18), list.Shown());
        Assert.Equal(100, list.Containers.Count);

        var firstThree = list.Containers.Take(3).Select(c => c.Element).ToList();
        Scroll(450);
        // The view now spans 450 to 1450, and rows 1 to 7 hold cells: models 3 to 23.
        Assert.Equal(Enumerable.Range(3, 21), list.Shown());
        // Row 0 gave up its three cells before the new rows asked for any. The pool hands back the
        // last one first, hence the reversed order; the other three cells needed are new, which
        // makes 21.
        Assert.Equal(firstThree, list.Containers.Skip(18).Take(3).Select(c => c.Element).Reverse());
        Assert.Equal(21, list.Made);
    }

    [Fact]
    public void A_jump_back_to_the_top_leaves_no_cell_outside_the_view()
    {
        // The 34 rows end at 6800, so this position has no row in view.
        Scroll(19000);
        Scroll(0);
        Assert.Equal(Enumerable.Range(0, 18), list.Shown());
        Assert.All(list.ReusePool, cell => Assert.False(cell.Node.ActiveSelf));
    }

    [Fact]
    public void Fewer_models_destroy_the_spare_containers_and_pool_their_cells()
    {
        list.Set(4);
        // Uses the models as set and does not call GetModels, which would bring back all 100.
        list.LoadCells(false);
        Assert.Equal(4, list.Containers.Count);
        Assert.Equal(Enumerable.Range(0, 4), list.Shown());
        Assert.Equal(list.Made - 4, list.ReusePool.Count);
    }

    [Fact]
    public void A_refresh_gives_every_visible_cell_its_model_again()
    {
        var before = list.Bindings;
        // Without the forced refresh, cells already in place are not bound again; with it, all 18
        // are.
        list.LoadCells(false);
        Assert.Equal(before, list.Bindings);
        list.LoadCells(true);
        Assert.Equal(before + 18, list.Bindings);
    }

    private void Scroll(float y)
    {
        scroll.Content!.Position = new Vector2(0, y);
        run.Frames(1);
    }

    private sealed class Cell : ListCell<int>
    {
        /// <summary>
        /// Starts at -1, so a cell that was never bound cannot pass for model 0.
        /// </summary>
        public int Shows { get; private set; } = -1;

        public Action? Bound { get; set; }

        public override void SetData(int dataSource)
        {
            Shows = dataSource;
            Bound?.Invoke();
        }
    }

    private sealed class Numbers(ScrollView scroll, int count) : ListLeader<ListCellContainer<Cell>, Cell, int>(scroll)
    {
        public int Made { get; private set; }

        public int Bindings { get; private set; }

        public void Set(int n) => models = [.. Enumerable.Range(0, n)];

        /// <summary>
        /// Reads the numbers the cells were given, in container order, so a wrong binding shows as
        /// well as a wrong range.
        /// </summary>
        public IEnumerable<int> Shown() => Containers.Where(c => c.Element != null).Select(c => c.Element!.Shows);

        protected override float CellHeight => 200f;

        protected override float CellWidth => 200f;

        protected override int CellColumnCount => 3;

        protected override Vector2 CellTemplateSize => new(200, 200);

        protected override void GetModels() => Set(count);

        protected override ListCellContainer<Cell> CreateContainer() => new Node("row").AddComponent(new ListCellContainer<Cell>());

        protected override Cell CreateCell()
        {
            Made++;
            // The callback counts on the list and not on the cell, so the total carries on when a
            // cell is reused.
            return new Node("cell").AddComponent(new Cell { Bound = () => Bindings++ });
        }
    }
}

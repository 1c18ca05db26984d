/*
 * Compares a board's views with the rules' model and returns one line of text for each mismatch,
 * without throwing or changing anything. Faults goes through the cells first, where CheckCell
 * gathers the views that cells account for, then looks for leftovers among the board's children,
 * and ends with the hand and the tray. Call it only when play has settled: a burst, a drag or a
 * piece on its way back is reported as a fault.
 */
using System.Numerics;
using Quarrow.Core;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Tray;

namespace Quarrow.Driving;

/// <summary>
/// The invariant of a board at rest: every cell's view shows exactly the model's block and cover, nothing else is
/// left on the board, and the tray shows the pieces the rules hold, each resting in its slot.
/// </summary>
public static class RestCheck
{
    /// <summary>
    /// How far a view may lie from its cell's position, in the units of node positions, before it
    /// counts as misplaced.
    /// </summary>
    private const float Slack = 0.5f;

    /// <summary>The faults found; empty when the views match the model.</summary>
    public static List<string> Faults(BoardZone zone, GameBoard model)
    {
        var faults = new List<string>();
        var n = model.BoardSize;
        var registered = new HashSet<BaseBlock>();
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                CheckCell(zone, model, x, y, faults, registered);
            }
        }
        // This needs the finished cell pass: an active block is a stray only if no cell has
        // registered it. Inactive children are passed over.
        foreach (var child in zone.woodParentRect.Children)
        {
            if (child.ActiveSelf && child.GetComponent<BaseBlock>() is { } stray && !registered.Contains(stray))
            {
                faults.Add($"{stray.GetType().Name} at {stray} shows on the board but no cell holds it");
            }
            if (child.ActiveSelf && child.GetComponent<WidgetShadow>() is { } ghost)
            {
                faults.Add($"the ghost of shape {ghost.id} outlived its gesture");
            }
        }
        if (zone.DragLayer.Children.Count > 0)
        {
            faults.Add("a piece is still in the hand");
        }
        CheckTray(zone, model, faults);
        return faults;
    }

    private static void CheckCell(BoardZone zone, GameBoard model, int x, int y, List<string> faults, HashSet<BaseBlock> registered)
    {
        var record = model.GetPlaceholder(x, y)!.BlockData;
        var view = zone.GetBlockByRowColumn(x, y);
        var cover = zone.GetCoverByRowColumn(x, y);
        var where = $"({x}, {y})";
        // An empty cell can still carry a cover, so its plies are compared before returning. A
        // cover that is dead or hidden counts as 0: 2 plies in the model under a hidden cover give
        // a fault.
        if (record is null or { Type: BlockType.None })
        {
            if (view != null)
            {
                faults.Add($"{where} is empty but shows {view.GetType().Name}");
            }
            var layers = record is { HasCover: true } ? record.CoverLayers : 0;
            var shown = cover is { IsAlive: true, Node.ActiveSelf: true } ? cover.layers : 0;
            if (layers != shown)
            {
                faults.Add($"{where} has {layers} cover plies on the empty cell, the view {shown}");
            }
            return;
        }
        if (view is not { IsAlive: true } || !view.Node.ActiveInHierarchy)
        {
            faults.Add($"{where} holds {record.Type} but shows nothing");
            return;
        }
        // Registered before the comparison below, so a wrong view is reported once, here, and not
        // again as a stray.
        registered.Add(view);
        var main = record.MainBlock;
        // The same instance is required, not an equal one. A cell whose record belongs to another
        // block is compared through that main block, so such cells must all show its view.
        if (!ReferenceEquals(view.blockData, main))
        {
            faults.Add($"{where} holds {main.Type} but shows the view of {view.blockData.Type} at {view}");
            // The remaining checks would hold this view against a block it doesn't show, so they
            // are skipped.
            return;
        }
        if (view.IsBursting)
        {
            faults.Add($"{where} shows a view that is bursting");
        }
        // A block's plies are kept in its view's own Covers; the zone's separate cover is for
        // empty cells only.
        if (cover != null)
        {
            faults.Add($"{where} holds a block and a lone cover");
        }
        // Only a block that is its own main and has a SizeW of 0 is expected on its cell's
        // position; the others aren't checked for place.
        if (main == record && main.SizeW == 0 && Vector2.Distance(view.Node.Position, zone.CellPosition(x, y)) > Slack)
        {
            faults.Add($"{where} shows its {main.Type} view at {view.Node.Position}, not on its cell at {zone.CellPosition(x, y)}");
        }
        var modelPlies = main.HasCover ? main.CoverLayers : 0;
        // Only the top cover is read, and none or a dead one counts as 0 plies.
        var viewPlies = view.Covers is { Count: > 0 } covers && covers.Peek().IsAlive ? covers.Peek().layers : 0;
        if (modelPlies != viewPlies)
        {
            faults.Add($"{where} has {modelPlies} cover plies, the view {viewPlies}");
        }
        // The type pattern covers all four classes before the && applies. A view without an icon
        // counts as having a null picture.
        if (view is BlockNormal or BlockStar or BlockMagnet or BlockFixedBlock && view.elementIcon?.Sprite != BlockLooks.Icon(main))
        {
            faults.Add($"{where} shows the wrong picture for {main.Type}");
        }
    }

    /// <summary>
    /// A piece missing from the tray shows up only in the count; the loop finds pieces that are
    /// shown but not held.
    /// </summary>
    private static void CheckTray(BoardZone zone, GameBoard model, List<string> faults)
    {
        var pieces = zone.woodBuilder.Logistic.Widgets;
        var shown = zone.woodBuilder.WidgetGenerator.InSlots();
        if (shown.Count != pieces.Count)
        {
            faults.Add($"the tray shows {shown.Count} pieces, the rules hold {pieces.Count}");
        }
        foreach (var widget in shown)
        {
            if (widget.Piece == null || !pieces.Contains(widget.Piece))
            {
                faults.Add($"slot {widget.posIndex} shows a piece the rules don't hold");
            }
            if (widget.IsLifted || widget.IsReturning || !widget.staticChildRect.ActiveSelf || widget.moveChildRect.ActiveSelf)
            {
                faults.Add($"the piece in slot {widget.posIndex} is not resting");
            }
            // Reads as (State == 1) != fits: State must be 1 exactly when the piece fits somewhere
            // on the board, so both a greyed piece that fits and an ungreyed one that doesn't are
            // faults.
            if (widget.State == 1 != CombineDetector.FitsAnywhere(model, widget.config))
            {
                faults.Add($"the piece in slot {widget.posIndex} is greyed wrongly");
            }
        }
    }
}

using System.Numerics;
using Quarrow.Core;
using Quarrow.Game.Board.Tray;

namespace Quarrow.Game.Board;

// Turning a finger's position into a board cell: the ghost while a piece is dragged, the drop cell on release,
// and which tray pieces still fit anywhere.
public sealed partial class BoardZone
{
    public const float GhostRadius = 47.0f;
    public const float DropRadius = 143f / 3f;
    public const float WideDropRadius = (143f / 3f) + 30f;

    /// <summary>The tile the ghost was last computed for.</summary>
    public Wood? lastShadowWood { get; private set; }

    /// <summary>Where a tile's centre lies in the drag space.</summary>
    public Vector2 BoardPoint(Wood tile) => tile.Node.Position + woodParentRect.Position;

    /// <summary>The ghost for one drag frame; true when it is shown on a new tile.</summary>
    public bool CombineWidgetShadow(WidgetBase widget, Vector2 position, WidgetShadow? widgetShadow, int colorId)
    {
        Wood? candidate = null;
        foreach (var tile in AllPlaceHolderWood)
        {
            if (Vector2.Distance(BoardPoint(tile), position) < GhostRadius)
            {
                candidate = tile;
                break;
            }
        }
        if (candidate == lastShadowWood)
        {
            return false;
        }
        lastShadowWood = candidate;
        woodBuilder.ClearEliminateBlocks();
        var tiles = new List<Wood>();
        if (candidate != null && CanCombine(widget, candidate, ref tiles))
        {
            woodBuilder.TryCombineWidget(tiles);
            widgetShadow?.SetPosition(woodParentRect, candidate.Node.Position);
            widgetShadow?.ShowSelf(GhostFade);
            return true;
        }
        widgetShadow?.HideSelf(GhostFade);
        return false;
    }

    public const float GhostFade = 0.05f;

    /// <summary>
    /// Forgets the tile of the last ghost and clears its preview, for a gesture that ended without a drop.
    /// </summary>
    public void ForgetGhost()
    {
        lastShadowWood = null;
        woodBuilder.ClearEliminateBlocks();
    }

    /// <summary>The drop cell: the first tile near the point; else the nearest fitting tile a little further out.</summary>
    public Wood? GetHintWood(WidgetBase widget, Vector2 widgetPosition)
    {
        Wood? best = null;
        var bestDistance = float.MaxValue;
        var tiles = new List<Wood>();
        foreach (var tile in AllPlaceHolderWood)
        {
            var distance = Vector2.Distance(BoardPoint(tile), widgetPosition);
            if (distance < DropRadius)
            {
                return tile;
            }
            if (distance < WideDropRadius && distance < bestDistance && CanCombine(widget, tile, ref tiles))
            {
                best = tile;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>Whether the piece fits with its reference cell on <paramref name="hintWood"/>, and the tiles it would cover.</summary>
    public bool CanCombine(WidgetBase widget, Wood hintWood, ref List<Wood> allHintWood)
    {
        var shape = widget.config;
        var topLeft = new GridPoint(hintWood.columnNum - (shape.Columns / 2), hintWood.rowNum - (shape.Rows / 2));
        if (!CanCombine(new WidgetCombineInfo(shape, topLeft), out var indices))
        {
            return false;
        }
        allHintWood = [.. indices.Select(index => AllPlaceHolderWood[index])];
        return true;
    }

    public bool CanCombine(WidgetCombineInfo combineInfo, out List<int> allHintWoodIndex) =>
        GameCore.HandleCombine(combineInfo, out allHintWoodIndex);

    /// <summary>For each piece whether it fits anywhere; greys the ones that don't and tells the bottom bar.</summary>
    public List<bool> CheckWidgetCombine(IReadOnlyList<LignalWidget> widgets)
    {
        var fits = new List<bool>(widgets.Count);
        foreach (var widget in widgets)
        {
            fits.Add(CombineDetector.FitsAnywhere(GameCore.Board, widget.config));
        }
        for (var i = 0; i < widgets.Count; i++)
        {
            widgets[i].ChangeState(fits[i] ? 1 : 0);
        }
        Controller?.RefreshIconActive(fits.Contains(false));
        return fits;
    }

    /// <summary>True when the tray is empty or some piece fits.</summary>
    public bool IsWidgetsCanBeCombined(IReadOnlyList<LignalWidget> widgets)
    {
        var fits = CheckWidgetCombine(widgets);
        return fits.Count == 0 || fits.Contains(true);
    }
}

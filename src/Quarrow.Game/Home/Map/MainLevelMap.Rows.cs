using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Game.Home.Map;

// The window of rows: made on first need, active while they near the view, drawn only while they meet it.
public sealed partial class MainLevelMap
{
    /// <summary>The main level's stop, building its row if need be; null past the last.</summary>
    public LevelMapNode? NodeOf(int level)
    {
        if (LevelMapManager.Instance.GetPieceIdByLevel(level) is not { } info)
        {
            return null;
        }
        return Piece(info.id - 1).NodeOf(level);
    }

    /// <summary>Keeps the rows that meet the view, one below and one above, active.</summary>
    public void OnUpdate(bool refresh)
    {
        if (mapPieces.Length == 0)
        {
            return;
        }
        var offset = -rollContent.Position.Y - BottomMargin;
        var min = Math.Max((int)(offset / cellHeight) - 1, 0);
        var max = Math.Min((int)((Node.RectSize.Y + offset) / cellHeight) + 2, mapPieces.Length);
        UpdateRollButton();
        if (min != minCellIndex || max != maxCellIndex || refresh)
        {
            for (var i = minCellIndex; i < maxCellIndex; i++)
            {
                if ((i < min || i >= max) && mapPieces[i] is { isActivation: true } old)
                {
                    old.UnActivation();
                }
            }
            for (var i = min; i < max; i++)
            {
                Piece(i).Activation(refresh, highest, branchesOn);
            }
            (minCellIndex, maxCellIndex) = (min, max);
        }
        DrawOnlyRowsInView(offset);
    }

    /// <summary>
    /// The rows kept ready just below and above the view are active but not drawn: a row draws only while
    /// it meets the view, which halves the map's drawing as it scrolls.
    /// </summary>
    private void DrawOnlyRowsInView(float offset)
    {
        // The ground behind the rows is painted only where the view reaches past them: a whole screen less to fill.
        var past = offset < -BottomMargin || offset + Node.RectSize.Y > mapPieces.Length * cellHeight;
        if (backdrop.Color.Alpha != (past ? 255 : 0))
        {
            backdrop.Color = backdrop.Color.WithAlpha(past ? (byte)255 : (byte)0);
        }
        for (var i = minCellIndex; i < maxCellIndex; i++)
        {
            var bottom = i * cellHeight;
            var meets = bottom - MapGround.Overlap < offset + Node.RectSize.Y && bottom + cellHeight + MapGround.Overlap > offset;
            var piece = mapPieces[i]!;
            piece.Node.Alpha = meets ? 1f : 0f;
            if (!meets)
            {
                piece.ReleaseBake();
            }
        }
    }

    /// <summary>A view that grows, as when the window does, brings in the rows it now meets.</summary>
    protected override void Update(float deltaTime)
    {
        if (isActivation && Node.RectSize.Y != viewHeight)
        {
            viewHeight = Node.RectSize.Y;
            OnUpdate(false);
        }
    }

    private LevelMapPiece Piece(int index)
    {
        if (mapPieces[index] is { } made)
        {
            return made;
        }
        var info = mapPieceInfos[index];
        var node = new Node("Piece_" + info.id)
        {
            AnchorMin = new Vector2(0.5f, 0f),
            AnchorMax = new Vector2(0.5f, 0f),
            Pivot = new Vector2(0.5f, 0f),
            Size = new Vector2(MapShape.Width, cellHeight),
            Position = new Vector2(0, BottomMargin + (cellHeight * index)),
        };
        // Lower rows draw over higher ones, so a tall tree at a row's top never hides the row above's road.
        node.SetParent(rollContent, mapPieces.Skip(index + 1).Count(p => p != null));
        var piece = node.AddComponent(new LevelMapPiece { Bakes = bakes });
        piece.Setup(info, LevelMapManager.Instance.GetShape(info.id), LevelMapManager.Instance.SideRoadsOf(info.id));
        mapPieces[index] = piece;
        node.SetActive(false);
        return piece;
    }
}

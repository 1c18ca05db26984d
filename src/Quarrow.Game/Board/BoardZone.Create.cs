using System.Text.Json;
using Quarrow.Core;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Covers;
using Quarrow.Game.Board.Tray;

namespace Quarrow.Game.Board;

// Filling the board: a level's start, a saved challenge, one new block, one placed piece.
public sealed partial class BoardZone
{
    private static readonly JsonSerializerOptions SavedBoard = new() { PropertyNameCaseInsensitive = true };

    /// <summary>Every starting block and covered empty cell of the level, each as a view; later ones draw over earlier ones.</summary>
    public void CreateBlocksForLevel()
    {
        CreateBlocks(LevelInfo.AllBlockData);
        CheckBlockShadows();
    }

    /// <summary>The saved challenge board (or a tutorial board) with its tray pieces.</summary>
    public void CreateBlocksForChallenge(int guideId)
    {
        var save = App.Current.GameDataSave;
        var json = guideId <= 0 ? save.LoadSavedChallengeData(gameBoardType) : save.LoadGuideLevel(guideId, gameBoardType);
        if (json?.Deserialize<ChallengeLevelData>(SavedBoard) is not { } data)
        {
            return;
        }
        CreateBlocks(data.AllBlock);
        for (var i = 0; i < data.Widgets.Count; i++)
        {
            var saved = data.Widgets[i];
            var widget = woodBuilder.CreatNewWidget(saved.Id, BlockTypeStruct.Plain, saved.Index, gameBoardType, 0, WidgetGenerator.SlideSeconds);
            if (widget?.Piece is { } piece)
            {
                woodBuilder.Logistic.AddWidget(piece);
            }
            Controller?.LoadChallengeSavedData_HandleGuide(data, guideId, i);
        }
        CheckBlockShadows();
    }

    private void CreateBlocks(IEnumerable<BlockData> blocks)
    {
        foreach (var block in blocks)
        {
            if (block.Type != BlockType.None)
            {
                CreateSingleBlock(block);
            }
            else if (block.CoverType != CoverType.None)
            {
                CreateSingleCover(block);
            }
        }
    }

    /// <summary>Puts the block into the model and shows it at its cell (in each cell of a multi-cell block).</summary>
    public BaseBlock? CreateSingleBlock(BlockData blockData)
    {
        GameCore.Board.AddBlock(blockData.X, blockData.Y, blockData);
        if (ElementsGenerator.Generate(blockData, woodParentRect) is not { } view)
        {
            return null;
        }
        view.Init();
        view.Setup(this, blockData, false);
        view.SetScale();
        view.SetLocalPosition();
        view.Node.SetAsLastSibling();
        AddBlock(blockData.X, blockData.Y, view);
        foreach (var part in blockData.AssociatedBlocks ?? [])
        {
            AddBlock(part.X, part.Y, view);
        }
        return view;
    }

    /// <summary>A cover on an empty cell: the model keeps its empty record with the cover.</summary>
    public BlockCover? CreateSingleCover(BlockData blockData)
    {
        GameCore.Board.AddBlock(blockData.X, blockData.Y, blockData);
        if (ElementsGenerator.GenerateCover(blockData, woodParentRect) is not { } cover)
        {
            return null;
        }
        cover.Board = this;
        cover.Setup(blockData, LevelInfo);
        cover.SetLone(true);
        cover.SetScale();
        cover.Node.SetAsLastSibling();
        var index = blockData.X + (blockData.Y * Size);
        if (GetUIWood(index) is { } tile)
        {
            cover.Node.Position = tile.Node.Position;
            AddCover(index, cover);
        }
        return cover;
    }

    /// <summary>
    /// Places a piece whose fit was confirmed, its reference cell on <paramref name="hintWood"/>: the model first,
    /// then the rules hear of it, the views are registered and the piece moves onto its tile. When it has landed
    /// its block views join the board, the preview clears and <paramref name="onComplete"/> runs.
    /// </summary>
    public bool CombineWidget(LignalWidget widget, Wood hintWood, Action? onComplete)
    {
        var views = widget.blocks;
        GameCore.CombineWidget(views.Select(view => view.blockData), new GridPoint(hintWood.columnNum, hintWood.rowNum));
        foreach (var view in views)
        {
            view.OnCombine();
            AddBlock(view.blockData.X, view.blockData.Y, view);
        }
        widget.SetPositionAction(woodParentRect, hintWood.Node.Position, () => Landed(widget, onComplete));
        if (widget.Piece is { } piece)
        {
            woodBuilder.Logistic.RemoveWidget(piece);
        }
        return true;
    }

    private void Landed(LignalWidget widget, Action? onComplete)
    {
        foreach (var view in widget.blocks)
        {
            view.KillSequence();
            view.Node.SetParentKeepWorld(woodParentRect);
            view.Node.Scale = new System.Numerics.Vector2(view.NormalScale);
            view.SetLocalPosition();
        }
        widget.blocks.Clear();
        woodBuilder.ClearEliminateBlocks();
        onComplete?.Invoke();
        movesResponse.OnWidgetPutDown();
        widget.Node.Destroy();
    }

    /// <summary>Each view shows its drop shadow unless a view stands in the cell below it.</summary>
    public void CheckBlockShadows()
    {
        foreach (var view in allBlock)
        {
            if (view is not { blockData: { } data })
            {
                continue;
            }
            if (GetBlockByRowColumn(data.X, data.Y + 1) != null)
            {
                view.CloseShadow();
            }
            else
            {
                view.OpenShadow();
            }
        }
    }
}

using System.Numerics;
using Quarrow.Core;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Framework.Audio;

namespace Quarrow.Game.Board;

// What the elimination chain and the game controller call on the board while a move plays out.
public sealed partial class BoardZone
{
    /// <summary>Every rule handler hears that the placed piece has landed.</summary>
    public void OnWidgetCombinedComplete() => GameCore.OnWidgetCombinedComplete();

    /// <summary>Starts the elimination chain for the tiles the piece covered.</summary>
    public void CheckAndEliminate(List<Wood> allHintWood) => eliminator.CheckAndEliminate(allHintWood, null);

    /// <summary>A chain over every cell that holds a block, as after a roll.</summary>
    public void CheckExistMatches()
    {
        var cells = new List<GridPoint>();
        foreach (var view in allBlock)
        {
            if (view is { blockData: { Type: not BlockType.None } data })
            {
                cells.Add(new GridPoint(data.X, data.Y));
            }
        }
        eliminator.CheckExistMatches(cells);
    }

    /// <summary>A chain for one new block's cell.</summary>
    public void CheckExistMatches(GridPoint newBlockPos) => eliminator.CheckExistMatches([newBlockPos]);

    public void HeroCheckAndEliminate(HeroSkillType skillType, int power, Action<List<HandleEliminateInfo>?>? callback) =>
        eliminator.HeroCheckAndEliminate(skillType, power, callback);

    public void HeroEliminate(List<MatchInfo> matchInfos, List<HandleEliminateInfo>? handleEliminateInfoList) =>
        eliminator.HeroEliminate(matchInfos, handleEliminateInfoList);

    /// <summary>Tells each matched view once, for the match's line through it.</summary>
    public void OnMatchBlocksComplete(MatchInfo matchInfo)
    {
        var distinct = new EliminateDistinct();
        foreach (var cell in matchInfo.MatchBlocks)
        {
            var main = cell.MainBlock;
            if (distinct.IsDistinct(main, cell, matchInfo) && GetBlockByRowColumn(main.X, main.Y) is { } view)
            {
                view.OnMatchComplete(matchInfo);
            }
        }
    }

    public void OnEliminateBlocksComplete(List<BaseBlock>? views)
    {
        foreach (var view in views ?? [])
        {
            view.OnEliminateComplete();
        }
    }

    /// <summary>
    /// Every view still on the board hears once that a move cleared something. A thrown dice moves to its block's
    /// new cell as it hears, and that may be the cell of a view still to come whose block has left it: walking the
    /// live array would put the dice over that view before it hears. The views are taken as they stood.
    /// </summary>
    public void OnHandleCompletedWithMatched(List<BaseBlock> blockDistinctList)
    {
        foreach (var view in allBlock.ToArray())
        {
            if (view != null && !blockDistinctList.Contains(view))
            {
                blockDistinctList.Add(view);
                view.OnHandleCompleteWithMatched();
            }
        }
    }

    /// <summary>Every view on the board hears that the move was handled.</summary>
    public void OnHandleCompletedToUI()
    {
        foreach (var view in allBlock.ToArray())
        {
            if (view is { IsAlive: true })
            {
                view.OnHandleComplete();
            }
        }
    }

    /// <summary>
    /// Clears the cells of eliminated blocks, every cell of a multi-cell one. A cell that shows another block by now
    /// (a piece dropped, or a block spawned, into it while the bursts played) keeps it; a view that stood in for the
    /// block and burst with it goes, such as the plain block a hat's star was still flying to.
    /// </summary>
    public void RemoveEliminatedBlocks(List<BlockData>? blocks)
    {
        foreach (var block in blocks ?? [])
        {
            if (!block.HasEliminated)
            {
                continue;
            }
            ClearCell(block.Position, block);
            foreach (var part in block.AssociatedBlocks ?? [])
            {
                ClearCell(part.Cell, block);
            }
        }
    }

    private void ClearCell(GridPoint cell, BlockData eliminated)
    {
        if (cell.X >= 0 && cell.Y >= 0 && cell.X < Size && cell.Y < Size
            && GetBlockByRowColumn(cell.X, cell.Y) is { } view
            && (view.blockData == eliminated || view.IsBursting || !view.IsAlive || !view.Node.ActiveSelf))
        {
            RemoveBlock(cell.X, cell.Y);
        }
    }

    /// <summary>
    /// Flies a goal's picture from the view to its goal icon and counts it there; a type that is no goal of the
    /// level neither flies nor counts.
    /// </summary>
    public void CollectGoalAnim(BaseBlock? view, BlockType blockType, int reduceCount, Action? completeAction, AnimationType animationType)
    {
        if (reduceCount <= 0 || !LevelInfo.IsContainsTarget(blockType))
        {
            return;
        }
        var picture = GoalPicture(view, blockType);
        void Arrived()
        {
            Controller?.AdditionTargetCount(view, reduceCount, blockType);
            BoardSound.Play(SoundConstants.StarCollectEnd, BoardSound.Soft);
        }
        if (picture == null)
        {
            Arrived();
            return;
        }
        var from = view?.GoalCollectPosition() ?? Vector2.Zero;
        var to = Controller?.GetGoalPosition(blockType) ?? Vector2.Zero;
        GoalCollectAnimation.Show(picture, from, to, () =>
        {
            Arrived();
            completeAction?.Invoke();
        }, animationType);
    }

    private static Engine.Drawing.Sprite? GoalPicture(BaseBlock? view, BlockType blockType)
    {
        var art = BoardArt.Instance;
        var colour = view?.blockData is { } data ? BlockLooks.ColourName(data) : null;
        return blockType switch
        {
            BlockType.RandomColor => art.Find($"randomcolorgoalspriteasset.{colour}"),
            BlockType.ColorChange => art.Find($"colorspriteasset.{colour}"),
            _ => art.Find($"goalspriteasset.{blockType.ToString().ToLowerInvariant()}"),
        };
    }

    /// <summary>
    /// The burst of a wooden block: a plain block's wood, or a random-colour block's colour on its wood, tumbles off
    /// the board, and the block is reset.
    /// </summary>
    public void PlayEliminateModel(Lignal.LignalBlock block)
    {
        switch (block.curBlockType)
        {
            case BlockType.Normal:
                BaseBlock.Tumble(this, block.bgImage.Sprite, block.Node, Stage!.Random);
                break;
            case BlockType.RandomColor:
                BaseBlock.Tumble(this, block.elementImageParent.Sprite ?? block.bgImage.Sprite, block.Node, Stage!.Random, block.bgImage.Sprite);
                break;
        }
        block.ResetSelf();
    }

    /// <summary>Plays a named effect on the board.</summary>
    public void ShowEffect(string name, Vector2 worldPosition, float scale = 1f) => BoardEffects.Show(this, name, worldPosition, scale);
}

using System.Numerics;
using Quarrow.Core;
using Quarrow.Game.Board.Lignal.Elements;
using Quarrow.Game.Board.Tray;

namespace Quarrow.Game.Board.Lignal;

// The block's type: its dressing, the goal it counts for, and the attachment of a multi-cell block.
public sealed partial class LignalBlock
{
    /// <summary>Turns the block into a type and dresses it; the same type again changes nothing unless forced.</summary>
    public void SetBlockType(BlockType blockType, bool forceChange = false)
    {
        if (blockType == curBlockType && !forceChange)
        {
            return;
        }
        curBlockType = blockType;
        blockData.Type = blockType;
        OnBlockTypeChange();
        GetTargetPosition();
        if (iceBound)
        {
            BuildIce();
        }
        if (coverType != CoverType.None)
        {
            AddBlockCovers();
        }
    }

    private void OnBlockTypeChange()
    {
        bgImage.Node.SetActive(true);
        shadowObject?.SetActive(true);
        // The block's own wood, where a lock's stone may have lain.
        ChangeBlockImage(colorId);
        var colour = colorType;
        var paint = paintColorType;
        HandleBlockByType.Instance.CreateBottomLignalBlock(curBlockType, elementImageParent, elementImage, bombImage, bgImage, ref colour, ref paint);
        colorType = colour;
        paintColorType = paint;
        switch (curBlockType)
        {
            case BlockType.TimerBomb:
                bombFireEffect.SetActive(!iceBound);
                stageCount = BombStages;
                ShowStage();
                isNewBomb = true;
                break;
            case BlockType.Dice:
                elementImage.Sprite = BoardArt.Instance.Find($"diceelementsprites.{Math.Clamp(dicePoints, 1, 6) - 1}");
                elementImage.Enabled = elementImage.Sprite != null;
                break;
            case BlockType.Random:
                randomBlockType = Board.GetRandomBlockTypeArr();
                break;
            case BlockType.None:
                bgImage.Node.SetActive(false);
                shadowObject?.SetActive(false);
                break;
        }
        SetDieImage();
    }

    /// <summary>The last of the level's goals that this block's type (and, for colour goals, its colour) counts for.</summary>
    private void GetTargetPosition()
    {
        targetIndex = -1;
        var goals = Level?.LevelGoals ?? [];
        for (var i = 0; i < goals.Count; i++)
        {
            var goal = goals[i];
            if (goal.Type != curBlockType)
            {
                continue;
            }
            if (goal.Type is BlockType.ColorChange or BlockType.RandomColor && goal.BlockColor != currentColor)
            {
                continue;
            }
            targetIndex = i;
        }
    }

    /// <summary>Lays the basket or the paint can over the main cell of its block.</summary>
    public void InitElement()
    {
        if (curBlockType is not (BlockType.FruitBasket or BlockType.PaintCan))
        {
            return;
        }
        if (dependLignalBlock != null)
        {
            // The main cell's attachment covers this cell too.
            HideBody();
            return;
        }
        var made = Node.Stage?.Resources.Instantiate(LignalTemplates.ElementFolder + curBlockType, elementContainer);
        if (made?.GetComponent<ElementBase>() is not { } element)
        {
            made?.Destroy();
            return;
        }
        made.Position = Vector2.Zero;
        element.Init(this);
        HideBody();
        elementBase = element;
        laterCreated.Add(made);
    }

    private void HideBody()
    {
        CloseShadow();
        animator?.Node.SetActive(false);
        elementImageParent.Node.SetActive(false);
    }
}

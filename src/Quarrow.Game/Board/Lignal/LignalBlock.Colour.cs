using Quarrow.Core;

using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Board.Lignal;

// Colours: the colour-changing block's turn after each landing, and the colours given to random-colour and paint blocks.
public sealed partial class LignalBlock
{
    public const float ColourChangeDelay = 0.5f;

    /// <summary>How long the ball spins before it shows its new colour.</summary>
    public const float ColourSpinSeconds = 0.5f;

    /// <summary>No colour change has happened yet: the first one shows at once.</summary>
    public bool firstFall { get; private set; } = true;

    /// <summary>A piece landed: a colour-changing block turns to another of the level's colours a moment later.</summary>
    public void UpdateColor(bool isGameWin)
    {
        if (curBlockType == BlockType.ColorChange && Level is { BlockColors.Count: > 0 })
        {
            Timer.Schedule(ColourChangeDelay, ChangeColour, this);
        }
    }

    private void ChangeColour()
    {
        if (curBlockType != BlockType.ColorChange || Level is not { BlockColors.Count: > 0 } level)
        {
            return;
        }
        var others = level.BlockColors.Where(colour => colour != currentColor).Distinct().ToList();
        if (others.Count > 0)
        {
            currentColor = others[Random().Next(others.Count)];
            GetTargetPosition();
        }
        // A level of one colour has nothing to turn to: the block keeps its colour, and shows it once.
        if (firstFall || others.Count == 0)
        {
            firstFall = false;
            StopSpin();
            ShowColour();
            return;
        }
        if (elementAnimator != null)
        {
            elementAnimator.Enabled = true;
            elementAnimator.Play(ColourCycle.Clip);
        }
        Timer.Schedule(ColourSpinSeconds, () =>
        {
            StopSpin();
            ShowColour();
        }, this);
    }

    private void StopSpin()
    {
        if (elementAnimator != null)
        {
            ColourCycle.Stop(elementAnimator);
        }
    }

    private void ShowColour()
    {
        var name = currentColor.ToString().ToLowerInvariant();
        elementImageParent.Sprite = BoardArt.Instance.Find($"blockframespriteasset.{name}");
        elementImage.Sprite = BoardArt.Instance.Find($"colorspriteasset.{name}");
        RefreshDieImage();
    }

    public void SetRandomColorType(BlockColor color)
    {
        if (curBlockType != BlockType.RandomColor || color == BlockColor.None)
        {
            return;
        }
        colorType = color;
        elementImageParent.Sprite = BoardArt.Instance.Find($"blockrandomcolorspriteasset.{color.ToString().ToLowerInvariant()}");
        RefreshDieImage();
    }

    public void SetRandomPaintColorType(PaintColorType color)
    {
        if (curBlockType is not (BlockType.PaintCan or BlockType.PigmentBlock))
        {
            return;
        }
        paintColorType = color;
        (elementBase as Elements.PaintCan)?.InitShape();
        elementImageParent.Sprite = BoardArt.Instance.Find($"blockrandompaintcolorspriteasset.{color.ToString().ToLowerInvariant()}");
        RefreshDieImage();
    }
}

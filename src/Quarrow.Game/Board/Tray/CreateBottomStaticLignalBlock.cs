/*
 * Chooses the pictures and visibility of a tray cell's layers from its block type, and for two
 * types also writes the cell's colour back to the widget. Cell images are reused, so Handle first
 * undoes what an earlier dressing left, then picks the look by type, and last switches off layers
 * that have no picture. LignalBlockStatic calls it through HandleBlockByType and sets the grey
 * frame's alpha afterwards, from the state left here.
 */
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;

namespace Quarrow.Game.Board.Tray;

/// <summary>Dresses one static tray cell for its block type and colour.</summary>
public sealed class CreateBottomStaticLignalBlock
{
    public void Handle(WidgetBase widget, BlockType curBlockType, Image elementImageParent, Image elementImage, Image dieImage,
        Image dieFrameImage, BlockData? blockData, Image blockImage, string name)
    {
        var art = BoardArt.Instance;
        // The node's name picks the wood picture: "MidWidget(Clone)" is at index 3 of
        // TemplateNames, so a normal cell asks for "normalblocks.3".
        var variant = LignalBlockStatic.Variant(name);
        // A reused image may still spin from the colour ball it showed last.
        var spin = elementImage.Node.GetComponent<Engine.Tweening.Animator>();
        if (spin != null)
        {
            Lignal.ColourCycle.Stop(spin);
        }
        // Challenge cells show bare wood whatever their type. The return comes before the switch,
        // so the block picture and the widget's colours stay as they were.
        if (BoardZone.Live?.GameCore.Mode == GameModeType.Challenge)
        {
            elementImageParent.Enabled = false;
            elementImage.Enabled = false;
            dieFrameImage.Node.SetActive(false);
            return;
        }
        dieFrameImage.Node.SetActive(true);
        // An earlier dressing may have disabled these two, in the Random case or in the closing
        // loop, and Dress only switches the node, not the images.
        dieFrameImage.Enabled = true;
        dieImage.Enabled = true;
        // The die image is a child of the die frame's node, so die hides or shows both. Frame and
        // element are switched as separate images, which lets an element show without its frame.
        void Dress(bool frame, bool element, bool die)
        {
            elementImageParent.Enabled = frame;
            elementImage.Enabled = element;
            dieFrameImage.Node.SetActive(die);
            elementImageParent.Node.Alpha = 1;
        }
        // Random uses a larger die than the other types, so cases that show a die set its size
        // again instead of trusting the last one.
        void DieSize(float side) => dieImage.Node.Size = new Vector2(side);
        // Null without block data; the names built from it then simply lack the colour part.
        var colour = blockData?.CurrentColor.ToString().ToLowerInvariant();
        switch (curBlockType)
        {
            case BlockType.None:
                dieFrameImage.Node.SetActive(false);
                break;
            case BlockType.Normal:
                Dress(false, false, false);
                blockImage.Sprite = art.Find($"normalblocks.{variant}");
                break;
            case BlockType.Star:
                Dress(true, true, true);
                elementImage.Sprite = art.Find("starelementsprite");
                elementImageParent.Sprite = art.Find("blockframespriteasset.star");
                dieFrameImage.Sprite = art.Find("starbggraysprites.1");
                dieImage.Sprite = art.Find("stargraysprite.1");
                DieSize(LignalBlockStatic.ElementSide);
                break;
            case BlockType.Magnet:
                Dress(false, true, true);
                elementImage.Sprite = art.Find("leafelementsprite");
                dieFrameImage.Sprite = art.Find("magnetbggraysprites.1");
                dieImage.Sprite = art.Find("magnetgraysprite.1");
                DieSize(LignalBlockStatic.ElementSide);
                break;
            case BlockType.TimerBomb:
                Dress(false, true, true);
                elementImage.Sprite = art.Find("butterflyelementsprite");
                dieFrameImage.Sprite = art.Find("bombbggraysprites.1");
                dieImage.Sprite = art.Find("timerbombgraysprite.1");
                DieSize(LignalBlockStatic.ElementSide);
                break;
            case BlockType.ColorChange:
                Dress(true, true, false);
                elementImageParent.Sprite = art.Find($"blockframespriteasset.{colour}");
                // The colour's own picture is asked for first, with the general cycle picture as
                // the second choice.
                elementImage.Sprite = art.First($"colorspriteasset.{colour}", "colorchange_cycle");
                // The spin was stopped above for all types, and this is the only one that starts
                // it again.
                if (spin != null)
                {
                    spin.Enabled = true;
                }
                break;
            case BlockType.Random:
                Dress(false, true, true);
                // Disables only the frame's image; its node stays active so the die inside it
                // still draws. ShowGreyFrame reads this flag and keeps the node at full alpha,
                // which makes the die show in colour as well as in grey.
                dieFrameImage.Enabled = false;
                elementImage.Sprite = art.Find("randomelementsprite");
                dieImage.Sprite = art.Find("randomgraysprites.1");
                DieSize(LignalBlockStatic.RandomSide);
                break;
            case BlockType.RandomColor:
                Dress(false, false, false);
                // The widget takes the cell's colour, or None without block data.
                widget.currentColor = blockData?.CurrentColor ?? BlockColor.None;
                // Without block data the first name becomes "blocks.3" for variant 3, and the
                // plain wood of the same variant is the fallback.
                blockImage.Sprite = art.First($"{colour}blocks.{variant}", $"normalblocks.{variant}");
                break;
            case BlockType.Key:
                Dress(true, true, true);
                elementImage.Sprite = art.Find("keyblockelementsprite");
                elementImageParent.Sprite = art.Find("blockframespriteasset.key");
                DieSize(LignalBlockStatic.ElementSide);
                break;
            case BlockType.PigmentBlock:
                Dress(true, true, true);
                // Must be set before the element picture, whose name is built from the widget's
                // paint colour.
                widget.paintColor = blockData?.RandomPaintColor ?? PaintColorType.None;
                elementImage.Sprite = art.Find($"blockrandompaintcolorspriteasset.{widget.paintColor.ToString().ToLowerInvariant()}");
                elementImageParent.Sprite = art.Find("blockframespriteasset.star");
                dieFrameImage.Sprite = art.Find("starbggraysprites.1");
                dieImage.Sprite = art.Find("paintcandiesprite");
                DieSize(LignalBlockStatic.ElementSide);
                break;
        }

        // A part the type gives no picture draws nothing, rather than a blank square.
        foreach (var image in (ReadOnlySpan<Image>)[elementImageParent, elementImage, dieFrameImage, dieImage])
        {
            // Can only switch layers off, so it never undoes a layer hidden by the switch. The
            // wood picture is not among them.
            if (image.Sprite == null)
            {
                image.Enabled = false;
            }
        }
    }
}

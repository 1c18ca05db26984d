/*
 * Chooses the look of one cell by switching on its block type, reusing the same three images and
 * bomb node so that a view can be dressed again for another type. Handle stores its arguments,
 * puts the upper layers back to the cell's size, lets the type's case set visibility through the
 * local Show and pick sprites, then hides layers left without a sprite. Colour lists and
 * carried-over colours come from BoardZone.Live, and the chosen colour returns to the caller by
 * reference.
 */
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;

namespace Quarrow.Game.Board.Lignal;

/// <summary>
/// Dresses a wooden block for its type: which of its wood, frame, element and bomb pictures show, and what they
/// show. Colours come from the level and from the colours a turned piece carries over. One builder serves every
/// call; it keeps the arguments of the call in progress.
/// </summary>
public sealed class CreateBottomLignalBlock
{
    /// <summary>The stone block of a lock, shown in the wood's place.</summary>
    public const string LockStone = "lockedstoneblocksprite";

    /// <summary>
    /// This and the four images below hold the latest Handle call's arguments; the images are null
    /// before the first call.
    /// </summary>
    public BlockType curBlockType { get; private set; }

    public Image? elementImageParent { get; private set; }

    public Image? elementImage { get; private set; }

    public Image? bombImage { get; private set; }

    public Image? bgImage { get; private set; }

    /// <summary>
    /// The ref colours change only for ColorChange, RandomColor and PigmentBlock, and only when the
    /// level's matching list has entries; otherwise the caller's values come back unchanged. A type
    /// without a case keeps its layers' earlier visibility, apart from the last pass.
    /// </summary>
    public void Handle(BlockType curBlockType, Image elementImageParent, Image elementImage, Image bombImage, Image bgImage,
        ref BlockColor colorType, ref PaintColorType paintColorType)
    {
        this.curBlockType = curBlockType;
        this.elementImageParent = elementImageParent;
        this.elementImage = elementImage;
        this.bombImage = bombImage;
        this.bgImage = bgImage;
        var art = BoardArt.Instance;
        var side = bgImage.Node.Size;
        // bgImage is the measure, so it must have its size before the call. The reset also undoes
        // the doubled element size that FruitBasket and PaintCan leave on a reused view.
        elementImageParent.Node.Position = Vector2.Zero;
        elementImageParent.Node.Size = side;
        elementImage.Node.Position = Vector2.Zero;
        elementImage.Node.Size = side;
        // Sets all four parts together, so nothing stays on from an earlier type; the bomb is
        // switched by its node, the others by their image.
        void Show(bool bg, bool frame, bool element, bool bomb)
        {
            bgImage.Enabled = bg;
            elementImageParent.Enabled = frame;
            elementImage.Enabled = element;
            bombImage.Node.SetActive(bomb);
        }
        // With no live board both are null, the list patterns below fail, and the caller's colours
        // stand.
        var level = BoardZone.Live?.LevelInfo;
        var rotations = BoardZone.Live?.Controller?.Rotations;
        switch (curBlockType)
        {
            case BlockType.Normal:
                Show(true, false, false, false);
                break;
            case BlockType.Star:
                Show(true, true, true, false);
                elementImageParent.Sprite = art.Find("blockframespriteasset.star");
                elementImage.Sprite = art.Find("starelementsprite");
                break;
            case BlockType.Magnet:
                Show(true, false, true, false);
                elementImage.Sprite = art.Find("leafelementsprite");
                break;
            case BlockType.TimerBomb:
                Show(false, false, true, true);
                // Without a sprite the element is switched off again by the last pass, which
                // leaves only the bomb showing.
                elementImage.Sprite = null;
                break;
            case BlockType.SpecialBlock:
                Show(true, false, true, false);
                elementImage.Sprite = art.Find("specialelementsprite");
                break;
            case BlockType.ColorChange:
                Show(true, true, true, false);
                // The level's first colour replaces the caller's; with an empty list the sprite
                // names are built from the colour passed in.
                if (level is { BlockColors.Count: > 0 })
                {
                    colorType = level.BlockColors[0];
                }
                var name = colorType.ToString().ToLowerInvariant();
                elementImageParent.Sprite = art.First($"blockframespriteasset.{name}", "block_normal");
                elementImage.Sprite = art.First($"colorspriteasset.{name}", "colorchange_cycle");
                // The ball spins until its first change shows a colour of its own.
                if (elementImage.Node.GetComponent<Engine.Tweening.Animator>() is { } spin)
                {
                    spin.Enabled = true;
                }
                break;
            case BlockType.Dice:
                // No sprite is assigned here: the die shows the face elementImage already carries,
                // or nothing while it has none.
                Show(false, false, true, false);
                break;
            case BlockType.Random:
                Show(false, false, true, false);
                elementImage.Sprite = art.Find("randomelementsprite");
                break;
            case BlockType.FixedBlock:
                Show(false, false, true, false);
                elementImage.Sprite = art.Find("fixedblockelementsprite");
                break;
            case BlockType.RandomColor:
                Show(true, true, false, false);
                if (level is { RandomColorList.Count: > 0 } colours)
                {
                    // A carried colour beats a fresh draw, so a turned piece keeps its look; None
                    // counts as nothing carried. Otherwise Next(Count) gives an index from 0 to
                    // Count - 1: with three colours, 0, 1 or 2.
                    colorType = rotations?.changeColor is { } carried and not BlockColor.None
                        ? carried
                        : colours.RandomColorList[Random().Next(colours.RandomColorList.Count)];
                    elementImageParent.Sprite = art.Find($"blockrandomcolorspriteasset.{colorType.ToString().ToLowerInvariant()}");
                }
                break;
            case BlockType.LockBlock:
                // The stone lies on the wood's layer, under the shackle, which the padlock's body covers in turn.
                Show(true, true, true, false);
                // Only this case writes the wood's sprite; the others show whatever bgImage
                // already holds.
                bgImage.Sprite = art.Find(LockStone);
                elementImageParent.Sprite = art.Find("lockedc1blockelementsprite");
                elementImage.Sprite = art.Find("lockedc2blockelementsprite");
                break;
            case BlockType.Key:
                Show(true, true, true, false);
                elementImageParent.Sprite = art.Find("blockframespriteasset.key");
                elementImage.Sprite = art.Find("keyblockelementsprite");
                break;
            case BlockType.MagicHatStars:
                Show(false, false, true, false);
                elementImage.Sprite = art.Find("magichatstarsprites");
                break;
            case BlockType.FruitBasket:
                Show(false, false, true, false);
                elementImage.Sprite = art.Find("flowerbasketsprites");
                // Twice the side spans two by two cells, so a side of 90 gives 180.
                elementImage.Node.Size = side * 2;
                break;
            case BlockType.Toy:
                Show(false, true, false, false);
                elementImageParent.Sprite = art.Find("toyblocksprite");
                break;
            case BlockType.Barrel:
                Show(false, true, false, false);
                elementImageParent.Sprite = art.Find("barrelblocksprite");
                break;
            case BlockType.PaintCan:
                Show(false, false, true, false);
                elementImage.Sprite = art.Find("paintcansprites");
                elementImage.Node.Size = side * 2;
                break;
            case BlockType.PigmentBlock:
                Show(true, true, false, false);
                if (level is { RandomPigmentBlockColorList.Count: > 0 } paints)
                {
                    // The same order as for RandomColor: carried paint first, then a random entry
                    // of the level's list.
                    paintColorType = rotations?.changePaintColor is { } carried and not PaintColorType.None
                        ? carried
                        : paints.RandomPigmentBlockColorList[Random().Next(paints.RandomPigmentBlockColorList.Count)];
                    elementImageParent.Sprite = art.Find($"blockrandompaintcolorspriteasset.{paintColorType.ToString().ToLowerInvariant()}");
                }
                break;
        }

        // A part the type gives no picture draws nothing, rather than a blank square.
        foreach (var image in (ReadOnlySpan<Image>)[bgImage, elementImageParent, elementImage])
        {
            // This pass only switches off, so a layer that Show hid stays hidden even when it has
            // a sprite.
            if (image.Sprite == null)
            {
                image.Enabled = false;
            }
        }
    }

    private static Random Random() => App.Current.Random;
}

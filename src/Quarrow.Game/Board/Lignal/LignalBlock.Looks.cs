using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Board.Lignal;

// The grey look of a lost game, and the fall of a block knocked off the board.
public sealed partial class LignalBlock
{
    public const string DropLayerName = "DrapBlockPool";

    public const float FallSeconds = 1.5f;
    public const float FallHeight = 1500f;
    public const float FallDepth = 2000f;
    public const float FallSpread = 400f;
    public const float FallGrowSeconds = 0.1f;

    /// <summary>The ice's grey turns from its first to its second picture this long after it shows.</summary>
    public const float IceGreySwap = 0.1f;

    public Image dieFrameImage { get; set; } = null!;

    public Image dieImage { get; set; } = null!;

    public Node dieImageRect => dieImage.Node;

    public Image iceDieImage { get; set; } = null!;

    /// <summary>The grey look of a lost game, over everything else of the block.</summary>
    public Node diedGroup { get; set; } = null!;

    /// <summary>
    /// The block's colour changed after it was dressed: its grey look follows, still showing when the game is
    /// already lost.
    /// </summary>
    private void RefreshDieImage()
    {
        var showing = dieFrameImage.Node.ActiveSelf;
        SetDieImage();
        dieFrameImage.Node.SetActive(showing);
    }

    /// <summary>Takes the grey look's pictures from what the block shows now.</summary>
    private void SetDieImage()
    {
        dieFrameImage.Node.SetActive(false);
        dieFrameImage.Sprite = null;
        dieFrameImage.Enabled = false;
        var (image, frame) = curBlockType switch
        {
            BlockType.Normal => (bgImage, bgImage),
            BlockType.TimerBomb => (bombImage, bombImage),
            BlockType.Dice => (elementImage, (Image?)null),
            // Where the block shows its wood and no frame, the wood greys behind the element.
            _ when !elementImageParent.Enabled && bgImage.Enabled => (elementImage, bgImage),
            _ => (elementImage, elementImageParent),
        };
        Copy(image, dieImage);
        if (iceBound)
        {
            // Frozen, the grey shows the outer ply: ice for one, snow for more.
            dieImage.Sprite = BoardArt.Instance.Find(icePlies == 1 ? "ice_block" : "snow_block");
            dieImage.Enabled = true;
        }
        if (frame != null)
        {
            Copy(frame, dieFrameImage);
        }
    }

    private static void Copy(Image from, Image to)
    {
        to.Sprite = from.Sprite;
        to.Enabled = from.Enabled;
        to.Node.Size = from.Node.Size;
    }

    /// <summary>The game is lost (<paramref name="isOpen"/>): the block fades to grey over <paramref name="tempTime"/>; otherwise back at once.</summary>
    public void SetDiedBg(bool isOpen, float tempTime)
    {
        diedGroup.SetActive(isOpen);
        if (curBlockType == BlockType.TimerBomb)
        {
            // A lost game puts the fuse out; it burns again for a live bomb when the look goes.
            bombFireEffect.SetActive(!isOpen && !iceBound && stageCount > 0);
        }
        if (curBlockType == BlockType.None)
        {
            dieImage.Node.Size = new Vector2(ElementSide);
        }
        dieFrameImage.Node.SetActive(true);
        if (iceBound)
        {
            var table = icePlies == 1 ? "iceonepliesgraysprite" : "icetwopliesgraysprite";
            iceDieImage.Sprite = BoardArt.Instance.Find($"{table}.0");
            Timer.Schedule(IceGreySwap, () => iceDieImage.Sprite = BoardArt.Instance.Find($"{table}.1"), this);
        }
        if (curBlockType is BlockType.FixedBlock or BlockType.LockBlock or BlockType.FruitBasket or BlockType.PaintCan)
        {
            diedGroup.SetActive(false);
        }
        iceDieImage.Node.SetActive(isOpen && iceBound);
        if (!isOpen)
        {
            dieFrameImage.Node.Alpha = 0;
            dieImage.Node.Alpha = 0;
            foreach (var cover in Covers ?? [])
            {
                if (cover.coverIcon is { } icon)
                {
                    icon.Grey = 0;
                }
            }
            return;
        }
        dieFrameImage.Node.FadeTo(1f, tempTime, Ease.Linear);
        dieImage.Node.FadeTo(1f, tempTime, Ease.Linear);
        iceDieImage.Node.Alpha = 0;
        iceDieImage.Node.FadeTo(1f, tempTime, Ease.Linear);
        foreach (var cover in Covers ?? [])
        {
            if (cover.coverIcon is { } icon)
            {
                cover.Node.TweenValue(icon.Grey, 1f, tempTime, value => icon.Grey = value, Ease.Linear);
            }
        }
        elementBase?.Die(tempTime);
    }

    /// <summary>Knocked off the board: the block swells, turns and falls in an arc off the screen, then goes back to its pool.</summary>
    public void PlayEliminateGif()
    {
        Node.ScaleTo(1.5f + (Random().NextSingle() * 0.5f), FallGrowSeconds);
        if (Node.Stage?.Root.FindInDescendants(DropLayerName) is { } layer)
        {
            Node.SetParentKeepWorld(layer);
        }
        PlayRotateAnim();
        var drift = Random().Next(-(int)FallSpread, (int)FallSpread);
        Node.JumpTo(Node.Position + new Vector2(drift, -FallDepth), FallHeight, 1, FallSeconds, Ease.Linear)
            .SetSnapping()
            .OnComplete(ResetSelf);
    }

    public void PlayRotateAnim()
    {
        if (animator == null)
        {
            return;
        }
        OpenShadow();
        animator.Enabled = true;
        animator.Play(Random().Next(2) == 0 ? FallSpin.Right : FallSpin.Left);
    }
}

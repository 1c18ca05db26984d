using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Audio;

namespace Quarrow.Game.Board.Lignal;

// What an eliminated block gives its goal: a flight of its picture, and the lock's opening.
public sealed partial class LignalBlock
{
    public const float UnlockRise = 0.3f;
    public const float UnlockRiseSeconds = 0.3f;
    public const float UnlockFlightSeconds = 0.7f;
    public const float UnlockOvershoot = 4f;

    private const float PickVolume = 0.1f;

    /// <summary>Flies the block's goal picture to its icon, for the types that count for a goal of the level.</summary>
    public void CollectGoalElement()
    {
        boardZone?.Controller?.RemoveWidgetFallListener(LandingListener);
        var from = Node.WorldPosition;
        var to = boardZone?.Controller?.GetGoalPosition(curBlockType) ?? Vector2.Zero;
        var level = Level;
        var art = BoardArt.Instance;
        var type = curBlockType.ToString().ToLowerInvariant();
        switch (curBlockType)
        {
            case BlockType.Star:
                Fly(art.Find($"goalspriteasset.{type}"), from, to, picked: true);
                break;
            case BlockType.Magnet when level?.IsContainsTarget(BlockType.Magnet) == true:
                Fly(art.Find($"goalspriteasset.{type}"), from, to, picked: true);
                break;
            case BlockType.TimerBomb:
                isBombElim = true;
                RemoveWarning();
                bombFireEffect.SetActive(false);
                Fly(art.Find($"goalspriteasset.{type}"), from, to, picked: false);
                break;
            case BlockType.SpecialBlock when level?.IsContainsTarget(BlockType.SpecialBlock) == true:
                Fly(art.Find("goalspriteasset.effectred"), from, to, picked: true);
                break;
            case BlockType.ColorChange when level?.IsContainsColorTarget(currentColor) == true:
                Fly(art.Find($"goalspriteasset.{currentColor}"), from, to, picked: true);
                break;
            case BlockType.RandomColor when level?.IsContainsRandomColorTarget(colorType) == true:
                Fly(art.Find($"blockrandomcolorspriteasset.{colorType}"), from, to, picked: true);
                break;
            case BlockType.LockBlock:
                PlayPick();
                break;
        }
        elementImageParent.Enabled = false;
        elementImage.Enabled = false;
        bombImage.Node.SetActive(false);
    }

    private static void Fly(Sprite? sprite, Vector2 from, Vector2 to, bool picked)
    {
        if (picked)
        {
            PlayPick();
        }
        Action? landed = picked ? () => AudioController.Live?.PlayIntervalSound(SoundConstants.StarCollectEnd, PickVolume, SoundGuard) : null;
        GoalCollectAnimation.Show(sprite, from, to, landed, AnimationType.Normal);
    }

    private static void PlayPick() => AudioController.Live?.PlayIntervalSound(SoundConstants.StarCollect, PickVolume, SoundGuard);

    /// <summary>
    /// A lock opens: its shackle rises out of the padlock, whose body and stone stay; then the whole lock flies to
    /// the lock goal (or tumbles off the board in a level without one); at the end the block is eliminated and
    /// counted.
    /// </summary>
    public void UnLockAnima()
    {
        Node.SetAsLastSibling();
        var frame = elementImageParent.Node;
        var element = elementImage.Node;
        var home = frame.Parent!;
        element.SetParentKeepWorld(home);
        PlayPick();
        var rise = frame.Position + new Vector2(0, UnlockRise * BoardZone.WorldUnit);
        frame.MoveTo(rise, UnlockRiseSeconds).OnComplete(() =>
        {
            element.SetParentKeepWorld(frame);
            // The body that holds the stone, the shackle and the padlock goes as one.
            var whole = home;
            Tween flight;
            if (Level?.IsContainsTarget(BlockType.LockBlock) == true && boardZone?.Controller is { } controller)
            {
                flight = whole.WorldMoveTo(controller.GetGoalPosition(BlockType.LockBlock), UnlockFlightSeconds, Ease.InBack)
                    .SetEase(Ease.InBack, UnlockOvershoot);
            }
            else
            {
                var drift = Random().Next(-4, 4);
                var end = whole.Position + new Vector2(drift, -Blocks.BaseBlock.TumbleDrop) * BoardZone.WorldUnit;
                flight = whole.JumpTo(end, Blocks.BaseBlock.TumblePower * BoardZone.WorldUnit, 1, Blocks.BaseBlock.TumbleSeconds, Ease.Linear);
            }
            flight.OnComplete(UnLockAnimaEnd);
        });
    }

    private void UnLockAnimaEnd()
    {
        var frame = elementImageParent.Node;
        frame.Position -= new Vector2(0, UnlockRise * BoardZone.WorldUnit);
        Eliminate();
        CollectGoalElement();
    }
}

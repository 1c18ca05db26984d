/*
 * Plays the egg's part of a draw as one timeline of about 1.6 seconds. Drop builds the node,
 * starts the timeline and returns at once; the caller learns of the end through onComplete.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Heroes.Effects;

namespace Quarrow.Game.Heroes.Capsule;

/// <summary>The egg of a draw: it rolls out of the machine, hops to the middle of the screen, shakes and breaks open.</summary>
public sealed class LotteryEgg : Component
{
    public const float HoldSeconds = 32 / 60f;
    /// <summary>
    /// Used doubled: the jump and the growth both take 20/60, a third of a second.
    /// </summary>
    public const float FlySeconds = 10 / 60f;

    public static LotteryEgg Drop(Node parent, Vector2 from, Vector2 to, int kind, Action onComplete)
    {
        var node = HeroEffects.Picture("Egg", $"capsule_egg.{kind}", 150);
        node.Layer = Framework.Dialogs.Dialog.PopupLayer + 5;
        parent.Add(node);
        // Set after the node has its parent, on which a world position depends. The egg starts 60
        // above the outlet and falls to it in 0.1 seconds.
        node.WorldPosition = from + new Vector2(0, 60);
        var egg = node.AddComponent(new LotteryEgg());
        BoardSound.Play(SoundConstants.DropEgg, 1f);
        node.Animate()
            .Add(node.WorldMoveTo(from, 0.1f))
            .Then().Wait(HoldSeconds)
            .Then().Call(() => BoardSound.Play(SoundConstants.OpenEgg, 1f))
            .Add(node.WorldJumpTo(to, 160, 1, FlySeconds * 2))
            .Add(node.ScaleTo(2f, FlySeconds * 2))
            .Then().Add(node.ShakeRotation(0.4f, 18, 14))
            .Then().Call(() =>
            {
                node.GetComponent<Image>()!.Sprite = BoardArt.Instance.Get($"capsule_egg_open.{kind}");
                HeroEffects.Puff(parent, node.WorldPosition);
            })
            .Then().Wait(0.25f)
            .Then().Call(() =>
            {
                BoardSound.Play(SoundConstants.ShowEggHero, 1f);
                // The egg is destroyed before the caller goes on.
                node.Destroy();
                onComplete();
            });
        return egg;
    }
}

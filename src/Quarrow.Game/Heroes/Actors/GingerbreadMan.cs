/*
 * Act lays the hero's hop and swing out on a sequence and marks the One and Release events along
 * it. AdditionalOne shows the release effect, and OnRelease throws a separate lollipop node that
 * grows on its way to the board's centre. The base release runs only when that growth has
 * finished; a hero shown in the UI skips all of this.
 */
using System.Numerics;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Heroes.Effects;

namespace Quarrow.Game.Heroes.Actors;

/// <summary>Hops, lands, and swings his giant lollipop over the board; the rows clear as it rolls across.</summary>
public sealed class GingerbreadMan : SkillHero
{
    protected override string? PropSprite => "hero_lollipop";

    protected override void Act(Sequence s)
    {
        Figure.Hop(s, 90, 0.6f, up: () => Event(s, HeroSkillEventLink.One), down: OnJumpDown);
        s.Then().Add(Figure.ArmRight.RotateTo(150, 0.25f, Ease.OutBack)).Add(Figure.Head.RotateTo(-10, 0.25f))
            .Then().Add(Figure.ArmRight.RotateTo(-40, 0.2f, Ease.InQuad))
            .Then();
        Event(s, HeroSkillEventLink.Release);
        s.Then().Add(Figure.ArmRight.RotateTo(12, 0.4f)).Add(Figure.Head.RotateTo(0, 0.4f)).Wait(0.9f);
    }

    protected override void AdditionalOne()
    {
        if (!IsUIShowed)
        {
            GetHeroSkillEffect(assetDataBase?.heroReleaseEffect, Node.WorldPosition);
            BoardSound.Play(SoundConstants.HeroSkillRelease, 1f);
        }
    }

    private void OnJumpDown() => BoardSound.Play(SoundConstants.GingerbreadManDropdown, 1f);

    /// <summary>A giant lollipop springs from his hand, wobbles onto the board, and the rows go.</summary>
    public override void OnRelease()
    {
        if (IsUIShowed || boardZone is null)
        {
            return;
        }
        BoardSound.Play(SoundConstants.LollipopEffect, 0.5f);
        var candy = HeroEffects.Picture("Cookies", "hero_lollipop", 200);
        Node.Parent!.Add(candy);
        candy.WorldPosition = Figure.ArmRight.ToWorld(HeroFigure.Hand);
        candy.Scale = new Vector2(0.01f);
        const float f = 1 / 30f;
        // Sizes in the units of the 200-wide picture, so dividing by 200 gives the scale: 447 by
        // 401 becomes about 2.24 by 2.01. The 27 frames last 0.9 s, and the last step shrinks the
        // candy to nothing.
        var steps = new (float X, float Y, int Frames)[] { (85, 85, 3), (447, 401, 5), (260, 237, 4), (347, 285, 4), (263, 228, 4), (316, 266, 3), (266, 240, 2), (0, 0, 2) };
        var grow = candy.Animate();
        foreach (var (x, y, frames) in steps)
        {
            grow.Then().ScaleTo(new Vector2(x / 200, y / 200), frames * f, Ease.InSine);
        }
        // Runs beside the growth, not after it: the 0.4 s flight ends with the third step, 12
        // frames in.
        candy.WorldJumpTo(BoardCentre, BoardZone.WorldUnit, 1, 0.4f);
        grow.OnComplete(() =>
        {
            candy.Destroy();
            base.OnRelease();
        });
    }
}

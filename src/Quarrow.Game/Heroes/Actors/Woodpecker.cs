using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Audio;

namespace Quarrow.Game.Heroes.Actors;

/// <summary>Flaps, pecks twice at the air, and dives: a woodpecker drills down each cleared column.</summary>
public sealed class Woodpecker : SkillHero
{
    protected override void Act(Sequence s)
    {
        Figure.Hop(s, 70, 0.5f, down: () => BoardSound.Play(SoundConstants.GingerbreadManDropdown, 0.6f));
        for (var peck = 0; peck < 2; peck++)
        {
            s.Then().Add(Figure.Head.RotateTo(-28, 0.1f, Ease.InQuad)).Add(Figure.ArmLeft.RotateTo(-80, 0.1f)).Add(Figure.ArmRight.RotateTo(80, 0.1f))
                .Then().Add(Figure.Head.RotateTo(4, 0.12f, Ease.OutBack)).Add(Figure.ArmLeft.RotateTo(-12, 0.12f)).Add(Figure.ArmRight.RotateTo(12, 0.12f));
        }
        s.Then();
        Event(s, HeroSkillEventLink.Release);
        s.Then().Add(Figure.Head.RotateTo(0, 0.3f)).Wait(1.1f);
    }

    /// <summary>The dive: a burst of feathers where he takes off, then the columns go.</summary>
    public override void OnRelease()
    {
        GetHeroSkillEffect(assetDataBase?.heroReleaseEffect, Node.WorldPosition);
        base.OnRelease();
    }
}

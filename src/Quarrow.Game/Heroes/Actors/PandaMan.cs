using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Audio;

namespace Quarrow.Game.Heroes.Actors;

/// <summary>Lands heavily, knocks twice with both paws, and slams: a square of the board bursts under a paw print.</summary>
public sealed class PandaMan : SkillHero
{
    protected override void Act(Sequence s)
    {
        Figure.Hop(s, 60, 0.6f, down: () => BoardSound.Play(SoundConstants.PandaManDropdown, 1f));
        for (var knock = 0; knock < 2; knock++)
        {
            s.Then().Add(Figure.ArmLeft.RotateTo(-150, 0.15f, Ease.OutQuad)).Add(Figure.ArmRight.RotateTo(150, 0.15f, Ease.OutQuad))
                .Then().Add(Figure.ArmLeft.RotateTo(-20, 0.1f, Ease.InQuad)).Add(Figure.ArmRight.RotateTo(20, 0.1f, Ease.InQuad))
                .Add(Figure.Body.ScaleTo(new System.Numerics.Vector2(1.1f, 0.9f), 0.1f));
            Event(s, HeroSkillEventLink.One);
            s.Then().Add(Figure.Body.ScaleTo(System.Numerics.Vector2.One, 0.1f));
        }
        Event(s, HeroSkillEventLink.Two);
        s.Then().Add(Figure.ArmLeft.RotateTo(-170, 0.2f)).Add(Figure.ArmRight.RotateTo(170, 0.2f)).Add(Figure.Head.RotateTo(8, 0.2f))
            .Then().Add(Figure.ArmLeft.RotateTo(-12, 0.12f, Ease.InQuad)).Add(Figure.ArmRight.RotateTo(12, 0.12f, Ease.InQuad)).Add(Figure.Head.RotateTo(0, 0.12f));
        Event(s, HeroSkillEventLink.Release);
        s.Then().Wait(1.1f);
    }

    /// <summary>A knock: dust and leaves shake off where the paws meet.</summary>
    protected override void AdditionalOne()
    {
        GetHeroSkillEffect(assetDataBase?.heroHideEffect, Figure.ArmRight.ToWorld(HeroFigure.Hand));
        BoardSound.Play(SoundConstants.PandaManKnock, 1f);
    }

    /// <summary>The wind-up before the slam.</summary>
    protected override void AdditionalTwo() => BoardSound.Play(SoundConstants.PandaManRelease, 1f);

    /// <summary>The slam: the release burst, then the square goes.</summary>
    public override void OnRelease()
    {
        GetHeroSkillEffect(assetDataBase?.heroReleaseEffect, Node.WorldPosition);
        base.OnRelease();
    }
}

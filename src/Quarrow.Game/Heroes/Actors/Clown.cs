using System.Numerics;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Heroes.Skills;

namespace Quarrow.Game.Heroes.Actors;

/// <summary>Juggles his jack-in-the-box and throws it at the busiest crossing of the board.</summary>
public sealed class Clown : SkillHero
{
    protected override string? PropSprite => "hero_box_closed";

    protected override void Act(Sequence s)
    {
        Figure.Hop(s, 80, 0.5f);
        s.Then().Add(Figure.ArmRight.RotateTo(160, 0.3f, Ease.OutBack)).Add(Figure.Head.RotateTo(10, 0.3f))
            .Then().Add(Figure.ArmRight.RotateTo(40, 0.15f, Ease.InQuad));
        Event(s, HeroSkillEventLink.Release);
        s.Then().Add(Figure.ArmRight.RotateTo(12, 0.3f)).Add(Figure.Head.RotateTo(0, 0.3f)).Wait(2.4f);
    }

    public override void Show(Vector2 start, Vector2 show)
    {
        base.Show(start, show);
        Figure.Prop?.SetActive(true);
    }

    /// <summary>The throw: the box leaves his hand; the skill fires when it bursts open on the board.</summary>
    public override void OnRelease()
    {
        Figure.Prop?.SetActive(false);
        if (IsUIShowed || boardZone is null)
        {
            return;
        }
        BoardSound.Play(SoundConstants.HeroSkillRelease, 1f);
        if (skillBasic is not EliminateSeriesSkill { handleEliminateInfoList.Count: > 0, matchInfos: [{ Additional: { } anchor }, ..] })
        {
            return;
        }
        var from = Figure.ArmRight.ToWorld(HeroFigure.Hand);
        var board = boardZone;
        ClownEmitter.Throw(board, from, anchor.Column, anchor.Row, ((float)board.GameCore.Random.NextDouble()) * 3 - 1.5f, () =>
        {
            // Confetti bursts out of the box with the clown heads.
            if (assetDataBase?.heroReleaseEffect is { } confetti)
            {
                Board.Effects.BoardEffects.Show(board, confetti, board.woodParentRect.ToWorld(board.CellPosition(anchor.Column, anchor.Row)));
            }
            base.OnRelease();
        });
    }
}

/*
 * PreRelease gathers the blocks the skill plan has chosen and works out the size of a wave; it has
 * to run before the chords, which draw on that list. Act strums three times, marking One at each
 * chord and Release at the end. AdditionalOne sends the next wave of notes, and each block starts
 * to wiggle when its note lands. OnRelease fades the notes, stops the wiggles and only then hands
 * over to the base release.
 */
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Heroes.Effects;
using Quarrow.Game.Heroes.Skills;

namespace Quarrow.Game.Heroes.Actors;

/// <summary>
/// Strums three chords; each sends notes flying onto a third of the chosen blocks, which wiggle to the tune,
/// then the notes ring out and the blocks go.
/// </summary>
public sealed class Guitarist : SkillHero
{
    public const int totalReleaseCount = 3;
    public const float WaveDelay = 0.3f;

    /// <summary>The note pictures a tail may turn into.</summary>
    private const int NoteKinds = 3;

    private readonly List<BlockData> blocks = [];
    /// <summary>
    /// Views whose note has landed, so the ones left wiggling until OnRelease stills them.
    /// </summary>
    private readonly List<BaseBlock> baseBlocks = [];
    private readonly List<Node> notesInFlight = [];
    private int releaseIndex;
    private int singleReleaseSelectCount = -1;

    protected override string? PropSprite => "hero_guitar";

    protected override void Act(Sequence s)
    {
        Figure.Hop(s, 60, 0.5f, down: () => BoardSound.Play(SoundConstants.GuitaristJumpDown, 1f));
        for (var chord = 0; chord < totalReleaseCount; chord++)
        {
            s.Then().Add(Figure.ArmLeft.RotateTo(-60, 0.12f, Ease.OutQuad)).Add(Figure.Head.RotateTo(chord % 2 == 0 ? 12 : -12, 0.12f))
                .Add(Figure.Body.ScaleTo(new Vector2(1.05f, 0.95f), 0.12f))
                .Then().Add(Figure.ArmLeft.RotateTo(-10, 0.18f)).Add(Figure.Body.ScaleTo(Vector2.One, 0.18f));
            Event(s, HeroSkillEventLink.One);
            s.Then().Wait(0.25f);
        }
        s.Then().Add(Figure.ArmLeft.RotateTo(-120, 0.2f, Ease.OutBack)).Add(Figure.Head.RotateTo(0, 0.2f));
        Event(s, HeroSkillEventLink.Release);
        s.Then().Add(Figure.ArmLeft.RotateTo(-12, 0.3f)).Wait(1f);
    }

    public override void PreRelease()
    {
        base.PreRelease();
        blocks.Clear();
        if (skillBasic is EliminateSeriesSkill plan)
        {
            foreach (var record in plan.handleEliminateInfoList)
            {
                blocks.AddRange(record.MatchInfo.MatchBlocks);
            }
        }
        // Whole division, so the remainder falls to the last wave: 10 blocks give 3, 3 and 4,
        // while 2 blocks give 0, 0 and 2.
        singleReleaseSelectCount = blocks.Count > 0 ? blocks.Count / totalReleaseCount : -1;
        if (!IsUIShowed)
        {
            // The first chord's wave of sound.
            Node.DelayedCall(WaveDelay, () => GetHeroSkillEffect(assetDataBase?.heroReleaseEffect, Figure.ArmRight.ToWorld(HeroFigure.Hand)));
        }
    }

    /// <summary>The next wave: a third of the blocks, the last wave taking the rest.</summary>
    protected override void AdditionalOne()
    {
        if (IsUIShowed || boardZone is null)
        {
            return;
        }
        if (releaseIndex == 0)
        {
            BoardSound.Play(SoundConstants.GuitaristPreRelease, 1f);
        }
        // The -1 that stands for no blocks becomes 0 here, which keeps the start index from going
        // negative.
        var c = Math.Max(0, singleReleaseSelectCount);
        var from = releaseIndex * c;
        var to = releaseIndex == totalReleaseCount - 1 ? blocks.Count : (releaseIndex + 1) * c;
        for (var i = from; i < to && i < blocks.Count; i++)
        {
            SelectToBlock(blocks[i]);
        }
        releaseIndex++;
    }

    private void SelectToBlock(BlockData block)
    {
        // A planned block with no view on the board gets no note, and the rest of the wave goes
        // on.
        if (boardZone!.GetBlockByRowColumn(block.X, block.Y) is not { } view)
        {
            return;
        }
        var note = HeroEffects.Picture("Note", $"hero_note.{boardZone.GameCore.Random.Next(NoteKinds)}", 70);
        Node.Parent!.Add(note);
        note.WorldPosition = Figure.ArmRight.ToWorld(HeroFigure.Hand);
        notesInFlight.Add(note);
        BoardSound.Play(SoundConstants.GuitaristNote, 0.5f);
        // The view joins baseBlocks on landing, not at the throw. Its wiggle loops without end, so
        // it lasts until something kills the tween.
        note.WorldJumpTo(view.Node.WorldPosition, 3 * 96, 1, 0.5f).OnComplete(() =>
        {
            baseBlocks.Add(view);
            view.Node.Rotation = -8;
            view.Node.RotateTo(8, 0.1f, Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        });
    }

    /// <summary>The notes ring out where they sit; a moment later the wiggles stop and the blocks go.</summary>
    public override void OnRelease()
    {
        if (IsUIShowed)
        {
            return;
        }
        foreach (var note in notesInFlight)
        {
            note.Animate().Add(note.ScaleTo(1.8f, 0.2f, Ease.OutBack)).Add(note.FadeTo(0, 0.3f, Ease.InQuad)).OnComplete(note.Destroy);
        }
        notesInFlight.Clear();
        // A flight takes 0.5 s, so notes of the last chord may still be in the air at the release.
        // Those that land within this 0.2 s are in baseBlocks when the loop below stills the
        // views.
        Node.DelayedCall(0.2f, () =>
        {
            foreach (var view in baseBlocks)
            {
                // A view may have gone since its note landed; only living ones are set upright
                // again.
                if (view.IsAlive)
                {
                    view.Node.KillTweens();
                    view.Node.Rotation = 0;
                }
            }
            baseBlocks.Clear();
            base.OnRelease();
        });
    }
}

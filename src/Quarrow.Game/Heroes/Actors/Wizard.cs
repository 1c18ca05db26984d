using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Heroes.Assets;
using Quarrow.Game.Heroes.Skills;

namespace Quarrow.Game.Heroes.Actors;

/// <summary>
/// Raises his wand: a vortex opens over the board, sucks the moving blocks into its eye, spinning, and flings
/// them out into the corners; then the lines they fill clear as after a move.
/// </summary>
public sealed class Wizard : SkillHero
{
    public const float PullSeconds = 0.5f;
    public const float PushSeconds = 0.5f;

    private BaseEffect? vortex;
    private Node? pullParent;
    private readonly List<BaseBlock> baseBlocks = [];

    protected override string? PropSprite => "hero_wand";

    protected override void Act(Sequence s)
    {
        Figure.Hop(s, 50, 0.45f);
        s.Then().Add(Figure.ArmRight.RotateTo(160, 0.3f, Ease.OutBack)).Add(Figure.Head.RotateTo(-8, 0.3f));
        Event(s, HeroSkillEventLink.One);
        s.Then().Add(Figure.ArmRight.RotateTo(120, 0.25f)).Then().Add(Figure.ArmRight.RotateTo(170, 0.25f));
        Event(s, HeroSkillEventLink.Two);
        s.Then().Wait(1.1f).Then().Add(Figure.ArmRight.RotateTo(20, 0.15f, Ease.InQuad)).Add(Figure.Head.RotateTo(0, 0.15f));
        Event(s, HeroSkillEventLink.Release);
        s.Then().Wait(1.2f);
    }

    /// <summary>The vortex opens over the board.</summary>
    protected override void AdditionalOne()
    {
        if (IsUIShowed || boardZone is null)
        {
            return;
        }
        if (assetDataBase is WizardAssetDataBase { vortexEffect: { } name })
        {
            vortex = BoardEffects.Show(boardZone, name, BoardCentre);
        }
        BoardSound.Play(SoundConstants.WizardPreRelease, 1f);
    }

    /// <summary>The pull: every moved block flies into the vortex's eye and spins there.</summary>
    protected override void AdditionalTwo()
    {
        if (IsUIShowed || boardZone is null)
        {
            return;
        }
        baseBlocks.Clear();
        if (skillBasic is WizardSkill wizard)
        {
            baseBlocks.AddRange(wizard.blocksToMove);
        }
        pullParent = new Node("Pull");
        boardZone.woodParentRect.Add(pullParent);
        foreach (var view in baseBlocks)
        {
            var world = view.Node.WorldPosition;
            view.Node.SetParent(pullParent);
            view.Node.WorldPosition = world;
            view.Node.MoveTo(Vector2.Zero, PullSeconds, Ease.InQuad);
            view.Node.ScaleTo(view.NormalScale * 0.6f, PullSeconds);
        }
        // The eye spins the blocks round and swallows them until the push.
        pullParent.RotateTo(-180, 1f, Ease.Linear).SetLoops(-1, LoopType.Incremental);
        pullParent.ScaleTo(0, 1f, Ease.Linear);
        BoardSound.Play(SoundConstants.WizardPull, 1f);
    }

    /// <summary>A pushed block sets down in its corner with a sparkle.</summary>
    private void Landed(BoardZone board, Vector2 cell)
    {
        if (assetDataBase is WizardAssetDataBase { releaseTrial: { } trail })
        {
            BoardEffects.Show(board, trail, board.woodParentRect.ToWorld(cell));
        }
    }

    /// <summary>The push: the blocks fly out to their new cells; half a second later the board checks its lines.</summary>
    public override void OnRelease()
    {
        if (IsUIShowed || boardZone is not { } board)
        {
            return;
        }
        pullParent?.KillTweens();
        if (pullParent != null)
        {
            pullParent.Scale = Vector2.One;
        }
        foreach (var view in baseBlocks)
        {
            if (!view.IsAlive)
            {
                continue;
            }
            var world = view.Node.WorldPosition;
            view.Node.SetParent(board.woodParentRect);
            view.Node.WorldPosition = world;
            view.Node.KillTweens();
            var cell = board.CellPosition(view.blockData.X, view.blockData.Y);
            view.Node.MoveTo(cell, PushSeconds, Ease.InSine).OnComplete(() => Landed(board, cell));
            view.Node.ScaleTo(view.NormalScale, PushSeconds, Ease.InSine);
            view.Node.RotateTo(0, PushSeconds, Ease.InSine);
        }
        if (skillBasic is WizardSkill { coversToMove: var covers })
        {
            foreach (var cover in covers)
            {
                cover.SetLocalPositionWithTween(board.CellPosition(cover.BlockData.X, cover.BlockData.Y));
            }
        }
        pullParent?.Destroy();
        pullParent = null;
        if (vortex is { } v)
        {
            var whirl = v.Node;
            whirl.Animate().Add(whirl.ScaleTo(1.3f, PushSeconds)).Add(whirl.FadeTo(0, PushSeconds)).OnComplete(v.Recycle);
            vortex = null;
        }
        BoardSound.Play(SoundConstants.WizardPush, 1f);
        if (assetDataBase?.heroReleaseEffect is { } burst)
        {
            BoardEffects.Show(board, burst, BoardCentre);
        }
        Node.DelayedCall(PushSeconds, () =>
        {
            board.CheckBlockShadows();
            board.CheckExistMatches();
        });
    }
}

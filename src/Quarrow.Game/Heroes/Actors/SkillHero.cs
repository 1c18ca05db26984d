using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Heroes.Assets;
using Quarrow.Game.Heroes.Data;
using Quarrow.Game.Heroes.Skills;

namespace Quarrow.Game.Heroes.Actors;

/// <summary>
/// A hero on stage: its jointed figure, an idle loop, and a release clip whose key frames raise the events its
/// steps answer. Fired from the hero button it jumps out, acts on the board and hops back; as a preview in a
/// dialog it plays the same clips and touches nothing.
/// </summary>
public abstract class SkillHero : Component
{
    public const string IdleClip = "idle";
    public const string ReleaseClip = "release";
    public const float ShowSeconds = 0.15f;
    /// <summary>Over the board a hero stands about three rows tall.</summary>
    public const float ShownScale = 1.7f;
    public const float HideDelay = 0.5f;
    public const float ReturnSeconds = 0.3f;

    private Action? releaseCompleteCallback;
    private string? currentTrigger;

    public HeroFigure Figure { get; private set; } = null!;

    public Animator MainAnimator { get; private set; } = null!;

    public HeroSkillEventLink Link { get; private set; } = null!;

    public SkillBasic? skillBasic { get; private set; }

    public BoardZone? boardZone { get; private set; }

    public Vector2 fromPosition { get; private set; }

    /// <summary>The hero's effect set, looked up by <see cref="Setup"/>.</summary>
    public HeroAssetDataBase? assetDataBase { get; private set; }

    /// <summary>Only a preview in a dialog: no effects, no sounds of the board, no skill.</summary>
    public bool IsUIShowed { get; set; }

    /// <summary>The act has ended and the actor is gone from the stage.</summary>
    public bool IsReturned { get; private set; }

    /// <summary>The prop the hero holds, if any.</summary>
    protected virtual string? PropSprite => null;

    /// <summary>Builds the hero's nodes under a new node of its own, with its clips, and answers the actor.</summary>
    public static SkillHero Create(Node parent, HeroData hero)
    {
        var node = new Node($"Hero_{hero.assetName}");
        parent.Add(node);
        SkillHero actor = hero.skillType switch
        {
            Core.HeroSkillType.Horizontal => new GingerbreadMan(),
            Core.HeroSkillType.Vertical => new Woodpecker(),
            Core.HeroSkillType.Matrix => new PandaMan(),
            Core.HeroSkillType.Cross => new Clown(),
            Core.HeroSkillType.Guitarist => new Guitarist(),
            _ => new Wizard(),
        };
        node.AddComponent(actor);
        actor.Figure = HeroFigure.Build(node, hero.assetName, actor.PropSprite);
        actor.Link = actor.Figure.Root.AddComponent(new HeroSkillEventLink());
        actor.MainAnimator = actor.Figure.Root.AddComponent(new Animator { EntryClip = IdleClip });
        actor.MainAnimator.Add(new AnimationClip(IdleClip, actor.Figure.Idle, Loop: true));
        actor.MainAnimator.Add(new AnimationClip(ReleaseClip, actor.BuildRelease, Next: IdleClip));
        actor.Link.ReleaseEvent.Add(actor.OnRelease);
        actor.Link.HideEvent.Add(actor.OnHide);
        actor.Link.AdditionalOneEvent.Add(actor.AdditionalOne);
        actor.Link.AdditionalTwoEvent.Add(actor.AdditionalTwo);
        actor.Link.AdditionalThreeEvent.Add(actor.AdditionalThree);
        return actor;
    }

    public virtual void Setup(SkillBasic skill, BoardZone board)
    {
        skillBasic = skill;
        boardZone = board;
        assetDataBase = HeroAssetManager.Instance.GetHeroAssetDataBase(skill.heroData);
    }

    public void SetupCallback(Action callback) => releaseCompleteCallback = callback;

    /// <summary>Pops out of the button to its place over the board.</summary>
    public virtual void Show(Vector2 start, Vector2 show)
    {
        fromPosition = start;
        Node.SetActive(true);
        Node.WorldPosition = show;
        if (!IsUIShowed)
        {
            GetHeroSkillEffect(assetDataBase?.heroShowEffect, show + new Vector2(0, BoardZone.WorldUnit));
            BoardSound.Play(SoundConstants.HeroJumpOut, 1f);
        }
        Figure.Root.Scale = Vector2.Zero;
        Figure.Root.ScaleTo(ShownScale, ShowSeconds);
    }

    /// <summary>Starts the release clip, and the skill plans and changes the model.</summary>
    public virtual void PreRelease()
    {
        ChangeAnimation(ReleaseClip);
        skillBasic?.PreRelease();
    }

    /// <summary>The act's moment: the board starts showing the skill.</summary>
    public virtual void OnRelease() => skillBasic?.ReleaseSkill();

    /// <summary>The act is over: the hero fades out and a spark hops back to the button, which then hears of it.</summary>
    public virtual void OnHide()
    {
        if (IsUIShowed)
        {
            return;
        }
        Node.DelayedCall(HideDelay, () =>
        {
            var at = Node.WorldPosition + new Vector2(0, BoardZone.WorldUnit);
            GetHeroSkillEffect(assetDataBase?.heroHideEffect, at);
            BoardSound.Play(SoundConstants.HeroReturn, 1f);
            var spark = GetHeroSkillEffect(assetDataBase?.heroReturnEffect, at);
            // Without a return effect the hero still comes home, in the same time.
            Tween hop = spark is null ? Node.Parent!.DelayedCall(ReturnSeconds, static () => { }) : spark.Node.WorldJumpTo(fromPosition, BoardZone.WorldUnit, 1, ReturnSeconds);
            hop.OnComplete(() =>
            {
                spark?.Recycle();
                IsReturned = true;
                releaseCompleteCallback?.Invoke();
            });
            Node.SetActive(false);
        });
    }

    protected virtual void AdditionalOne()
    {
    }

    protected virtual void AdditionalTwo()
    {
    }

    protected virtual void AdditionalThree()
    {
    }

    public void ChangeAnimation(string trigger)
    {
        if (currentTrigger != null)
        {
            MainAnimator.ResetTrigger(currentTrigger);
        }
        MainAnimator.SetTrigger(trigger);
        currentTrigger = trigger;
    }

    /// <summary>The release clip: the hero's own act, then the hide event.</summary>
    private Sequence BuildRelease(Animator animator)
    {
        var s = animator.Node.Animate();
        Act(s);
        s.Then().Call(() => animator.Raise(HeroSkillEventLink.Hide));
        return s;
    }

    /// <summary>The hero's act on the timeline; it raises the release event at its moment.</summary>
    protected abstract void Act(Sequence s);

    /// <summary>Places a named event of the clip at the cursor.</summary>
    protected void Event(Sequence s, string name) => s.Call(() => MainAnimator.Raise(name));

    /// <summary>Plays a pooled effect of the set on the hero's stage at a world position; none for a preview or a missing name.</summary>
    public BaseEffect? GetHeroSkillEffect(string? effect, Vector2 world) =>
        IsUIShowed || effect is null || Node.Parent is not { } stage ? null : GameEffectManager.Instance.ShowEffect(effect, world, stage, 1f);

    /// <summary>The board's cell centre in canvas units.</summary>
    protected Vector2 CellWorld(int x, int y) => boardZone!.woodParentRect.ToWorld(boardZone.CellPosition(x, y));

    protected Vector2 BoardCentre => boardZone!.woodParentRect.WorldPosition;
}

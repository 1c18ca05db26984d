using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Heroes.Actors;
using Quarrow.Game.Heroes.Data;
using Quarrow.Game.Heroes.Effects;

namespace Quarrow.Game.Heroes.Capsule;

public sealed class RewardHeroDialogContext(HeroData heroData) : DialogContext("")
{
    public HeroData heroData { get; } = heroData;
}

/// <summary>
/// The reveal: the won hero drops onto a stage and plays its act, its name and a bobbing "new" tag pop in, and
/// the OK button fades in; the reveal closes once the act is over.
/// </summary>
public sealed class RewardHeroDialog : Dialog<RewardHeroDialogContext>
{
    public const string TemplateName = "RewardHeroDialog";
    public const float fps = 60;
    private const float F = 1 / fps;

    /// <summary>The won hero's own size on the stage, before the reveal's pop of 1.2.</summary>
    public const float HeroScale = 1.4f;

    public Label nameTitle { get; private set; } = null!;
    public Node titleGroup { get; private set; } = null!;
    public Node showHeroPoint { get; private set; } = null!;
    public Node stageImg { get; private set; } = null!;
    public Node newImg { get; private set; } = null!;
    public Node okBtn { get; private set; } = null!;

    /// <summary>The OK button's holder, which fades and pops it in.</summary>
    private Node okPop = null!;

    /// <summary>False until the hero's act has ended.</summary>
    public bool canClose { get; private set; }

    public SkillHero? hero { get; private set; }

    public static void ShowDialog(RewardHeroDialogContext context) => DialogUtil.ShowDialogWithContext(TemplateName, context, isHideBanner: false);

    public override float BgAlpha => 0.85f;

    /// <summary>The reveal has no slide of its own: its parts pop in on their timeline.</summary>
    public override void ShowAppearance()
    {
        isAnimationTranslate = false;
        Background?.FadeTo(BgAlpha, 0.2f);
    }

    protected override void Start()
    {
        if (dialogContext?.heroData is not { } data)
        {
            return;
        }
        nameTitle.Text = LocalizedText.Text(data.TextKey + "_name");
        hero = SkillHero.Create(showHeroPoint, data);
        hero.IsUIShowed = true;
        hero.Link.HideEvent.Add(() => canClose = true);
        hero.ChangeAnimation(SkillHero.ReleaseClip);
        BoardSound.Play(SoundConstants.DropMan, 1f);
        Play(hero.Node);
    }

    private void Play(Node actor)
    {
        stageImg.Scale = Vector2.Zero;
        stageImg.Animate().ScaleTo(1.1f, 8 * F, Ease.InSine).Then().ScaleTo(1, 4 * F, Ease.InSine);
        actor.Position = new Vector2(0, 70);
        actor.Animate().Wait(8 * F).Then().MoveTo(new Vector2(0, 120), 8 * F, Ease.InSine).Then().MoveTo(Vector2.Zero, 4 * F, Ease.InSine);
        var e = new Vector2(HeroScale * 1.2f);
        actor.Scale = e * 0.36f;
        actor.Animate().Wait(8 * F)
            .Then().ScaleTo(new Vector2(e.X, 1.1f * e.Y), 12 * F, Ease.InSine)
            .Then().ScaleTo(new Vector2(1.1f * e.X, 0.9f * e.Y), 4 * F, Ease.InSine)
            .Then().ScaleTo(new Vector2(1.05f * e.X, e.Y), 6 * F, Ease.InSine)
            .Then().ScaleTo(e, 4 * F, Ease.InSine);
        foreach (var pop in new[] { titleGroup, newImg })
        {
            pop.Scale = Vector2.Zero;
            pop.Animate().Wait(26 * F).Then().ScaleTo(1.1f, 12 * F, Ease.InSine).Then().ScaleTo(1, 8 * F, Ease.InSine);
        }
        var y = newImg.Position.Y;
        newImg.Animate().Wait(26 * F).Then().MoveYTo(y - 15, 1.2f, Ease.InSine).Then().MoveYTo(y, 0.7f, Ease.OutSine).SetLoops(-1);
        // On the button's holder: a press on the button as it comes in would stop these on its node, and leave it
        // unseen or faded, and resting at the size it had then.
        okPop.Alpha = 0;
        okPop.Scale = new Vector2(1.1f);
        okPop.Animate().Wait(42 * F).Then().FadeTo(1, 14 * F, Ease.InSine);
        okPop.Animate().Wait(50 * F).Then().ScaleTo(0.9f, 6 * F, Ease.InSine).Then().ScaleTo(1, 4 * F, Ease.InSine);
    }

    public void OnOk()
    {
        if (!canClose || isClosed)
        {
            return;
        }
        isClosed = true;
        newImg.KillTweens();
        Close();
    }

    /// <summary>The back key does nothing until the act is over, then closes the reveal.</summary>
    public override bool HandleBackEvent()
    {
        OnOk();
        return true;
    }

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    private static Node Build()
    {
        var dialog = new RewardHeroDialog();
        return DialogShell.Build(dialog, new Vector2(900, 1400), frame =>
        {
            var glow = HeroEffects.Picture("Glow", "capsule_rays", 1000);
            glow.Position = new Vector2(0, 80);
            glow.RotateTo(360, 12, Ease.Linear).SetLoops(-1, LoopType.Incremental);
            frame.Add(glow);
            var ribbon = Kit.Ribbon("new_hero", 700, ButtonTone.Hero);
            ribbon.Position = new Vector2(0, 560);
            frame.Add(ribbon);
            var title = new Node("Title") { Position = new Vector2(0, 400), Size = new Vector2(700, 120) };
            var label = Kit.Label("Name", "", KitText.Title with { Size = 72, BestFit = true, MinSize = 40 }, new Vector2(700, 120));
            title.Add(label);
            frame.Add(title);
            var stage = HeroEffects.Picture("Stage", "capsule_stage", 520);
            stage.Position = new Vector2(0, -400);
            frame.Add(stage);
            var point = new Node("HeroPoint") { Position = new Vector2(0, -150) };
            frame.Add(point);
            var tag = Kit.Icon("icon_star", 130);
            tag.Position = new Vector2(230, 230);
            frame.Add(tag);
            var ok = Kit.Button("ok", ButtonTone.Go, dialog.OnOk);
            var okPop = new Node("OkPop") { Position = new Vector2(0, -570), Size = ok.Size };
            okPop.Add(ok);
            frame.Add(okPop);
            dialog.nameTitle = label.GetComponent<Label>()!;
            dialog.titleGroup = title;
            dialog.stageImg = stage;
            dialog.showHeroPoint = point;
            dialog.newImg = tag;
            dialog.okBtn = ok;
            dialog.okPop = okPop;
        });
    }
}

/*
 * Presents one hero in a dialog, with a button to equip it or one that leads on to the capsule
 * dialog. Register hands the template name and Build to DialogUtil, and ShowDialog asks for that
 * same name, so registration has to come first. Build lays out the nodes and stores them on the
 * dialog; Start then fills them from the context's hero and the state held by HeroDataManager.
 * Both click handlers set isClosed before closing, so a second tap does nothing.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Heroes.Actors;
using Quarrow.Game.Heroes.Capsule;
using Quarrow.Game.Heroes.Data;

namespace Quarrow.Game.Heroes.Dialogs;

public sealed class CharacterSkillDialogContext(HeroData heroData, Action? onUseCallback) : DialogContext("")
{
    public HeroData heroData { get; } = heroData;
    public Action? onUseCallback { get; } = onUseCallback;
}

/// <summary>A hero's detail: its name, what its skill does, the hero itself, and Use for an owned hero or Get for another.</summary>
public sealed class CharacterSkillDialog : Dialog<CharacterSkillDialogContext>
{
    public const string TemplateName = "CharacterSkillDialog";

    public Label topNameTxt { get; private set; } = null!;
    public Label rightBottomTxt { get; private set; } = null!;
    public Node btnUse { get; private set; } = null!;
    public Node btnGet { get; private set; } = null!;
    public Node characterContainer { get; private set; } = null!;
    public SkillHero? character { get; private set; }

    /// <summary>The frame, which shrinks to <see cref="FrameHeightWithoutButtons"/> when the hero is already in use.</summary>
    public Node frameBg { get; private set; } = null!;

    public const float FrameHeightWithoutButtons = 906;

    public static void ShowDialog(HeroData heroData, Action? onUseCallback) =>
        DialogUtil.ShowDialogWithContext(TemplateName, new CharacterSkillDialogContext(heroData, onUseCallback), isHideBanner: false);

    protected override void Start()
    {
        // Without a context hero the labels stay empty, both buttons stay as built and character
        // stays null.
        if (dialogContext?.heroData is not { } hero)
        {
            return;
        }
        var name = LocalizedText.Text(hero.TextKey + "_name");
        // An empty localized text falls back to the hero data's own wording, here and for the
        // skill below.
        topNameTxt.Text = name.Length > 0 ? name : hero.name;
        var skill = LocalizedText.Text(hero.TextKey + "_skill");
        rightBottomTxt.Text = skill.Length > 0 ? skill : hero.heroDescription;
        var manager = HeroDataManager.Instance;
        var equipped = manager.IsEquipHero(hero);
        // An equipped hero gets neither button, an unlocked one gets Use, and a locked one gets
        // Get. The second line reads the state the first has just set, so their order matters.
        btnUse.SetActive(!equipped && manager.IsUnLock(hero));
        btnGet.SetActive(!equipped && !btnUse.ActiveSelf);
        if (equipped)
        {
            // With both buttons hidden, the height drops from the 1200 set in Build to 906, while
            // the width stays 880.
            frameBg.Size = new Vector2(frameBg.Size.X, FrameHeightWithoutButtons);
        }
        character = SkillHero.Create(characterContainer, hero);
        character.IsUIShowed = true;
    }

    public void OnClickUse()
    {
        if (dialogContext?.heroData is not { } hero || isClosed)
        {
            return;
        }
        isClosed = true;
        // The callback runs before the equip, so during it the manager still has the previous hero
        // equipped.
        dialogContext.onUseCallback?.Invoke();
        HeroDataManager.Instance.SetEquipHero(hero);
        Close();
    }

    public void OnClickGet()
    {
        if (isClosed)
        {
            return;
        }
        isClosed = true;
        // The figure is hidden before the close starts, and the capsule dialog opens only from the
        // close callback. The null check covers a Start that found no hero.
        character?.Node.SetActive(false);
        Close(() => CapsuleDialog.ShowDialog(null), true);
    }

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    private static Node Build()
    {
        var dialog = new CharacterSkillDialog();
        var size = new Vector2(880, 1200);
        return DialogShell.Build(dialog, size, frame =>
        {
            var name = Kit.Label("Name", "", KitText.OnPaper with { Size = 64, Wrap = false, BestFit = true, MinSize = 40 }, new Vector2(700, 90));
            var stage = new Node("Stage") { Size = new Vector2(700, 420) };
            var floor = Effects.HeroEffects.Picture("Floor", "capsule_stage", 420);
            floor.Position = new Vector2(0, -150);
            stage.Add(floor);
            // The hero's height is worked out from the floor picture's Y of -150, so moving the
            // floor takes the hero with it.
            var point = new Node("Point") { Position = new Vector2(0, floor.Position.Y + CharacterListDialog.OnFloor + HeroFigure.SoleDepth) };
            stage.Add(point);
            var skill = Kit.Label("Skill", "", KitText.OnPaper with { Size = 44 }, new Vector2(700, 160));
            var use = Kit.Button("use", ButtonTone.Go, dialog.OnClickUse);
            var get = Kit.Button("get", ButtonTone.Hero, dialog.OnClickGet);
            var buttons = new Node("Buttons") { Size = new Vector2(700, 150) };
            buttons.Add(use, get);
            // Start uses these properties without null checks, so they have to be assigned while
            // the frame is built.
            dialog.topNameTxt = name.GetComponent<Label>()!;
            dialog.rightBottomTxt = skill.GetComponent<Label>()!;
            dialog.characterContainer = point;
            dialog.btnUse = use;
            dialog.btnGet = get;
            dialog.frameBg = Kit.Dialog("heroes", size, dialog.Close, name, stage, skill, buttons);
            frame.Add(dialog.frameBg);
        });
    }
}

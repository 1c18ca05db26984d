using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Heroes.Actors;
using Quarrow.Game.Heroes.Capsule;
using Quarrow.Game.Heroes.Data;

namespace Quarrow.Game.Heroes.Dialogs;

public sealed class CharacterListDialogContext(Action? onClose) : DialogContext("")
{
    public Action? onClose { get; } = onClose;
}

/// <summary>
/// Every hero as a cell, the owned ones first with the equipped one leading, above a stage where the equipped or
/// last chosen hero idles. A cell opens the hero's detail; the machine button opens the capsule machine.
/// </summary>
public sealed class CharacterListDialog : Dialog<CharacterListDialogContext>
{
    public const string TemplateName = "CharacterListDialog";
    public const float ChangeDelay = 0.015f;
    public const int EmptyCells = 2;

    /// <summary>The previewed hero's size on the list's stage.</summary>
    public const float PreviewScale = 0.75f;

    /// <summary>How far above the middle of the stage's floor picture a hero's soles rest: on its oval's centre.</summary>
    public const float OnFloor = 8;

    public Node collectCharacterContainer { get; private set; } = null!;
    public Node noCollectCharacterContainer { get; private set; } = null!;
    public Node previewStage { get; private set; } = null!;
    public Dictionary<string, SkillHero> heroes { get; } = new(StringComparer.Ordinal);
    public SkillHero? showedHero { get; private set; }
    public List<CollectCharacterItem> characterItems { get; } = [];

    public static void ShowDialog(Action? onClose) => DialogUtil.ShowDialogWithContext(TemplateName, new CharacterListDialogContext(onClose), isHideBanner: false);

    protected override void Start()
    {
        FillCells();
        if (HeroDataManager.Instance.EquipHero is { } equipped)
        {
            ShowPreview(equipped);
        }
        Reg.EventDispatcher.AddEventListener(AppEventType.REFRESH_HERO_LIST, Refresh, 0);
    }

    /// <summary>
    /// Builds the dialog under <paramref name="holder"/> with a cell for every hero, unshown: for making its art ready
    /// out of sight, the heroes' faces above all, which the template alone doesn't have.
    /// </summary>
    public static void BuildInto(Node holder)
    {
        DialogUtil.BuildInto(TemplateName, holder);
        holder.GetComponentInChildren<CharacterListDialog>(includeInactive: true)?.FillCells();
    }

    private void FillCells()
    {
        foreach (var hero in HeroDataManager.Instance.Roster)
        {
            var item = CollectCharacterItem.Create(hero, () => Node.DelayedCall(ChangeDelay, () => ShowPreview(hero)));
            item.SetupGroup(collectCharacterContainer, noCollectCharacterContainer);
            item.Refresh();
            characterItems.Add(item);
        }
        // Two empty cells close the list: more heroes are coming.
        for (var i = 0; i < EmptyCells; i++)
        {
            var empty = CollectCharacterItem.Create(null, null);
            empty.SetupGroup(collectCharacterContainer, noCollectCharacterContainer);
            empty.Refresh();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Reg.EventDispatcher.RemoveEventListener(AppEventType.REFRESH_HERO_LIST, Refresh);
    }

    private void Refresh(AppEvent evt) => RefreshCells();

    private void RefreshCells()
    {
        foreach (var item in characterItems)
        {
            item.Refresh();
        }
    }

    public void ShowPreview(HeroData hero)
    {
        RefreshCells();
        showedHero?.Node.SetActive(false);
        if (!heroes.TryGetValue(hero.assetName, out var actor))
        {
            actor = SkillHero.Create(previewStage, hero);
            actor.IsUIShowed = true;
            actor.Node.Scale = new Vector2(PreviewScale);
            heroes[hero.assetName] = actor;
        }
        actor.Node.SetActive(true);
        showedHero = actor;
    }

    public void OnClickHeroShop() => CapsuleDialog.ShowDialog(null);

    public override void Close()
    {
        base.Close();
        dialogContext?.onClose?.Invoke();
    }

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    private static Node Build()
    {
        var dialog = new CharacterListDialog();
        var size = new Vector2(960, 1560);
        return DialogShell.Build(dialog, size, frame =>
        {
            var stage = new Node("Preview") { Size = new Vector2(800, 420) };
            var floor = Effects.HeroEffects.Picture("Stage", "capsule_stage", 440);
            floor.Position = new Vector2(0, -150);
            stage.Add(floor);
            var point = new Node("Point") { Position = new Vector2(0, floor.Position.Y + OnFloor + (HeroFigure.SoleDepth * PreviewScale)) };
            stage.Add(point);
            dialog.previewStage = point;
            var mine = Kit.Text("my_heroes", KitText.OnPaper with { Size = 44 }, new Vector2(800, 60));
            var owned = Group("Owned");
            var more = Kit.Text("more_heroes", KitText.OnPaper with { Size = 44 }, new Vector2(800, 60));
            var others = Group("Others");
            var shop = Kit.Button("hero_machine", ButtonTone.Hero, dialog.OnClickHeroShop, 480);
            dialog.collectCharacterContainer = owned;
            dialog.noCollectCharacterContainer = others;
            frame.Add(Kit.Dialog("heroes", size, dialog.Close, stage, mine, owned, more, others, shop));
        });
    }

    /// <summary>A group of cells, four to a row, two rows high.</summary>
    private static Node Group(string name)
    {
        var cell = CollectCharacterItem.Size;
        var group = new Node(name) { Size = new Vector2(800, (cell * 2) + CellSpacing) };
        group.AddComponent(new GridLayout { Columns = 4, CellSize = new Vector2(cell), Spacing = new Vector2(CellSpacing), Alignment = Alignment.Center });
        return group;
    }

    private const float CellSpacing = 16;
}

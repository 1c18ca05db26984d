/*
 * Builds a tappable hero cell and keeps its place and look in step with HeroDataManager. After
 * Create, SetupGroup has to supply the two parent groups before Refresh runs, since Refresh moves
 * the cell into one of them. Refresh caches the owned and equipped flags, and UpdateState draws
 * from those flags alone. A tap opens CharacterSkillDialog for the cell's hero, while an empty
 * cell only logs.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Heroes.Data;

namespace Quarrow.Game.Heroes.Dialogs;

/// <summary>One hero of the list: its head on a slab, purple when owned and gold when equipped, stone and locked otherwise.</summary>
public sealed class CollectCharacterItem : Component
{
    public const float Size = 160;

    /// <summary>The head of an empty cell.</summary>
    public const string UnknownHead = "hero_unknown";

    public Image selectImg { get; private set; } = null!;
    public Node lockMask { get; private set; } = null!;
    public bool isSelect { get; private set; }
    public bool isUnLock { get; private set; }
    public HeroData? heroData { get; private set; }
    /// <summary>
    /// Passed to CharacterSkillDialog, which invokes it when Use is tapped, just before the hero is
    /// equipped.
    /// </summary>
    public Action? changeHeroAction { get; private set; }

    private Node collectGroup = null!;
    private Node unCollectGroup = null!;

    public static CollectCharacterItem Create(HeroData? hero, Action? changeHeroAction)
    {
        var node = new Node($"Hero_{hero?.assetName ?? "empty"}") { Size = new Vector2(Size) };
        var frame = node.AddComponent(new Image(BoardArt.Instance.Get("button_round_purple")) { RaycastTarget = true });
        // An empty cell holds a hero still to come, in shadow.
        node.Add(Effects.HeroEffects.Picture("Head", hero?.assetName ?? UnknownHead, Size * 0.8f));
        var locked = Kit.Icon("icon_lock", 80);
        locked.Position = new Vector2(50, -50);
        node.Add(locked);
        var item = node.AddComponent(new CollectCharacterItem { selectImg = frame, lockMask = locked, heroData = hero, changeHeroAction = changeHeroAction });
        node.AddComponent(new Engine.UI.Button()).Clicked += item.OnClickSelect;
        return item;
    }

    public void SetupGroup(Node collect, Node unCollect)
    {
        collectGroup = collect;
        unCollectGroup = unCollect;
    }

    /// <summary>Moves the cell into its group, the equipped hero first, and redraws it.</summary>
    public void Refresh()
    {
        var manager = HeroDataManager.Instance;
        // An empty cell gets false for both flags, so it lands in the uncollected group with a
        // stone slab and a lock.
        isSelect = heroData != null && manager.IsEquipHero(heroData);
        isUnLock = heroData != null && manager.IsUnLock(heroData);
        var group = isUnLock ? collectGroup : unCollectGroup;
        if (Node.Parent != group)
        {
            Node.SetParent(group);
        }
        if (isUnLock)
        {
            // Each owned cell goes to the end unless it is equipped, so the group takes the order
            // of the Refresh calls behind the equipped hero. Refreshing A, B (equipped) and C in
            // turn gives B, A, C. Locked cells aren't reordered.
            if (isSelect)
            {
                Node.SetAsFirstSibling();
            }
            else
            {
                Node.SetAsLastSibling();
            }
        }
        UpdateState();
    }

    public void UpdateState()
    {
        // Ownership is tested first, so isSelect affects the slab only for an unlocked hero.
        selectImg.Sprite = BoardArt.Instance.Get(isUnLock ? (isSelect ? "button_round_yellow" : "button_round_purple") : "button_round_stone");
        // The lock should show exactly when the hero isn't unlocked, so equal values mean it is
        // out of date.
        if (lockMask.ActiveSelf == isUnLock)
        {
            lockMask.SetActive(!isUnLock);
        }
    }

    public void OnClickSelect()
    {
        if (heroData != null)
        {
            CharacterSkillDialog.ShowDialog(heroData, changeHeroAction);
        }
        else
        {
            Microsoft.Extensions.Logging.LoggerExtensions.LogInformation(App.Current.Log, "coming soon");
        }
    }
}

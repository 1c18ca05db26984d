/*
 * Lays every page of levels side by side in one long row behind a mask, and shows a page by
 * sliding that row. Build creates the pages, buttons, arrows and dots; Start then picks the
 * opening page. Arrows and swipes both go through Step, which changes only currentPos and the look
 * of the dots and arrows, while Update eases the row towards the offset currentPos implies. A tap
 * on a LevelSelect comes back to Select, which checks the lock and the lives before it hands over
 * to the start dialog.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.Lives;

namespace Quarrow.Game.Home.LevelList;

/// <summary>
/// The level list: the 300 levels twelve to a page, paged by the arrows or a swipe, opening on the
/// current level's page. A tap on an open level opens its start dialog as a main level.
/// </summary>
public sealed class LevelDialog : Dialog, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string TemplateName = "LevelDialog";
    public const float PageWidth = 820;

    /// <summary>A swipe must travel further than this to turn a page.</summary>
    public const float SwipeDistance = 50;

    /// <summary>Share of the way to its page the row moves each frame.</summary>
    public const float Follow = 0.1f;

    private readonly List<LevelSelect> buttons = [];
    private readonly List<Image> dots = [];
    private IReadOnlyList<LevelListInfo> pages = [];
    private Node? row;
    private AnimatedButton? left;
    private AnimatedButton? right;

    /// <summary>
    /// Zero-based index into pages. Step keeps it within the list, and the row's target x is
    /// derived from it as -PageWidth * currentPos.
    /// </summary>
    public int currentPos { get; private set; }

    public static void ShowDialog() => DialogUtil.ShowDialog(TemplateName);

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    protected override void Start()
    {
        var user = UserData.Instance;
        // With level 30 current and not every level won, the page is (30 - 1) / 12 = 2, the third
        // one.
        currentPos = LevelPages.OpeningPage(user.GetCurrentLevel(), user.CurMaxLevel, pages.Count);
        if (row != null)
        {
            // The row is put in place at once, so the list opens on its page instead of scrolling
            // there from the first; page 2 gives x = -1640.
            row.Position = new Vector2(-PageWidth * currentPos, row.Position.Y);
        }
        Refresh();
    }

    protected override void Update(float deltaTime)
    {
        if (row == null)
        {
            return;
        }
        var target = -PageWidth * currentPos;
        var x = row.Position.X;
        // Each frame covers a tenth of what is left: from 0 to -820 the first step is 82, the next
        // 73.8. Such steps shrink without ever landing, so within half a unit the row snaps to the
        // target.
        row.Position = new Vector2(MathF.Abs(target - x) < 0.5f ? target : x + ((target - x) * Follow), row.Position.Y);
    }

    public void ClickRightBtn() => Step(1);

    public void ClickLeftBtn() => Step(-1);

    /// <summary>
    /// The row does not follow the finger, so the start and the middle of a drag need no work; only
    /// the total travel at its end counts.
    /// </summary>
    void IBeginDragHandler.OnBeginDrag(PointerData pointer)
    {
    }

    void IDragHandler.OnDrag(PointerData pointer)
    {
    }

    void IEndDragHandler.OnEndDrag(PointerData pointer)
    {
        // Only sideways travel from the press point is measured. Dragging right (positive) goes
        // back a page, dragging left goes forward, and a travel of exactly 50 either way turns
        // nothing. One swipe turns one page, however long it is.
        var moved = pointer.Position.X - pointer.PressPosition.X;
        if (moved > SwipeDistance)
        {
            ClickLeftBtn();
        }
        else if (moved < -SwipeDistance)
        {
            ClickRightBtn();
        }
    }

    /// <summary>A level button's tap: locked levels do nothing; with lives on and none left the lives dialog opens instead.</summary>
    public void Select(int level)
    {
        // The limit is read afresh at the tap, and the unlock-all flag of the run lets a level
        // above it through.
        if (level > UserData.Instance.CurMaxLevel && !App.Current.Run.IsUnlockAllLevels)
        {
            return;
        }
        // Asked after the lock test, so a tap on a locked level never brings up the lives dialog.
        // When the gate is shut the list stays open and no mode or level has been stored.
        if (EnergyDialog.LivesGate())
        {
            return;
        }
        GameDefine.GAME_TYPE = GameModeType.Levels;
        App.Current.Prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, level);
        Close();
        HomeFlow.Current.ShowLevelStart(new LevelStartRequest(level, LevelNodeType.MainNode), null);
    }

    private void Step(int by)
    {
        // Stepping past either end stays on the end page. Math.Clamp throws when the upper bound
        // is below the lower, so there must be at least one page; the 300 levels give 25.
        currentPos = Math.Clamp(currentPos + by, 0, pages.Count - 1);
        Refresh();
    }

    /// <summary>
    /// Brings the dots and arrows into line with currentPos and leaves the row to Update. It must
    /// run after every change of currentPos.
    /// </summary>
    private void Refresh()
    {
        for (var i = 0; i < dots.Count; i++)
        {
            dots[i].Sprite = KitSprites.Get(i == currentPos ? Kit.BadgeGreen : Kit.PriceBadge);
        }
        if (left != null && right != null)
        {
            // An arrow with no page beyond it is both disabled and faded: the left one on page 0,
            // the right one on page 24 of 25.
            left.Interactable = currentPos > 0;
            right.Interactable = currentPos < pages.Count - 1;
            left.Node.Alpha = currentPos > 0 ? 1 : 0.35f;
            right.Node.Alpha = currentPos < pages.Count - 1 ? 1 : 0.35f;
        }
    }

    private static Node Build()
    {
        var dialog = new LevelDialog { pages = LevelPages.Build() };
        var user = UserData.Instance;
        var root = Kit.Dialog(dialog, new Vector2(980, 1300), "levels", () => dialog.Close(), paper =>
        {
            var view = Kit.Box(paper, "Pages", 0, 20, PageWidth, 860);
            // Clips the row to one page's width, which hides the neighbouring pages that lie
            // beside it.
            view.AddComponent(new RectMask());
            // Invisible, but a raycast target, so a press in the gaps between the buttons still
            // lands on the view.
            view.AddComponent(new Image { Color = SkiaSharp.SKColors.Transparent, RaycastTarget = true });
            dialog.row = Kit.Box(view, "Row", 0, 0, PageWidth, 860);
            for (var p = 0; p < dialog.pages.Count; p++)
            {
                var page = Kit.Box(dialog.row, "Page" + (p + 1).ToString(CultureInfo.InvariantCulture), p * PageWidth, 0, PageWidth, 860);
                for (var level = dialog.pages[p].startLevel; level <= dialog.pages[p].endLevel; level++)
                {
                    var k = level - dialog.pages[p].startLevel;
                    var at = new Vector2(-270 + (k % 3 * 270), 300 - (k / 3 * 200));
                    dialog.buttons.Add(LevelSelect.Create(page, at, level, user.GetCurrentLevel(), user.CurMaxLevel, dialog.Select));
                }
            }
            dialog.left = Kit.RoundButton(paper, "Left", ButtonTone.Neutral, -400, -500, 130, "icon_back", dialog.ClickLeftBtn);
            // The two pagers point with one arrow, the right one turned about.
            dialog.right = Kit.RoundButton(paper, "Right", ButtonTone.Neutral, 400, -500, 130, "icon_back", dialog.ClickRightBtn);
            // Mirrors child 0 of the button, so it relies on the icon being the button's first
            // child.
            dialog.right.Node.Children[0].Scale = new Vector2(-1, 1);
            var strip = Kit.Box(paper, "Dots", 0, -500, 620, 40);
            for (var p = 0; p < dialog.pages.Count; p++)
            {
                // One dot a page, in page order, because Refresh matches dot i to page i. With 25
                // pages the centres run from -300 to 300.
                dialog.dots.Add(Kit.Picture(strip, Kit.PriceBadge, -300 + (p * 25), 0, 22, 22, "Dot"));
            }
        });
        return root;
    }
}

/// <summary>One level's button on a page: its number, a padlock when locked, a glow on the current level.</summary>
public sealed class LevelSelect : Component
{
    public int levelId { get; private set; }

    public bool IsLocked { get; private set; }

    public bool IsCurrent { get; private set; }

    public static LevelSelect Create(Node page, Vector2 at, int level, int current, int highest, Action<int> onSelect)
    {
        // Locked is tested before current when the picture and the number's colour are chosen, so
        // a level that is both looks locked.
        var locked = level > highest;
        var image = Kit.Picture(page, locked ? "map_node_locked" : level == current ? "map_node_current" : "map_node_passed", at.X, at.Y, 170, 170, "Level" + level.ToString(CultureInfo.InvariantCulture));
        image.RaycastTarget = true;
        var select = image.Node.AddComponent(new LevelSelect { levelId = level, IsLocked = locked, IsCurrent = level == current });
        // The handler captures this call's own level parameter, so each button reports its own
        // number and not the final value of the caller's loop variable.
        image.Node.AddComponent(new AnimatedButton()).onClick += () => onSelect(level);
        Kit.Title(image.Node, level.ToString(CultureInfo.InvariantCulture), 0, locked ? 16 : 8, 130, 70, 56,
            locked ? Art.Palette.Stone.Lip : level == current ? Art.Palette.Green.Lip : Art.Palette.Wood.Lip);
        if (locked)
        {
            Kit.Icon(image.Node, "icon_lock", 0, -44, 0.42f);
        }
        // Pages are built to full capacity, so a last page could run past the final level; buttons
        // beyond it are hidden.
        image.Node.SetActive(level <= GameDefine.MAIN_GAME_MAX_LEVEL);
        return select;
    }
}

using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Board;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Flow.Display;
using Quarrow.Game.Flow.Guide;
using Quarrow.Game.Framework.Widgets;
using SkiaSharp;

namespace Quarrow.Game.Flow;

/// <summary>
/// The game page laid out on the canvas: the display above the board (coins, the level's ribbon with its goals or
/// the scores, pause), the board and tray, and the props below, with the controller that plays on them.
/// </summary>
public static class GamePageLayout
{
    public const float TopY = 880;
    public const float GoalsY = 728;
    public const float PropsY = -858;

    /// <summary>The hero button stands at the left of the row the props stand in.</summary>
    public const float HeroX = -400;
    public static readonly Vector2 GoalsSize = new(520, 150);
    public static readonly Vector2 ScoreSize = new(420, 150);

    public static MainGameController Build(Node page)
    {
        page.Add(Kit.Backdrop());
        var board = BoardPage.Build(page);
        var display = new Node("MainGameUI") { Size = page.Size };
        page.Add(display);
        var ui = BuildDisplay(display);
        var bottom = BuildProps(page);
        ui.rotateBg = RotateMarks(board);
        var guide = page.AddComponent(new GuidePanel { board = board });
        var mask = new Node("GameMask").Stretch();
        mask.AddComponent(new Image { Color = SKColors.Black.WithAlpha(0), RaycastTarget = true });
        mask.Layer = 50;
        mask.SetActive(false);
        page.Add(mask);
        var hero = Heroes.Performer.HeroPerformer.Build(page, page, new Vector2(HeroX, PropsY));
        return page.AddComponent(new MainGameController
        {
            boardZone = board,
            mainGameUIController = ui,
            mainGameBottomUI = bottom,
            guidePanel = guide,
            backBtn = ui.pauseButton,
            gameMask = mask,
            heroPerformer = hero,
        });
    }

    /// <summary>
    /// The page's largest pictures alone, for making them ahead out of sight: the backdrop, the board's frame for a
    /// board of <paramref name="cells"/> a side with its shadow, and the tray's panel.
    /// </summary>
    public static void BuildArt(Node holder, int cells)
    {
        holder.Add(Kit.Backdrop());
        var frame = new Node("Frame");
        holder.Add(frame);
        BoardFrame.Build(frame).Show(cells);
        Board.Tray.TrayPanel.Build(holder, Vector2.Zero);
    }

    private static MainGameUIController BuildDisplay(Node display)
    {
        var ui = new MainGameUIController();
        var coins = Put(display, Kit.Counter("icon_coin", 300, out var coinText, onPlus: () => ui.OnShopClick()), -355, TopY);
        ui.coinBtn = coins;
        ui.coinText = coinText;
        ui.coinTrans = coins.Children[0];
        ui.pauseButton = Put(display, Kit.IconButton("icon_pause", ButtonTone.Neutral, () => ui.BackGame(), 120), 440, TopY);

        var level = new Node("Level");
        display.Add(level);
        ui.levelPanel = level;
        var goals = Put(level, Kit.Panel(PanelKind.Wood, GoalsSize + new Vector2(40, 40)), 0, GoalsY);
        var paper = Put(goals, Kit.Panel(PanelKind.Paper, GoalsSize), 0, 0);
        var ribbon = Put(level, Kit.Panel(PanelKind.Wood, Vector2.Zero), 0, TopY);
        ribbon.Size = new Vector2(410, Kit.RibbonHeight);
        ribbon.GetComponent<Image>()!.Sprite = KitSprites.Get(Kit.RibbonSprite(ButtonTone.Danger));
        ui.titleImg = ribbon;
        var title = Kit.Label("LevelText", "", KitText.Title with { BestFit = true, MinSize = 36 }, Vector2.Zero);
        title.Stretch(left: 66, bottom: 38, right: 66, top: 14);
        ui.levelShow = title;
        ui.levelText = title.GetComponent<Label>()!;
        ribbon.Add(title);
        ui.hardLogo = Put(ribbon, Kit.Icon("hardlogo", 120), 0, 4);
        AddBranchPanels(ui, paper);

        var scores = new Node("Scores");
        display.Add(scores);
        ui.scorePanel = scores;
        var best = Put(scores, Kit.Counter("icon_trophy", 300, out var bestText), 0, TopY);
        ui.highterScoreTitle = best;
        ui.highterScoreText = bestText;
        // The score lies in a well set in a wooden frame, a slab like the levels' goals, not a bare dark patch.
        var scoreFrame = Put(scores, Kit.Panel(PanelKind.Wood, ScoreSize + new Vector2(40, 40)), 0, GoalsY);
        scoreFrame.Name = "ScoreFrame";
        Put(scoreFrame, Kit.Panel(PanelKind.Well, ScoreSize), 0, 0);
        var current = Put(scores, Kit.Label("Score", "0", KitText.Number with { Size = 110, Outline = 9 }, new Vector2(400, 140)), 0, GoalsY);
        ui.currentScoreText = current.GetComponent<Label>()!;
        ui.newTrophy = Put(scores, Kit.Icon("icon_trophy", 90), 250, GoalsY);
        ui.newTrophy.SetActive(false);
        // The clock's bell stands out past the left of its pill: far enough right that it clears the score's frame.
        var clock = Put(scores, Kit.Counter("icon_clock", 220, out var clockText), 385, GoalsY);
        var countDown = clock.AddComponent(new GameCountDown { text = clockText });
        clockText.Text = GameCountDown.TotalSeconds + "s";
        ui.timeCountDown = clock;
        _ = countDown;

        ui.redGuidePanel = RedGuidePanel.Build(display);

        var top = new Node("EffectRoot").Stretch();
        top.Layer = 30;
        display.Add(top);
        ui.root = top;
        display.AddComponent(ui);
        return ui;
    }

    /// <summary>One panel per kind of branch goal in the goals' paper; the display shows the one of the level.</summary>
    private static void AddBranchPanels(MainGameUIController ui, Node paper)
    {
        ui.branchGoalUis[BranchType.Main] = Panel(paper, new MainBranchGoalUI(), null);
        ui.branchGoalUis[BranchType.LimitMoves] = Panel(paper, new MovesBranchGoalUI(), "icon_moves");
        ui.branchGoalUis[BranchType.LimitTime] = Panel(paper, new TimeBranchGoalUI(), "icon_clock");
        ui.branchGoalUis[BranchType.HighScore] = Panel(paper, new ScoreBranchGoalUI(), "icon_trophy");
    }

    private static BranchGoalUI Panel(Node paper, BranchGoalUI panel, string? limitIcon)
    {
        var node = new Node(panel.GetType().Name) { Size = paper.Size };
        paper.Add(node);
        var width = paper.Size.X;
        var goals = new Node("Goals") { Size = new Vector2(limitIcon == null ? width : width - 170, paper.Size.Y) };
        goals.Position = new Vector2(limitIcon == null ? 0 : -85, 0);
        node.Add(goals);
        panel.goalContainer = goals;
        if (limitIcon != null)
        {
            var limit = Put(node, Kit.Panel(PanelKind.Inset, new Vector2(150, 120)), width / 2 - 90, 0);
            Put(limit, Kit.Icon(limitIcon, 56), 0, 28);
            var text = Put(limit, Kit.Label("Limit", "0", KitText.OnPaper with { Size = 50, Wrap = false }, new Vector2(140, 60)), 0, -24);
            panel.limitTxt = text.GetComponent<Label>();
        }
        node.AddComponent(panel);
        node.SetActive(false);
        return panel;
    }

    private static MainGameBottomUI BuildProps(Node page)
    {
        var bar = new Node("MainGameBottom");
        page.Add(bar);
        var ui = new MainGameBottomUI();
        ui.transWidgetBtn = Put(bar, Kit.IconButton("icon_rotate", ButtonTone.Go, () => ui.OnTransWidgetClick()), 220, PropsY);
        ui.refreshBtn = Put(bar, Kit.IconButton("icon_refresh", ButtonTone.Go, () => ui.OnRefreshClick()), 410, PropsY);
        (ui.transWidgetCountText, ui.transWidgetCost, _) = Stock(ui.transWidgetBtn, MainGameBottomUI.RotatePrice);
        (ui.refreshCountText, ui.refreshCost, ui.refreshCostText) = Stock(ui.refreshBtn, MainGameBottomUI.RefreshPrice);
        ui.transWidgetHeightLightImage = RotateHighlight(bar, ui.transWidgetBtn);
        bar.AddComponent(ui);
        return ui;
    }

    /// <summary>
    /// The rotate prop's light while it is on: a gold halo and a bright ring just outside its rim.
    /// The halo is the button's sibling, laid first, so both glow round the button rather than over its face.
    /// </summary>
    private static Node RotateHighlight(Node bar, Node button)
    {
        var gold = new SKColor(0xFF, 0xD8, 0x4A);
        var light = new Node("RotateHighlight") { Position = button.Position };
        light.Add(Board.Effects.Fx.Picture("Halo", "particle_glow", button.Size.X * RotateHaloShare, additive: true, tint: gold));
        light.Add(Board.Effects.Fx.Picture("Ring", "particle_ring", button.Size.X * RotateRingShare, additive: true, tint: gold));
        bar.Add(light);
        light.SetAsFirstSibling();
        light.SetActive(false);
        return light;
    }

    private const float RotateHaloShare = 2.1f;
    private const float RotateRingShare = 1.25f;

    /// <summary>The free count on a badge at the prop's corner, and the price under it when none are left.</summary>
    private static (Label Count, Node Price, Label PriceText) Stock(Node button, int price)
    {
        var badge = Put(button, Kit.Badge("0", good: true), 52, 52);
        var cost = Put(button, Kit.Counter("icon_coin", 150, out var priceText), 0, -70);
        cost.Scale = new Vector2(0.8f);
        priceText.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return (badge.GetComponentInChildren<Label>()!, cost, priceText);
    }

    private static Node[] RotateMarks(BoardZone board)
    {
        var slots = board.woodBuilder.widgetsPosition;
        var marks = new Node[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            marks[i] = Kit.Icon("rotatebg", 300);
            marks[i].Name = "RotateBg";
            slots[i].Add(marks[i]);
            marks[i].SetActive(false);
        }
        return marks;
    }

    private static Node Put(Node parent, Node child, float x, float y)
    {
        child.Position = new Vector2(x, y);
        parent.Add(child);
        return child;
    }
}

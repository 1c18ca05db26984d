using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Heroes.Data;
using Quarrow.Game.Home.DailyReward;
using Quarrow.Game.Home.Lives;
using Quarrow.Game.Home.Map;

namespace Quarrow.Game.Home.Pages;

// The home page's layout: the map under the bars, each entry a slab with a picture and a word.
public sealed partial class HomePage
{
    /// <summary>The top bar's first row: lives, coins and settings.</summary>
    public const float CounterRowHeight = 190;

    /// <summary>
    /// The top bar's second row: the daily reward, daily challenge, shop, ranking and challenge entries.
    /// They stand on the bar's wood rather than over the map, where they would hide its road, stops and chests.
    /// </summary>
    public const float EntryRowHeight = 180;

    public const float TopBarHeight = CounterRowHeight + EntryRowHeight;
    public const float BottomBarHeight = 250;

    /// <summary>How far the map shows through the edge of a bar's wood (its lip and shadow), from the bar's edge.</summary>
    private const float BarLip = 70;
    public const float EntryButton = 116;
    public const float EntryWidth = 204;

    /// <summary>The capsule machine's entry shows the machine itself, the one its dialog turns.</summary>
    public const string MachineIcon = "capsule_machine";

    /// <summary>Builds the page under the scene's node.</summary>
    public static HomePage Create(Node parent)
    {
        var root = new Node("HomePage").Stretch();
        parent.Add(root);
        var page = root.AddComponent(new HomePage());
        page.Map = MainLevelMap.Create(root);
        // The bars' wood hides the map beneath them: it is clipped away rather than drawn under them, short of the
        // wood's lip and shadow, which let the map show through.
        page.Map.Node.GetComponent<RectMask>()!.Inset = new Insets(0, TopBarHeight - BarLip, 0, BottomBarHeight - BarLip);
        page.Map.CoinTarget = () => page.CoinIcon;
        var top = TopBar(page, root);
        Entries(page, top);
        BottomBar(page, root);
        page.Map.rollBtn = MapRollButton.Create(root, new Vector2(430, -560), page.Map.OnResetButtonClick);
        page.ChangeHeroIcon(HeroDataManager.Instance.EquipHero);
        page.Map.Init();
        HomeWarmUp.Begin(root);
        return page;
    }

    private static Node Bar(Node root, string name, bool top, float height)
    {
        var bar = new Node(name)
        {
            AnchorMin = new Vector2(0, top ? 1 : 0),
            AnchorMax = new Vector2(1, top ? 1 : 0),
            Pivot = new Vector2(0.5f, top ? 1 : 0),
            Size = new Vector2(0, height),
        };
        root.Add(bar);
        var wood = Kit.Picture(bar, "panel_wood", 0, 0, 0, 0, "Wood").Node.Stretch(-40, top ? 0 : -30, -40, top ? -30 : 0);
        wood.GetComponent<Image>()!.RaycastTarget = true;
        return bar;
    }

    private static Node TopBar(HomePage page, Node root)
    {
        var bar = Bar(root, "TopBar", top: true, TopBarHeight);
        var counters = Kit.Box(bar, "Counters", 0, (TopBarHeight - CounterRowHeight) / 2, 0, CounterRowHeight);
        var lives = Kit.Picture(counters, Kit.CounterPill, -300, -8, 360, 96, "Lives");
        lives.RaycastTarget = true;
        var group = lives.Node.AddComponent(new EnergyGroup());
        lives.Node.AddComponent(new AnimatedButton()).onClick += group.OnClick;
        var heart = Kit.Icon(lives.Node, "icon_heart", -150, 4, 0.95f);
        group.energyCount = Kit.Title(heart.Node, "5", 0, 2, 80, 60, 46, Art.Palette.Red.Lip);
        group.energyTime = Kit.Title(lives.Node, " Full", 45, 4, 220, 64, 44);
        group.energyTime.Node.Name = "Time";

        var coins = Kit.Picture(counters, Kit.CounterPill, 110, -8, 340, 96, "Coins");
        coins.RaycastTarget = true;
        coins.Node.AddComponent(new AnimatedButton()).onClick += page.OnShopClick;
        page.CoinIcon = Kit.Icon(coins.Node, "icon_coin", -140, 4, 0.95f).Node;
        page.coinText = Kit.Title(coins.Node, "0", 10, 4, 200, 64, 46);
        Kit.Icon(coins.Node, Kit.PlusIcon, 142, 4, 0.5f);

        Kit.RoundButton(counters, "Settings", ButtonTone.Neutral, 430, -8, 130, "icon_settings", page.OnSettingClick);
        return bar;
    }

    /// <summary>The entries in a row under the counters, centred; the daily reward's slot closes up while it hides.</summary>
    private static void Entries(HomePage page, Node bar)
    {
        var row = Kit.Box(bar, "Entries", 0, -(TopBarHeight - EntryRowHeight) / 2, MapShape.Width, EntryRowHeight);
        row.AddComponent(new RowLayout { Alignment = Alignment.Center });
        row.AddComponent(new EntryRowFit());
        var daily = Entry(row, "DailyReward", ButtonTone.Reward, "chest_closed", "daily_reward", null);
        var entry = row.AddComponent(new HomeVipEntry { body = daily.Node.Parent });
        daily.onClick += entry.OnVIPEntryClicked;
        entry.dot = Kit.Icon(daily.Node, Kit.BadgeRed, 42, 42, 0.6f).Node;
        DailyChallengeEntry(page, Entry(row, "DailyChallenge", ButtonTone.Hero, "icon_clock", "daily_challenge", null));
        Entry(row, "Shop", ButtonTone.Go, "icon_coin", "shop", page.OnShopClick);
        Entry(row, "Ranking", ButtonTone.Neutral, "icon_trophy", "ranking", page.OnRanKClick);
        // The daily gate titles its entry "challenge", so the endless game's entry goes by its mode's name.
        Entry(row, "Challenge", ButtonTone.Danger, "icon_star", "endless_mode", page.OnChallengeClickEvent);
    }

    /// <summary>A round entry with a word under it, in a slot of the entry row.</summary>
    private static AnimatedButton Entry(Node row, string name, ButtonTone tone, string icon, string key, Action? onClick)
    {
        var holder = Kit.Box(row, name, 0, 0, EntryWidth, EntryRowHeight);
        var button = Kit.RoundButton(holder, "Button", tone, 0, 22, EntryButton, icon, onClick ?? (() => { }));
        var (badge, word) = Word(button.Node, key, -64);
        row.GetComponent<EntryRowFit>()?.Add(holder, badge, word);
        return button;
    }

    /// <summary>
    /// The daily game's entry goes through the daily gate: once today's game is played, it stays shut and counts
    /// down to the next one. The gate plays the click itself.
    /// </summary>
    private static void DailyChallengeEntry(HomePage page, AnimatedButton button)
    {
        button.isSound = false;
        var word = button.Node.Descendants().Select(n => n.GetComponent<Engine.Text.Label>()).First(label => label != null)!;
        // The gate writes the word (the title or the time left) and follows the language itself.
        if (word.Node.GetComponent<Framework.Languages.LocalizedText>() is { } localized)
        {
            word.Node.DestroyComponent(localized);
        }
        button.Node.AddComponent(new Framework.Daily.DailyHomeEntry(button, word, page.OnDailyClick));
    }

    private static void BottomBar(HomePage page, Node root)
    {
        var bar = Bar(root, "BottomBar", top: false, BottomBarHeight);
        var heroes = Kit.RoundButton(bar, "Heroes", ButtonTone.Hero, -400, 120, 150, "icon_star", page.OnHeroListClick);
        // The equipped hero's head takes the star's place once the heroes are read.
        page.heroIcon = heroes.Node.Children[0].GetComponent<Image>();
        Word(heroes.Node, "heroes", -78);
        var machine = Kit.RoundButton(bar, "HeroMachine", ButtonTone.Reward, -215, 120, 130, MachineIcon, page.OnHeroShopClick);
        Word(machine.Node, "hero_machine", -78);
        // The two hero entries open their dialogs without the click: the dialogs make their own sounds.
        heroes.isSound = machine.isSound = false;
        var (play, text, streak, sparkle) = PlayButton(bar, page.OnLevelClickEvent);
        page.playText = text;
        play.AddComponent(new PlayButtonAnim { playButton = play, flashStar = sparkle.Node, flashShadow = streak.Node });
        Word(Kit.RoundButton(bar, "LevelList", ButtonTone.Neutral, 400, 120, 150, "icon_menu", page.OnLevelListClick).Node, "levels", -78);
    }

    /// <summary>
    /// The play button, its level on it, a shine that sweeps across it through a rounded mask, waiting out of sight at
    /// its left, and a sparkle at its corner; both are added to what lies beneath.
    /// </summary>
    internal static (Node Button, Engine.Text.Label Text, Image Streak, Image Sparkle) PlayButton(Node bar, Action onClick)
    {
        var play = Kit.Button(bar, "Play", ButtonTone.Go, 60, 130, 400, 170, null, onClick);
        var text = Kit.Title(play.Node, "", 0, 10, 340, 90, 64, Art.Palette.Green.Lip);
        var shine = Kit.Box(play.Node, "Shine", 0, 10, 340, 130);
        shine.AddComponent(new RectMask { CornerRadius = 50 });
        var streak = Kit.Picture(shine, "light_line", -230, 0, 60, 150, "Streak");
        streak.Color = SkiaSharp.SKColors.White.WithAlpha(120);
        streak.Additive = true;
        streak.Node.Rotation = -20;
        var sparkle = Kit.Picture(play.Node, "particle_sparkle", 170, 60, 70, 70, "Sparkle");
        sparkle.Additive = true;
        return (play.Node, text, streak, sparkle);
    }

    /// <summary>The entry's word on a dark pill under it, shrunk to fit in every language.</summary>
    private static (Node Badge, Engine.Text.Label Word) Word(Node button, string key, float y)
    {
        var badge = Kit.Picture(button, Kit.PriceBadge, 0, y, 190, 52, "Word");
        var word = Kit.Text(badge.Node, key, 0, 2, 172, 42, new Engine.Text.TextStyle { Size = 30, Outline = 3, BestFit = true, MinSize = 16, OutlineColor = KitText.Ink }, KitText.Cream);
        word.Localized(key);
        return (badge.Node, word);
    }
}

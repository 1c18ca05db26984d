using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Tools.Shots;

/// <summary>
/// Every part of the kit on one screen, in the language asked for: counters, ribbons, the buttons of
/// every colour in each of their looks, round buttons, badges, toggles, the close button, a bomb's
/// count and ring, and the lettering of words and of the combo pictures. The labels are the longest
/// the screens use, so a label that doesn't fit shows here.
/// </summary>
internal static class KitSheet
{
    private const float Column = 360;
    private const float Row = 165;

    /// <summary>Each colour with the longest label of its kind.</summary>
    private static readonly (ButtonTone Tone, string Key, string Icon)[] Samples =
    [
        (ButtonTone.Go, "keep_playing", "icon_play"),
        (ButtonTone.Danger, "no_thanks", "icon_back"),
        (ButtonTone.Neutral, "watch_video", "icon_settings"),
        (ButtonTone.Reward, "get_coins", "icon_refresh"),
        (ButtonTone.Hero, "more_heroes", "icon_star"),
        (ButtonTone.Locked, "coming_soon", "icon_lock"),
    ];

    public static Stage Build(ShotSetup setup)
    {
        var run = new ShotRun(setup);
        var root = run.App.Stage.Root;
        root.Add(Kit.Backdrop());

        Put(root, Kit.Counter("icon_coin", 300, out var coins, onPlus: () => { }), -330, 870);
        coins.Text = "12,580";
        Put(root, Kit.Counter("icon_heart", 250, out var lives), 0, 870);
        lives.Text = "5";
        Put(root, Kit.Counter("icon_star", 250, out var stars), 300, 870);
        stars.Text = "36";

        Put(root, Kit.Ribbon("level_complete", 520), -265, 740);
        Put(root, Kit.Ribbon("daily_reward", 520, ButtonTone.Go), 265, 740);
        Put(root, Kit.Ribbon("settings", 520, ButtonTone.Neutral), -265, 600);
        Put(root, Kit.Ribbon("reward", 520, ButtonTone.Reward), 265, 600);
        Put(root, Kit.Ribbon("my_heroes", 520, ButtonTone.Hero), -265, 460);
        Put(root, Kit.Lettering("new_record", ButtonTone.Reward, new Vector2(500, 140)), 265, 460);

        for (var i = 0; i < Samples.Length; i++)
        {
            var (tone, key, _) = Samples[i];
            var y = 300 - i * Row;
            Put(root, Kit.Button(key, tone, () => { }, 340), -Column, y);
            ShowPressed(Put(root, Kit.Button(key, tone, () => { }, 340), 0, y), tone);
            var disabled = Put(root, Kit.Button(key, tone, () => { }, 340), Column, y);
            Kit.SetEnabled(disabled, false);
        }

        for (var i = 0; i < Samples.Length; i++)
        {
            var (tone, _, icon) = Samples[i];
            Put(root, Kit.IconButton(icon, tone, () => { }, 130), -400 + i * 160, -680);
        }

        Put(root, Kit.Badge("3"), -440, -795);
        Put(root, Kit.Badge("12", good: true), -360, -795);
        Put(root, Kit.Toggle(true, _ => { }), -215, -795);
        Put(root, Kit.Toggle(false, _ => { }), -20, -795);
        Put(root, Kit.CloseButton(() => { }), 140, -795);
        Put(root, Bomb("7", warning: false), 270, -795);
        Put(root, Bomb("3", warning: true), 390, -795);
        // The combo words, pictures drawn in the language: two, three and four lines at once.
        Put(root, Kit.Icon("scorelabel.0", 310), -350, -893);
        Put(root, Kit.Icon("scorelabel.2", 310), 0, -893);
        Put(root, Kit.Icon("scorelabel.3", 310), 350, -893);

        // One frame: the components wake, the layouts arrange and the language is in place.
        run.App.Step(1 / 60f, 1 / 60f);
        return run.App.Stage;
    }

    /// <summary>A timer bomb as the board shows it: its moves left on it, the warning ring round it near the end.</summary>
    private static Node Bomb(string life, bool warning)
    {
        var bomb = Kit.Icon("butterflyelementsprite", 94);
        if (warning)
        {
            bomb.Add(Kit.Icon("bomb_ring", 94));
        }
        var count = Kit.Label("Life", life, KitText.OnBlock, new Vector2(60, 50));
        count.Position = new Vector2(-2, -8);
        bomb.Add(count);
        return bomb;
    }

    /// <summary>How a button looks while a finger holds it down.</summary>
    private static void ShowPressed(Node button, ButtonTone tone)
    {
        var image = button.GetComponent<Image>()!;
        image.Sprite = KitSprites.Get(Kit.ButtonSprite(tone, round: false, ButtonLook.Pressed));
        image.Color = AnimatedButton.PressTint;
        button.Scale = AnimatedButton.PressSquash;
    }

    internal static Node Put(Node parent, Node node, float x, float y)
    {
        node.Position = new Vector2(x, y);
        parent.Add(node);
        return node;
    }

    internal static readonly TextStyle Caption = new() { Size = 22, Outline = 2, BestFit = true, MinSize = 14 };
}

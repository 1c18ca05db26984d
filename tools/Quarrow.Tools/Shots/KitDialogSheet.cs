using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Widgets;
using static Quarrow.Tools.Shots.KitSheet;

namespace Quarrow.Tools.Shots;

/// <summary>
/// A dialog built from the kit as the screens build theirs: the frame and ribbon, text on paper, rows
/// with toggles, goals in an inset, one green main action and a neutral second one, over the wall.
/// </summary>
internal static class KitDialogSheet
{
    private const float Width = 880;
    private const float Inner = Width - 128;

    public static Stage Build(ShotSetup setup)
    {
        var run = new ShotRun(setup);
        var root = run.App.Stage.Root;
        root.Add(Kit.Backdrop());

        var bar = Put(root, Kit.Panel(PanelKind.Well, new Vector2(1000, 120)), 0, 860);
        Put(bar, Kit.Counter("icon_coin", 330, out var coins, onPlus: () => { }), -280, 0);
        coins.Text = "980";
        Put(bar, Kit.Counter("icon_heart", 260, out var lives), 120, 0);
        lives.Text = "3";
        Put(bar, Kit.IconButton("icon_pause", ButtonTone.Neutral, () => { }, 100), 420, 0);

        var dialog = Kit.Dialog("paused", new Vector2(Width, 1260), onClose: () => { },
            Kit.Text("quit_level_text", KitText.OnPaper, new Vector2(Inner, 120)),
            Setting("music", true),
            Setting("sound", false),
            Goals(),
            Kit.Button("continue", ButtonTone.Go, () => { }, 520),
            Kit.Button("home", ButtonTone.Neutral, () => { }, 520));
        Put(root, dialog, 0, -60);

        var note = Put(root, Kit.Panel(PanelKind.Wood, new Vector2(900, 150)), 0, -840);
        Put(note, Kit.Text("guide_combo", KitText.OnWood, new Vector2(820, 110)), 0, 4);

        run.App.Step(1 / 60f, 1 / 60f);
        return run.App.Stage;
    }

    /// <summary>A row of the settings: the name on the left, its switch on the right.</summary>
    private static Node Setting(string key, bool on)
    {
        var row = new Node(key) { Size = new Vector2(Inner, 100) };
        var name = Kit.Text(key, KitText.OnPaper with { Wrap = false, Align = HorizontalAlign.Left }, new Vector2(Inner - 240, 90));
        name.Position = new Vector2(-120, 0);
        var toggle = Kit.Toggle(on, _ => { });
        toggle.Position = new Vector2(Inner / 2 - 110, 0);
        row.Add(name, toggle);
        return row;
    }

    /// <summary>The goals of a level in their recess: a picture and a count each.</summary>
    private static Node Goals()
    {
        var inset = Kit.Panel(PanelKind.Inset, new Vector2(Inner, 250));
        Put(inset, Kit.Text("goals", KitText.OnPaper with { Wrap = false }, new Vector2(Inner - 60, 60)), 0, 80);
        string[] goals = ["block_red", "block_star", "iceelementsprite", "toyblocksprite"];
        for (var i = 0; i < goals.Length; i++)
        {
            var x = -270 + i * 180;
            Put(inset, Kit.Icon(goals[i], 100), x, -10);
            Put(inset, Kit.Number(new Vector2(140, 60), $"{(i + 2) * 6}"), x, -90);
        }
        return inset;
    }
}

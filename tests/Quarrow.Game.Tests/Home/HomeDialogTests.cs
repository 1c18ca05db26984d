/*
 * Works the home screen's dialogs through taps and drags: picking a level from the list, changing
 * the language, and starting play. Nodes are found by name or path, and results are read from the
 * dialog on top, the labels, the stored prefs and home.Flow.LevelStarts, which records the
 * requested starts. Each tap depends on the dialog opened by the one before it, so the order of
 * steps matters.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.LevelList;
using Quarrow.Game.Home.Settings;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

public class HomeDialogTests
{
    [Fact]
    public void A_level_picked_from_the_list_opens_its_start_dialog_as_a_main_level_and_the_pager_stays_in_its_pages()
    {
        using var home = new HomeScreen(highest: 57, current: 57);
        home.Tap("LevelList");
        var list = Assert.IsType<LevelDialog>(home.TopDialog);
        Assert.Equal(4, list.currentPos);
        // Both pagers show one arrow, pointing their own ways.
        var (left, right) = (home.Find("LevelDialog/Left").Children[0], home.Find("LevelDialog/Right").Children[0]);
        Assert.Same(left.GetComponent<Image>()!.Sprite, right.GetComponent<Image>()!.Sprite);
        // One sprite serves both arrows, so opposite horizontal scales are what turn them apart.
        Assert.Equal(-left.Scale.X, right.Scale.X);
        // Thirty taps from position 4 would lead to 34, so ending at 24 shows that the pager stops
        // at its last page.
        for (var i = 0; i < 30; i++)
        {
            home.Tap("LevelDialog/Right", frames: 32);
        }
        Assert.Equal(24, list.currentPos);
        // A pull of 400 to the right turns one page back, from 24 to 23; the following pull of 50
        // is too short to turn any.
        home.Drag(new Vector2(-300, 0), new Vector2(100, 0));
        Assert.Equal(23, list.currentPos);
        home.Drag(new Vector2(0, 0), new Vector2(-50, 0));
        Assert.Equal(23, list.currentPos);

        // 23 - 19 = 4, back to the page on which the list opened, where the next two levels are
        // tapped.
        for (var i = 0; i < 19; i++)
        {
            home.Tap("LevelDialog/Left", frames: 32);
        }
        home.Run.Seconds(1);
        // Level 58 lies beyond the highest level of 57, so its tap must start nothing.
        home.Tap("Level58");
        Assert.Empty(home.Flow.LevelStarts);
        home.Tap("Level50");

        var (request, _) = Assert.Single(home.Flow.LevelStarts);
        Assert.Equal(new Game.Home.LevelStartRequest(50, LevelNodeType.MainNode), request);
        Assert.Equal(50, home.Run.App.Prefs.GetInt(GameDefine.CUR_MAIN_LEVEL));
    }

    [Fact]
    public void Choosing_a_language_switches_every_text_and_leaves_the_settings_open()
    {
        using var home = new HomeScreen(highest: 57);
        home.Tap("Settings");
        home.Tap("SettingDialog/Language");
        // Every language has its row in view at once, the current one on the green plank.
        var list = Assert.IsType<LanguageDialog>(home.TopDialog).languageList;
        Assert.All(list.Containers, row => Assert.NotNull(row.Element));
        Assert.Equal(LanguageManager.Instance.ConfigLanguage.Count, list.Containers.Count);
        Assert.Equal(KitSprites.Get("button_green"), home.Find("LanguageDialog/en").GetComponentInChildren<Image>()!.Sprite);
        home.Tap("LanguageDialog/de");
        home.Run.Frames(30);

        Assert.Equal("de", LanguageManager.Instance.CurrentLang);
        Assert.IsType<SettingDialog>(home.TopDialog);
        Assert.Equal(LocalizedText.Text("levels"), home.Find("LevelList/Word/Text").GetComponent<Label>()!.Text);
        // Takes the first text with a colon as the version line; nodes without a label count as
        // empty text and are passed over.
        Assert.StartsWith(LocalizedText.Text("version") + ": ", home.Find("SettingDialog").Descendants().Select(n => n.GetComponent<Label>()?.Text ?? "").First(t => t.Contains(':')));
    }

    [Fact]
    public void The_daily_entry_takes_the_new_language_like_the_other_entries()
    {
        using var home = new HomeScreen(highest: 57);
        var daily = home.Find("DailyChallenge/Word/Text").GetComponent<Label>()!;
        // Keeps the string and not just the label, whose text is replaced in place when the
        // language changes.
        var english = daily.Text;
        Assert.Equal(LocalizedText.Text("challenge"), english);

        home.Tap("Settings");
        home.Tap("SettingDialog/Language");
        home.Tap("LanguageDialog/fr");
        home.Run.Frames(30);

        Assert.Equal(LocalizedText.Text("challenge"), daily.Text);
        // Rules out a pass by accident, in which both languages give the same word.
        Assert.NotEqual(english, daily.Text);
    }

    [Fact]
    public void The_play_button_starts_the_level_it_shows()
    {
        using var home = new HomeScreen(highest: 57, current: 20);
        // With 57 as the highest level and 20 as the current one, the button must show and start
        // the highest.
        Assert.Equal("Level 57", home.Find("Play/Text").GetComponent<Label>()!.Text);
        home.Tap("Play");
        Assert.Equal(new Game.Home.LevelStartRequest(57, LevelNodeType.MainNode), home.Flow.LevelStarts.Single().Request);
    }
}

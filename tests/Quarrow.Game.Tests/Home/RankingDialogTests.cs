/*
 * Drives the ranking list and the rename flow through a running home screen, with taps and posted
 * input events in place of a player. The tests that open the ranking first put a FixedRanking into
 * the static RankingSource.Current, through the before callback, so the list is filled from a
 * literal JSON reply. They then let frames pass, because rows and dialogs appear over time, and
 * read the labels or the stored player name. The last test opens RenameDialog directly and needs
 * no ranking reply.
 */
using Quarrow.Engine.Input;
using Quarrow.Engine.Text;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Home.Ranking;
using Quarrow.Game.Home.Settings;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

public class RankingDialogTests
{
    [Fact]
    public void The_ranking_lists_the_server_s_first_twenty_players_a_row_at_a_time_then_the_player_s_own()
    {
        // With $$ only doubled braces interpolate, so the single braces stay as JSON. Player 1
        // scores 4999 and player 25 scores 4975, five more rows than the list may show.
        var rows = string.Join(",", Enumerable.Range(1, 25).Select(i => $$"""{"userId":{{i}},"name":"Player {{i}}","score":{{5000 - i}},"ranking":{{i}}}"""));
        var reply = """{"code":0,"msg":"ok","data":{"user":{"userId":77,"name":"Me","score":12,"ranking":77},"lists":[""" + rows + "]}}";
        using var home = new HomeScreen(highest: 57, before: _ => RankingSource.Current = new FixedRanking(reply));

        home.Tap("Ranking/Button", frames: 6);
        var dialog = Assert.IsType<RankingDialog>(home.TopDialog);
        // Six frames after the tap the list has started but is at most half built, which shows
        // that rows are not all made in one frame.
        Assert.InRange(dialog.rankItems.Count, 1, 10);
        home.Run.Seconds(1.5f);

        Assert.Equal(20, dialog.rankItems.Count);
        Assert.Equal("Me", home.Find("MyItem/Name").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Nameless_players_show_as_you_on_the_own_rows_and_by_id_otherwise_and_rename_from_an_empty_box()
    {
        var reply = """{"code":0,"data":{"user":{"userId":77,"name":"","score":12,"ranking":77},"lists":[{"userId":4,"name":"Ada","score":90,"ranking":1},{"userId":5,"name":" ","score":80,"ranking":2},{"userId":77,"name":"","score":12,"ranking":3}]}}""";
        using var home = new HomeScreen(highest: 57, before: _ => RankingSource.Current = new FixedRanking(reply));
        home.Tap("Ranking/Button", frames: 60);
        var dialog = Assert.IsType<RankingDialog>(home.TopDialog);
        string Name(Engine.Scene.Node row) => row.Find("Name")!.GetComponent<Label>()!.Text;

        // A name of one space counts as no name, so id 5 becomes "Player 5", while id 77 matches
        // the reply's user and becomes "You".
        Assert.Equal(["Ada", "Player 5", "You"], dialog.rankItems.Select(Name));
        Assert.Equal("You", home.Find("MyItem/Name").GetComponent<Label>()!.Text);

        home.Tap("RenameBtn");
        // "You" is only a display text: were it put into the box, typing "Bo" would extend it.
        Assert.Equal("", home.Find("NameInput/Input").GetComponent<TextBox>()!.Text);
        home.Run.App.Post(new TextEvent("Bo"));
        home.Run.Frames(2);
        home.Tap("EnterName");
        Assert.Equal(("Bo", "Bo"), (home.Run.App.UserData.PlayerName, home.Find("MyItem/Name").GetComponent<Label>()!.Text));
    }

    [Fact]
    public void The_player_renames_in_the_ranking_by_typing_in_any_script_up_to_twenty_letters()
    {
        using var home = new HomeScreen(highest: 57, before: _ => RankingSource.Current = new FixedRanking("""{"code":0,"data":{"user":{"name":"Me","ranking":9},"lists":[]}}"""));
        home.Tap("Ranking/Button", frames: 60);
        home.Tap("RenameBtn");
        // Two backspaces erase the current name "Me", one letter each.
        home.Run.App.Post(new KeyEvent(Key.Backspace, true));
        home.Run.App.Post(new KeyEvent(Key.Backspace, true));
        // A composition is text still being formed by an input method. Only the TextEvent after it
        // commits, so "せかい" must not reach the name.
        home.Run.App.Post(new CompositionEvent("せかい", 2));
        home.Run.App.Post(new TextEvent("世界"));
        home.Run.App.Post(new TextEvent(" नमस्ते abcdefghijklmnopqrstuvwxyz"));
        home.Run.Frames(2);
        home.Tap("EnterName");

        var name = home.Run.App.UserData.PlayerName;
        Assert.StartsWith("世界 नमस्ते", name);
        // The limit counts text elements, not chars: a Devanagari letter and its vowel sign count
        // as one, so name.Length is larger here.
        Assert.Equal(PlayerName.MaxLength, new System.Globalization.StringInfo(name).LengthInTextElements);
    }

    [Fact]
    public void Confirming_the_rename_dialog_by_key_stores_the_pasted_name()
    {
        using var home = new HomeScreen(highest: 57);
        var closed = 0;
        RenameDialog.ShowDialog(() => closed++);
        home.Run.Frames(40);
        home.Run.App.Stage.Host.SetClipboardText("Ωmega\nRunner");
        home.Tap("RenameDialog/Input");
        home.Run.App.Post(new KeyEvent(Key.Paste, true));
        home.Run.Frames(1);
        // The box holds a single line, so the pasted line break arrives as a space.
        Assert.Equal("Ωmega Runner", home.Find("RenameDialog/Input").GetComponent<TextBox>()!.Text);
        // The first back leaves the field; the next one confirms.
        home.Run.PressBack();
        home.Run.PressBack();
        home.Run.Frames(30);

        Assert.Equal(("Ωmega Runner", 1, 1), (home.Run.App.UserData.PlayerName, home.Run.App.Prefs.GetInt(GameDefine.IS_RENAME), closed));
    }

    private sealed class FixedRanking(string reply) : IRankingSource
    {
        /// <summary>
        /// Answers inside the call itself, and neither onError nor onPost runs.
        /// </summary>
        public void DownRankListData(Action<string> onSuccess, Action<string, int> onError, Action onPost) => onSuccess(reply);
    }
}

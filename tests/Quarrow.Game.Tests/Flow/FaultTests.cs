/*
 * Covers play that leaves the usual path: a board with no room, a level that can't be parsed,
 * challenges lost or restarted around a record, and the typed level jump. Starting state is set
 * through FlowGame's arguments or its before callback, which runs ahead of the scene load, so the
 * game reads it as saved progress. The record tests compare three things that must agree: the
 * running score, the best stored under HigherScoreKey and what the player is shown.
 */
using System.Globalization;
using Quarrow.Engine.Input;
using Quarrow.Game.Flow;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Home.Map;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Tests.Flow;

public class FaultTests
{
    /// <summary>
    /// Eight rows of eight with no gap, so no piece of any shape has a place to go.
    /// </summary>
    private const string Full = """
        ########
        ########
        ########
        ########
        ########
        ########
        ########
        ########
        """;

    [Fact]
    public void A_board_where_nothing_can_fit_stops_redealing_and_the_game_is_lost_as_any_other()
    {
        using var game = LossTests.LosingLevel(Full);
        var offer = game.RunUntil<LevelBackLifeDialog>(10);
        Assert.Equal(FailType.NotBeCombined, offer.Context!.failType);
        // Slots 0 to 2 must all still hold a piece: the loss comes with a full tray, not because
        // dealing left it empty.
        Assert.Equal(3, Enumerable.Range(0, 3).Count(slot => game.Piece(slot) != null));
    }

    [Fact]
    public void A_level_that_cannot_be_read_gives_a_tip_and_the_home_page()
    {
        // Only level 12 is replaced, and current is set to 12 so that opening the game loads the
        // broken text at once.
        var content = OverlayContent.OverShipped().Level(12, "{ this is not a level");
        using var game = new FlowGame(highest: 1, current: 12, content: content).OpenMain();
        Assert.Null(game.Controller.gameCore);
        Assert.True(Game.Home.Pages.HomePage.Live!.Node.ActiveInHierarchy);
        var tip = Assert.Single(game.Run.App.Stage.Root.Descendants(), n => n.Name == "Tip" && n.ActiveInHierarchy);
        Assert.Contains(tip.Descendants(), n => n.GetComponent<Quarrow.Engine.Text.Label>()?.Text == Game.Framework.Languages.LocalizedText.Text(MainGameController.LevelMissingKey));
        // Guards the check above, which would also match an empty label if the key had no text.
        Assert.NotEmpty(Game.Framework.Languages.LocalizedText.Text(MainGameController.LevelMissingKey));
    }

    /// <summary>
    /// A best of 5 is soon beaten, while 100000 is out of reach, so the same way of losing leads to
    /// both endings.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(100000, false)]
    public void A_lost_challenge_shows_the_new_record_only_when_it_beat_the_best_that_stood_before_it(int best, bool record)
    {
        using var game = new FlowGame(highest: 8, before: run =>
        {
            run.App.Prefs.SetInt(GameDefine.IS_RENAME, 1);
            run.App.Prefs.SetInt(MainGameController.NeedGuideKey, 0);
            run.App.Prefs.SetInt(UserData.HigherScoreKey, best);
        }).OpenNormal(GameModeType.Challenge);
        LossTests.FillUntilDialog(game, 120);
        game.RunUntil<GameOverAdDialog>();
        game.Tap("Close", 4);
        if (record)
        {
            game.RunUntil<NewRecordDialog>();
            // The final score has become the stored best; in the other branch the old value must
            // be left as it was.
            Assert.Equal(game.Core.Scoreboard.Score, CPlayerPrefs.GetInt(UserData.HigherScoreKey, 0));
        }
        else
        {
            game.RunUntil<LoseDialog>();
            Assert.Equal(best, CPlayerPrefs.GetInt(UserData.HigherScoreKey, 0));
        }
    }

    [Fact]
    public void A_challenge_restarted_in_place_after_a_record_shows_the_record_and_never_lowers_it()
    {
        using var game = new FlowGame(highest: 8, before: run =>
        {
            run.App.Prefs.SetInt(GameDefine.IS_RENAME, 1);
            run.App.Prefs.SetInt(MainGameController.NeedGuideKey, 0);
            run.App.Prefs.SetInt(UserData.HigherScoreKey, 5);
        }).OpenNormal(GameModeType.Challenge);
        // The scoreboard and the label are fetched once and read again after the restart, so
        // ResetGame has to keep using the same objects.
        var scores = game.Core.Scoreboard;
        var best = game.Controller.mainGameUIController.highterScoreText;
        // Stops at 40 or more, which leaves room for the four moves of the next run to score and
        // still stay below the record.
        for (var m = 0; m < 12 && scores.Score < 40; m++)
        {
            Assert.True(LevelPlayTests.TryPlaceAny(game, clearLines: false));
            game.Seconds(1);
        }
        var record = scores.Score;
        Assert.InRange(record, 40, int.MaxValue);
        Assert.Equal(record.ToString(CultureInfo.InvariantCulture), best.Text);

        game.Controller.ResetGame();
        game.Seconds(1);
        Assert.Equal(record, CPlayerPrefs.GetInt(UserData.HigherScoreKey, 0));
        Assert.Equal(record.ToString(CultureInfo.InvariantCulture), best.Text);
        // The next run's score stays under the record: neither the stored best nor the counter follows it.
        for (var m = 0; m < 4; m++)
        {
            Assert.True(LevelPlayTests.TryPlaceAny(game, clearLines: false));
            game.Seconds(1);
        }
        // At least 1 shows that the new run scored, and at most record - 1 shows that the score
        // started again instead of carrying on.
        Assert.InRange(scores.Score, 1, record - 1);
        Assert.Equal(record, CPlayerPrefs.GetInt(UserData.HigherScoreKey, 0));
        Assert.Equal(record.ToString(CultureInfo.InvariantCulture), best.Text);
    }

    /// <summary>
    /// Null stands for a refusal: zero, a negative number, letters and an empty field all give it,
    /// so no level below 1 gets through.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("abc")]
    [InlineData("")]
    public void The_level_jump_refuses_anything_but_a_level_from_1_up(string typed) => Assert.Null(JumpLevelDialog.Parse(typed));

    [Fact]
    public void The_level_jump_sets_the_current_and_highest_level_from_what_is_typed_and_the_open_map_shows_it()
    {
        using var game = new FlowGame(highest: 40).OpenMain();
        var map = Game.Home.Pages.HomePage.Live!.Map;
        JumpLevelDialog.ShowDialog();
        game.Seconds(1);
        var dialog = Assert.IsType<JumpLevelDialog>(game.TopDialog);
        // The tap gives the field focus; the text events that follow carry no target of their own.
        game.Tap(dialog.nameInputField.Node);
        foreach (var letter in "120")
        {
            game.Run.App.Post(new TextEvent(letter.ToString()));
        }
        // Lets the posted letters be handled before the button is pressed.
        game.Frames(2);
        game.Tap(game.Button("ok"), 1.5f);
        // Both values rise from 40 to 120, so the jump moves the highest level as well as the
        // current one.
        Assert.Equal((120, 120), (UserData.Instance.CurMaxLevel, UserData.Instance.GetCurrentLevel()));

        // The map was open under the jump, and shows the new level's stop as current, with the tag on it, in the middle.
        var stop = map.NodeOf(120)!;
        Assert.Equal((NodeLook.Passed, NodeLook.Current, NodeLook.Locked), (map.NodeOf(119)!.Look, stop.Look, map.NodeOf(121)!.Look));
        Assert.True(System.Numerics.Vector2.Distance(stop.Node.WorldPosition, map.Tag!.Node.WorldPosition) < 1);
        // The stop may lie at most 2 units above or below the map node's own position, which shows
        // that the map scrolled to it.
        Assert.InRange(stop.Node.WorldPosition.Y - map.Node.WorldPosition.Y, -2, 2);
    }
}

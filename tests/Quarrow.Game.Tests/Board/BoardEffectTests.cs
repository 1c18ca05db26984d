/*
 * Checks the length, end state and pictures of the board's effects: goal flights, goal icons,
 * conveyor strips, the lose picture, magnet beams and banners. Each test gets its own headless
 * run, and the constructor registers the effects with that stage's resources, which has to happen
 * before a test instantiates a template or asks for an effect by name. Timed checks look just
 * before and just after the expected moment, so a changed duration fails on one side or the other.
 */
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Board.Goals;
using Quarrow.Game.Board.Moments;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Board;

public sealed class BoardEffectTests : IDisposable
{
    private readonly TestRun run = new();

    public BoardEffectTests() => BoardEffects.RegisterAll(run.App.Stage.Resources);

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(AnimationType.Normal, 1.475f)]
    [InlineData(AnimationType.Straight, 1.15f)]
    [InlineData(AnimationType.CollectToy, 0.75f)]
    public void A_goal_flight_lands_after_the_time_of_its_shape_each_of_several_on_its_own(AnimationType type, float seconds)
    {
        // The flights start 100 units apart and share one counter. A count of 0 and then 3 shows
        // that the distance does not change the time and that no flight replaces another.
        var landed = 0;
        for (var i = 0; i < 3; i++)
        {
            GoalCollectAnimation.Show(BoardArt.Instance.Get("block_star"), new Vector2(i * 100, 0), new Vector2(0, 800), () => landed++, type);
        }

        run.Seconds(seconds - 0.05f);
        Assert.Equal(0, landed);
        run.Seconds(0.1f);
        Assert.Equal(3, landed);
    }

    [Fact]
    public void A_flight_without_a_picture_keeps_the_one_its_pooled_object_showed_last()
    {
        var star = BoardArt.Instance.Get("block_star");
        GoalCollectAnimation? flight = null;
        GoalCollectAnimation.Show(star, Vector2.Zero, Vector2.One, null, AnimationType.CollectToy);
        // A toy flight lands after 0.75 s, so by now the first one is back in the pool and the
        // next Show can take the same object.
        run.Seconds(1f);
        GoalCollectAnimation.Show(null, Vector2.Zero, Vector2.One, null, AnimationType.CollectToy);
        flight = run.App.Stage.Root.GetComponentInChildren<GoalCollectAnimation>();
        Assert.Same(star, flight!.goalImg.Sprite);
    }

    [Fact]
    public void A_goal_icon_pops_back_to_its_scale_on_every_change_and_gives_way_to_the_tick_at_zero()
    {
        var node = run.App.Stage.Resources.Instantiate(GameGoalBase.TemplatePath, run.App.Stage.Root)!;
        var icon = node.GetComponent<GameGoalBase>()!;
        icon.Setup(new Goal(BlockType.Star, 3), null);
        icon.UpdateGoal(3, 3, 0);
        run.Seconds(0.1f);
        // The arguments are what is left, the full goal and what was just collected. This change
        // comes 0.1 s after the first, and the scale must be back at one at once, or pops in quick
        // succession would build on each other.
        icon.UpdateGoal(2, 3, 1);
        Assert.Equal(Vector2.One, node.Scale);
        run.Seconds(0.45f);
        Assert.Equal(("2", Vector2.One), (icon.goalTxt.Text, node.Scale));

        // With nothing left the number is hidden and the tick takes its place, itself settling at
        // a scale of one.
        icon.UpdateGoal(0, 3, 2);
        run.Seconds(0.45f);
        Assert.False(icon.goalTxt.Node.ActiveSelf);
        Assert.True(icon.finishImg.ActiveSelf);
        Assert.Equal(Vector2.One, icon.finishImg.Scale);
    }

    [Fact]
    public void A_dice_goal_shows_what_was_collected_but_nothing_on_its_first_showing()
    {
        var node = run.App.Stage.Resources.Instantiate(GameDiceGoal.TemplatePath, run.App.Stage.Root)!;
        var icon = node.GetComponent<GameDiceGoal>()!;
        icon.Setup(new Goal(BlockType.Dice, 20), null);
        icon.UpdateGoal(20, 20, 0);
        // Nothing was collected yet, so the tip is empty rather than "-0".
        Assert.Equal("", icon.tipsTxt.Text);

        icon.UpdateGoal(17, 20, 3);
        Assert.Equal("-3", icon.tipsTxt.Text);
    }

    /// <summary>
    /// From 0 the strip ends at -720. From -180 the same slide would reach -900, where it has left
    /// the view, so it comes round on the right: at 900 for index 0 and at 540 for index 1.
    /// </summary>
    [Theory]
    [InlineData(-180f, 0, 900f)]
    [InlineData(-180f, 1, 540f)]
    [InlineData(0f, 0, -720f)]
    public void A_conveyor_strip_slides_one_slot_left_and_comes_round_on_the_right_when_it_leaves(float start, int index, float end)
    {
        var node = new Node("strip");
        node.SetParent(run.App.Stage.Root);
        var strip = node.AddComponent(new ConveyorLine { index = index });
        strip.SetPositionX(start);
        strip.SetPositionWithTween(0.1f);
        run.Seconds(0.3f);
        // The flag stays true while the strip is under way and has dropped once it has arrived.
        Assert.True(strip.isCanUpdate);
        run.Seconds(0.4f);
        Assert.Equal(end, node.Position.X, 3);
        Assert.False(strip.isCanUpdate);
    }

    [Fact]
    public void A_second_lose_picture_ends_the_first_and_the_hard_one_shows_its_own_picture()
    {
        var lose = LoseTemplate();
        lose.Show(false);
        run.Seconds(0.3f);
        lose.Show(true);
        Assert.Same(lose.imgSprite[1], lose.contentImg.Sprite);
        run.Seconds(2f);
        // This is 2 s after the second Show but 2.3 s after the first, so an ending still pending
        // from the first would have removed the picture by now.
        Assert.True(lose.IsAlive);
        run.Seconds(0.2f);
        Assert.False(lose.IsAlive);
    }

    [Theory]
    [InlineData(8, MagnetAni.Row, "eight")]
    [InlineData(8, MagnetAni.Column, "eightVertical")]
    [InlineData(10, MagnetAni.Row, "ten")]
    [InlineData(10, MagnetAni.Column, "tenVertical")]
    public void A_magnet_connection_lights_one_beam_of_the_set_for_its_board_and_direction(int width, int direction, string shown)
    {
        // ShowEffect hands back the effect's own component, so the MagnetAni is looked up on the
        // same node.
        var magnet = GameEffectManager.Instance.ShowEffect(MagnetEffect.Name, Vector2.Zero)!.Node.GetComponent<MagnetAni>()!;

        magnet.ShowEffect(direction, width);

        Node[] sets = [magnet.eightContainer, magnet.eightVerticalContainer, magnet.tenContainer, magnet.tenVerticalContainer];
        // Beams are tested in the hierarchy, not by their own flag, so one that is on inside a
        // hidden set does not count as lit.
        var lit = sets.SelectMany(c => c.Children).Where(beam => beam.ActiveInHierarchy).ToList();
        Assert.Single(lit);
        Assert.Equal(shown, lit[0].Parent!.Name);
    }

    [Fact]
    public void The_win_banner_is_gone_two_seconds_after_it_shows()
    {
        var banner = run.App.Stage.Resources.Instantiate(GameWinBanner.TemplatePath, run.App.Stage.Root)!;
        // Instantiating the template is enough to start the banner's time; no Show call is needed.
        run.Seconds(1.95f);
        Assert.True(banner.IsAlive);
        run.Seconds(0.1f);
        Assert.False(banner.IsAlive);
    }

    [Theory]
    [InlineData(GameWinBanner.TemplatePath, MomentTemplates.WinWords, "Level Complete!")]
    [InlineData(NewRecordBanner.TemplatePath, MomentTemplates.RecordWords, "New Record!")]
    public void The_win_and_record_banners_say_what_happened_on_their_ribbon_and_fade_the_words_with_it(string template, string key, string english)
    {
        var root = run.App.Stage.Resources.Instantiate(template, run.App.Stage.Root)!;
        var banner = root.Children.Single(n => n.Name == "banner");

        // The words are found by their language key, not their text, so a wrong translation fails
        // at the text check below with both strings shown.
        var words = banner.Descendants().Single(n => n.GetComponent<LocalizedText>()?.Key == key);
        run.Seconds(0.5f);
        Assert.Equal(english, words.GetComponent<Label>()!.Text);
        Assert.True(words.WorldAlpha > 0.9f);
        // Now 1.9 s in, when the words must have nearly faded along with the ribbon.
        run.Seconds(1.4f);
        Assert.True(words.WorldAlpha < 0.2f, $"the words still show at {words.WorldAlpha}");
    }

    [Fact]
    public void Every_effect_the_board_asks_for_by_name_is_in_the_effect_list()
    {
        // An effect that the board comes to ask for by name has to be added here as well, or this
        // test will not cover it.
        string[] names = [IceShards.Name, BubbleBurst.Name, MagnetEffect.Name, MagnetEffect.LongName, BombBlast.Name, RandomBlockLight.EffectName];
        foreach (var name in names)
        {
            var effect = GameEffectManager.Instance.ShowEffect(name, Vector2.Zero);
            Assert.NotNull(effect);
        }
    }

    /// <summary>
    /// Puts a new lose picture on the stage without starting it; the caller starts it with Show.
    /// </summary>
    private LoseEffect LoseTemplate()
    {
        var node = run.App.Stage.Resources.Instantiate(LoseEffect.TemplatePath, run.App.Stage.Root);
        return node!.GetComponent<LoseEffect>()!;
    }
}

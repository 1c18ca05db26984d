/*
 * Drives LoadSceneUtil through a run's clock and records the events it sends, to pin down their
 * order against the scene change. Going home from another scene loads behind a fade, a page switch
 * inside the main scene only sends an event, and OnLoadScene closes a wooden curtain. The
 * constructor registers empty scenes, loads Splash and starts listening; the tests then step time
 * and compare the events list. xUnit makes a new instance for each test, so the run and the list
 * start fresh.
 */
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Scenes;

public class SceneSwitchTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly List<string> events = [];

    public SceneSwitchTests()
    {
        var scenes = run.App.Stage.Scenes;
        scenes.Register("Splash", _ => { });
        scenes.Register(LoadSceneUtil.gameSceneName, _ => { });
        scenes.Register("MainGameNormal", _ => { });
        scenes.Load("Splash");
        // Listening starts after Splash is loaded, so the list holds only what the test itself
        // sets off.
        foreach (var type in new[] { AppEventType.TRANSITION_OUT, AppEventType.TRANSITION_IN, AppEventType.Translate_Home, AppEventType.Translate_Game })
        {
            Reg.EventDispatcher.AddEventListener(type, e => events.Add(Describe(e)), 0);
        }
        run.Frames(1);
    }

    public void Dispose() => run.Dispose();

    private LoadSceneUtil Loader => LoadSceneUtil.Live!;

    [Fact]
    public void A_scene_loads_behind_the_fade_between_the_two_transition_events()
    {
        LoadSceneUtil.GoToHome(TranslateType.Init);

        // The request returns with the switch only begun: the event is out and the target noted,
        // but Splash stays current until the fade covers it.
        Assert.Equal(["TRANSITION_OUT"], events);
        Assert.Equal("MainGame", GameDefine.LoadScene);
        Assert.Equal("Splash", run.App.Stage.Scenes.Current);
        Assert.True(Loader.Foreground!.Node.ActiveSelf);

        run.Seconds(0.16f);
        Assert.Equal("MainGame", run.App.Stage.Scenes.Current);
        Assert.Equal(["TRANSITION_OUT", "TRANSITION_IN"], events);

        run.Seconds(0.25f);
        Assert.False(Loader.Foreground.Node.ActiveSelf);
    }

    [Fact]
    public void Inside_the_main_scene_a_page_switch_is_only_an_event()
    {
        run.App.Stage.Scenes.Load(LoadSceneUtil.gameSceneName);

        LoadSceneUtil.GoToHome(TranslateType.Finish);
        // Waits past the half second in which a second request would be dropped.
        run.Seconds(0.6f);
        LoadSceneUtil.GoToGame(TranslateType.Retry);

        Assert.Equal(["Translate_Home Finish", "Translate_Game Retry"], events);
    }

    [Fact]
    public void A_request_within_half_a_second_of_the_last_accepted_one_is_dropped()
    {
        run.App.Stage.Scenes.Load(LoadSceneUtil.gameSceneName);

        LoadSceneUtil.GoToGame(TranslateType.Init);
        run.Seconds(0.3f);
        LoadSceneUtil.GoToGame(TranslateType.Init);
        run.Seconds(0.3f);
        // This comes 0.3 s after the dropped request but 0.6 s after the accepted one. It goes
        // through, so a dropped request does not start the wait again.
        LoadSceneUtil.GoToGame(TranslateType.Back);

        Assert.Equal(["Translate_Game Init", "Translate_Game Back"], events);
    }

    [Fact]
    public void The_curtain_stays_closed_for_its_shortest_time_and_opens_out_of_sight()
    {
        var top = Loader.TopWood!.Node;
        Assert.Equal(960f, top.Position.Y);
        Assert.Equal(-960f, Loader.BottomWood!.Node.Position.Y);

        Loader.OnLoadScene("MainGameNormal");
        // At 0.55 s the scene has changed behind the closed curtain. TRANSITION_IN is in by 1.05
        // s, and by 1.4 s the top plank is back at 960, where it started.
        run.Seconds(0.55f);
        Assert.Equal("MainGameNormal", run.App.Stage.Scenes.Current);
        Assert.Equal(["TRANSITION_OUT"], events);
        run.Seconds(0.5f);
        Assert.Equal(["TRANSITION_OUT", "TRANSITION_IN"], events);
        run.Seconds(0.35f);
        Assert.Equal(960f, top.Position.Y, 0.01f);
    }

    private static string Describe(AppEvent e) =>
        e.Type is AppEventType.Translate_Home or AppEventType.Translate_Game ? $"{e.Type} {e.GetValue<TranslateType>()}" : e.Type.ToString();
}

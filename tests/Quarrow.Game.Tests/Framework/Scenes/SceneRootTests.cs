/*
 * Checks what is made once and what lives on as scenes come and go: the GameMaster calling the
 * hooks of the components below it, the two loaders whose nodes outlast a scene load, and the
 * cache and challenge data read back from storage. The tests share no state of their own; each
 * starts a TestRun and works on that run's stage.
 */
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Scenes;

public class SceneRootTests
{
    [Fact]
    public void The_master_runs_every_init_below_it_before_any_start()
    {
        using var run = new TestRun();
        var calls = new List<string>();
        var root = new Node("root");
        var child = new Node("child");
        root.Add(child);
        root.AddComponent(new Hooks("root", calls));
        child.AddComponent(new Hooks("child", calls));
        // The master comes after both Hooks, and the tree joins the stage last, so the hooks are
        // in place before a frame runs. The expected list then shows two passes, parent before
        // child in each.
        root.AddComponent(new GameMaster());
        root.SetParent(run.App.Stage.Root);
        run.Frames(1);

        Assert.Equal(["root init", "child init", "root start", "child start"], calls);
        Assert.Same(root.GetComponent<GameMaster>(), GameMaster.Instance);
        root.Destroy();
        Assert.Null(GameMaster.Instance);
    }

    [Fact]
    public void The_loader_makes_its_objects_once_a_run_and_they_outlive_scenes()
    {
        using var run = new TestRun();
        var made = 0;
        var scenes = run.App.Stage.Scenes;
        // The factory calls its node "copy" while the test finds it as "Keeper": the node goes by
        // the name paired with the factory.
        scenes.Register("with loader", scene => scene.AddComponent(new DontDestroyLoader([("Keeper", () => { made++; return new Node("copy"); })])));
        scenes.Load("with loader");
        scenes.Load("with loader");

        Assert.Equal(1, made);
        Assert.NotNull(run.App.Stage.Root.Find("Keeper"));
    }

    [Fact]
    public void The_bootstrap_template_is_made_when_the_game_starts_and_outlives_its_scenes()
    {
        using var run = new TestRun();
        var made = 0;
        run.App.Stage.Resources.RegisterTemplate(Quarrow.Game.Framework.Vessor.DontDestroyLoader.BootstrapTemplate, () =>
        {
            made++;
            return new Node("Bootstrap");
        });

        run.App.Start();
        // Long enough for the start to reach the main scene, so the check that the bootstrap node
        // is kept is made after a scene change.
        run.Seconds(1.5f);

        Assert.Equal(1, made);
        Assert.Equal(LoadSceneUtil.gameSceneName, run.App.Stage.Scenes.Current);
        Assert.True(run.App.Stage.Scenes.IsKept(run.App.Stage.Root.Find("Bootstrap")!));
    }

    [Fact]
    public void A_cache_entry_reads_back_and_a_missing_one_is_none()
    {
        using var run = new TestRun();
        CacheUtil<List<int>>.Save([3, 7], "HttpCache/entry");
        Assert.Equal([3, 7], CacheUtil<List<int>>.Load("HttpCache/entry"));
        Assert.Null(CacheUtil<List<int>>.Load("HttpCache/none"));
        Assert.Null(GameDataSave.LoadChallengeSavedData(""));
        Assert.Equal(5, (int)GameDataSave.LoadChallengeSavedData("""{"Score":5}""")!["Score"]!);
    }

    private sealed class Hooks(string name, List<string> calls) : Component, IGameMasterHooks
    {
        public void OnInit() => calls.Add(name + " init");

        public void OnStart() => calls.Add(name + " start");
    }
}

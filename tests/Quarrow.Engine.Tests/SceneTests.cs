/*
 * Tests the two registries a stage carries: scenes, built by name under the root, and resources,
 * where templates and plain values are looked up by path. Loading a scene destroys the one before
 * it, except for nodes marked to be kept. Templates are built anew at each request while plain
 * values are made once and kept.
 */
using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tests;

public class SceneTests
{
    [Fact]
    public void Loading_a_scene_replaces_the_last_one_but_keeps_nodes_that_outlive_scenes()
    {
        var stage = new Stage();
        var loaded = new List<string>();
        stage.Scenes.Loaded += loaded.Add;
        stage.Scenes.Register("Home", root => root.Add(new Node("map")));
        stage.Scenes.Register("Game", root => root.Add(new Node("board")));

        var home = stage.Scenes.Load("Home");
        var curtain = new Node("curtain");
        home.Add(curtain);
        // The curtain sits inside the home scene, so without this call it would be destroyed along
        // with it.
        stage.Scenes.KeepAcrossScenes(curtain);
        var game = stage.Scenes.Load("Game");

        Assert.False(home.IsAlive);
        Assert.True(curtain.IsAlive);
        Assert.Equal(stage.Root, curtain.Parent);
        // The new scene comes before the kept node among the root's children, although the curtain
        // is older.
        Assert.Equal(["Game", "curtain"], stage.Root.Children.Select(c => c.Name));
        Assert.NotNull(game.Find("board"));
        Assert.Equal("Game", stage.Scenes.Current);
        Assert.Equal(["Home", "Game"], loaded);
        Assert.Throws<ArgumentException>(() => stage.Scenes.Load("Nowhere"));
    }

    [Fact]
    public void Templates_build_fresh_trees_by_path_and_resources_load_once()
    {
        var stage = new Stage();
        var built = 0;
        stage.Resources.RegisterTemplate("Prefabs/Dialogs/QuitDialog", () =>
        {
            built++;
            // The node has no name of its own; Instantiate names it after the last part of the
            // path, here "QuitDialog".
            return new Node().Add(new Node("title"));
        });
        var loads = 0;
        stage.Resources.Register("Config/Hero_Data", () =>
        {
            loads++;
            return "heroes";
        });

        var first = stage.Resources.Instantiate("Prefabs/Dialogs/QuitDialog", stage.Root)!;
        var second = stage.Resources.Instantiate("Prefabs/Dialogs/QuitDialog")!;

        Assert.Equal("QuitDialog", first.Name);
        Assert.Equal(stage.Root, first.Parent);
        Assert.NotSame(first, second);
        Assert.Null(second.Parent);
        Assert.Equal(2, built);
        // An unknown path gives null, whereas loading an unknown scene throws.
        Assert.Null(stage.Resources.Instantiate("Prefabs/Missing"));
        Assert.Equal("heroes", stage.Resources.Load<string>("Config/Hero_Data"));
        Assert.Equal("heroes", stage.Resources.Load<string>("Config/Hero_Data"));
        Assert.Equal(1, loads);
        Assert.Null(stage.Resources.Load<string>("Config/Nothing"));
    }
}

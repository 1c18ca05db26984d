using System.Numerics;
using Quarrow.Driving;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Home;
using Quarrow.Game.Home.Pages;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Home;

/// <summary>The home page of a run, played by pointer and keys only: taps and drags at nodes' places on the canvas.</summary>
public sealed class HomeScreen : IDisposable
{
    public HomeScreen(int highest = 57, int? current = null, TempFolder? keep = null, Action<TestRun>? before = null, Game.Services.Host.IHostInterop? host = null, bool flowHasGamePage = false, Func<AppOptions, AppOptions>? options = null)
    {
        Run = new TestRun(host, keep, options);
        if (host != null)
        {
            Run.App.PlatformAPI.Initialize();
        }
        var prefs = Run.App.Prefs;
        if (keep == null)
        {
            prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, highest);
            prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, current ?? Math.Min(highest, GameDefine.MAIN_GAME_MAX_LEVEL));
            prefs.SetInt(HomePage.NewVersionKey, 1);
        }
        Flow.HasGamePage = flowHasGamePage;
        HomeFlow.Current = Flow;
        before?.Invoke(Run);
        Run.App.Stage.Scenes.Load(LoadSceneUtil.gameSceneName);
        Run.Frames(40);
    }

    public TestRun Run { get; }

    public HomeFlow.RememberedFlow Flow { get; } = new();

    public HomePage Page => HomePage.Live!;

    public Dialog? TopDialog => Run.App.Dialogs.Top;

    /// <summary>A tap: press and release at the node's centre, then a few frames.</summary>
    public void Tap(Node node, int frames = 40)
    {
        Fingers.Tap(Run.App, node);
        Run.Frames(frames);
    }

    public void Tap(string path, int frames = 40) => Tap(Find(path), frames);

    /// <summary>A drag from one canvas point to another over some frames, then the release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Run.App.Post(new PointerEvent(PointerPhase.Down, 0, from));
        Run.Frames(1);
        foreach (var point in Fingers.Path(from, to, steps))
        {
            Fingers.Move(Run.App, point);
            Run.Frames(1);
        }
        Run.App.Post(new PointerEvent(PointerPhase.Up, 0, to));
        Run.Frames(1);
    }

    /// <summary>Wheels the list under a node until the node is well inside the list's view, as a player scrolls to it.</summary>
    public void Reveal(Node node, string list)
    {
        var view = Find(list);
        for (var i = 0; i < 40 && node.WorldPosition.Y < view.WorldPosition.Y - (view.RectSize.Y / 2) + 150; i++)
        {
            Wheel(view.WorldPosition, -1);
        }
    }

    public void Wheel(Vector2 at, float notches)
    {
        Run.App.Post(new WheelEvent(at, notches));
        Run.Frames(2);
    }

    /// <summary>The first active node of that name under the stage, searching through a slash-separated path.</summary>
    public Node Find(string path)
    {
        Node current = Run.App.Stage.Root;
        foreach (var part in path.Split('/'))
        {
            current = current.Descendants().FirstOrDefault(n => n.Name == part && n.ActiveInHierarchy)
                ?? throw new InvalidOperationException($"no active {part} on the screen (looking for {path})");
        }
        return current;
    }

    public void Dispose() => Run.Dispose();
}

using Quarrow.Game;
using SkiaSharp;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>Which budget a scene's frames are held to.</summary>
internal enum SceneBudget
{
    /// <summary>The busiest play (drag, clears, heroes, flings): median and 99th percentile against the bare loop's.</summary>
    Busy,

    /// <summary>Opening a dialog or a level: no frame over a few bare medians.</summary>
    Opening,

    /// <summary>Start to a playable screen: against the bare loop's first frame.</summary>
    Start,
}

/// <summary>What a scene is built with: the run, and art baked for the benchmark's surface.</summary>
internal sealed record SceneKit(App App, SKImage Block);

/// <summary>Feeds a scene its input, frame by frame (a drag moves the pointer, a fling swipes the map).</summary>
internal interface ISceneDriver
{
    void BeforeStep(int frame);

    /// <summary>Whether the scene has shown all it repeats once (a trip up the whole map), so it is measured warm.</summary>
    bool Warm => true;
}

/// <summary>
/// One measured scene of the engine: its name, its budget, and how to build it on a fresh run. Resting, dragging and
/// scrolling make no garbage once warm; a scene that makes and ends things (a clear) is not held to that.
/// </summary>
internal sealed record FrameScene(string Name, SceneBudget Budget, Func<SceneKit, ISceneDriver> Build, bool ZeroGarbage = true);

/// <summary>A scene that runs by itself.</summary>
internal sealed class NoInput : ISceneDriver
{
    public void BeforeStep(int frame) { }
}

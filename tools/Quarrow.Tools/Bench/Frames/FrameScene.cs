using Quarrow.Game;
using SkiaSharp;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>Which budget a scene's frames are held to.</summary>
internal enum SceneBudget
{
    /// <summary>The busiest play (drag, clears, heroes, flings): median and 99th percentile against the bare loop's.</summary>
    Busy,

    /// <summary>A screen left alone: calm rather than quick, so only its update and its garbage are held to budgets.</summary>
    Rest,

    /// <summary>Opening a dialog or a level: no frame over a few bare medians.</summary>
    Opening,
}

/// <summary>What a scene is built with: the run, and art baked for the benchmark's surface.</summary>
internal sealed record SceneKit(App App, SKImage Block);

/// <summary>Feeds a scene its input, frame by frame (a drag moves the pointer, a fling swipes the map).</summary>
internal interface ISceneDriver
{
    void BeforeStep(int frame);

    /// <summary>Whether the scene has shown all it repeats once (a trip up the whole map), so it is measured warm.</summary>
    bool Warm => true;

    /// <summary>Called once the warm-up is over: a scene that opens things starts opening them here, so each is measured cold once.</summary>
    void BeginMeasuring(int frame)
    {
    }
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

using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;

namespace Quarrow.Game.Tests.Support;

/// <summary>A component that does nothing, to host routines, or that runs an action in its update.</summary>
public sealed class Probe(Action? onUpdate = null) : Component
{
    protected override void Update(float deltaTime) => onUpdate?.Invoke();
}

public static class RunExtensions
{
    /// <summary>A probe on a fresh node under the current scene (or the root).</summary>
    public static Probe AddProbe(this TestRun run, Action? onUpdate = null)
    {
        var stage = run.App.Stage;
        var node = new Node("probe");
        node.SetParent(stage.Scenes.Node ?? stage.Root);
        return node.AddComponent(new Probe(onUpdate));
    }

    public static void Frames(this TestRun run, int count, float frame = 1 / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            run.Clock.Advance(TimeSpan.FromSeconds(frame));
            run.App.Step(frame, frame);
        }
    }

    /// <summary>
    /// Plays frames until the condition holds, as when a request ends on a worker thread; at most two
    /// seconds of real time, then the test goes on and its assertions tell.
    /// </summary>
    public static void FramesUntil(this TestRun run, Func<bool> condition)
    {
        // Work off the main thread (a request, a disk write) runs on real time; a busy machine can be slow.
        var deadline = TimeProvider.System.GetTimestamp() + TimeProvider.System.TimestampFrequency * 10;
        run.Frames(1);
        while (!condition() && TimeProvider.System.GetTimestamp() < deadline)
        {
            SpinWait.SpinUntil(() => false, 1);
            run.Frames(1);
        }
    }

    public static void Seconds(this TestRun run, float seconds) => run.Play(TimeSpan.FromSeconds(seconds));

    public static void PressBack(this TestRun run)
    {
        run.App.Post(new KeyEvent(Key.Back, Down: true));
        run.App.Post(new KeyEvent(Key.Back, Down: false));
        run.Frames(1);
    }
}

namespace Quarrow.Tools.Bench.Frames;

/// <summary>
/// The engine's measured scenes, each on a fresh run in the same window as the bare loop: "rest" is
/// the game as it starts, left alone; "sprites" the bare loop's picture through the engine. A scene is
/// one line: drag on a full board, a five-line clear, a hero's skill, a map fling, opening a dialog
/// and the start to a playable screen join here as the game grows them.
/// </summary>
internal static class Scenes
{
    public static readonly IReadOnlyList<FrameScene> All =
    [
        new("rest", SceneBudget.Busy, _ => new NoInput()),
        new("sprites", SceneBudget.Busy, MovingSprites.Build),
        new("drag on a full board", SceneBudget.Busy, BoardScenes.DragOnFullBoard),
        new("five-line clear", SceneBudget.Busy, BoardScenes.FiveLineClear, ZeroGarbage: false),
        new("map fling", SceneBudget.Busy, MapFling.Build),
    ];
}

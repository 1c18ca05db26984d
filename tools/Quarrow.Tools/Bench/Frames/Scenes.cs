namespace Quarrow.Tools.Bench.Frames;

/// <summary>
/// The engine's measured scenes, each on a fresh run in the same window as the bare loop: first an
/// empty stage, the home page and a level left alone; "sprites" the bare loop's picture through the engine; then the busiest play
/// and the openings. A scene is one line.
/// </summary>
internal static class Scenes
{
    public static readonly IReadOnlyList<FrameScene> All =
    [
        new("empty stage", SceneBudget.Rest, _ => new NoInput()),
        new("home at rest", SceneBudget.Rest, HomeScenes.HomeAtRest),
        new("level at rest", SceneBudget.Rest, HomeScenes.LevelAtRest),
        new("sprites", SceneBudget.Busy, MovingSprites.Build),
        new("drag on a full board", SceneBudget.Busy, BoardScenes.DragOnFullBoard),
        new("five-line clear", SceneBudget.Busy, BoardScenes.FiveLineClear, ZeroGarbage: false),
        new("hero release", SceneBudget.Busy, HeroRelease.Build, ZeroGarbage: false),
        new("map fling", SceneBudget.Busy, MapFling.Build),
        new("open a dialog", SceneBudget.Opening, HomeScenes.OpenDialogs, ZeroGarbage: false),
        new("open a level", SceneBudget.Opening, HomeScenes.OpenLevels, ZeroGarbage: false),
        new("open a game dialog", SceneBudget.Opening, GameDialogs.Open, ZeroGarbage: false),
    ];
}

using Quarrow.Tools.Shots.Board;

namespace Quarrow.Tools.Shots;

/// <summary>Every screen <c>shots</c> can render. Add a screen here with its builder.</summary>
internal static class ShotList
{
    public static IReadOnlyList<Shot> All { get; } =
    [
        new("engine-sampler", EngineSampler.Build),
        new("board-bursts", EffectShots.Bursts),
    ];
}

/*
 * Lists the screens that ShotsCommand filters by name and then renders or checks in this order; a
 * name also becomes the PNG's file name, so it must be unique.
 */
using Quarrow.Tools.Shots.Board;

namespace Quarrow.Tools.Shots;

/// <summary>Every screen <c>shots</c> can render. Add a screen here with its builder.</summary>
internal static class ShotList
{
    /// <summary>
    /// Built once, holding builders as delegates, so listing a shot doesn't run its builder.
    /// Entries with ShowsGameText set to false are skipped by the text check.
    /// </summary>
    public static IReadOnlyList<Shot> All { get; } =
    [
        new("engine-sampler", EngineSampler.Build) { ShowsGameText = false },
        .. FrameworkShots.All,
        new("kit", KitSheet.Build),
        new("kit-dialog", KitDialogSheet.Build),
        .. SpriteSheets.Shots,
        new("board-bursts", EffectShots.Bursts),
        .. SpecialShots.All,
        .. SpecialShots.BoardWide,
        .. LignalShots.All,
        .. HomeShots.All,
        new("board-tray", BoardShots.Resting),
        new("board-drag", BoardShots.Dragging),
        new("board-clear", BoardShots.Clearing),
        .. FlowShots.All,
        new("host-store-sheet", HostSheets.Store),
        new("host-reward-video", HostSheets.Video),
        new(Levels.LevelSheet.Name, Levels.LevelSheet.Build, Levels.LevelSheet.Width, Levels.LevelSheet.Height) { ShowsGameText = false },
        .. HeroShots.All,
    ];
}

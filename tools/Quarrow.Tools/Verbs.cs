using System.CommandLine;

namespace Quarrow.Tools;

/// <summary>Every verb of the tools, each built by its own file.</summary>
internal static class Verbs
{
    public static IEnumerable<Command> All =>
    [
        Shots.ShotsCommand.Create(),
        Sprites.SpritesVerb.Create(),
        Sounds.SoundsVerb.Create(),
        Bench.BenchCommand.Create(),
        Bench.Process.ProbeCommand.Create(),
        Levels.LevelsVerb.Create(),
        Icons.IconsVerb.Create(),
        Packaging.PackageVerb.Create(),
        Campaign.CampaignVerb.Create(),
        Monkey.MonkeyVerb.Create(),
    ];
}

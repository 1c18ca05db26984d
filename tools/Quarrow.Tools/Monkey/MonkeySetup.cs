using System.Globalization;
using System.Text.Json.Nodes;
using Quarrow.Game.Services.Desktop;

namespace Quarrow.Tools.Monkey;

/// <summary>
/// What a seed starts from: a save at one of four levels, and each switch of the host's configuration on or
/// off. Sixty-four seeds in a row cover every pairing; the seed also draws every event.
/// </summary>
internal sealed record MonkeySetup(int Seed, int Level, bool Branches, bool Lives, bool EightBoard, bool Debug)
{
    public static readonly int[] Levels = [1, 30, 150, 300];

    public static MonkeySetup Of(int seed)
    {
        var bits = Math.Abs(seed);
        return new MonkeySetup(seed, Levels[bits % 4], (bits >> 2 & 1) == 1, (bits >> 3 & 1) == 1, (bits >> 4 & 1) == 1, (bits >> 5 & 1) == 1);
    }

    /// <summary>Writes the host's configuration file into a fresh data folder.</summary>
    public void WriteHostFile(string folder)
    {
        Directory.CreateDirectory(folder);
        var file = new JsonObject
        {
            ["test"] = new JsonObject
            {
                ["branch_play"] = Branches ? 1 : 0,
                ["energy_enable"] = Lives ? 1 : 0,
                ["game_model"] = EightBoard ? 2 : 1,
            },
            ["remote"] = new JsonObject { ["is_debug_mode"] = Debug ? 1 : 0 },
        };
        File.WriteAllText(Path.Combine(folder, HostSettings.FileName), file.ToJsonString());
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"seed {Seed}: level {Level}, side roads {On(Branches)}, lives {On(Lives)}, 8x8 {On(EightBoard)}, debug {On(Debug)}");

    private static string On(bool on) => on ? "on" : "off";
}

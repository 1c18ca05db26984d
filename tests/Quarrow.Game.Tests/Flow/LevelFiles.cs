using System.Text.Json;
using Quarrow.Engine.Resources;

namespace Quarrow.Game.Tests.Flow;

/// <summary>The shipped content with some files replaced, so a test shows the levels it plays.</summary>
public sealed class OverlayContent(IContent under) : IContent
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public static OverlayContent OverShipped() => new(FolderContent.BesideExecutable());

    public OverlayContent Level(int number, string json)
    {
        files[$"DataFile/MainGameLevels/Level_{number}.json"] = System.Text.Encoding.UTF8.GetBytes(json);
        return this;
    }

    /// <summary>Replaces any file of the content with the text.</summary>
    public OverlayContent File(string path, string text)
    {
        files[path] = System.Text.Encoding.UTF8.GetBytes(text);
        return this;
    }

    public bool Exists(string path) => files.ContainsKey(path) || under.Exists(path);

    public Stream? Open(string path) => files.TryGetValue(path, out var bytes) ? new MemoryStream(bytes, writable: false) : under.Open(path);

    public IReadOnlyList<string> List(string folder) => under.List(folder);
}

/// <summary>Level files written as boards of text: '#' a plain block, '.' an empty cell.</summary>
public static class LevelFiles
{
    public static string Make(string board, string goals, string branchType = "Main", int limit = 50, string widgets = "[]")
    {
        var rows = board.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var blocks = new List<object>();
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                if (rows[y][x] == '#')
                {
                    blocks.Add(new { X = x, Y = y, Type = "Normal" });
                }
            }
        }
        return $$"""
            {"Id":7,"Width":{{rows.Length}},"Goals":{{goals}},"BranchType":"{{branchType}}","BranchLimitValue":{{limit}},
             "ElementInterval":[2],"AllBlock":{{JsonSerializer.Serialize(blocks)}},"Widgets":{{widgets}}}
            """;
    }

    /// <summary>A goal that cannot be met on a board of plain blocks: the game can only be lost.</summary>
    public const string Unreachable = """[{"type":"Star","total":99}]""";
}

using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarrow.Game.Framework.Data;

/// <summary>A tray piece as the snapshot keeps it: its shape, its slot and its anchored screen position.</summary>
public readonly record struct SavedWidget(int Id, int Index, float X, float Y);

/// <summary>
/// The challenge snapshot's JSON document: "Score", "AllBlock" (block records under the board model's
/// field names) and "widgets" ("Id", "Index", "X", "Y"). The puzzle core reads the document into its own
/// records; this side builds, converts and checks it.
/// </summary>
public static class ChallengeSnapshot
{
    /// <summary>A snapshot of the occupied cells, in board order, and the tray pieces, in tray order.</summary>
    public static JsonObject Build(int score, IEnumerable<(int X, int Y)> occupiedCells, IEnumerable<SavedWidget> widgets)
    {
        var blocks = new JsonArray();
        foreach (var (x, y) in occupiedCells)
        {
            blocks.Add(FreshBlock(x, y));
        }
        var tray = new JsonArray();
        foreach (var widget in widgets)
        {
            tray.Add(new JsonObject
            {
                ["Id"] = widget.Id,
                ["Index"] = widget.Index,
                ["X"] = (int)widget.X,
                ["Y"] = (int)widget.Y,
            });
        }
        return new JsonObject { ["Score"] = score, ["AllBlock"] = blocks, ["widgets"] = tray };
    }

    /// <summary>The old layout kept X and Y the other way round; everything else stays.</summary>
    public static JsonObject ConvertOldData(JsonObject old)
    {
        var converted = new JsonObject
        {
            ["Score"] = old["Score"]?.DeepClone() ?? 0,
            ["AllBlock"] = new JsonArray(),
            ["widgets"] = old["widgets"]?.DeepClone() ?? new JsonArray(),
        };
        if (old["AllBlock"] is JsonArray blocks)
        {
            foreach (var block in blocks.OfType<JsonObject>())
            {
                var moved = (JsonObject)block.DeepClone();
                (moved["X"], moved["Y"]) = (block["Y"]?.DeepClone(), block["X"]?.DeepClone());
                converted["AllBlock"]!.AsArray().Add(moved);
            }
        }
        return converted;
    }

    /// <summary>
    /// Reads a snapshot text. An empty text is no snapshot (null); a text that is not a snapshot object
    /// throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static JsonObject? Parse(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Trim(" \t\r\n"u8).IsEmpty)
        {
            return null;
        }
        try
        {
            return JsonNode.Parse(utf8) as JsonObject ?? throw new InvalidDataException("a snapshot is a JSON object");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    public static byte[] ToUtf8(JsonObject snapshot) => Encoding.UTF8.GetBytes(snapshot.ToJsonString());

    /// <summary>A block record as freshly built, at one cell: a normal block with no cover and no links.</summary>
    private static JsonObject FreshBlock(int x, int y) => new()
    {
        ["X"] = x,
        ["Y"] = y,
        ["Type"] = 0,
        ["RandomColor"] = 0,
        ["RandomPaintColor"] = 0,
        ["RandomTypes"] = new JsonArray(),
        ["CoverType"] = 0,
        ["CoverLayers"] = 0,
        ["SizeW"] = 0,
        ["SizeH"] = 0,
        ["Life"] = 0,
        ["currentColor"] = 0,
        ["hasEliminated"] = false,
        ["dependBlock"] = null,
        ["associatedBlocks"] = null,
    };
}

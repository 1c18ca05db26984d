/*
 * Turns a JSON tree into tagged bytes and back, for the index of SimpleCache. Write and ReadNode
 * recurse in step: each node starts with its tag, and an object or array gives its count before
 * its members, so the reader knows where a node ends without an end marker. The bytes carry no
 * version, so the two must change together. Read wraps ReadNode to report a stream that ends early
 * as invalid data.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Quarrow.Game.Services.Cache;

/// <summary>
/// The binary node form of the cache's index: a one-byte tag (1 array, 2 object, 3 string, 4 number,
/// 5 null, 6 boolean), counts as little-endian 32-bit integers, numbers as doubles and strings with a
/// 7-bit-group length prefix. A reader reads one root node and ignores what follows it.
/// </summary>
public static class BinaryJsonNode
{
    /// <summary>
    /// The tags are stored on disk, so renumbering them makes an existing index unreadable or
    /// misread.
    /// </summary>
    private const byte ArrayTag = 1;
    private const byte ObjectTag = 2;
    private const byte StringTag = 3;
    private const byte NumberTag = 4;
    private const byte NullTag = 5;
    private const byte BooleanTag = 6;

    public static void Write(BinaryWriter writer, JsonNode? node)
    {
        // As an example, {"a":true} becomes nine bytes: 2, then the count 1 0 0 0, then the key 1
        // 97, then 6 1.
        switch (node)
        {
            case JsonObject members:
                writer.Write(ObjectTag);
                writer.Write(members.Count);
                foreach (var (key, value) in members)
                {
                    writer.Write(key);
                    Write(writer, value);
                }
                break;
            case JsonArray items:
                writer.Write(ArrayTag);
                writer.Write(items.Count);
                foreach (var item in items)
                {
                    Write(writer, item);
                }
                break;
            case JsonValue value when value.TryGetValue<bool>(out var flag):
                writer.Write(BooleanTag);
                writer.Write(flag);
                break;
            case JsonValue value when value.TryGetValue<string>(out var text):
                writer.Write(StringTag);
                writer.Write(text);
                break;
            // Takes whatever is neither boolean nor text, so it has to come after those two cases.
            case JsonValue value:
                writer.Write(NumberTag);
                writer.Write(Number(value));
                break;
            default:
                writer.Write(NullTag);
                break;
        }
    }

    /// <summary>
    /// A value built from a C# int or long doesn't answer to double, so those types are tried in
    /// turn; a long beyond 2^53 may lose its last digits. Any other type is written as 0.
    /// </summary>
    private static double Number(JsonValue value) =>
        value.TryGetValue<double>(out var real) ? real
        : value.TryGetValue<int>(out var whole) ? whole
        : value.TryGetValue<long>(out var wide) ? wide
        : 0d;

    /// <summary>Reads one node; an unknown tag or a cut-off file throws <see cref="InvalidDataException"/>.</summary>
    public static JsonNode? Read(BinaryReader reader)
    {
        try
        {
            return ReadNode(reader);
        }
        catch (EndOfStreamException error)
        {
            throw new InvalidDataException("the index ends too soon", error);
        }
    }

    private static JsonNode? ReadNode(BinaryReader reader)
    {
        var tag = reader.ReadByte();
        switch (tag)
        {
            case ObjectTag:
                var members = new JsonObject();
                for (var count = Count(reader); count > 0; count--)
                {
                    var key = reader.ReadString();
                    // A repeated key keeps its last value, where Add would throw.
                    members[key] = ReadNode(reader);
                }
                return members;
            case ArrayTag:
                var items = new JsonArray();
                for (var count = Count(reader); count > 0; count--)
                {
                    items.Add(ReadNode(reader));
                }
                return items;
            case StringTag:
                return reader.ReadString();
            case NumberTag:
                // A number comes back as a double whatever type was written, so callers must ask
                // for a double, as SimpleCache does.
                return reader.ReadDouble();
            case BooleanTag:
                return reader.ReadBoolean();
            case NullTag:
                return null;
            default:
                throw new InvalidDataException($"Error deserializing JSON. Unknown tag: {tag}");
        }
    }

    /// <summary>
    /// Every node takes at least one byte, so a count above the stream's length can't be real: in a
    /// 20-byte stream, 21 is refused. A negative count would otherwise skip the loop and pass as an
    /// empty node. The stream must be able to report its length.
    /// </summary>
    private static int Count(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        return count >= 0 && count <= reader.BaseStream.Length ? count : throw new InvalidDataException($"a count of {count}");
    }

    /// <summary>
    /// The stream stays the caller's: disposing the writer flushes it but doesn't close it.
    /// </summary>
    public static BinaryWriter Writer(Stream stream) => new(stream, new UTF8Encoding(false), leaveOpen: true);

    public static BinaryReader Reader(Stream stream) => new(stream, new UTF8Encoding(false), leaveOpen: true);
}

using System.Globalization;
using System.Text.Json;

namespace Quarrow.Game.Framework.Storage;

/// <summary>
/// A table of typed values (32-bit integers, floats, texts and booleans) and its form on disk: one flat
/// JSON object of key to value. A float is always written with a decimal point or an exponent, so it
/// reads back as a float and an integer reads back as an integer.
/// </summary>
internal sealed class ValueTable
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public bool Contains(string key) => values.ContainsKey(key);

    public bool TryGet<T>(string key, out T value)
    {
        if (values.TryGetValue(key, out var stored) && stored is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Stores the value; false when the key already held this very value, so nothing changed.</summary>
    public bool Set(string key, object value)
    {
        if (values.TryGetValue(key, out var stored) && stored.Equals(value))
        {
            return false;
        }
        values[key] = value;
        return true;
    }

    public bool Remove(string key) => values.Remove(key);

    public bool Clear()
    {
        var had = values.Count > 0;
        values.Clear();
        return had;
    }

    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                writer.WritePropertyName(key);
                switch (value)
                {
                    case int number: writer.WriteNumberValue(number); break;
                    case float number: writer.WriteRawValue(FloatText(number)); break;
                    case bool flag: writer.WriteBooleanValue(flag); break;
                    default: writer.WriteStringValue((string)value); break;
                }
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a table written by <see cref="ToJson"/>; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static ValueTable FromJson(ReadOnlySpan<byte> json)
    {
        var table = new ValueTable();
        try
        {
            var reader = new Utf8JsonReader(json);
            Expect(reader.Read() && reader.TokenType == JsonTokenType.StartObject);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                Expect(reader.Read());
                table.values[key] = reader.TokenType switch
                {
                    JsonTokenType.String => reader.GetString()!,
                    JsonTokenType.True => true,
                    JsonTokenType.False => false,
                    JsonTokenType.Number when reader.TryGetInt32(out var number) && IsWhole(reader.ValueSpan) => number,
                    JsonTokenType.Number => reader.GetSingle(),
                    _ => throw new InvalidDataException($"unexpected {reader.TokenType} at {key}"),
                };
            }
            Expect(reader.TokenType == JsonTokenType.EndObject && !reader.Read());
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException)
        {
            throw new InvalidDataException(error.Message, error);
        }
        return table;
    }

    private static string FloatText(float number)
    {
        if (!float.IsFinite(number))
        {
            throw new ArgumentOutOfRangeException(nameof(number), "only finite floats can be stored");
        }
        var text = number.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E') >= 0 ? text : text + ".0";
    }

    private static bool IsWhole(ReadOnlySpan<byte> number) => number.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0;

    private static void Expect(bool condition)
    {
        if (!condition)
        {
            throw new InvalidDataException("not a flat JSON object");
        }
    }
}

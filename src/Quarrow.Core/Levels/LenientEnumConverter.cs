using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quarrow.Core;

/// <summary>
/// Reads an enumeration written as its integer or as its name (several names joined by commas combine);
/// a value the enumeration does not define is an error. Writes the name.
/// </summary>
internal sealed class LenientEnumConverter<T> : JsonConverter<T>
    where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        T value;
        string shown;
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number))
        {
            value = (T)Enum.ToObject(typeof(T), number);
            shown = number.ToString(CultureInfo.InvariantCulture);
        }
        else if (reader.TokenType == JsonTokenType.String)
        {
            var text = reader.GetString();
            shown = $"'{text}'";
            if (!Enum.TryParse(text, ignoreCase: false, out value))
            {
                throw Unknown(shown);
            }
        }
        else
        {
            throw new JsonException($"expected the name or number of a {typeof(T).Name}");
        }

        return Enum.IsDefined(value) ? value : throw Unknown(shown);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());

    private static JsonException Unknown(string shown) => new($"unknown {typeof(T).Name} {shown}");
}

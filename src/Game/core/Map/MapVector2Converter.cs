/*
 * Converts between a two-number JSON array and a Vector2 whose Y component holds the map's z;
 * parsing is left to MapVectorReader, so only the count is checked here.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game;

/// <summary>Ground points and sizes as [x, z] arrays.</summary>
public sealed class MapVector2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var values = MapVectorReader.ReadNumbers(ref reader);
        // Shorter or longer arrays are rejected, so [4, 0, 7] fails here.
        if (values.Count != 2) throw new JsonException($"a ground point needs 2 numbers ([x, z]), not {values.Count}");
        return new Vector2(values[0], values[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }
}

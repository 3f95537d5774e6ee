/*
 * Converts map positions to and from JSON arrays, taking the numbers from MapVectorReader and
 * letting their count decide whether a height was given.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game;

/// <summary>Map positions as short arrays: [x, z] on the ground or [x, y, z].</summary>
public sealed class MapVector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var values = MapVectorReader.ReadNumbers(ref reader);
        // Two numbers put the point at height 0, so [3, 5] becomes (3, 0, 5).
        return values.Count switch
        {
            2 => new Vector3(values[0], 0f, values[1]),
            3 => new Vector3(values[0], values[1], values[2]),
            _ => throw new JsonException($"a position needs 2 ([x, z]) or 3 ([x, y, z]) numbers, not {values.Count}"),
        };
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        // A zero height is left out, so (3, 0, 5) is written as [3, 5], which Read turns back into
        // the same point.
        if (value.Y != 0f) writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}

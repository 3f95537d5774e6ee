/*
 * Collects the numbers of one JSON array for both vector converters, which check the count
 * themselves, so an empty array gives an empty list.
 */
using System.Text.Json;

namespace Game;

/// <summary>Reads a JSON array of numbers for the map's vector converters.</summary>
public static class MapVectorReader
{
    public static List<float> ReadNumbers(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a position must be an array of numbers");
        var values = new List<float>(3);
        // Stops on the closing bracket without reading past it, where a converter must leave the
        // reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException("a position must be an array of numbers");
            var value = reader.GetSingle();
            if (!float.IsFinite(value)) throw new JsonException("a position's numbers must be finite");
            values.Add(value);
        }
        return values;
    }
}

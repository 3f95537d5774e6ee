/*
 * Turns enum values into JSON numbers and back, both as plain values and as dictionary keys.
 * `SaveJson.Options` registers the factory, and the serializer asks it for a converter closed over
 * the enum type at hand. Both read paths end in `FromNumber`, which checks the range but not
 * whether the enum names the number.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Keeps enums as numbers everywhere, dictionary keys included (the serializer's own keys are member names),
/// so renaming a member never breaks a save. Keys written as names by older files are still read.
/// </summary>
public sealed class EnumNumberConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    /// <summary>
    /// The enum type is known only at run time, so the generic converter is closed by reflection.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
        => (JsonConverter)Activator.CreateInstance(typeof(EnumNumberConverter<>).MakeGenericType(typeToConvert))!;

    private sealed class EnumNumberConverter<T> : JsonConverter<T> where T : struct, Enum
    {
        private static readonly Type Underlying = Enum.GetUnderlyingType(typeof(T));

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"{typeof(T).Name} must be a number.");
            return FromNumber(reader.GetInt64());
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
            => writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));

        /// <summary>
        /// Numbers are tried first, so "3" goes through the range check in `FromNumber`; other text
        /// must match a member name, case included, or a `JsonException` is thrown.
        /// </summary>
        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var text = reader.GetString() ?? "";
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) return FromNumber(number);
            if (Enum.TryParse<T>(text, false, out var named)) return named;
            throw new JsonException($"\"{text}\" is not a {typeof(T).Name}.");
        }

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
            => writer.WritePropertyName(Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));

        /// <summary>
        /// `Enum.ToObject` alone would silently cut high bits: 300 in a byte-backed enum would
        /// become 44. Converting to the underlying type first overflows instead, which is reported
        /// as a `JsonException`.
        /// </summary>
        private static T FromNumber(long number)
        {
            try { return (T)Enum.ToObject(typeof(T), Convert.ChangeType(number, Underlying, CultureInfo.InvariantCulture)); }
            catch (OverflowException) { throw new JsonException($"{number} is out of the range of {typeof(T).Name}."); }
        }
    }
}

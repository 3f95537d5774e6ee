using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// Reads a stored value into its type part by part, so one bad part never costs the rest: a record keeps every
/// field that fits, a list every element, a dictionary every entry. A number outside its type's range is brought to
/// the nearest value it can hold (a fraction into a whole number is cut), an enum number the enum does not name and
/// a value of the wrong kind are left out, and so are nulls where a value belongs; a field the record does not have,
/// and a field the record has but the stored value lacks, are left to the record's own default. Each such change is
/// one entry of the repair list, so the caller can keep the stored original before it is overwritten.
/// </summary>
internal static class StoredValueReader
{
    public static T Read<T>(JsonElement element, T defaultValue, List<string> repairs)
    {
        var cleaned = Clean(element, typeof(T), "", repairs, out var fits);
        if (!fits) return defaultValue;
        try
        {
            var value = cleaned == null ? default : cleaned.Deserialize<T>(SaveJson.Options);
            return value ?? defaultValue;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException or ArgumentException)
        {
            repairs.Add($"{Where("")}could not be read as {typeof(T).Name} ({e.Message}); the default is used");
            return defaultValue;
        }
    }

    // The parts of the element that fit the type, as a node; false when nothing of it fits.
    private static JsonNode? Clean(JsonElement element, Type type, string path, List<string> repairs, out bool fits)
    {
        fits = true;
        var underlying = Nullable.GetUnderlyingType(type);
        if (element.ValueKind == JsonValueKind.Null)
        {
            if (underlying != null) return null;
            fits = false;
            repairs.Add($"{Where(path)}is null");
            return null;
        }
        type = underlying ?? type;
        var info = SaveJson.Options.GetTypeInfo(type);
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object when element.ValueKind == JsonValueKind.Object:
                return CleanRecord(element, info, path, repairs);
            case JsonTypeInfoKind.Enumerable when element.ValueKind == JsonValueKind.Array && info.ElementType != null:
                return CleanList(element, info.ElementType, path, repairs);
            case JsonTypeInfoKind.Dictionary when element.ValueKind == JsonValueKind.Object && info.ElementType != null && info.KeyType != null:
                return CleanDictionary(element, info.KeyType, info.ElementType, path, repairs);
            case JsonTypeInfoKind.None:
                return CleanValue(element, type, path, repairs, out fits);
        }
        fits = false;
        repairs.Add($"{Where(path)}is a {element.ValueKind}, not a {type.Name}");
        return null;
    }

    private static JsonObject CleanRecord(JsonElement element, JsonTypeInfo info, string path, List<string> repairs)
    {
        var members = info.Properties.ToDictionary(p => p.Name, StringComparer.Ordinal);
        var record = new JsonObject();
        foreach (var property in element.EnumerateObject())
        {
            var memberPath = Join(path, property.Name);
            if (!members.TryGetValue(property.Name, out var member))
            {
                repairs.Add($"{Where(memberPath)}is not a field of {info.Type.Name}; it is dropped");
                continue;
            }
            var value = Clean(property.Value, member.PropertyType, memberPath, repairs, out var fits);
            if (fits) record[property.Name] = value;
        }
        foreach (var member in members.Keys)
            if (!element.TryGetProperty(member, out _)) repairs.Add($"{Where(Join(path, member))}is missing; it takes its default");
        return record;
    }

    private static JsonArray CleanList(JsonElement element, Type elementType, string path, List<string> repairs)
    {
        var list = new JsonArray();
        var i = 0;
        foreach (var item in element.EnumerateArray())
        {
            var value = Clean(item, elementType, $"{path}[{i++}]", repairs, out var fits);
            if (fits) list.Add(value);
        }
        return list;
    }

    private static JsonObject CleanDictionary(JsonElement element, Type keyType, Type valueType, string path, List<string> repairs)
    {
        var dictionary = new JsonObject();
        foreach (var property in element.EnumerateObject())
        {
            var entryPath = $"{path}[{property.Name}]";
            if (!IsKey(property.Name, keyType))
            {
                repairs.Add($"{Where(entryPath)}has a key that is not a {keyType.Name}; the entry is dropped");
                continue;
            }
            var value = Clean(property.Value, valueType, entryPath, repairs, out var fits);
            if (fits) dictionary[property.Name] = value;
        }
        return dictionary;
    }

    private static bool IsKey(string key, Type keyType)
    {
        if (keyType == typeof(string)) return true;
        if (keyType.IsEnum) return long.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) || Enum.TryParse(keyType, key, false, out _);
        if (keyType == typeof(int)) return int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
        if (keyType == typeof(long)) return long.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
        return true;
    }

    // A single value: it fits as it is, or a number is brought within its type's range, or it is left out.
    private static JsonNode? CleanValue(JsonElement element, Type type, string path, List<string> repairs, out bool fits)
    {
        fits = true;
        if (type.IsEnum) return CleanEnum(element, type, path, repairs, out fits);
        if (IsWholeNumber(type) && element.ValueKind == JsonValueKind.Number) return CleanWholeNumber(element, type, path, repairs);
        try
        {
            element.Deserialize(type, SaveJson.Options);
            return JsonNode.Parse(element.GetRawText());
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException or OverflowException)
        {
            fits = false;
            repairs.Add($"{Where(path)}is not a {type.Name} ({element.ValueKind}); it is left out");
            return null;
        }
    }

    private static JsonNode? CleanEnum(JsonElement element, Type type, string path, List<string> repairs, out bool fits)
    {
        fits = element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var number) && Enum.IsDefined(type, Enum.ToObject(type, number));
        if (fits) return JsonNode.Parse(element.GetRawText());
        repairs.Add($"{Where(path)}{element.GetRawText()} names no {type.Name}; it is left out");
        return null;
    }

    private static JsonNode CleanWholeNumber(JsonElement element, Type type, string path, List<string> repairs)
    {
        var (min, max) = RangeOf(type);
        var value = element.TryGetDecimal(out var exact) ? exact : (decimal)Math.Clamp(element.GetDouble(), (double)decimal.MinValue, (double)decimal.MaxValue);
        var kept = Math.Clamp(decimal.Truncate(value), min, max);
        if (kept != value) repairs.Add($"{Where(path)}{element.GetRawText()} does not fit a {type.Name}; it is read as {kept}");
        return JsonValue.Create(kept)!;
    }

    private static bool IsWholeNumber(Type type) => type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
        || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte);

    private static (decimal Min, decimal Max) RangeOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Int32 => (int.MinValue, int.MaxValue),
        TypeCode.Int64 => (long.MinValue, long.MaxValue),
        TypeCode.Int16 => (short.MinValue, short.MaxValue),
        TypeCode.Byte => (byte.MinValue, byte.MaxValue),
        TypeCode.UInt32 => (uint.MinValue, uint.MaxValue),
        TypeCode.UInt64 => (ulong.MinValue, ulong.MaxValue),
        TypeCode.UInt16 => (ushort.MinValue, ushort.MaxValue),
        _ => (sbyte.MinValue, sbyte.MaxValue),
    };

    private static string Join(string path, string member) => path.Length == 0 ? member : $"{path}.{member}";

    private static string Where(string path) => path.Length == 0 ? "the value " : $"{path} ";
}

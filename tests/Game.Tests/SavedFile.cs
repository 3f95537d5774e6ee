using System.Text.Json;
using Engine;

namespace Game.Tests;

/// <summary>The save file as it stands on disk (not the store's memory): its values by key.</summary>
public sealed class SavedFile
{
    private readonly JsonElement _values;

    private SavedFile(JsonElement values) => _values = values;

    public static SavedFile Read(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        return new SavedFile(document.RootElement.GetProperty("values").Clone());
    }

    public bool Has(string key) => _values.TryGetProperty(key, out _);

    public JsonElement this[string key] => _values.GetProperty(key);

    public long Long(string key) => Has(key) ? this[key].GetInt64() : 0L;

    /// <summary>The list of <paramref name="field"/> in the record under <paramref name="key"/>; empty when either is missing.</summary>
    public IReadOnlyList<int> Ints(string key, string field)
        => Has(key) && this[key].TryGetProperty(field, out var list) ? list.EnumerateArray().Select(e => e.GetInt32()).ToList() : [];

    public int Int(string key, string field) => Has(key) && this[key].TryGetProperty(field, out var value) ? value.GetInt32() : 0;
}

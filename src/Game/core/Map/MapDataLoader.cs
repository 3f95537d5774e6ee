using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// Reads a branch's map file (content/maps/Branch{N}.json: fields included, enums as numbers, comments allowed) and
/// checks it against the branch's records. A missing, malformed or inconsistent file is a logged error naming the
/// problem, and the branch gets the plain stand-in map of <see cref="MapFallback"/>; nothing here throws.
/// </summary>
public static class MapDataLoader
{
    public const string MAPS_FOLDER = "maps";

    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string PathOf(int branchIdx) => ContentPaths.Combine(MAPS_FOLDER, $"Branch{branchIdx}.json");

    /// <summary>The checked map of a branch from the content folder, or its stand-in.</summary>
    public static MapData Load(int branchIdx, BranchData? branch, GameStaticData statics) => LoadFile(PathOf(branchIdx), branchIdx, branch, statics);

    public static MapData LoadFile(string path, int branchIdx, BranchData? branch, GameStaticData statics)
    {
        var data = Read(path, out var readError);
        var problems = data == null ? new List<string> { readError } : MapDataValidator.Check(data, branchIdx, branch, statics);
        if (problems.Count == 0) return data!;
        Log.Error($"Map {path}: {string.Join("; ", problems.Take(5))}{(problems.Count > 5 ? $" (and {problems.Count - 5} more)" : "")}. Branch {branchIdx} gets a plain stand-in map instead.");
        return MapFallback.Create(branchIdx, branch, statics);
    }

    private static MapData? Read(string path, out string error)
    {
        error = "";
        try
        {
            var data = JsonSerializer.Deserialize<MapData>(File.ReadAllBytes(path), Options);
            if (data == null) error = "the file holds no map";
            return data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot be read ({e.Message})";
        }
        catch (JsonException e)
        {
            error = $"is not a valid map ({e.Message})";
        }
        return null;
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            Converters = { new EnumNumberConverterFactory(), new MapVector3Converter(), new MapVector2Converter() },
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}

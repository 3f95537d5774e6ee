using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// Reads the static records from JSON files (fields included, enums as numbers, comments allowed) and checks them
/// with <see cref="StaticDataValidator"/>. A missing or malformed file is a logged error and loads as no records;
/// nothing here throws.
/// </summary>
public static class StaticDataLoader
{
    public const string DATA_FOLDER = "data";
    public const string BRANCH_FILE = "BranchData.json";
    public const string SUB_FACILITY_FOLDER = "SubFacilityData";
    public const string ITEM_FILE = "ItemData.json";
    public const string QUEST_FILE = "QuestData.json";
    public const string STAFF_CLOTHES_FILE = "StaffClothesData.json";

    private static readonly JsonSerializerOptions Options = new(SaveJson.Options)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static GameStaticData Load(string folder)
    {
        var raw = new GameStaticData
        {
            BranchDatas = ReadList<BranchData>(Path.Combine(folder, BRANCH_FILE)).ToArray(),
            SubFacilityDatas = ReadSubFacilities(Path.Combine(folder, SUB_FACILITY_FOLDER)),
            ItemDatas = ReadList<ItemData>(Path.Combine(folder, ITEM_FILE)),
            QuestDatas = ReadList<QuestData>(Path.Combine(folder, QUEST_FILE)),
            StaffClothesDatas = ReadList<StaffClothesData>(Path.Combine(folder, STAFF_CLOTHES_FILE)).ToArray(),
        };
        return StaticDataValidator.Validate(raw);
    }

    private static List<SubFacilityData> ReadSubFacilities(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Log.Error($"Static data: the folder {folder} is missing; there are no sub-facility records.");
            return new List<SubFacilityData>();
        }
        return Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal).SelectMany(ReadList<SubFacilityData>).ToList();
    }

    private static List<T> ReadList<T>(string path) where T : class
    {
        try
        {
            var list = JsonSerializer.Deserialize<List<T?>>(File.ReadAllBytes(path), Options);
            if (list == null) return new List<T>();
            return list.Where(r => r != null).Select(r => r!).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Static data: cannot read {path} ({e.Message}); it loads as no {typeof(T).Name} records.");
        }
        catch (JsonException e)
        {
            Log.Error($"Static data: {path} is not a valid list of {typeof(T).Name} records ({e.Message}); it loads as none.");
        }
        return new List<T>();
    }
}

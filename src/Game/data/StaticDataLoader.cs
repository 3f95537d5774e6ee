/*
 * Turns a content folder into one GameStaticData. Load reads the four single-file lists and the
 * sub-facility folder into a raw record, then passes it through StaticDataValidator. One problems
 * list, created per Load call, goes through the readers, and Fail fills it. A failed file
 * therefore costs only its own records, and the other files still load.
 */
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// Reads the static records from JSON files (fields included, enums as numbers, comments allowed) and checks them
/// with <see cref="StaticDataValidator"/>. A missing or malformed file is a logged error, loads as no records and is
/// listed in <see cref="GameStaticData.LoadProblems"/>; nothing here throws.
/// </summary>
public static class StaticDataLoader
{
    public const string DATA_FOLDER = "data";
    public const string BRANCH_FILE = "BranchData.json";
    public const string SUB_FACILITY_FOLDER = "SubFacilityData";
    public const string ITEM_FILE = "ItemData.json";
    public const string QUEST_FILE = "QuestData.json";
    public const string STAFF_CLOTHES_FILE = "StaffClothesData.json";

    /// <summary>
    /// A copy of the save options, so the leniency added here stays out of the options that
    /// SaveJson holds.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new(SaveJson.Options)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static GameStaticData Load(string folder)
    {
        var problems = new List<string>();
        var raw = new GameStaticData
        {
            BranchDatas = ReadList<BranchData>(Path.Combine(folder, BRANCH_FILE), problems).ToArray(),
            SubFacilityDatas = ReadSubFacilities(Path.Combine(folder, SUB_FACILITY_FOLDER), problems),
            ItemDatas = ReadList<ItemData>(Path.Combine(folder, ITEM_FILE), problems),
            QuestDatas = ReadList<QuestData>(Path.Combine(folder, QUEST_FILE), problems),
            StaffClothesDatas = ReadList<StaffClothesData>(Path.Combine(folder, STAFF_CLOTHES_FILE), problems).ToArray(),
        };
        // Validate builds a new GameStaticData without LoadProblems, so the list is attached
        // afterwards. Records the validator rejects are logged but not listed here.
        return StaticDataValidator.Validate(raw) with { LoadProblems = problems };
    }

    private static List<SubFacilityData> ReadSubFacilities(string folder, List<string> problems)
    {
        // Checked first because GetFiles throws on a missing folder, outside the catches in
        // ReadList.
        if (!Directory.Exists(folder))
        {
            Fail(problems, $"the folder {folder} is missing; there are no sub-facility records.");
            return new List<SubFacilityData>();
        }
        // GetFiles promises no order, and GetSubFacilityData returns the first match, so sorting
        // keeps that match the same on every machine. Ordinal order puts "a10.json" before
        // "a2.json".
        return Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal).SelectMany(path => ReadList<SubFacilityData>(path, problems)).ToList();
    }

    private static List<T> ReadList<T>(string path, List<string> problems) where T : class
    {
        try
        {
            // Null entries are dropped and close the gap: [a, null, b] loads with b at position 1.
            // A file holding just null gives an empty list without a problem.
            var list = JsonSerializer.Deserialize<List<T?>>(File.ReadAllBytes(path), Options);
            if (list == null) return new List<T>();
            return list.Where(r => r != null).Select(r => r!).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(problems, $"cannot read {path} ({e.Message}); it loads as no {typeof(T).Name} records.");
        }
        catch (JsonException e)
        {
            Fail(problems, $"{path} is not a valid list of {typeof(T).Name} records ({e.Message}); it loads as none.");
        }
        return new List<T>();
    }

    private static void Fail(List<string> problems, string problem)
    {
        Log.Error("Static data: " + problem);
        problems.Add(problem);
    }
}

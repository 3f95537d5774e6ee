/*
 * Walks a loaded map and collects one line of text per problem; an empty list means the map can be
 * used. The order of the stages matters. A reflective scan for nulls runs first and ends the check
 * if it finds any, because the later stages read lists and records without testing them. Map-wide
 * values follow, then the facilities, which are paired with the branch's records by index and
 * examined in detail only where code and kind agree.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Game;

/// <summary>
/// The checks a map must pass before it is built: its facility list matches the branch's records in number, code
/// and kind (saves use the positions), and every facility has the spots its kind needs: queue and idle spots, at
/// least as many work tables, beds or boards as each sub-facility can hold, tables with seats (the first free),
/// serving bars, and bath or tea seats. Each problem names the record.
/// </summary>
public static class MapDataValidator
{
    // Lists of decor whose empty entries the builder skips, and records a map may leave out.
    private static readonly HashSet<string> SKIPPABLE_ENTRIES = new(StringComparer.Ordinal) { "Floors", "Walls", "Props", "Doors", "Decor", "Customers", "Obstacles", "Extension" };
    /// <summary>
    /// Records that may be null. The name is matched at any depth of the map, and a Theme that is
    /// present is still scanned inside.
    /// </summary>
    private static readonly HashSet<string> OPTIONAL_RECORDS = new(StringComparer.Ordinal) { "Theme" };

    /// <summary>
    /// Returns a new list, which the loader treats as a reason to reject the map when it holds
    /// anything. A null branch counts as one without facilities, so a map that lists some is then a
    /// problem.
    /// </summary>
    public static List<string> Check(MapData data, int branchIdx, BranchData? branch, GameStaticData statics)
    {
        var problems = new List<string>();
        var missing = MissingParts(data).ToList();
        if (missing.Count > 0)
        {
            // However many nulls were found, they make one problem that names the first five by
            // path, such as map.Facilities[2].Tables.
            problems.Add($"it has empty entries or null lists ({string.Join(", ", missing.Take(5))})");
            return problems;
        }
        if (data.BranchIdx != branchIdx) problems.Add($"BranchIdx is {data.BranchIdx}, not {branchIdx}");
        if (data.Walkable.Count == 0 || data.Walkable.Any(area => area.Count < 3))
            problems.Add("Walkable needs at least one area of three or more points");
        if (data.CustomerExits.Count == 0) problems.Add("CustomerExits is empty");
        // The comparisons are negated so that NaN is caught: NaN <= 5 is false and the problem is
        // added, while a plain MinX > MaxX test would let NaN through.
        if (!(data.Camera.MinX <= data.Camera.MaxX && data.Camera.MinZ <= data.Camera.MaxZ) || !(data.Camera.Size > 0f))
            problems.Add("Camera needs MinX <= MaxX, MinZ <= MaxZ and a positive Size");
        // A map without landmarks passes; the rule concerns only the first one when there is one.
        if (data.Landmarks.Count > 0 && data.Landmarks[0].GemCost != 0) problems.Add("landmark 0 must cost nothing");
        if (data.Landmarks.Any(l => l.GemCost < 0)) problems.Add("a landmark has a negative gem cost");
        CheckFacilities(data, branchIdx, branch, statics, problems);
        return problems;
    }

    private static void CheckFacilities(MapData data, int branchIdx, BranchData? branch, GameStaticData statics, List<string> problems)
    {
        var records = branch?.FacilityDatas ?? [];
        var facilities = data.Facilities;
        // Facilities and records are paired by index below, so with unequal counts the pairs would
        // mean nothing or run out of range.
        if (facilities.Count != records.Length)
        {
            problems.Add($"it lists {facilities.Count} facilities but the branch has {records.Length}");
            return;
        }
        for (var i = 0; i < facilities.Count; i++)
        {
            var facility = facilities[i];
            var record = records[i];
            var name = $"facility {i} \"{record.CodeString}\"";
            // The detailed checks choose their rules by kind, so they are skipped for a facility
            // whose kind or code is already wrong, which would only add misleading problems.
            if (facility.Code != record.CodeString || facility.Kind != record.Kind)
            {
                problems.Add($"{name}: the map has \"{facility.Code}\" ({facility.Kind}) where the branch has {record.Kind}");
                continue;
            }
            CheckSpots(facility, record, name, problems);
            CheckSubFacilities(facility, record, statics.GetSubFacilityDatas(branchIdx, i), facilities, name, problems);
            CheckFurniture(facility, name, problems);
        }
        foreach (var phase in data.Phases)
            if (phase.FacilityIndex < 0 || phase.FacilityIndex >= facilities.Count)
                problems.Add($"a phase names facility {phase.FacilityIndex}, which the map does not have");
    }

    /// <summary>
    /// The lists that a file set to null and the records it left empty, anywhere in the map's records (lists of
    /// decor may hold empty entries: the builder skips them).
    /// </summary>
    private static IEnumerable<string> MissingParts(object record, string path = "map")
    {
        // Only public instance fields are looked at, the same ones the map file fills. A null
        // string is not reported, as it is neither a list nor a map record.
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(record);
            var name = $"{path}.{field.Name}";
            if (value is IList list)
            {
                for (var i = 0; i < list.Count; i++)
                {
                    if (list[i] == null)
                    {
                        // A null entry in a list of decor yields nothing; in another list it is
                        // reported with its index. Either way there is nothing inside to descend
                        // into.
                        if (!SKIPPABLE_ENTRIES.Contains(field.Name)) yield return $"{name}[{i}]";
                        continue;
                    }
                    if (IsMapRecord(list[i]!.GetType()) || list[i] is IList)
                        foreach (var inner in MissingParts(list[i]!, $"{name}[{i}]")) yield return inner;
                }
            }
            else if (value == null && (IsList(field.FieldType) || IsMapRecord(field.FieldType)) && !OPTIONAL_RECORDS.Contains(field.Name))
                yield return name;
            else if (value != null && IsMapRecord(field.FieldType))
                foreach (var inner in MissingParts(value, name)) yield return inner;
        }
    }

    /// <summary>
    /// Judges the declared type, because a null value has no type of its own to ask.
    /// </summary>
    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// Map records are recognised by namespace and by the prefix "Map", and must be classes. A
    /// record class named otherwise would be left out of the scan, and its null lists would reach
    /// the checks that read them. Nullable values such as an unset position are not records, so
    /// they may be null.
    /// </summary>
    private static bool IsMapRecord(Type type) => type.Namespace == typeof(MapData).Namespace && type.Name.StartsWith("Map", StringComparison.Ordinal) && type.IsClass;

    /// <summary>
    /// Kinds that must have queue spots.
    /// </summary>
    public static bool HasLobby(FacilityKind kind) => kind is not (FacilityKind.Spa or FacilityKind.Tea);

    /// <summary>
    /// Kinds that must have tables, the first of them free.
    /// </summary>
    public static bool IsSeated(FacilityKind kind) => kind is FacilityKind.Cafe or FacilityKind.Restaurant or FacilityKind.TsCafe or FacilityKind.TsRestaurant or FacilityKind.Inn;

    public static bool HasServingBars(FacilityKind kind) => kind is FacilityKind.TsCafe or FacilityKind.TsRestaurant;

    /// <summary>
    /// An inn is also a seated kind, so it needs both tables and side seats.
    /// </summary>
    public static bool HasSideSeats(FacilityKind kind) => kind is FacilityKind.Spa or FacilityKind.Tea or FacilityKind.Inn;

    /// <summary>The idle spots of a staff kind in a facility's map record.</summary>
    public static List<Vector3> StaffSpots(MapFacilityData facility, GameVariables.StaffType type) => type switch
    {
        GameVariables.StaffType.Chef => facility.ChefSpots,
        GameVariables.StaffType.Server => facility.ServerSpots,
        _ => facility.SweeperSpots,
    };

    private static void CheckSpots(MapFacilityData facility, FacilityData record, string name, List<string> problems)
    {
        if (HasLobby(facility.Kind) && facility.QueueSpots.Count == 0) problems.Add($"{name} has no queue spots");
        // Distinct keeps a staff kind that the record repeats from being reported twice. Kinds
        // other than Chef and Server are looked up in SweeperSpots.
        foreach (var type in record.StaffTypes.Distinct())
            if (StaffSpots(facility, type).Count == 0) problems.Add($"{name} has no idle spot for its {type} staff");
    }

    private static void CheckSubFacilities(MapFacilityData facility, FacilityData record, List<SubFacilityData> subRecords, List<MapFacilityData> all, string name, List<string> problems)
    {
        var subs = facility.SubFacilities;
        // As with facilities, the two lists are read by the same index, so unequal counts end the
        // check of this facility.
        if (subs.Count != subRecords.Count)
        {
            problems.Add($"{name} lists {subs.Count} sub-facilities but has {subRecords.Count} records");
            return;
        }
        for (var s = 0; s < subs.Count; s++)
        {
            var sub = subs[s];
            // The larger of the two figures counts: an amount of 1 with four add levels needs 4
            // places on the map.
            var amount = Math.Max(subRecords[s].SubFacilityAmount, subRecords[s].SubFacilityAddLevels.Length);
            var subName = $"{name} sub-facility {s} \"{subRecords[s].CodeString}\"";
            var workTables = sub.WorkTables.Count;
            var beds = sub.Beds.Count;
            var boards = sub.Boards.Count;
            // Rooms are judged by beds, surf by boards and the rest by work tables. An inn's
            // sub-facility must hold a single sort: for an amount of 3, three beds and no work
            // table pass, but three beds beside one work table fail.
            var enough = facility.Kind switch
            {
                FacilityKind.Room => beds >= amount,
                FacilityKind.Surf => boards >= amount,
                FacilityKind.Inn => (workTables >= amount && beds == 0) || (beds >= amount && workTables == 0),
                _ => workTables >= amount,
            };
            if (!enough) problems.Add($"{subName} holds {amount} but the map gives {workTables} work tables, {beds} beds and {boards} boards");
            // Enums are stored as numbers in the map file, so a direction can hold a value that
            // has no member.
            if (sub.WorkTables.Any(w => !Enum.IsDefined(w.Direction))) problems.Add($"{subName} has a work table without a valid direction");
            if (sub.Beds.Any(b => !Enum.IsDefined(b.Direction) || !Enum.IsDefined(b.SleepDirection))) problems.Add($"{subName} has a bed without valid directions");
            if (sub.Boards.Any(b => !Enum.IsDefined(b.CleanDirection))) problems.Add($"{subName} has a board without a valid direction");
            var bars = facility.ServingBars.Count;
            if (sub.FreeServingBars.Any(b => b < 0 || b >= bars)) problems.Add($"{subName} frees a serving bar the facility does not have");
            // A negative ExtendBed means there is no extension. With three beds, 2 passes and 3
            // does not.
            if (sub.ExtendBed >= beds) problems.Add($"{subName} extends at bed {sub.ExtendBed}, which it does not have");
            // Negative means the guests go nowhere else. The range is tested before the list is
            // indexed, and the target may stand before or after this facility.
            if (sub.NextOtherFacility >= 0 && (sub.NextOtherFacility >= all.Count || all[sub.NextOtherFacility] is not { Kind: FacilityKind.Spa or FacilityKind.Tea }))
                problems.Add($"{subName} sends its guests to facility {sub.NextOtherFacility}, which is no spa or tea tables");
        }
    }

    private static void CheckFurniture(MapFacilityData facility, string name, List<string> problems)
    {
        var tables = facility.Tables;
        if (IsSeated(facility.Kind))
        {
            if (tables.Count == 0) problems.Add($"{name} has no tables");
            else if (tables[0].Cost != 0) problems.Add($"{name}: its first table must cost nothing");
        }
        // Tables are checked for kinds that don't require them too. The chain of else-ifs reports
        // at most one problem per table.
        for (var t = 0; t < tables.Count; t++)
        {
            var table = tables[t];
            if (table.Seats.Count == 0) problems.Add($"{name} table {t} has no seats");
            else if (table.Cost < 0) problems.Add($"{name} table {t} has a negative cost");
            else if (table.Seats.Any(seat => !Enum.IsDefined(seat.Direction) || !Enum.IsDefined(seat.StaffDirection))) problems.Add($"{name} table {t} has a seat without valid directions");
        }
        var bars = facility.ServingBars;
        if (HasServingBars(facility.Kind))
        {
            // A bar opens without payment if it costs nothing or if a sub-facility of this
            // facility frees it. With costs 50 and 80 and a sub-facility freeing bar 1, the check
            // passes.
            var free = facility.SubFacilities.SelectMany(s => s.FreeServingBars).ToHashSet();
            if (bars.Count == 0) problems.Add($"{name} has no serving bar");
            else if (!bars.Where((bar, b) => bar.Cost == 0 || free.Contains(b)).Any()) problems.Add($"{name}: no serving bar opens without payment");
        }
        // This and the side seat directions below are checked for all kinds, since the builders
        // make whatever the lists hold.
        if (bars.Any(bar => bar.Spots.Count == 0 || bar.Cost < 0)) problems.Add($"{name} has a serving bar without spots or with a negative cost");
        var seats = facility.SideSeats;
        if (HasSideSeats(facility.Kind) && seats.Count == 0) problems.Add($"{name} has no bath or tea seats");
        if (seats.Any(seat => !Enum.IsDefined(seat.Direction))) problems.Add($"{name} has a side seat without a valid direction");
    }
}

using Engine;

namespace Game;

/// <summary>
/// The load-time checks of a facility's saved record: every index names a part the facility has, every level lies
/// within its record's levels and every staff count within its slot. A bad value is logged with the record's key and
/// skipped, or brought to the nearest valid one, so a damaged record never breaks the facility; the save file as it
/// was read is kept aside before it is next overwritten.
/// </summary>
public static class FacilityRecordCheck
{
    /// <summary>The indexes below <paramref name="count"/>, each once, in their saved order.</summary>
    public static List<int> Indexes(List<int>? indexes, int count, string key, string what)
    {
        var kept = new List<int>();
        foreach (var index in indexes ?? new List<int>())
        {
            if (index >= 0 && index < count && !kept.Contains(index))
            {
                kept.Add(index);
                continue;
            }
            Log.Error($"\"{key}\": the {what} index {index} is not in this facility or repeats; it is skipped.");
            SaveStore.NoteRepair();
        }
        return kept;
    }

    /// <summary>The saved level of a sub-facility, within 1 and its maximum level; a missing level is 1.</summary>
    public static int Level(Dictionary<int, int>? levels, int index, SubFacilityData? data, string key)
    {
        var max = Math.Max(1, data?.FacilityMaxLevel ?? 1);
        if (levels == null || !levels.TryGetValue(index, out var level))
        {
            Log.Error($"\"{key}\": sub-facility {index} is opened but has no level; it opens at level 1.");
            SaveStore.NoteRepair();
            return 1;
        }
        if (level >= 1 && level <= max) return level;
        var kept = Math.Clamp(level, 1, max);
        Log.Error($"\"{key}\": sub-facility {index} has level {level}, outside 1 to {max}; it opens at level {kept}.");
        SaveStore.NoteRepair();
        return kept;
    }

    /// <summary>A saved staff count of a kind, within 0 and the most its slot can hire (0 when the facility has no slot of the kind).</summary>
    public static int StaffAmount(int amount, FacilityData data, GameVariables.StaffType staffType, string key)
    {
        var slot = Array.IndexOf(data.StaffTypes, staffType);
        var max = slot >= 0 && slot < data.MaxStaffAmounts.Length ? data.MaxStaffAmounts[slot] : 0;
        if (amount >= 0 && amount <= max) return amount;
        var kept = Math.Clamp(amount, 0, max);
        Log.Error($"\"{key}\": {amount} {staffType} staff, outside 0 to {max}; {kept} are hired.");
        SaveStore.NoteRepair();
        return kept;
    }
}

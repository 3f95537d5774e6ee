using Engine;

namespace Game;

/// <summary>
/// The load-time checks of the static records: indexes in range, every price table with an entry for every rareness
/// or hire it is read at, star and threshold lists that cover the levels they are read at. A violation is an error
/// naming the record; the record is skipped, or a repaired copy with the safe fallback given in the message takes its
/// place. The records that come out are the game's, read-only from then on.
/// </summary>
public static class StaticDataValidator
{
    /// <summary>Rareness Normal to Legendary.</summary>
    public const int RARENESS_COUNT = 6;

    private const int MAX_STAFF_SLOTS = 3;

    // Prices are authored as 32-bit integers and scaled by the cost bonuses; this bound keeps every scaled price, and
    // every sum of level prices, far inside the 64-bit money the game computes with.
    private const long MAX_PRICE = int.MaxValue / 100;

    public static GameStaticData Validate(GameStaticData raw)
    {
        var branches = ValidateBranches(raw.BranchDatas);
        return new GameStaticData
        {
            BranchDatas = branches,
            SubFacilityDatas = raw.SubFacilityDatas.Select(s => CheckSubFacility(s, branches)).OfType<SubFacilityData>().ToList(),
            ItemDatas = ValidateItems(raw.ItemDatas),
            QuestDatas = ValidateQuests(raw.QuestDatas, branches),
            StaffClothesDatas = ValidateStaffClothes(raw.StaffClothesDatas),
        };
    }

    private static void Fail(string record, string problem) => Log.Error($"Static data: {record}: {problem}");

    // ---- Branches and facilities ----

    private static BranchData[] ValidateBranches(BranchData[] branches)
    {
        var valid = new List<BranchData>();
        var codes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var branch in branches)
        {
            var facilityCodes = new HashSet<string>(StringComparer.Ordinal);
            var name = $"BranchData \"{branch.BranchCode}\"";
            string? problem = null;
            if (branch.BranchIdx != valid.Count) problem = $"BranchIdx {branch.BranchIdx} is not its position {valid.Count}";
            else if (string.IsNullOrWhiteSpace(branch.BranchCode)) problem = "BranchCode is empty";
            else if (!codes.Add(branch.BranchCode)) problem = "BranchCode is used twice";
            else if (branch.BranchCost < 0 || branch.BranchMaxRevenue < 0) problem = "BranchCost and BranchMaxRevenue must not be negative";
            else if (branch.FacilityDatas == null || branch.FacilityDatas.Length == 0) problem = "it has no FacilityDatas";
            else if (branch.FacilityDatas.Any(f => f == null)) problem = "one of its FacilityDatas is empty";
            if (problem != null)
            {
                // Branch indexes are save keys: a gap would shift every branch after it, so the list ends here.
                Fail(name, $"{problem}; this branch and the ones after it are left out.");
                break;
            }
            valid.Add(branch with { FacilityDatas = branch.FacilityDatas!.Select((facility, i) => CheckFacility(facility, i, name, facilityCodes)).ToArray() });
        }
        return valid.ToArray();
    }

    /// <summary>The facility record with its staff slots made consistent (each repair logged).</summary>
    private static FacilityData CheckFacility(FacilityData facility, int index, string branchName, HashSet<string> codes)
    {
        var name = $"{branchName} FacilityData {index} \"{facility.CodeString}\"";
        var staffTypes = facility.StaffTypes ?? [];
        var maxStaffAmounts = (facility.MaxStaffAmounts ?? []).ToArray();
        facility = facility with
        {
            StaffHiringCosts_0 = facility.StaffHiringCosts_0 ?? [],
            StaffHiringCosts_1 = facility.StaffHiringCosts_1 ?? [],
            StaffHiringCosts_2 = facility.StaffHiringCosts_2 ?? [],
            SubFacilityIcons = facility.SubFacilityIcons ?? [],
        };
        if (string.IsNullOrWhiteSpace(facility.CodeString) || !codes.Add(facility.CodeString))
            Fail(name, "CodeString is empty or used twice in the branch, so the facilities' saved records would collide.");
        if (staffTypes.Length > MAX_STAFF_SLOTS || staffTypes.Length != maxStaffAmounts.Length)
        {
            Fail(name, $"StaffTypes ({staffTypes.Length}) and MaxStaffAmounts ({maxStaffAmounts.Length}) must be parallel, at most {MAX_STAFF_SLOTS} slots; the facility hires no staff.");
            staffTypes = [];
            maxStaffAmounts = [];
        }
        for (var slot = 1; slot < staffTypes.Length; slot++)
        {
            if (Array.IndexOf(staffTypes, staffTypes[slot], 0, slot) < 0) continue;
            // The hired counts are kept per kind, so a kind in two slots would count one slot's hires in both;
            // the repeated slot keeps its place (the price tables go by slot) but hires nobody.
            Fail(name, $"the staff kind {staffTypes[slot]} of slot {slot} has an earlier slot; slot {slot} hires nobody.");
            maxStaffAmounts[slot] = 0;
        }
        for (var slot = 0; slot < maxStaffAmounts.Length; slot++)
        {
            var prices = facility.StaffHiringCosts(slot).Length;
            if (prices >= maxStaffAmounts[slot]) continue;
            Fail(name, $"StaffHiringCosts_{slot} has {prices} prices for {maxStaffAmounts[slot]} hires; the slot hires only {prices}.");
            maxStaffAmounts[slot] = prices;
        }
        return facility with { StaffTypes = staffTypes, MaxStaffAmounts = maxStaffAmounts };
    }

    /// <summary>The sub-facility record with its level lists completed, or none when it cannot be used (logged).</summary>
    private static SubFacilityData? CheckSubFacility(SubFacilityData s, BranchData[] branches)
    {
        var name = $"SubFacilityData \"{s.CodeString}\" (branch {s.BranchIndex}, facility {s.FacilityIndex}, sub {s.FacilitySubIndex})";
        s = s with
        {
            SubFacilityCooldowns = s.SubFacilityCooldowns ?? [],
            FacilityStarTerms = s.FacilityStarTerms ?? [],
            SubFacilityAddLevels = s.SubFacilityAddLevels ?? [],
            SubFacilityCooldownLevels = s.SubFacilityCooldownLevels ?? [],
        };
        var problem = SubFacilityProblem(s, branches);
        if (problem == null) return EndStarTermsAtMaxLevel(s, name);
        Fail(name, problem + "; the record is skipped.");
        return null;
    }

    private static string? SubFacilityProblem(SubFacilityData s, BranchData[] branches)
    {
        if (s.BranchIndex < 0 || s.BranchIndex >= branches.Length) return $"BranchIndex {s.BranchIndex} names no branch";
        if (s.FacilityIndex < 0 || s.FacilityIndex >= branches[s.BranchIndex].FacilityDatas.Length) return $"FacilityIndex {s.FacilityIndex} names no facility of the branch";
        if (s.FacilitySubIndex < 0) return "FacilitySubIndex is negative";
        if (s.FacilityMaxLevel < 1) return "FacilityMaxLevel is below 1";
        if (s.SubFacilityCooldowns.Length == 0) return "SubFacilityCooldowns is empty";
        if (s.SubFacilityCooldowns.Any(c => !(c > 0f))) return "a cooldown is not a positive number of seconds";
        if (!IsLevelList(s.SubFacilityCooldownLevels, s.FacilityMaxLevel)) return "SubFacilityCooldownLevels must rise from 1 within the maximum level";
        if (s.SubFacilityCooldownLevels.Length > s.SubFacilityCooldowns.Length)
            return $"{s.SubFacilityCooldownLevels.Length} cooldown levels but only {s.SubFacilityCooldowns.Length} cooldowns to read at them";
        if (s.FacilityStarTerms.Length != s.StarAmount) return $"StarAmount {s.StarAmount} but {s.FacilityStarTerms.Length} FacilityStarTerms";
        if (!IsLevelList(s.FacilityStarTerms, s.FacilityMaxLevel)) return "FacilityStarTerms must rise from 1 within the maximum level";
        // A unit is bought at level 1 without a star and earns stars by upgrades, while a reload counts the terms it
        // has reached: a term of 1 would give a reloaded unit a star its bought self never had.
        if (s.FacilityStarTerms.Length > 0 && s.FacilityStarTerms[0] < 2) return "FacilityStarTerms must start above level 1";
        if (!IsLevelList(s.SubFacilityAddLevels, s.FacilityMaxLevel) || s.SubFacilityAddLevels.Length == 0) return "SubFacilityAddLevels must rise from 1 within the maximum level";
        if (s.SubFacilityAddLevels.Length > s.SubFacilityAmount) return $"{s.SubFacilityAddLevels.Length} add levels for {s.SubFacilityAmount} work tables, beds or boards";
        if (s.Revenue < 0 || s.RevenueTerm < 0 || s.UpgradeCost < 0 || s.UpgradeCostTerm < 0 || s.CreateCost < 0) return "a revenue or price is negative";
        if (s.CreateCost > MAX_PRICE || s.UpgradeCost + (long)s.UpgradeCostTerm * (s.FacilityMaxLevel - 1) > MAX_PRICE) return $"a price exceeds {MAX_PRICE}";
        return null;
    }

    /// <summary>
    /// The level bar of the upgrade tooltip fills towards the next star threshold at every level below the maximum,
    /// so the last threshold must be the maximum level; a list that stops short gets the maximum level as its last
    /// threshold (one more star), keeping every authored one.
    /// </summary>
    private static SubFacilityData EndStarTermsAtMaxLevel(SubFacilityData s, string name)
    {
        if (s.FacilityMaxLevel < 2 || (s.FacilityStarTerms.Length > 0 && s.FacilityStarTerms[^1] == s.FacilityMaxLevel)) return s;
        Fail(name, $"the last of FacilityStarTerms must be the maximum level {s.FacilityMaxLevel}; it is added as the last threshold.");
        int[] terms = [.. s.FacilityStarTerms, s.FacilityMaxLevel];
        return s with { FacilityStarTerms = terms, StarAmount = terms.Length };
    }

    private static bool IsLevelList(int[] levels, int maxLevel)
    {
        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i] < 1 || levels[i] > maxLevel) return false;
            if (i > 0 && levels[i] <= levels[i - 1]) return false;
        }
        return true;
    }

    // ---- Items, quests, uniforms ----

    private static List<ItemData> ValidateItems(IReadOnlyList<ItemData> items)
    {
        var valid = new List<ItemData>();
        foreach (var item in items)
        {
            var name = $"ItemData \"{item.TempItemName}\" ({item.MyItemKind})";
            string? problem = null;
            if (!Enum.IsDefined(item.MyItemKind) || !Enum.IsDefined(item.MyItemType)) problem = "its kind or slot is unknown";
            else if (valid.Any(v => v.MyItemKind == item.MyItemKind)) problem = "a record of the same kind came first";
            else if (!HasRarenessEntries(item.DefaultAbilityValues) || !HasRarenessEntries(item.DefaultAbilityValueTerms) || !HasRarenessEntries(item.GradeDefaultAbilityValueTerm))
                problem = $"a value table has no entry for every rareness (Normal to Legendary, {RARENESS_COUNT})";
            else if (!HasRarenessEntries(item.AbilityValues) || item.AbilityTypes == null || item.AbilityTypes.Length < RARENESS_COUNT)
                problem = $"AbilityTypes and AbilityValues need {RARENESS_COUNT} entries";
            if (problem != null) Fail(name, problem + "; the record is skipped.");
            else valid.Add(WithEffectiveAbilities(item, name));
        }
        foreach (var kind in Enum.GetValues<ItemData.ItemKind>().Where(k => valid.All(v => v.MyItemKind != k)))
            Fail($"ItemData {kind}", "there is no record of this kind.");
        return valid;
    }

    private static bool HasRarenessEntries(float[]? values) => values != null && values.Length >= RARENESS_COUNT;

    /// <summary>
    /// An ability the player can unlock must change the game: the revenue percent and the perfect dish rate are
    /// summed but read by no rule, so an item offering one would promise nothing. Such an entry (or an unknown type)
    /// becomes None, which the item screens leave blank.
    /// </summary>
    private static ItemData WithEffectiveAbilities(ItemData item, string name)
    {
        var types = item.AbilityTypes.ToArray();
        for (var i = 0; i < types.Length; i++)
        {
            if (HasEffect(types[i])) continue;
            Fail(name, $"ability {i} ({types[i]}) has no effect in the game; it is left out (None).");
            types[i] = GameVariables.AbilityType.None;
        }
        return item with { AbilityTypes = types };
    }

    private static bool HasEffect(GameVariables.AbilityType type)
        => Enum.IsDefined(type) && type is not (GameVariables.AbilityType.RevenuePercent or GameVariables.AbilityType.PerfectFood);

    private static List<QuestData> ValidateQuests(IReadOnlyList<QuestData> chains, BranchData[] branches)
    {
        var valid = new List<QuestData>();
        for (var b = 0; b < chains.Count && b < branches.Length; b++)
        {
            var facilities = branches[b].FacilityDatas.Length;
            var quests = new List<QuestData.QuestDataStruct>();
            foreach (var (quest, q) in (chains[b].Quests ?? []).Select((quest, q) => (quest, q)))
            {
                string? problem = null;
                if (!Enum.IsDefined(quest.MyQuestType) || !Enum.IsDefined(quest.Reward)) problem = "its type or reward is unknown";
                else if (quest.Goal < 1) problem = "Goal is below 1";
                else if (quest.RewardAmount < 0) problem = "RewardAmount is negative";
                else if (ReadsFacility(quest.MyQuestType) && (quest.FacilityIdx < 0 || quest.FacilityIdx >= facilities)) problem = $"FacilityIdx {quest.FacilityIdx} names no facility of the branch";
                if (problem != null) Fail($"QuestData of branch {b}, quest {q}", problem + "; the quest is skipped.");
                else quests.Add(quest);
            }
            valid.Add(new QuestData { Quests = quests.ToArray() });
        }
        if (chains.Count > branches.Length) Fail("QuestData", $"{chains.Count} chains for {branches.Length} branches; the extra chains are skipped.");
        for (var b = valid.Count; b < branches.Length; b++)
        {
            Fail($"QuestData of branch {b}", "missing; the branch has no quests.");
            valid.Add(new QuestData());
        }
        return valid;
    }

    private static bool ReadsFacility(QuestData.QuestType type)
        => type is QuestData.QuestType.SubFacilityLevel or QuestData.QuestType.OpenNewFacility or QuestData.QuestType.HireStaff;

    private static StaffClothesData[] ValidateStaffClothes(StaffClothesData[] clothes)
    {
        var valid = new List<StaffClothesData>();
        foreach (var c in clothes)
        {
            if (!Enum.IsDefined(c.MyClothesKind) || valid.Any(v => v.ClothesIdx == c.ClothesIdx || v.MyClothesKind == c.MyClothesKind))
            {
                Fail($"StaffClothesData \"{c.TempItemName}\" ({c.ClothesIdx})", "its kind is unknown, or its ClothesIdx or kind is used twice; the record is skipped.");
                continue;
            }
            valid.Add(c);
        }
        if (valid.All(v => v.MyClothesKind != StaffClothesData.ClothesKind.None))
        {
            // The staff start in the None kind and look its record up, so a plain uniform stands in for it.
            var idx = valid.All(v => v.ClothesIdx != 0) ? 0 : valid.Max(v => v.ClothesIdx) + 1;
            Fail("StaffClothesData", $"no record has the kind None; a plain uniform with ClothesIdx {idx} stands in for it.");
            valid.Insert(0, new StaffClothesData { TempItemName = "Plain", ClothesIdx = idx, MyClothesKind = StaffClothesData.ClothesKind.None });
        }
        if (valid.All(v => v.ClothesIdx != 0)) Fail("StaffClothesData", "no record has ClothesIdx 0, the uniform every player owns.");
        return valid.ToArray();
    }
}

using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// The stay kinds in the real game on their branches' maps: branch 3 (the inn at 0, guest rooms at 1 whose rooms send
/// their guests to the spa at 2 or the tea tables at 3), branch 4 (surf boards at 0, guest rooms at 2 with the spa at
/// 3) and branch 5 (guest rooms at 2 with the tea tables at 4, surf boards at 3). Everything is bought through the
/// game's buy screens, as a player buys it.
/// </summary>
public static class StaysTestKit
{
    public const int INN_BRANCH = 3;
    public const int INN_INDEX = 0;

    public static MapInfo Map => MapHandler.Instance.mapInfo!;

    public static T Facility<T>(int index) where T : FacilityBase => (T)Map.Facilities[index];

    /// <summary>A booted game on <paramref name="branch"/>, seeded, with <paramref name="gold"/> to spend and the facilities at <paramref name="indexes"/> bought.</summary>
    public static GameTestHost BootWith(int branch, int seed, long gold, params int[] indexes)
    {
        var host = ServingBarTestKit.BootOnBranch(branch);
        GameRandom.Seed(seed);
        CafeTestKit.GiveGold(gold);
        foreach (var index in indexes) BuyKit.Facility(Map.Facilities[index]);
        return host;
    }

    /// <summary>Builds a sub-facility through its build tooltip and taps its boxes open.</summary>
    public static T Build<T>(FacilityBase facility, int index) where T : SubFacilityBase
    {
        var sub = (T)facility.SubFacilityBases[index];
        BuyKit.SubFacility(sub);
        CafeTestKit.TapBoxes(sub);
        return sub;
    }

    public static void HireSweepers(FacilityBase facility, int amount)
    {
        for (var i = 0; i < amount; i++) BuyKit.Hire(facility.Lobby!, GameVariables.StaffType.Sweeper);
    }

    /// <summary>Raises a sub-facility to <paramref name="level"/> and opens what its boxes hold.</summary>
    public static void UpgradeTo(SubFacilityBase sub, int level)
    {
        while (sub.SubFacilityLevel < level)
        {
            CafeTestKit.GiveGold(sub.CurrentUpgradeCost());
            if (!sub.UpgradeSubFacility()) throw new InvalidOperationException($"{sub.SubFacilityData?.CodeString} did not level up.");
        }
        CafeTestKit.TapBoxes(sub);
    }

    /// <summary>The clean buttons on show in a spot sub-facility: their spots.</summary>
    public static List<int> ShownCleanButtons(SpotSubFacility sub) =>
        Enumerable.Range(0, sub.Spots.Count).Where(k => sub.Spots[k].CleanButtonObject!.ActiveInHierarchy).ToList();

    public static void Tap(GameObject button) => button.GetComponent<LeanSelectableCallback>()!.Select();
}

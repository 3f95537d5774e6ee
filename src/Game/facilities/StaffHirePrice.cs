namespace Game;

/// <summary>
/// The price of the next hire of a facility's staff slot, and the one affordability rule that the hire alerts and
/// the hiring screen share. Every hire is paid in gold, except the last hire of a slot that holds four or more,
/// which is paid in gems; affordability compares the price with the balance of its own currency.
/// </summary>
public static class StaffHirePrice
{
    /// <summary>A slot holding at least this many staff sells its last hire for gems.</summary>
    public const int GEM_PRICED_SLOT_SIZE = 4;

    /// <summary>Whether another staff member can still be hired in the slot.</summary>
    public static bool HasNextHire(FacilityData data, int slot, int hired)
        => slot >= 0 && slot < data.MaxStaffAmounts.Length && hired >= 0 && hired < data.MaxStaffAmounts[slot] && hired < data.StaffHiringCosts(slot).Length;

    /// <summary>The currency of the next hire: gems for the last hire of a slot of four or more, gold otherwise.</summary>
    public static GameVariables.ItemType Currency(FacilityData data, int slot, int hired)
    {
        var max = slot >= 0 && slot < data.MaxStaffAmounts.Length ? data.MaxStaffAmounts[slot] : 0;
        return max >= GEM_PRICED_SLOT_SIZE && hired == max - 1 ? GameVariables.ItemType.Gem : GameVariables.ItemType.Gold;
    }

    /// <summary>The price of the next hire in its currency; -1 when the slot is full.</summary>
    public static long Cost(FacilityData data, int slot, int hired) => HasNextHire(data, slot, hired) ? data.StaffHiringCosts(slot)[hired] : -1;

    /// <summary>Whether the wallet covers the next hire in its own currency; a full slot is never affordable.</summary>
    public static bool CanAfford(FacilityData data, int slot, int hired)
        => GameManager.HasInstance && CanAfford(data, slot, hired, GameManager.Instance.Gold, GameManager.Instance.Gem);

    /// <summary>Whether balances of <paramref name="gold"/> and <paramref name="gem"/> cover the next hire in its own currency.</summary>
    public static bool CanAfford(FacilityData data, int slot, int hired, long gold, long gem)
    {
        if (!HasNextHire(data, slot, hired)) return false;
        var balance = Currency(data, slot, hired) == GameVariables.ItemType.Gem ? gem : gold;
        return balance >= Cost(data, slot, hired);
    }
}

using System.Globalization;
using Game;

namespace KillTest;

/// <summary>
/// What the player owns at one moment, in one line: gold, gems, and for every opened facility its stations' levels,
/// its opened tables and its chefs. Paid things and the gold that paid for them are in the same line, so a save that
/// held one without the other would match no moment the game went through.
/// </summary>
public static class SavedState
{
    /// <summary>The state the game is in.</summary>
    public static string Describe() => Describe(GameManager.Instance.Gold, GameManager.Instance.Gem);

    /// <summary>The state with the given balances (the stored ones, when a write is taking place).</summary>
    public static string Describe(long gold, long gem)
    {
        var parts = new List<string>
        {
            gold.ToString(CultureInfo.InvariantCulture),
            gem.ToString(CultureInfo.InvariantCulture),
        };
        var map = MapHandler.Instance.mapInfo!;
        foreach (var index in GameController.Instance.OpenedFacilityIndexes.OrderBy(i => i))
        {
            var facility = map.Facilities[index];
            var levels = string.Join(".", facility.SubFacilityBases.Select(s => s.IsActivated ? s.SubFacilityLevel : 0));
            var tables = facility is ISeatedFacility seated ? seated.Seats.TableOpenedAmount : 0;
            var chefs = facility.Lobby?.CurrentStaffAmounts.GetValueOrDefault(GameVariables.StaffType.Chef) ?? 0;
            parts.Add($"f{index}:{levels}:t{tables}:c{chefs}");
        }
        return string.Join(" ", parts);
    }
}

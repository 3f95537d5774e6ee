using Engine;

namespace Game;

/// <summary>
/// The listed abilities of an item screen: row i shows ability i + 2 of the record (abilities 0 and 1 are in force
/// without being listed), and row i's lock shows until the rareness reaches i + 2.
/// </summary>
public static class ItemAbilityRows
{
    public const int FIRST_LISTED_ABILITY = 2;

    /// <summary>Row texts from the record; a row the record has no ability for is left empty.</summary>
    public static void Fill(IReadOnlyList<Text?> rows, ItemData record)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var k = i + FIRST_LISTED_ABILITY;
            if (rows[i] is not { } row) continue;
            row.Value = k < record.AbilityTypes.Length && k < record.AbilityValues.Length ? ItemTexts.Ability(record.AbilityTypes[k], record.AbilityValues[k]) : "";
        }
    }

    /// <summary>The lock over the row of ability k is hidden once the rareness is at least k.</summary>
    public static void Lock(IReadOnlyList<GameObject?> locks, int rareness)
    {
        for (var i = 0; i < locks.Count; i++) locks[i]?.SetActive(i + FIRST_LISTED_ABILITY > rareness);
    }
}

namespace Game;

/// <summary>
/// How a main item of one rareness and grade fuses: the partners it needs besides itself (all of
/// <see cref="PartnerRareness"/>, of <see cref="PartnerGrade"/> unless any grade will do, of the main item's kind or
/// only of its slot) and the rareness and grade of the result, which keeps the main item's kind.
/// </summary>
public readonly record struct FusionRecipe(
    int Partners,
    GameVariables.Rareness PartnerRareness,
    int? PartnerGrade,
    bool SameKind,
    GameVariables.Rareness ResultRareness,
    int ResultGrade)
{
    /// <summary>Whether <paramref name="candidate"/> may be a partner of <paramref name="main"/> under this recipe.</summary>
    public bool Accepts(ItemUserData main, ItemUserData candidate)
        => Accepts(main.ItemType, main.ItemKind, candidate.ItemType, candidate.ItemKind, candidate.ItemRareness, candidate.ItemGrade);

    public bool Accepts(ItemData.ItemType mainType, ItemData.ItemKind mainKind, ItemData.ItemType type, ItemData.ItemKind kind, GameVariables.Rareness rareness, int grade)
        => rareness == PartnerRareness
            && (PartnerGrade == null || grade == PartnerGrade)
            && (SameKind ? kind == mainKind : type == mainType);
}

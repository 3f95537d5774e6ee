namespace Game;

/// <summary>
/// The fusion table of the equipment, in one place for the checks, the partner lists and the results:
/// Normal, Excellent and Rare fuse with two of the same kind and rareness into the next rareness; Elite climbs its
/// grades on Elite grade-0 partners of the same slot and becomes Epic with one Elite grade-2 of its kind; Epic climbs
/// on one Epic grade-0 of its slot and becomes Legendary with two Epic grade-0 of its kind; Legendary never fuses.
/// An item counts as its own partner only where the rule of the owned items says "at least so many owned".
/// </summary>
public static class ItemFusion
{
    private const GameVariables.Rareness NORMAL = GameVariables.Rareness.Normal;
    private const GameVariables.Rareness EXCELLENT = GameVariables.Rareness.Excellent;
    private const GameVariables.Rareness RARE = GameVariables.Rareness.Rare;
    private const GameVariables.Rareness ELITE = GameVariables.Rareness.Elite;
    private const GameVariables.Rareness EPIC = GameVariables.Rareness.Epic;
    private const GameVariables.Rareness LEGENDARY = GameVariables.Rareness.Legendary;

    /// <summary>The recipe of a main item of that rareness and grade; none for Legendary (and any grade no item has).</summary>
    public static FusionRecipe? RecipeOf(GameVariables.Rareness rareness, int grade) => (rareness, grade) switch
    {
        (NORMAL, _) => new FusionRecipe(2, NORMAL, null, true, EXCELLENT, 0),
        (EXCELLENT, _) => new FusionRecipe(2, EXCELLENT, null, true, RARE, 0),
        (RARE, _) => new FusionRecipe(2, RARE, null, true, ELITE, 0),
        (ELITE, 0) => new FusionRecipe(1, ELITE, 0, false, ELITE, 1),
        (ELITE, 1) => new FusionRecipe(2, ELITE, 0, false, ELITE, 2),
        (ELITE, 2) => new FusionRecipe(1, ELITE, 2, true, EPIC, 0),
        (EPIC, >= 0 and <= 2) => new FusionRecipe(1, EPIC, 0, false, EPIC, grade + 1),
        (EPIC, 3) => new FusionRecipe(2, EPIC, 0, true, LEGENDARY, 0),
        _ => null,
    };

    public static FusionRecipe? RecipeOf(ItemUserData item) => RecipeOf(item.ItemRareness, item.ItemGrade);

    /// <summary>What a fusion of the item would give; a Legendary item shows itself as Legendary grade 0.</summary>
    public static (GameVariables.Rareness Rareness, int Grade) ExpectedResult(ItemUserData item)
        => RecipeOf(item) is { } recipe ? (recipe.ResultRareness, recipe.ResultGrade) : (LEGENDARY, 0);

    /// <summary>Whether the owned <paramref name="item"/> has enough partners among <paramref name="owned"/> (itself not counted).</summary>
    public static bool CanFuse(IReadOnlyList<ItemUserData> owned, ItemUserData item)
    {
        if (RecipeOf(item) is not { } recipe) return false;
        var partners = 0;
        foreach (var other in owned)
            if (other.ItemIdx != item.ItemIdx && recipe.Accepts(item, other) && ++partners >= recipe.Partners) return true;
        return false;
    }

    /// <summary>Whether an item of that record, rareness and grade would have enough partners among <paramref name="owned"/> once bought.</summary>
    public static bool CanFuseIfPurchase(IReadOnlyList<ItemUserData> owned, ItemData record, GameVariables.Rareness rareness, int grade)
    {
        if (RecipeOf(rareness, grade) is not { } recipe) return false;
        var partners = 0;
        foreach (var other in owned)
            if (recipe.Accepts(record.MyItemType, record.MyItemKind, other.ItemType, other.ItemKind, other.ItemRareness, other.ItemGrade) && ++partners >= recipe.Partners)
                return true;
        return false;
    }

    /// <summary>
    /// The ids of every owned item that can fuse, in list order: the same answer as <see cref="CanFuse"/> for each,
    /// from one pass that counts the possible partners per recipe and one that reads the counts.
    /// </summary>
    public static List<int> CanFuseItems(IReadOnlyList<ItemUserData> owned)
    {
        var counts = new Dictionary<PartnerKey, int>();
        foreach (var item in owned)
            foreach (var key in KeysServedBy(item))
                counts[key] = counts.GetValueOrDefault(key) + 1;
        var ids = new List<int>();
        foreach (var item in owned)
        {
            if (RecipeOf(item) is not { } recipe) continue;
            var partners = counts.GetValueOrDefault(KeyOf(recipe, item.ItemType, item.ItemKind));
            if (recipe.Accepts(item, item)) partners--;
            if (partners >= recipe.Partners) ids.Add(item.ItemIdx);
        }
        return ids;
    }

    /// <summary>Every owned item that may be a partner of <paramref name="main"/>, in list order, the main item included when it fits its own rule.</summary>
    public static List<int> AvailableIngredients(IReadOnlyList<ItemUserData> owned, ItemUserData main)
    {
        var ids = new List<int>();
        if (RecipeOf(main) is not { } recipe) return ids;
        foreach (var other in owned)
            if (recipe.Accepts(main, other)) ids.Add(other.ItemIdx);
        return ids;
    }

    // A count of the items that can be partners under one rule: a rareness, a grade (any: null) and a kind or slot.
    private readonly record struct PartnerKey(GameVariables.Rareness Rareness, int? Grade, bool ByKind, int KindOrType);

    private static PartnerKey KeyOf(FusionRecipe recipe, ItemData.ItemType type, ItemData.ItemKind kind)
        => new(recipe.PartnerRareness, recipe.PartnerGrade, recipe.SameKind, recipe.SameKind ? (int)kind : (int)type);

    // The partner rules of the table, each once: what any recipe asks of its partners.
    private static readonly (GameVariables.Rareness Rareness, int? Grade, bool SameKind)[] PARTNER_RULES =
        Enum.GetValues<GameVariables.Rareness>()
            .SelectMany(r => Enumerable.Range(0, ItemUserData.HIGHEST_GRADE + 1).Select(g => RecipeOf(r, g)))
            .OfType<FusionRecipe>()
            .Select(recipe => (recipe.PartnerRareness, recipe.PartnerGrade, recipe.SameKind))
            .Distinct()
            .ToArray();

    // The rules of the table that this item can be a partner under.
    private static IEnumerable<PartnerKey> KeysServedBy(ItemUserData item)
    {
        foreach (var (rareness, grade, sameKind) in PARTNER_RULES)
            if (item.ItemRareness == rareness && (grade == null || item.ItemGrade == grade))
                yield return new PartnerKey(rareness, grade, sameKind, sameKind ? (int)item.ItemKind : (int)item.ItemType);
    }
}

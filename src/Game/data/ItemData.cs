namespace Game;

/// <summary>Static record of one equipment kind.</summary>
public sealed record ItemData
{
    /// <summary>The equipment slot.</summary>
    public enum ItemType
    {
        Armor = 0,
        Helmet = 1,
        Weapon = 2,
    }

    public enum ItemKind
    {
        H_Cap = 0,
        H_Magician = 1,
        H_Crown = 2,
        A_Strawberry = 3,
        A_Blueberry = 4,
        A_Orange = 5,
        W_Flower = 6,
        W_Tanghulu = 7,
        W_ToyHammer = 8,
        H_TowelHat = 9,
        A_Bathrobe = 10,
        A_OnePiece = 11,
    }

    /// <summary>Authoring name.</summary>
    public string TempItemName { get; init; } = "";

    public ItemType MyItemType { get; init; }
    public ItemKind MyItemKind { get; init; }

    // Sprite names: the icon and the item worn in each pose (the sitting poses may stay empty).
    public string ItemIconsUI { get; init; } = "";
    public string ItemSprite_Main { get; init; } = "";
    public string ItemSprite_Back { get; init; } = "";
    public string ItemSprite_Lay { get; init; } = "";
    public string ItemSprite_RunF { get; init; } = "";
    public string ItemSprite_RunSide { get; init; } = "";
    public string ItemSprite_RunU { get; init; } = "";
    public string ItemSprite_Sit { get; init; } = "";
    public string ItemSprite_SitF { get; init; } = "";

    /// <summary>The item's base ability (revenue).</summary>
    public GameVariables.AbilityType DefaultAbility { get; init; }

    /// <summary>By rareness: the base ability's value, its increase per level above 1, and its increase per grade star.</summary>
    public float[] DefaultAbilityValues { get; init; } = [];
    public float[] DefaultAbilityValueTerms { get; init; } = [];
    public float[] GradeDefaultAbilityValueTerm { get; init; } = [];

    /// <summary>The extra abilities, one per rareness step: an item of rareness r has the entries 0 to r.</summary>
    public GameVariables.AbilityType[] AbilityTypes { get; init; } = [];
    public float[] AbilityValues { get; init; } = [];

    /// <summary>
    /// The item's value: what it adds to every sale while equipped and what its screens show, in single precision.
    /// It grows by its term per level above 1 and per grade star.
    /// </summary>
    public float ValueAt(GameVariables.Rareness rareness, int level, int grade)
    {
        var r = (int)rareness;
        return DefaultAbilityValues[r] + DefaultAbilityValueTerms[r] * (level - 1) + GradeDefaultAbilityValueTerm[r] * grade;
    }

    public float ValueOf(ItemUserData item) => ValueAt(item.ItemRareness, item.ItemLevel, item.ItemGrade);
}

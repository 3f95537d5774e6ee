namespace Game;

/// <summary>Static record of one staff uniform.</summary>
public sealed record StaffClothesData
{
    public enum ClothesKind
    {
        None = 0,
        C_A = 1,
        C_B = 2,
        C_C = 3,
        C_D = 4,
        C_E = 5,
        C_F = 6,
        C_G = 7,
    }

    /// <summary>Authoring name.</summary>
    public string TempItemName { get; init; } = "";

    /// <summary>The uniform's index, as kept in the owned list.</summary>
    public int ClothesIdx { get; init; }

    /// <summary>Localisation codes of its name and description.</summary>
    public string ClotheNameCode { get; init; } = "";
    public string ClotheDescCode { get; init; } = "";

    public ClothesKind MyClothesKind { get; init; }

    // Sprite names: the icon, the eight poses (named as in ItemData) and the hat (may be empty).
    public string ItemIconsUI { get; init; } = "";
    public string ItemSprite_Main { get; init; } = "";
    public string ItemSprite_Back { get; init; } = "";
    public string ItemSprite_Lay { get; init; } = "";
    public string ItemSprite_RunF { get; init; } = "";
    public string ItemSprite_RunSide { get; init; } = "";
    public string ItemSprite_RunU { get; init; } = "";
    public string ItemSprite_Sit { get; init; } = "";
    public string ItemSprite_SitF { get; init; } = "";
    public string ItemSprite_Hat { get; init; } = "";

    /// <summary>The revenue the uniform adds once owned.</summary>
    public GameVariables.AbilityType DefaultAbility { get; init; }
    public float DefaultAbilityValue { get; init; }

    /// <summary>Gem price; with <see cref="AdCost"/> set it is obtained by watching a rewarded ad instead.</summary>
    public int Cost { get; init; }
    public bool AdCost { get; init; }
}

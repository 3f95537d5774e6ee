namespace Game;

/// <summary>Static record of one staff uniform.</summary>
public sealed class StaffClothesData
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
    public string TempItemName = "";

    /// <summary>The uniform's index, as kept in the owned list.</summary>
    public int ClothesIdx;

    /// <summary>Localisation codes of its name and description.</summary>
    public string ClotheNameCode = "";
    public string ClotheDescCode = "";

    public ClothesKind MyClothesKind;

    // Sprite names: the icon, the eight poses (named as in ItemData) and the hat (may be empty).
    public string ItemIconsUI = "";
    public string ItemSprite_Main = "";
    public string ItemSprite_Back = "";
    public string ItemSprite_Lay = "";
    public string ItemSprite_RunF = "";
    public string ItemSprite_RunSide = "";
    public string ItemSprite_RunU = "";
    public string ItemSprite_Sit = "";
    public string ItemSprite_SitF = "";
    public string ItemSprite_Hat = "";

    /// <summary>The revenue the uniform adds once owned.</summary>
    public GameVariables.AbilityType DefaultAbility;
    public float DefaultAbilityValue;

    /// <summary>Gem price; with <see cref="AdCost"/> set it is obtained by watching a rewarded ad instead.</summary>
    public int Cost;
    public bool AdCost;
}

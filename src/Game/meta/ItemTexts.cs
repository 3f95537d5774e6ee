using System.Globalization;

namespace Game;

/// <summary>
/// The words and numbers the item screens show: the names of kinds and rarenesses (localised, each code named like
/// its value), ability lines in the current language's formatter, and the level texts.
/// </summary>
public static class ItemTexts
{
    public static string KindName(ItemData.ItemKind kind) => kind switch
    {
        ItemData.ItemKind.H_Cap => GameText.Get("H_Cap"),
        ItemData.ItemKind.H_Magician => GameText.Get("H_Magician"),
        ItemData.ItemKind.H_Crown => GameText.Get("H_Crown"),
        ItemData.ItemKind.A_Strawberry => GameText.Get("A_Strawberry"),
        ItemData.ItemKind.A_Blueberry => GameText.Get("A_Blueberry"),
        ItemData.ItemKind.A_Orange => GameText.Get("A_Orange"),
        ItemData.ItemKind.W_Flower => GameText.Get("W_Flower"),
        ItemData.ItemKind.W_Tanghulu => GameText.Get("W_Tanghulu"),
        ItemData.ItemKind.W_ToyHammer => GameText.Get("W_ToyHammer"),
        ItemData.ItemKind.H_TowelHat => GameText.Get("H_TowelHat"),
        ItemData.ItemKind.A_Bathrobe => GameText.Get("A_Bathrobe"),
        ItemData.ItemKind.A_OnePiece => GameText.Get("A_OnePiece"),
        _ => kind.ToString(),
    };

    public static string RarenessName(GameVariables.Rareness rareness) => rareness switch
    {
        GameVariables.Rareness.Normal => GameText.Get("Normal"),
        GameVariables.Rareness.Excellent => GameText.Get("Excellent"),
        GameVariables.Rareness.Rare => GameText.Get("Rare"),
        GameVariables.Rareness.Elite => GameText.Get("Elite"),
        GameVariables.Rareness.Epic => GameText.Get("Epic"),
        GameVariables.Rareness.Legendary => GameText.Get("Legendary"),
        _ => rareness.ToString(),
    };

    /// <summary>An ability and its value in the current language.</summary>
    public static string Ability(GameVariables.AbilityType abilityType, float value) => Lang.Get().ItemAbility(abilityType, value, 0f);

    /// <summary>The level on every tile and cell: "Lv. 3".</summary>
    public static string TileLevel(int level) => string.Format(CultureInfo.InvariantCulture, "Lv. {0}", level);

    /// <summary>The level and its cap in the detail popup: "Lv.3/10".</summary>
    public static string LevelOfCap(int level, GameVariables.Rareness rareness)
        => string.Format(CultureInfo.InvariantCulture, "Lv.{0}/{1}", level, GameVariables.MaximumLevel((int)rareness));

    /// <summary>A gem price in plain digits.</summary>
    public static string Price(long gems) => gems.ToString(CultureInfo.InvariantCulture);

    /// <summary>What an item adds to each sale, as its slot tile shows it: "+12".</summary>
    public static string Revenue(float value) => string.Format(CultureInfo.CurrentCulture, "+{0}", value);
}

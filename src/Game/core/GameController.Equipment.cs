using Engine;

namespace Game;

/// <summary>
/// The equipment sum: the ability block and the uniform bonus rebuilt from the three equipped items and the owned
/// uniforms, at start and after every change of the equipment. An equipped item adds the abilities its rareness has
/// unlocked (entries 0 to its rareness) and its value to the flat revenue; the other bonus values (tips, brand, ads,
/// landmarks, tokens, boosts) belong to their features and stay as they are.
/// </summary>
public sealed partial class GameController
{
    /// <summary>What the player character in the world wears; the inventory dresses it.</summary>
    public PlayerClothesBase? playerClothesBase;

    public void CalculateEquippedItemStat()
    {
        ResetStatValue();
        if (DataManager.HasInstance)
        {
            var data = DataManager.Instance;
            CalculateStat(data.EquippedHelmetIdx);
            CalculateStat(data.EquippedArmorIdx);
            CalculateStat(data.EquippedWeaponIdx);
            foreach (var clothesIdx in data.OwnStaffClothes)
                BonusValue_UniformOwningEffect += data.FindStaffClothesIdxScriptableData(clothesIdx)?.DefaultAbilityValue ?? 0f;
        }
        Events.AbilityValueChange.Raise();
    }

    /// <summary>Zeroes the ability block and the uniform bonus, the values the sum rebuilds.</summary>
    public void ResetStatValue()
    {
        BonusValue_UniformOwningEffect = 0f;
        BonusValue_Revenue = 0f;
        BonusValue_RevenuePercent = 0f;
        BonusValue_HeroMovement = 0f;
        BonusValue_ServerMovement = 0f;
        BonusValue_ChefMovement = 0f;
        BonusValue_SweeperMovement = 0f;
        BonusValue_HeroProduceAll = 0f;
        BonusValue_HeroCooking = 0f;
        BonusValue_ChefCooking = 0f;
        BonusValue_HeroSweep = 0f;
        BonusValue_StaffSweep = 0f;
        BonusValue_AllStaffProduce = 0f;
        BonusValue_AllStaffMovement = 0f;
        BonusValue_UpgradeCost = 0f;
        BonusValue_BuildCost = 0f;
        BonusValue_PerfectFood = 0f;
        BonusValue_PerfectTip = 0f;
        BonusValue_Immediate = 0f;
    }

    /// <summary>Adds the equipped item of id <paramref name="idx"/>; an empty slot (-1) adds nothing.</summary>
    public void CalculateStat(int idx)
    {
        if (idx == DataManager.EMPTY_SLOT) return;
        var data = DataManager.Instance;
        if (data.GetItemUserData(idx) is not { } item || data.GetItemScriptableData(item.ItemKind) is not { } record) return;
        CalStatAbility((int)item.ItemRareness, record);
        CalStatDefaultAbility(record, item);
    }

    /// <summary>The abilities an item of <paramref name="rareness"/> has unlocked, each at its authored value.</summary>
    public void CalStatAbility(int rareness, ItemData itemData)
    {
        for (var i = 0; i <= rareness && i < itemData.AbilityTypes.Length && i < itemData.AbilityValues.Length; i++)
            CalStatAbilityType(itemData.AbilityTypes[i], itemData.AbilityValues[i]);
    }

    /// <summary>The item's value goes to the flat revenue, whatever its base ability names.</summary>
    public void CalStatDefaultAbility(ItemData itemData, ItemUserData itemUserData) => BonusValue_Revenue += itemData.ValueOf(itemUserData);

    public void CalStatAbilityType(GameVariables.AbilityType abilityType, float value)
    {
        switch (abilityType)
        {
            case GameVariables.AbilityType.Revenue:
                TwDebug.LogError("An item ability adds revenue; revenue belongs to the item's value.");
                BonusValue_Revenue += value;
                break;
            case GameVariables.AbilityType.RevenuePercent: BonusValue_RevenuePercent += value; break;
            case GameVariables.AbilityType.HeroMovement: BonusValue_HeroMovement += value; break;
            case GameVariables.AbilityType.ServerMovement: BonusValue_ServerMovement += value; break;
            case GameVariables.AbilityType.ChefMovement: BonusValue_ChefMovement += value; break;
            case GameVariables.AbilityType.SweeperMovement: BonusValue_SweeperMovement += value; break;
            case GameVariables.AbilityType.HeroProduceAll: BonusValue_HeroProduceAll += value; break;
            case GameVariables.AbilityType.HeroCooking: BonusValue_HeroCooking += value; break;
            case GameVariables.AbilityType.ChefCooking: BonusValue_ChefCooking += value; break;
            case GameVariables.AbilityType.HeroSweep: BonusValue_HeroSweep += value; break;
            case GameVariables.AbilityType.StaffSweep: BonusValue_StaffSweep += value; break;
            case GameVariables.AbilityType.AllStaffProduce: BonusValue_AllStaffProduce += value; break;
            case GameVariables.AbilityType.AllStaffMovement: BonusValue_AllStaffMovement += value; break;
            case GameVariables.AbilityType.UpgradeCost: BonusValue_UpgradeCost += value; break;
            case GameVariables.AbilityType.BuildCost: BonusValue_BuildCost += value; break;
            case GameVariables.AbilityType.PerfectFood: BonusValue_PerfectFood += value; break;
            case GameVariables.AbilityType.PerfectTip: BonusValue_PerfectTip += value; break;
            case GameVariables.AbilityType.Immediate: BonusValue_Immediate += value; break;
        }
    }
}

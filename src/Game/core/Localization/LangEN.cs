/*
 * Supplies the English wording behind the calls of Lang, which returns this set for index 0 and
 * for any index it doesn't know. Each call fills a fixed text from its arguments and keeps
 * nothing, so one instance can serve repeated calls. Numbers go through Lang.Format in the
 * device's culture, so separators may differ from English usage. Ability lines are built here, not
 * in SharedAbilityTexts.
 */
namespace Game;

/// <summary>English texts (set 0, code "EN"); also the set of every device language without one of its own.</summary>
public sealed class LangEN : Lang
{
    /// <summary>
    /// The colour tags are part of the returned text. The plain {0} adds no group separators, so
    /// 1500 stays "1500", unlike the N0 amounts in ItemAbility.
    /// </summary>
    public override string GemPurchasePopupInfo(int itemNum) => Format("You got <color=#FFCF3D>{0}</color> Gems.", itemNum);
    public override string GoldPurchasePopupInfo(int itemNum) => Format("You got <color=#FFCF3D>{0}</color> Golds.", itemNum);
    public override string GetGemPopupInfo(int itemNum) => Format("You got <color=#FFCF3D>{0}</color> Gems.", itemNum);
    public override string GetGoldPopupInfo(int itemNum) => Format("You got <color=#FFCF3D>{0}</color> Golds.", itemNum);
    /// <summary>
    /// Hours and Minutes are the parts of the span, not totals: 26 hours 5 minutes gives "02h 05m".
    /// </summary>
    public override string TimeFormatter(TimeSpan span) => Format("{0:D2}h {1:D2}m", span.Hours, span.Minutes);
    public override string Day(int day) => Format("DAY {0}", day);
    public override string ClearChapterToUnlock(int chapter) => Format("Clear chapter {0} to unlock", chapter);
    public override string LevelUpToUnlock(int level) => Format("Unlock at user level {0}", level);
    public override string DefaultName() => "YourName";

    /// <summary>
    /// Three cases, because English needs a singular: 2 gives "chances", 1 gives "chance", and 0 or
    /// less gives the used-up text.
    /// </summary>
    public override string RemainChance(int amount)
    {
        if (amount > 1) return Format("Remain <color=green>{0}</color> chances.", amount);
        if (amount == 1) return Format("Remain <color=green>{0}</color> chance.", amount);
        return "All chances used. Resets daily.";
    }

    public override string TotalGems(int amount) => Format("+{0} total gems", amount);
    /// <summary>
    /// The name is inserted unseen, so the text offers both articles instead of choosing one by the
    /// first letter.
    /// </summary>
    public override string ObtainCommonLog(string name) => Format("You got (a/an) {0}.", name);
    public override string GuaranteeCard(int number) => Format("Get <color=orange>Epic</color>\nin <color=red>{0}</color> opens", number);
    public override string ClearChapter(int chapter) => Format("Chapter {0}\nClear", chapter);

    /// <summary>
    /// Only a revenue line can show value2; for the other types it has no effect. An unlisted type
    /// gives the empty text.
    /// </summary>
    public override string ItemAbility(GameVariables.AbilityType abilityType, float value, float value2)
    {
        // The case with the guard must come first, since the plain revenue case matches any
        // value2. Revenue 100 with value2 150 shows "+100 >" and then 150; any non-zero value2
        // counts, so 0.3 still adds a second figure, rounded to 0.
        var format = abilityType switch
        {
            GameVariables.AbilityType.Revenue when value2 != 0 => "Revenue <color=black>+{0:N0} ></color> <size=40><color=#14C640>{1:N0}</color></size>",
            GameVariables.AbilityType.Revenue => "Revenue <color=black>+{0:N0}</color>",
            GameVariables.AbilityType.RevenuePercent => "Revenue <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroMovement => "Move Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ServerMovement => "Serving Pim Move Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ChefMovement => "Chef Pim Move Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.SweeperMovement => "Sweeping Pim Move Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroProduceAll => "Production Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroCooking => "Cooking Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ChefCooking => "Chef Pim Cooking Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroSweep => "Sweeping Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.StaffSweep => "Sweeping Pim Sweeping Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.AllStaffProduce => "All Staff's Production Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.AllStaffMovement => "All Staff's Move Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.UpgradeCost => "Discount Upgrade Cost <color=black>{0:F0}%</color>",
            GameVariables.AbilityType.BuildCost => "Discound Build Cost <color=black>{0:F0}%</color>",
            GameVariables.AbilityType.PerfectFood => "Perfect Dish Rate <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.PerfectTip => "Amazing Tip Rate <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.Immediate => "Instant Complete Rate <color=black>+{0:F0}%</color>",
            _ => "",
        };
        // N0 groups and F0 doesn't, and both drop the decimals by rounding: a move speed of 12.6
        // shows "+13%".
        return Format(format, value, value2);
    }
}

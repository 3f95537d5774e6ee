/*
 * Supplies the Traditional Chinese wording behind the calls of Lang, which makes this set for
 * index 3. Each call builds its text anew from its arguments and keeps nothing between calls.
 * Numbers go in through Lang.Format and so follow the device's culture. The ability line is
 * written out here in full rather than taken from SharedAbilityTexts, so a new ability type needs
 * its own case in this file.
 */
namespace Game;

/// <summary>Traditional Chinese texts (set 3, code "CT").</summary>
public sealed class LangCT : Lang
{
    public override string GemPurchasePopupInfo(int itemNum) => Format("已購買<color=#FFCF3D>{0}</color>個寶石。", itemNum);
    public override string GoldPurchasePopupInfo(int itemNum) => Format("已購買<color=#FFCF3D>{0}</color>個金幣。", itemNum);
    public override string GetGemPopupInfo(int itemNum) => Format("已獲得<color=#FFCF3D>{0}</color>個寶石。", itemNum);
    public override string GetGoldPopupInfo(int itemNum) => Format("已獲得<color=#FFCF3D>{0}</color>個金幣。", itemNum);
    /// <summary>
    /// Both parts are padded to two digits and whole days drop out: 1 day 3 hours 7 minutes reads
    /// "03小時07分鐘".
    /// </summary>
    public override string TimeFormatter(TimeSpan span) => Format("{0:D2}小時{1:D2}分鐘", span.Hours, span.Minutes);
    public override string Day(int day) => Format("第{0}天", day);
    public override string ClearChapterToUnlock(int chapter) => Format("通關第 {0}章即可解鎖", chapter);
    public override string LevelUpToUnlock(int level) => Format("用戶等級 {0} 級後解鎖", level);
    public override string DefaultName() => "玩家";

    /// <summary>
    /// One sentence serves 1 and more; from 0 down the used-up text is returned without the amount.
    /// </summary>
    public override string RemainChance(int amount) => amount >= 1
        ? Format("剩餘<color=green>{0}</color>次機會。", amount)
        : "已用完所有次數，將於一天後重置。";

    public override string TotalGems(int amount) => Format("總共寶石+{0}", amount);
    public override string ObtainCommonLog(string name) => Format("已獲得{0}。", name);
    public override string GuaranteeCard(int number) => Format("<color=red>{0}</color> 次內保證獲得<color=orange>傳奇卡</color>", number);
    public override string ClearChapter(int chapter) => Format("第{0}章\n過關", chapter);

    /// <summary>
    /// Picks the format by ability type first and fills it afterwards, so the cases hold text only.
    /// A type without a case ends as the empty text.
    /// </summary>
    public override string ItemAbility(GameVariables.AbilityType abilityType, float value, float value2)
    {
        // The guarded revenue case has to stand before the plain one, which would otherwise take
        // every revenue value. With 100 and 150 the line shows "+100 >" and then 150 in green;
        // with a value2 of 0 it shows +100 alone. The two cost cases carry no plus sign, as they
        // state a discount.
        var format = abilityType switch
        {
            GameVariables.AbilityType.Revenue when value2 != 0 => "收益增加<color=black>+{0:N0} ></color> <size=40><color=#14C640>{1:N0}</color></size>",
            GameVariables.AbilityType.Revenue => "收益增加<color=black>+{0:N0}</color>",
            GameVariables.AbilityType.RevenuePercent => "收益增加<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroMovement => "增加移動速度<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ServerMovement => "增加服務皮姆移動速度<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ChefMovement => "增加烹飪皮姆移動速度<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.SweeperMovement => "增加打掃皮姆移動速度<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroProduceAll => "增加所有生產速度<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroCooking => "增加烹飪速度<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ChefCooking => "增加烹飪皮姆烹飪速度<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroSweep => "增加打掃速度<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.StaffSweep => "增加打掃皮姆打掃速度<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.AllStaffProduce => "增加所有員工生產速度<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.AllStaffMovement => "增加所有員工移動速度<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.UpgradeCost => "升級費用折扣<color=black>{0:F0}%</color>",
            GameVariables.AbilityType.BuildCost => "建設費用折扣<color=black>{0:F0}%</color>",
            GameVariables.AbilityType.PerfectFood => "完美烹飪機率<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.PerfectTip => "巨額小費機率<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.Immediate => "立即完成機率<color=black>+{0:F0}%</color>",
            _ => "",
        };
        // Both values are passed for every format; one without {1} simply ignores value2.
        return Format(format, value, value2);
    }
}

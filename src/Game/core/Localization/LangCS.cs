/*
 * Supplies the Simplified Chinese wording behind the calls of Lang, which makes this set for index
 * 4. It keeps no state: numbers and names go into fixed texts through Lang.Format, so digits
 * follow the device's culture, not this language. The ability line alone is handed on, to
 * SharedAbilityTexts.
 */
namespace Game;

/// <summary>Simplified Chinese texts (set 4, code "CS"), with the shared English ability lines.</summary>
public sealed class LangCS : Lang
{
    public override string GemPurchasePopupInfo(int itemNum) => Format("您购买了 <color=#FFCF3D>{0}</color>颗宝石。", itemNum);
    public override string GoldPurchasePopupInfo(int itemNum) => Format("您购买了 <color=#FFCF3D>{0}</color>金币。", itemNum);
    public override string GetGemPopupInfo(int itemNum) => Format("您已获得 <color=#FFCF3D>{0}</color>颗宝石。", itemNum);
    public override string GetGoldPopupInfo(int itemNum) => Format("您已获得 <color=#FFCF3D>{0}</color>金币。", itemNum);
    /// <summary>
    /// Hours is the 0 to 23 part of the span, so 26 hours 5 minutes reads "02小时 05分钟".
    /// </summary>
    public override string TimeFormatter(TimeSpan span) => Format("{0:D2}小时 {1:D2}分钟", span.Hours, span.Minutes);
    public override string Day(int day) => Format("第{0}天", day);
    public override string ClearChapterToUnlock(int chapter) => Format("通关第 {0} 章即可解锁", chapter);
    public override string LevelUpToUnlock(int level) => Format("用户等级 {0} 级后解锁", level);
    public override string DefaultName() => "玩家";

    /// <summary>
    /// Zero and negative amounts share the used-up text, which carries no number.
    /// </summary>
    public override string RemainChance(int amount) => amount >= 1
        ? Format("还剩下<color=green>{0}</color>次机会。", amount)
        : "所有计数均已使用。 一天后将被重置。";

    public override string TotalGems(int amount) => Format("+{0} 颗宝石总数", amount);
    public override string ObtainCommonLog(string name) => Format("獲得了{0}。", name);

    /// <summary>Two zero-width spaces follow 次, as the shipped text has them.</summary>
    public override string GuaranteeCard(int number) => Format("<color=red>{0}</color> 次\u200B\u200B內保證獲得<color=orange>傳奇卡</color>", number);

    public override string ClearChapter(int chapter) => Format("通關第 {0}章", chapter);

    /// <summary>
    /// value2 stops here, so a revenue line can't show a second figure in this set.
    /// </summary>
    public override string ItemAbility(GameVariables.AbilityType abilityType, float value, float value2) =>
        SharedAbilityTexts.ItemAbility(abilityType, value);
}

/*
 * Returns Vietnamese texts by putting the caller's value into a fixed template. The methods keep
 * no state and don't depend on each other. Some templates wrap the value in rich text colour tags,
 * so an edit must keep each tag pair and its {0} together. Ability lines are not written here but
 * come from SharedAbilityTexts.
 */
namespace Game;

/// <summary>Vietnamese texts (set 7, code "VN"), with the shared English ability lines; only a saved choice picks it.</summary>
public sealed class LangVN : Lang
{
    public override string GemPurchasePopupInfo(int itemNum) => Format("Bạn đã mua đá quý <color=#FFCF3D>{0}</color>.", itemNum);
    public override string GoldPurchasePopupInfo(int itemNum) => Format("Bạn đã mua <color=#FFCF3D>{0}</color> vàng.", itemNum);
    public override string GetGemPopupInfo(int itemNum) => Format("Bạn đã nhận được <color=#FFCF3D>{0}</color> Đá quý.", itemNum);
    public override string GetGoldPopupInfo(int itemNum) => Format("Bạn đã nhận được <color=#FFCF3D>{0}</color> Vàng.", itemNum);
    /// <summary>
    /// Shows only the hour and minute parts of the span, two digits each: 90 minutes gives "01h
    /// 30m". Whole days and seconds don't appear.
    /// </summary>
    public override string TimeFormatter(TimeSpan span) => Format("{0:D2}h {1:D2}m", span.Hours, span.Minutes);
    public override string Day(int day) => Format("Ngày {0}", day);
    public override string ClearChapterToUnlock(int chapter) => Format("Hoàn thành chương {0} để mở khóa", chapter);
    public override string LevelUpToUnlock(int level) => Format("Mở khóa ở cấp độ người dùng {0}", level);
    public override string DefaultName() => "Tên của bạn";

    /// <summary>
    /// Zero and negative amounts take the second text, which has no number.
    /// </summary>
    public override string RemainChance(int amount) => amount >= 1
        ? Format("Duy trì <color=green>{0}</color> cơ hội.", amount)
        : "Mọi cơ hội đều được sử dụng. Đặt lại hàng ngày.";

    public override string TotalGems(int amount) => Format("+{0} tổng số đá quý", amount);
    public override string ObtainCommonLog(string name) => Format("Bạn có một {0}.", name);
    public override string GuaranteeCard(int number) => Format("Nhận <color=orange>Huyền thoại</color> sau {0} lần mở", number);
    public override string ClearChapter(int chapter) => Format("Chương {0} hoàn thành", chapter);

    /// <summary>
    /// The shared lines take one number, so value2 has no effect on the result.
    /// </summary>
    public override string ItemAbility(GameVariables.AbilityType abilityType, float value, float value2) =>
        SharedAbilityTexts.ItemAbility(abilityType, value);
}

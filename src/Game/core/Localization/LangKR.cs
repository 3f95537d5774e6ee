/*
 * Supplies the Korean wording behind the calls of Lang, which makes this set for index 1. The
 * calls are independent of each other and keep no state; each result depends on its arguments and,
 * where a number is formatted, on the device's culture through Lang.Format. Ability lines are
 * written out in this file, so edits to SharedAbilityTexts don't change them.
 */
namespace Game;

/// <summary>Korean texts (set 1, code "KR").</summary>
public sealed class LangKR : Lang
{
    public override string GemPurchasePopupInfo(int itemNum) => Format("보석을 <color=#FFCF3D>{0}</color>개 구매하였습니다.", itemNum);
    public override string GoldPurchasePopupInfo(int itemNum) => Format("골드를 <color=#FFCF3D>{0}</color>개 구매하였습니다.", itemNum);
    public override string GetGemPopupInfo(int itemNum) => Format("보석을 <color=#FFCF3D>{0}</color>개 획득하였습니다.", itemNum);
    public override string GetGoldPopupInfo(int itemNum) => Format("골드를 <color=#FFCF3D>{0}</color>개 획득하였습니다.", itemNum);
    /// <summary>
    /// D2 pads to two digits, and full days are left out: 2 days 4 hours 30 minutes reads "04시간
    /// 30분".
    /// </summary>
    public override string TimeFormatter(TimeSpan span) => Format("{0:D2}시간 {1:D2}분", span.Hours, span.Minutes);
    public override string Day(int day) => Format("{0} 일차", day);
    public override string ClearChapterToUnlock(int chapter) => Format("{0} 챕터를 완료하여 잠금 해제", chapter);
    public override string LevelUpToUnlock(int level) => Format("유저 레벨 {0} 이후 잠금 해제", level);
    public override string DefaultName() => "플레이어";

    /// <summary>
    /// Korean needs no plural here, so 1 and 5 share a sentence; 0 and negative amounts give the
    /// used-up text.
    /// </summary>
    public override string RemainChance(int amount) => amount >= 1
        ? Format("<color=green>{0}</color>번의 기회가 남았습니다.", amount)
        : "모든 횟수를 사용하였습니다. 하루가 지나면 초기화 됩니다.";

    public override string TotalGems(int amount) => Format("총 보석 +{0}", amount);
    /// <summary>
    /// The object particle depends on the last sound of the name, which isn't examined, so both
    /// forms are written as 을(를).
    /// </summary>
    public override string ObtainCommonLog(string name) => Format("{0}을(를) 획득하였습니다.", name);
    public override string GuaranteeCard(int number) => Format("<color=red>{0}</color> 회 내 <color=orange>전설 카드</color> 확정 획득", number);
    public override string ClearChapter(int chapter) => Format("챕터 {0}\n클리어", chapter);

    /// <summary>
    /// value2 is the second figure of a revenue line, with 0 meaning there is none. For other types
    /// it changes nothing.
    /// </summary>
    public override string ItemAbility(GameVariables.AbilityType abilityType, float value, float value2)
    {
        // Keep the guarded revenue case above the plain one, which accepts any value2. Revenue
        // 2000 with 2500 shows the first amount, ">" and the second in green; with 0 only the
        // first remains. Types not listed get the empty format.
        var format = abilityType switch
        {
            GameVariables.AbilityType.Revenue when value2 != 0 => "수익 증가 <color=black>+{0:N0} ></color> <size=40><color=#14C640>{1:N0}</color></size>",
            GameVariables.AbilityType.Revenue => "수익 증가 <color=black>+{0:N0}</color>",
            GameVariables.AbilityType.RevenuePercent => "수익 증가 <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroMovement => "이동 속도 증가 <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ServerMovement => "서빙핌 이동 속도 증가 <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ChefMovement => "요리핌 이동 속도 증가 <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.SweeperMovement => "청소핌 이동 속도 증가 <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroProduceAll => "모든 생산 속도 증가 <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroCooking => "요리 속도 증가 <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ChefCooking => "요리핌 요리 속도 증가 <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroSweep => "청소 속도 증가 <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.StaffSweep => "청소핌 청소 속도 증가 <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.AllStaffProduce => "모든 직원 생산 속도 증가 <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.AllStaffMovement => "모든 직원 이동 속도 증가 <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.UpgradeCost => "업그레이드 비용 할인 <color=black>{0:F0}%</color>",
            GameVariables.AbilityType.BuildCost => "건설 비용 할인 <color=black>{0:F0}%</color>",
            GameVariables.AbilityType.PerfectFood => "완벽한 요리 확률 <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.PerfectTip => "엄청난 팁 확률 <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.Immediate => "즉시 완료 확률 <color=black>+{0:F0}%</color>",
            _ => "",
        };
        // The empty format stays empty here whatever the values are, so callers receive an empty
        // text and not null for an unlisted type.
        return Format(format, value, value2);
    }
}

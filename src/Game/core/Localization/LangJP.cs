/*
 * Supplies the Japanese wording behind the calls of Lang, which makes this set for index 2. Each
 * call fills a fixed text through Lang.Format, so number separators follow the device's culture,
 * and no state is kept. The counters 個, 枚 and 回 sit inside the colour tags and are tinted together
 * with their number. Ability lines are written out here, with one case shared by two revenue
 * types.
 */
namespace Game;

/// <summary>Japanese texts (set 2, code "JP"). Its revenue lines show the flat amount without a percent sign.</summary>
public sealed class LangJP : Lang
{
    public override string GemPurchasePopupInfo(int itemNum) => Format("宝石を<color=#FFCF3D>{0}個</color>購入しました。", itemNum);
    public override string GoldPurchasePopupInfo(int itemNum) => Format("ゴールドを<color=#FFCF3D>{0}枚</color>購入しました。", itemNum);
    public override string GetGemPopupInfo(int itemNum) => Format("宝石を<color=#FFCF3D>{0}個</color>獲得しました。", itemNum);
    public override string GetGoldPopupInfo(int itemNum) => Format("ゴールドを<color=#FFCF3D>{0}枚</color>獲得しました。", itemNum);
    /// <summary>
    /// Takes the hour and minute parts, so 25 hours 9 minutes reads "01時間09分"; the day is lost.
    /// </summary>
    public override string TimeFormatter(TimeSpan span) => Format("{0:D2}時間{1:D2}分", span.Hours, span.Minutes);
    public override string Day(int day) => Format("{0}日目", day);
    public override string ClearChapterToUnlock(int chapter) => Format("{0}チャプターに勝利してロックを解除する", chapter);
    public override string LevelUpToUnlock(int level) => Format("ユーザーレベル{0}以上でロック解除", level);
    public override string DefaultName() => "プレイヤー";

    /// <summary>
    /// The same sentence serves 1 and more. Below 1 the two-line used-up text is returned, and its
    /// line break is a real one, needing no replacement as in the CSV tables.
    /// </summary>
    public override string RemainChance(int amount) => amount >= 1
        ? Format("あと<color=green>{0}回</color>チャンスが残っています。", amount)
        : "使用回数をすべて消費しました。\n一日が過ぎるとリセットされます。";

    public override string TotalGems(int amount) => Format("合計宝石+{0}", amount);
    public override string ObtainCommonLog(string name) => Format("{0}を獲得しました。", name);
    public override string GuaranteeCard(int number) => Format("<color=red>{0}</color>回内 <color=orange>伝説のカード</color>\n確定獲得", number);
    public override string ClearChapter(int chapter) => Format("チャプター{0}\nクリア", chapter);

    /// <summary>
    /// Chooses a format by type, then fills it; a type without a case yields the empty text.
    /// </summary>
    public override string ItemAbility(GameVariables.AbilityType abilityType, float value, float value2)
    {
        // Order matters: the guarded case takes Revenue with a non-zero value2 before the shared
        // case can. RevenuePercent doesn't match the guard, so it shows one figure whatever value2
        // is. Revenue 100 with 150 shows both numbers, while RevenuePercent 100 with 150 shows
        // +100 only.
        var format = abilityType switch
        {
            GameVariables.AbilityType.Revenue when value2 != 0 => "売上増加<color=black>+{0:N0} ></color> <size=40><color=#14C640>{1:N0}</color></size>",
            GameVariables.AbilityType.Revenue or GameVariables.AbilityType.RevenuePercent => "売上増加<color=black>+{0:N0}</color>",
            GameVariables.AbilityType.HeroMovement => "移動速度増加<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ServerMovement => "ホールピム移動速度増加<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ChefMovement => "調理ピム移動速度増加<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.SweeperMovement => "掃除ピム移動速度増加<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroProduceAll => "すべての生産速度増加<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroCooking => "調理速度増加<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ChefCooking => "調理ピム調理速度増加<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroSweep => "掃除速度増加<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.StaffSweep => "掃除ピム掃除速度増加<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.AllStaffProduce => "すべての従業員の生産速度増加<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.AllStaffMovement => "すべての従業員の移動速度増加<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.UpgradeCost => "アップグレード費用割引<color=black>{0:F0}%</color>",
            GameVariables.AbilityType.BuildCost => "建設費用割引<color=black>{0:F0}%</color>",
            GameVariables.AbilityType.PerfectFood => "パーフェクト調理率<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.PerfectTip => "大量のチップ率<color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.Immediate => "即完了率<color=black>+{0:F0}%</color>",
            _ => "",
        };
        // value2 is read only by the format containing {1}; the others ignore the extra argument.
        // A placeholder above {1} would make the formatting throw.
        return Format(format, value, value2);
    }
}

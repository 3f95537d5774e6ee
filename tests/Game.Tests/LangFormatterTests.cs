/*
 * Compares the formatted texts of language sets 0 to 7 with tables of expected strings. BySet
 * holds the plain texts of each set, while the ability lines come from AbilitiesBySet or, for sets
 * without an entry there, from SharedAbilities. Calls maps a case name to the Lang method and
 * arguments that produce the text, and Cases pairs each set and name with its expected string. The
 * names are the only link between the two, so a new text needs an entry in both under the same
 * spelling. The test then creates the set by its number, makes the call and compares the result
 * exactly, markup and line breaks included.
 */
using System.Globalization;
using Game;
using Xunit;
using A = Game.GameVariables.AbilityType;

namespace Game.Tests;

/// <summary>
/// Every text of every language set against the game's own strings. Invisible characters are written as \u
/// escapes so they show here.
/// </summary>
public class LangFormatterTests
{
    /// <summary>
    /// Carries a day and 30 seconds on purpose: the expected texts show just hours and minutes, as
    /// in "02h 05m", so the day is neither shown nor added to the hours as 26, and the seconds are
    /// dropped.
    /// </summary>
    private static readonly TimeSpan OneDayTwoHoursFiveMinutes = new(1, 2, 5, 30);

    /// <summary>
    /// The fraction tells the formats apart: a line without decimals gives 12, and a line with one
    /// decimal gives 12.3, as the shared percentage revenue line does.
    /// </summary>
    private const float VALUE = 12.3f;
    /// <summary>
    /// Large enough to need a group separator and with a fraction to drop, so the expected text is
    /// 1,234.
    /// </summary>
    private const float REVENUE = 1234.4f;
    /// <summary>
    /// Second value of the two-value revenue call; it appears as 5,678 inside NEXT.
    /// </summary>
    private const float REVENUE_NEXT = 5678f;

    /// <summary>
    /// Expected plain texts of one set. The fields are all strings and are filled by position, so
    /// two swapped entries still compile and show up only as failing cases. RemainNone serves two
    /// cases, zero chances and a negative count.
    /// </summary>
    private sealed record Texts(
        string GemPurchase, string GoldPurchase, string GetGem, string GetGold, string Time, string Day,
        string ClearChapterToUnlock, string LevelUpToUnlock, string DefaultName, string RemainMany, string RemainOne,
        string RemainNone, string TotalGems, string Obtain, string Guarantee, string ClearChapter);

    // Arguments: item number 150, day 3, chapter 2, level 10, chances 5 / 1 / 0, gems 40, name "Cap", opens 7.
    private static readonly Dictionary<int, Texts> BySet = new()
    {
        [0] = new("You got <color=#FFCF3D>150</color> Gems.", "You got <color=#FFCF3D>150</color> Golds.",
            "You got <color=#FFCF3D>150</color> Gems.", "You got <color=#FFCF3D>150</color> Golds.", "02h 05m", "DAY 3",
            "Clear chapter 2 to unlock", "Unlock at user level 10", "YourName", "Remain <color=green>5</color> chances.",
            "Remain <color=green>1</color> chance.", "All chances used. Resets daily.", "+40 total gems",
            "You got (a/an) Cap.", "Get <color=orange>Epic</color>\nin <color=red>7</color> opens", "Chapter 2\nClear"),
        [1] = new("보석을 <color=#FFCF3D>150</color>개 구매하였습니다.", "골드를 <color=#FFCF3D>150</color>개 구매하였습니다.",
            "보석을 <color=#FFCF3D>150</color>개 획득하였습니다.", "골드를 <color=#FFCF3D>150</color>개 획득하였습니다.",
            "02시간 05분", "3 일차", "2 챕터를 완료하여 잠금 해제", "유저 레벨 10 이후 잠금 해제", "플레이어",
            "<color=green>5</color>번의 기회가 남았습니다.", "<color=green>1</color>번의 기회가 남았습니다.",
            "모든 횟수를 사용하였습니다. 하루가 지나면 초기화 됩니다.", "총 보석 +40", "Cap을(를) 획득하였습니다.",
            "<color=red>7</color> 회 내 <color=orange>전설 카드</color> 확정 획득", "챕터 2\n클리어"),
        [2] = new("宝石を<color=#FFCF3D>150個</color>購入しました。", "ゴールドを<color=#FFCF3D>150枚</color>購入しました。",
            "宝石を<color=#FFCF3D>150個</color>獲得しました。", "ゴールドを<color=#FFCF3D>150枚</color>獲得しました。",
            "02時間05分", "3日目", "2チャプターに勝利してロックを解除する", "ユーザーレベル10以上でロック解除", "プレイヤー",
            "あと<color=green>5回</color>チャンスが残っています。", "あと<color=green>1回</color>チャンスが残っています。",
            "使用回数をすべて消費しました。\n一日が過ぎるとリセットされます。", "合計宝石+40", "Capを獲得しました。",
            "<color=red>7</color>回内 <color=orange>伝説のカード</color>\n確定獲得", "チャプター2\nクリア"),
        [3] = new("已購買<color=#FFCF3D>150</color>個寶石。", "已購買<color=#FFCF3D>150</color>個金幣。",
            "已獲得<color=#FFCF3D>150</color>個寶石。", "已獲得<color=#FFCF3D>150</color>個金幣。", "02小時05分鐘", "第3天",
            "通關第 2章即可解鎖", "用戶等級 10 級後解鎖", "玩家", "剩餘<color=green>5</color>次機會。",
            "剩餘<color=green>1</color>次機會。", "已用完所有次數，將於一天後重置。", "總共寶石+40", "已獲得Cap。",
            "<color=red>7</color> 次內保證獲得<color=orange>傳奇卡</color>", "第2章\n過關"),
        [4] = new("您购买了 <color=#FFCF3D>150</color>颗宝石。", "您购买了 <color=#FFCF3D>150</color>金币。",
            "您已获得 <color=#FFCF3D>150</color>颗宝石。", "您已获得 <color=#FFCF3D>150</color>金币。", "02小时 05分钟", "第3天",
            "通关第 2 章即可解锁", "用户等级 10 级后解锁", "玩家", "还剩下<color=green>5</color>次机会。",
            "还剩下<color=green>1</color>次机会。", "所有计数均已使用。 一天后将被重置。", "+40 颗宝石总数", "獲得了Cap。",
            "<color=red>7</color> 次\u200B\u200B內保證獲得<color=orange>傳奇卡</color>", "通關第 2章"),
        [5] = new("Du hast <color=#FFCF3D>150</color> Edelsteine.", "Du hast <color=#FFCF3D>150</color> Golds.",
            "Du hast <color=#FFCF3D>150</color> Edelsteine.", "Du hast <color=#FFCF3D>150</color> Golds.",
            "02 Std. 05 Min.", "DAY 3", "Kapitel 2 abschließen, um freizuschalten", "Benutzerlevel aufwärts 10 zum Freischalten",
            "IhrName", "Bleiben <color=green>5</color> Chancen.", "Bleibt <color=green>1</color> Chance.",
            "Alle Chancen genutzt. Wird täglich zurückgesetzt.", "+40 Edelsteine insgesamt", "Sie haben (ein/e) Cap.",
            "Holen Sie sich <color=orange>Legendär</color>\nin <color=red>7</color> öffnet", "Kapitel 2\nLöschen"),
        [6] = new("Compré <color=#FFCF3D>150</color> gemas.", "Compré <color=#FFCF3D>150</color> de oro.",
            "Obtuviste <color=#FFCF3D>150</color> gemas.", "Obtuvo <color=#FFCF3D>150</color> de oro.",
            "02 hora 05 minutos", "Día 3", "Completa el Capítulo 2 para desbloquear",
            "Desbloqueado después del nivel de usuario 10", "Jugador", "Quedan <color=green>5</color> oportunidades.",
            "Quedan <color=green>1</color> oportunidades.", "Se utilizaron todos los recuentos. Se restablecerá después de un día.",
            "+40 gemas totales", "Se obtuvo Cap.",
            "Obtén una <color=orange>tarjeta legendaria</color> garantizada dentro de <color=red>7</color> veces", "¡Capítulo 2\naclarado!"),
        [7] = new("Bạn đã mua đá quý <color=#FFCF3D>150</color>.", "Bạn đã mua <color=#FFCF3D>150</color> vàng.",
            "Bạn đã nhận được <color=#FFCF3D>150</color> Đá quý.", "Bạn đã nhận được <color=#FFCF3D>150</color> Vàng.",
            "02h 05m", "Ngày 3", "Hoàn thành chương 2 để mở khóa", "Mở khóa ở cấp độ người dùng 10", "Tên của bạn",
            "Duy trì <color=green>5</color> cơ hội.", "Duy trì <color=green>1</color> cơ hội.",
            "Mọi cơ hội đều được sử dụng. Đặt lại hàng ngày.", "+40 tổng số đá quý", "Bạn có một Cap.",
            "Nhận <color=orange>Huyền thoại</color> sau 7 lần mở", "Chương 2 hoàn thành"),
    };

    // Ability lines with value 12.3 (F0 "12", F1 "12.3", N0 "12"); revenue lines use 1234.4 and 5678.
    private static readonly string[] SharedAbilities =
    {
        "Revenue <color=black>+1,234</color>", "Revenue <color=black>+12.3%</color>", "Move Speed <color=black>+12%</color>",
        "Serving Bear Move Speed <color=black>+12%</color>", "Chef Bear Move Speed <color=black>+12%</color>",
        "Sweeping Bear Move Speed <color=black>+12%</color>", "Production Speed <color=black>+12%</color>",
        "Cooking Speed <color=black>+12%</color>", "Chef Bear Cooking Speed <color=black>+12%</color>",
        "Sweeping Speed <color=black>+12%</color>", "Sweeping Bear Sweeping Speed <color=black>+12%</color>",
        "All Staff's Production Speed <color=black>+12%</color>", "All Staff's Move Speed <color=black>+12%</color>",
        "Discount Upgrade Cost <color=black>12%</color>", "Discound Build Cost <color=black>12%</color>",
        "Perfect Dish Rate <color=black>+12%</color>", "Amazing Tip Rate <color=black>+12%</color>",
        "Instant Complete Rate <color=black>+12%</color>",
    };

    /// <summary>
    /// Tail of a revenue line that has a second value. It follows a text that ends in an open black
    /// colour tag, as in "+1,234", so it begins with the arrow and the closing tag before adding
    /// the second number in its own size and colour, without a plus sign.
    /// </summary>
    private const string NEXT = " ></color> <size=40><color=#14C640>5,678</color></size>";

    /// <summary>Per set: the revenue line with a second value, then the lines of types 1 to 18 with one value.</summary>
    private static readonly Dictionary<int, string[]> AbilitiesBySet = new()
    {
        [0] = new[]
        {
            "Revenue <color=black>+1,234" + NEXT,
            "Revenue <color=black>+1,234</color>", "Revenue <color=black>+12%</color>", "Move Speed <color=black>+12%</color>",
            "Serving Pim Move Speed <color=black>+12%</color>", "Chef Pim Move Speed <color=black>+12%</color>",
            "Sweeping Pim Move Speed <color=black>+12%</color>", "Production Speed <color=black>+12%</color>",
            "Cooking Speed <color=black>+12%</color>", "Chef Pim Cooking Speed <color=black>+12%</color>",
            "Sweeping Speed <color=black>+12%</color>", "Sweeping Pim Sweeping Speed <color=black>+12%</color>",
            "All Staff's Production Speed <color=black>+12%</color>", "All Staff's Move Speed <color=black>+12%</color>",
            "Discount Upgrade Cost <color=black>12%</color>", "Discound Build Cost <color=black>12%</color>",
            "Perfect Dish Rate <color=black>+12%</color>", "Amazing Tip Rate <color=black>+12%</color>",
            "Instant Complete Rate <color=black>+12%</color>",
        },
        [1] = new[]
        {
            "수익 증가 <color=black>+1,234" + NEXT,
            "수익 증가 <color=black>+1,234</color>", "수익 증가 <color=black>+12%</color>", "이동 속도 증가 <color=black>+12%</color>",
            "서빙핌 이동 속도 증가 <color=black>+12%</color>", "요리핌 이동 속도 증가 <color=black>+12%</color>",
            "청소핌 이동 속도 증가 <color=black>+12%</color>", "모든 생산 속도 증가 <color=black>+12%</color>",
            "요리 속도 증가 <color=black>+12%</color>", "요리핌 요리 속도 증가 <color=black>+12%</color>",
            "청소 속도 증가 <color=black>+12%</color>", "청소핌 청소 속도 증가 <color=black>+12%</color>",
            "모든 직원 생산 속도 증가 <color=black>+12%</color>", "모든 직원 이동 속도 증가 <color=black>+12%</color>",
            "업그레이드 비용 할인 <color=black>12%</color>", "건설 비용 할인 <color=black>12%</color>",
            "완벽한 요리 확률 <color=black>+12%</color>", "엄청난 팁 확률 <color=black>+12%</color>",
            "즉시 완료 확률 <color=black>+12%</color>",
        },
        [2] = new[]
        {
            "売上増加<color=black>+1,234" + NEXT,
            "売上増加<color=black>+1,234</color>", "売上増加<color=black>+12</color>", "移動速度増加<color=black>+12%</color>",
            "ホールピム移動速度増加<color=black>+12%</color>", "調理ピム移動速度増加<color=black>+12%</color>",
            "掃除ピム移動速度増加<color=black>+12%</color>", "すべての生産速度増加<color=black>+12%</color>",
            "調理速度増加<color=black>+12%</color>", "調理ピム調理速度増加<color=black>+12%</color>",
            "掃除速度増加<color=black>+12%</color>", "掃除ピム掃除速度増加<color=black>+12%</color>",
            "すべての従業員の生産速度増加<color=black>+12%</color>", "すべての従業員の移動速度増加<color=black>+12%</color>",
            "アップグレード費用割引<color=black>12%</color>", "建設費用割引<color=black>12%</color>",
            "パーフェクト調理率<color=black>+12%</color>", "大量のチップ率<color=black>+12%</color>",
            "即完了率<color=black>+12%</color>",
        },
        [3] = new[]
        {
            "收益增加<color=black>+1,234" + NEXT,
            "收益增加<color=black>+1,234</color>", "收益增加<color=black>+12%</color>", "增加移動速度<color=black>+12%</color>",
            "增加服務皮姆移動速度<color=black>+12%</color>", "增加烹飪皮姆移動速度<color=black>+12%</color>",
            "增加打掃皮姆移動速度<color=black>+12%</color>", "增加所有生產速度<color=black>+12%</color>",
            "增加烹飪速度<color=black>+12%</color>", "增加烹飪皮姆烹飪速度<color=black>+12%</color>",
            "增加打掃速度<color=black>+12%</color>", "增加打掃皮姆打掃速度<color=black>+12%</color>",
            "增加所有員工生產速度<color=black>+12%</color>", "增加所有員工移動速度<color=black>+12%</color>",
            "升級費用折扣<color=black>12%</color>", "建設費用折扣<color=black>12%</color>",
            "完美烹飪機率<color=black>+12%</color>", "巨額小費機率<color=black>+12%</color>",
            "立即完成機率<color=black>+12%</color>",
        },
    };

    /// <summary>Each call of the table, by the name the cases give.</summary>
    private static readonly Dictionary<string, Func<Lang, string>> Calls = BuildCalls();

    /// <summary>
    /// Builds the lookup once, when the class is initialised. The entries are lambdas, so no text
    /// is formatted here; that happens in the test, after the culture is pinned and with the set of
    /// the case.
    /// </summary>
    private static Dictionary<string, Func<Lang, string>> BuildCalls()
    {
        // The arguments must stay in step with the expected tables, since numbers such as 150 and
        // 40 are written out in those strings. RemainChance appears four times to cover many, one,
        // none and below zero. Of the three ability calls here, one passes a second value and two
        // pass types that have no text.
        var calls = new Dictionary<string, Func<Lang, string>>
        {
            ["GemPurchasePopupInfo"] = l => l.GemPurchasePopupInfo(150),
            ["GoldPurchasePopupInfo"] = l => l.GoldPurchasePopupInfo(150),
            ["GetGemPopupInfo"] = l => l.GetGemPopupInfo(150),
            ["GetGoldPopupInfo"] = l => l.GetGoldPopupInfo(150),
            ["TimeFormatter(1d 2h 5m 30s)"] = l => l.TimeFormatter(OneDayTwoHoursFiveMinutes),
            ["Day"] = l => l.Day(3),
            ["ClearChapterToUnlock"] = l => l.ClearChapterToUnlock(2),
            ["LevelUpToUnlock"] = l => l.LevelUpToUnlock(10),
            ["DefaultName"] = l => l.DefaultName(),
            ["RemainChance(5)"] = l => l.RemainChance(5),
            ["RemainChance(1)"] = l => l.RemainChance(1),
            ["RemainChance(0)"] = l => l.RemainChance(0),
            ["RemainChance(-3)"] = l => l.RemainChance(-3),
            ["TotalGems"] = l => l.TotalGems(40),
            ["ObtainCommonLog"] = l => l.ObtainCommonLog("Cap"),
            ["GuaranteeCard"] = l => l.GuaranteeCard(7),
            ["ClearChapter"] = l => l.ClearChapter(2),
            ["ItemAbility(Revenue, two values)"] = l => l.ItemAbility(A.Revenue, REVENUE, REVENUE_NEXT),
            ["ItemAbility(None)"] = l => l.ItemAbility(A.None, 5, 0),
            ["ItemAbility(out of range)"] = l => l.ItemAbility((A)19, 5, 0),
        };
        // Adds the 18 ability types from Revenue (1) to Immediate (18), which relies on their
        // values being consecutive. None and 19 lie just outside this range and have entries of
        // their own above.
        for (var type = A.Revenue; type <= A.Immediate; type++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy every entry
            // would run later with the value the loop ended on, one past Immediate, instead of its
            // own type.
            var t = type;
            // The type's name becomes part of the key, and Cases builds the same key. Revenue gets
            // 1234.4 because its line shows an amount; the other types get 12.3. The last
            // argument, 0, stands for no second value, so no arrow part is expected.
            calls[$"ItemAbility({t})"] = l => l.ItemAbility(t, t == A.Revenue ? REVENUE : VALUE, 0);
        }
        return calls;
    }

    /// <summary>
    /// Yields 38 rows per set: 17 plain texts, the two-value revenue line, 18 single-value ability
    /// lines and two empty results. That matches the 38 entries of Calls, so each call is checked
    /// for each set.
    /// </summary>
    public static TheoryData<int, string, string> Cases()
    {
        var data = new TheoryData<int, string, string>();
        // The key is the number later given to Lang.Create, so adding a set to BySet is enough to
        // have it tested, with the shared ability lines unless it gets its own.
        foreach (var (set, t) in BySet)
        {
            // The call names from here on must match the keys in BuildCalls letter for letter; a
            // name without a key makes its case fail with a missing-key exception, not with a text
            // difference.
            data.Add(set, "GemPurchasePopupInfo", t.GemPurchase);
            data.Add(set, "GoldPurchasePopupInfo", t.GoldPurchase);
            data.Add(set, "GetGemPopupInfo", t.GetGem);
            data.Add(set, "GetGoldPopupInfo", t.GetGold);
            // The name spells out the time passed, so a failing case shows that a day and 30
            // seconds went in.
            data.Add(set, "TimeFormatter(1d 2h 5m 30s)", t.Time);
            data.Add(set, "Day", t.Day);
            data.Add(set, "ClearChapterToUnlock", t.ClearChapterToUnlock);
            data.Add(set, "LevelUpToUnlock", t.LevelUpToUnlock);
            data.Add(set, "DefaultName", t.DefaultName);
            // Five and one are separate cases because some sets word the singular differently: set
            // 0 has "chances" for 5 and "chance" for 1.
            data.Add(set, "RemainChance(5)", t.RemainMany);
            data.Add(set, "RemainChance(1)", t.RemainOne);
            data.Add(set, "RemainChance(0)", t.RemainNone);
            // A count below zero must read like zero; otherwise the player would see "-3" chances.
            data.Add(set, "RemainChance(-3)", t.RemainNone);
            data.Add(set, "TotalGems", t.TotalGems);
            data.Add(set, "ObtainCommonLog", t.Obtain);
            data.Add(set, "GuaranteeCard", t.Guarantee);
            data.Add(set, "ClearChapter", t.ClearChapter);

            // The two-value revenue line exists in the first four sets; the others ignore the second value.
            var abilities = AbilitiesBySet.GetValueOrDefault(set);
            // Index 0 of a set's own array is its two-value line. Sets without an array must give
            // the same text as with one value, which is the first shared line.
            data.Add(set, "ItemAbility(Revenue, two values)", abilities?[0] ?? SharedAbilities[0]);
            // The two arrays are offset by one. A set's own array starts with the two-value line,
            // so type n sits at index n, while the shared array starts at Revenue, so type n sits
            // at n - 1. Immediate, 18, is thus read from index 18 or from index 17.
            for (var type = A.Revenue; type <= A.Immediate; type++)
                data.Add(set, $"ItemAbility({type})", abilities?[(int)type] ?? SharedAbilities[(int)type - 1]);
            // A type without a text gives an empty string in every set, and neither None nor a
            // value past the last type may throw.
            data.Add(set, "ItemAbility(None)", "");
            data.Add(set, "ItemAbility(out of range)", "");
        }
        return data;
    }

    /// <summary>
    /// Runs once for each row of Cases. The call name and the set number appear in the test's name,
    /// which tells a failing text apart from the others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_of_every_set_matches(int set, string call, string expected)
    {
        // Kept so that the finally block can put it back.
        var culture = CultureInfo.CurrentCulture;
        // Group separators and decimals follow the device's culture; pin one so the table reads the same everywhere.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // The comparison throws when a text differs, so the culture is restored in a finally
        // block.
        try
        {
            // The set is requested by number, so the device language and the saved choice, which
            // Lang.Get depends on, play no part here.
            Assert.Equal(expected, Calls[call](Lang.Create(set)));
        }
        finally
        {
            // Without this, whatever runs next on the same thread would still format with the
            // invariant culture.
            CultureInfo.CurrentCulture = culture;
        }
    }
}

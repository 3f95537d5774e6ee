/*
 * Supplies the German wording behind the calls of Lang, which makes this set for index 5. Its code
 * in Lang is "GM": changeLang with "GE" finds no match and switches to English. Numbers and names
 * are put into fixed texts by Lang.Format in the device's culture, and nothing is kept between
 * calls. Ability lines are left to SharedAbilityTexts.
 */
namespace Game;

/// <summary>German texts (set 5, code "GM"), with the shared English ability lines.</summary>
public sealed class LangGE : Lang
{
    public override string GemPurchasePopupInfo(int itemNum) => Format("Du hast <color=#FFCF3D>{0}</color> Edelsteine.", itemNum);
    public override string GoldPurchasePopupInfo(int itemNum) => Format("Du hast <color=#FFCF3D>{0}</color> Golds.", itemNum);
    public override string GetGemPopupInfo(int itemNum) => Format("Du hast <color=#FFCF3D>{0}</color> Edelsteine.", itemNum);
    public override string GetGoldPopupInfo(int itemNum) => Format("Du hast <color=#FFCF3D>{0}</color> Golds.", itemNum);
    /// <summary>
    /// A span of 30 hours reads "06 Std. 00 Min.", since Hours starts again at 0 after each full
    /// day.
    /// </summary>
    public override string TimeFormatter(TimeSpan span) => Format("{0:D2} Std. {1:D2} Min.", span.Hours, span.Minutes);
    public override string Day(int day) => Format("DAY {0}", day);
    public override string ClearChapterToUnlock(int chapter) => Format("Kapitel {0} abschließen, um freizuschalten", chapter);
    public override string LevelUpToUnlock(int level) => Format("Benutzerlevel aufwärts {0} zum Freischalten", level);
    public override string DefaultName() => "IhrName";

    /// <summary>
    /// Verb and noun both change with the number, so 1 has its own sentence; 0 and below fall
    /// through to the used-up text.
    /// </summary>
    public override string RemainChance(int amount)
    {
        if (amount > 1) return Format("Bleiben <color=green>{0}</color> Chancen.", amount);
        if (amount == 1) return Format("Bleibt <color=green>{0}</color> Chance.", amount);
        return "Alle Chancen genutzt. Wird täglich zurückgesetzt.";
    }

    public override string TotalGems(int amount) => Format("+{0} Edelsteine insgesamt", amount);
    public override string ObtainCommonLog(string name) => Format("Sie haben (ein/e) {0}.", name);
    public override string GuaranteeCard(int number) => Format("Holen Sie sich <color=orange>Legendär</color>\nin <color=red>{0}</color> öffnet", number);
    public override string ClearChapter(int chapter) => Format("Kapitel {0}\nLöschen", chapter);

    /// <summary>
    /// value2 is dropped here, so revenue shows no second figure.
    /// </summary>
    public override string ItemAbility(GameVariables.AbilityType abilityType, float value, float value2) =>
        SharedAbilityTexts.ItemAbility(abilityType, value);
}

/*
 * Supplies the Spanish wording behind the calls of Lang, which makes this set for index 6. Texts
 * are fixed except for the number or name that Lang.Format puts in, using the device's culture.
 * Nothing is stored between calls. Ability lines come from SharedAbilityTexts, so a change to them
 * is made there and not here.
 */
namespace Game;

/// <summary>Spanish texts (set 6, code "ES"), with the shared English ability lines.</summary>
public sealed class LangES : Lang
{
    public override string GemPurchasePopupInfo(int itemNum) => Format("Compré <color=#FFCF3D>{0}</color> gemas.", itemNum);
    public override string GoldPurchasePopupInfo(int itemNum) => Format("Compré <color=#FFCF3D>{0}</color> de oro.", itemNum);
    public override string GetGemPopupInfo(int itemNum) => Format("Obtuviste <color=#FFCF3D>{0}</color> gemas.", itemNum);
    public override string GetGoldPopupInfo(int itemNum) => Format("Obtuvo <color=#FFCF3D>{0}</color> de oro.", itemNum);
    /// <summary>
    /// Only the hour and minute parts are read, each padded to two digits: 65 minutes gives "01
    /// hora 05 minutos".
    /// </summary>
    public override string TimeFormatter(TimeSpan span) => Format("{0:D2} hora {1:D2} minutos", span.Hours, span.Minutes);
    public override string Day(int day) => Format("Día {0}", day);
    public override string ClearChapterToUnlock(int chapter) => Format("Completa el Capítulo {0} para desbloquear", chapter);
    public override string LevelUpToUnlock(int level) => Format("Desbloqueado después del nivel de usuario {0}", level);
    public override string DefaultName() => "Jugador";

    /// <summary>
    /// Any amount below 1 takes the second text, so a zero or negative count is never printed.
    /// </summary>
    public override string RemainChance(int amount) => amount >= 1
        ? Format("Quedan <color=green>{0}</color> oportunidades.", amount)
        : "Se utilizaron todos los recuentos. Se restablecerá después de un día.";

    public override string TotalGems(int amount) => Format("+{0} gemas totales", amount);
    public override string ObtainCommonLog(string name) => Format("Se obtuvo {0}.", name);
    public override string GuaranteeCard(int number) => Format("Obtén una <color=orange>tarjeta legendaria</color> garantizada dentro de <color=red>{0}</color> veces", number);
    public override string ClearChapter(int chapter) => Format("¡Capítulo {0}\naclarado!", chapter);

    /// <summary>
    /// Passes on the type and the first value only; value2 has no effect on the Spanish line.
    /// </summary>
    public override string ItemAbility(GameVariables.AbilityType abilityType, float value, float value2) =>
        SharedAbilityTexts.ItemAbility(abilityType, value);
}

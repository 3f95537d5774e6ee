/*
 * Turns an ability type and its value into one line of rich text. A switch picks the template,
 * then string.Format fills its single {0} with the value. Nothing is stored, and language sets
 * such as LangVN call in from their own ItemAbility, so a template edited here changes in every
 * set that calls it.
 */
namespace Game;

/// <summary>
/// The English ability lines that the Simplified Chinese, German, Spanish and Vietnamese sets share: they call
/// the staff Bear, show the revenue percent with one decimal and have no two-value revenue line.
/// </summary>
public static class SharedAbilityTexts
{
    /// <summary>
    /// Percent values must arrive as whole percents, since the formats only append the sign and
    /// don't multiply: 12.5 as RevenuePercent gives "+12.5%", while 0.125 would give "+0.1%".
    /// </summary>
    public static string ItemAbility(GameVariables.AbilityType abilityType, float value)
    {
        // A type without an arm gets the empty template, which formats to an empty text instead of
        // throwing. The two cost lines are discounts and carry no plus sign.
        var format = abilityType switch
        {
            GameVariables.AbilityType.Revenue => "Revenue <color=black>+{0:N0}</color>",
            GameVariables.AbilityType.RevenuePercent => "Revenue <color=black>+{0:F1}%</color>",
            GameVariables.AbilityType.HeroMovement => "Move Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ServerMovement => "Serving Bear Move Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ChefMovement => "Chef Bear Move Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.SweeperMovement => "Sweeping Bear Move Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroProduceAll => "Production Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroCooking => "Cooking Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.ChefCooking => "Chef Bear Cooking Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.HeroSweep => "Sweeping Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.StaffSweep => "Sweeping Bear Sweeping Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.AllStaffProduce => "All Staff's Production Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.AllStaffMovement => "All Staff's Move Speed <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.UpgradeCost => "Discount Upgrade Cost <color=black>{0:F0}%</color>",
            GameVariables.AbilityType.BuildCost => "Discound Build Cost <color=black>{0:F0}%</color>",
            GameVariables.AbilityType.PerfectFood => "Perfect Dish Rate <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.PerfectTip => "Amazing Tip Rate <color=black>+{0:F0}%</color>",
            GameVariables.AbilityType.Immediate => "Instant Complete Rate <color=black>+{0:F0}%</color>",
            _ => "",
        };
        // The current culture, not the chosen game language, sets the separators: Revenue 1234567
        // reads "1,234,567" under en-US and "1.234.567" under de-DE.
        return string.Format(System.Globalization.CultureInfo.CurrentCulture, format, value);
    }
}

using Engine;

namespace Game;

/// <summary>
/// The player's total ability bonuses, as the equipped items give them: the flat revenue always, then one row per
/// ability whose bonus is above 0, coloured by the rareness that first opens such abilities; a note when no row
/// shows. It is filled when opened and does not follow bonus changes while open, except that a language change
/// rewrites the rows. It stops listening to language changes when it is destroyed.
/// </summary>
public sealed class StatDetailPopupBase : PopupCommonBase
{
    private bool _listensToLanguage;

    public Text? Text_DefaultRevenue;
    public GameObject? RevenuePercentStat;
    public GameObject? HeroMovementStat;
    public GameObject? ServerMovementStat;
    public GameObject? ChefMovementStat;
    public GameObject? SweeperMovementStat;
    public GameObject? HeroProduceAllStat;
    public GameObject? HeroCookingStat;
    public GameObject? ChefCookingStat;
    public GameObject? HeroSweepStat;
    public GameObject? StaffSweepStat;
    public GameObject? AllStaffProduceStat;
    public GameObject? AllStaffMovementStat;
    public GameObject? UpgradeCostStat;
    public GameObject? BuildCostStat;
    public GameObject? PerfectFoodStat;
    public GameObject? PerfectTipStat;
    public GameObject? ImmediateStat;
    public GameObject? EmptyStat;
    public Transform? StatContainer;

    protected override void Start()
    {
        base.Start();
        // A manager made on demand starts a fresh change event, so it must exist before the popup listens.
        _ = LocalizationManager.Instance;
        LocalizationManager.onLanguageChanged += SetAbilityStats;
        _listensToLanguage = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_listensToLanguage) LocalizationManager.onLanguageChanged -= SetAbilityStats;
        _listensToLanguage = false;
    }

    public void SetStatDetail()
    {
        GameObject.SetActive(true);
        EmptyStat?.SetActive(false);
        var revenue = GameController.HasInstance ? GameController.Instance.BonusValue_Revenue : 0f;
        if (Text_DefaultRevenue != null) Text_DefaultRevenue.Value = ItemTexts.Ability(GameVariables.AbilityType.Revenue, revenue);
        SetAbilityStats();
        var anyShown = StatContainer != null && StatContainer.Children.Any(row => row.GameObject.ActiveInHierarchy);
        if (!anyShown) EmptyStat?.SetActive(true);
    }

    public void SetAbilityStats()
    {
        var controller = GameController.HasInstance ? GameController.Instance : null;
        foreach (var (row, value, ability, colour) in Rows())
        {
            if (row == null) continue;
            var bonus = controller == null ? 0f : value(controller);
            row.SetActive(bonus > 0f);
            if (bonus > 0f) row.GetComponent<AbilityStatItemBase>()?.SetAbilityStatItem(colour, ItemTexts.Ability(ability, bonus));
        }
    }

    // Each row: its bonus value, the ability its text names, and its colour (2 Rare, 3 Elite, 4 Epic, 5 Legendary).
    private (GameObject? Row, Func<GameController, float> Value, GameVariables.AbilityType Ability, int Colour)[] Rows() =>
    [
        (RevenuePercentStat, c => c.BonusValue_RevenuePercent, GameVariables.AbilityType.RevenuePercent, 5),
        (HeroMovementStat, c => c.BonusValue_HeroMovement, GameVariables.AbilityType.HeroMovement, 2),
        (ServerMovementStat, c => c.BonusValue_ServerMovement, GameVariables.AbilityType.ServerMovement, 2),
        (ChefMovementStat, c => c.BonusValue_ChefMovement, GameVariables.AbilityType.ChefMovement, 2),
        (SweeperMovementStat, c => c.BonusValue_SweeperMovement, GameVariables.AbilityType.SweeperMovement, 2),
        (HeroProduceAllStat, c => c.BonusValue_HeroProduceAll, GameVariables.AbilityType.HeroProduceAll, 4),
        (HeroCookingStat, c => c.BonusValue_HeroCooking, GameVariables.AbilityType.HeroCooking, 3),
        (ChefCookingStat, c => c.BonusValue_ChefCooking, GameVariables.AbilityType.ChefCooking, 3),
        (HeroSweepStat, c => c.BonusValue_HeroSweep, GameVariables.AbilityType.HeroSweep, 3),
        (StaffSweepStat, c => c.BonusValue_StaffSweep, GameVariables.AbilityType.StaffSweep, 3),
        (AllStaffProduceStat, c => c.BonusValue_AllStaffProduce, GameVariables.AbilityType.AllStaffProduce, 4),
        (AllStaffMovementStat, c => c.BonusValue_AllStaffMovement, GameVariables.AbilityType.AllStaffMovement, 4),
        (UpgradeCostStat, c => c.BonusValue_UpgradeCost, GameVariables.AbilityType.UpgradeCost, 4),
        (BuildCostStat, c => c.BonusValue_BuildCost, GameVariables.AbilityType.BuildCost, 4),
        (PerfectFoodStat, c => c.BonusValue_PerfectFood, GameVariables.AbilityType.PerfectFood, 3),
        (PerfectTipStat, c => c.BonusValue_PerfectTip, GameVariables.AbilityType.PerfectTip, 3),
        (ImmediateStat, c => c.BonusValue_Immediate, GameVariables.AbilityType.Immediate, 4),
    ];
}

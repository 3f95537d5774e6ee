/*
 * Advances the game in one-second steps and after each step makes a random choice of what to buy,
 * in a loop with no exit, so the process has to be ended from outside. PlayForever steps the host
 * and calls Decide, which hands a facility to a helper; build points and tables end in Press,
 * which fires the tooltip's button. The choices draw on one seeded Random, so adding or removing a
 * draw shifts those after it. A helper that finds nothing to buy returns silently and the turn is
 * lost.
 */
using Engine;
using Game;

namespace KillTest;

/// <summary>
/// Plays the first branch the way a player does, through the game's own buy screens: builds the restaurant and its
/// kitchens, then the cafe, opens new work tables, upgrades stations, buys tables and hires chefs as the gold allows,
/// and is granted some gold now and then, as rewards would. One decision per second of play.
/// </summary>
public sealed class Player
{
    private const int RESTAURANT = 0;
    private const int CAFE = 1;
    private const long GRANT = 400;

    private readonly GameRun _run;
    private readonly Random _random;

    public Player(GameRun run, int seed)
    {
        _run = run;
        _random = new Random(seed);
    }

    private static MapInfo Map => MapHandler.Instance.mapInfo!;

    public void PlayForever()
    {
        while (true)
        {
            _run.Host.StepSeconds(1f);
            Decide();
        }
    }

    /// <summary>
    /// Until the restaurant is open its purchase is retried each second, and neither a grant nor
    /// another choice is made.
    /// </summary>
    private void Decide()
    {
        var restaurant = Map.Facilities[RESTAURANT];
        if (!IsOpen(restaurant))
        {
            BuildFacility(restaurant);
            return;
        }
        // One turn in four earns the grant: on average 400 / 4 = 100 gold per second played.
        if (_random.Next(4) == 0) GameManager.Instance.EarnGold(GRANT, false, Hud.UpdateGoldText);
        var cafe = Map.Facilities[CAFE];
        // Draws 4 and 5 both reach the default, so upgrades get two chances in six. A closed cafe
        // short-circuits the second draw, leaving the restaurant.
        switch (_random.Next(6))
        {
            case 0: BuildNext(IsOpen(cafe) && _random.Next(2) == 0 ? cafe : restaurant); break;
            case 1: if (!IsOpen(cafe)) BuildFacility(cafe); break;
            case 2: BuyTable(IsOpen(cafe) && _random.Next(2) == 0 ? cafe : restaurant); break;
            case 3: Hire(IsOpen(cafe) && _random.Next(2) == 0 ? cafe : restaurant); break;
            default: Upgrade(IsOpen(cafe) && _random.Next(2) == 0 ? cafe : restaurant); break;
        }
        // Looping over a copy lets Select change NewBoxes without breaking the enumeration.
        foreach (var sub in restaurant.SubFacilityBases.Concat(cafe.SubFacilityBases))
            foreach (var box in sub.NewBoxes.ToArray())
                box.GetComponent<LeanSelectableNewBox>()?.Select();
    }

    private static bool IsOpen(FacilityBase facility) => GameController.Instance.OpenedFacilityIndexes.Contains(facility.FacilityIndex);

    private static void BuildFacility(FacilityBase facility) => PressBuild(tooltip => tooltip.InitCreateFacilityTooltip(facility));

    private static void BuildNext(FacilityBase facility)
    {
        var next = facility.SubFacilityBases.FirstOrDefault(s => !s.IsActivated && s.CreatePlaceHolder != null && s.CreatePlaceHolder.ActiveInHierarchy);
        if (next != null) PressBuild(tooltip => tooltip.InitCreateTooltip(next));
    }

    private void Upgrade(FacilityBase facility)
    {
        var built = facility.SubFacilityBases.Where(s => s.IsActivated && s.SubFacilityLevel < (s.SubFacilityData?.FacilityMaxLevel ?? 1)).ToList();
        if (built.Count == 0) return;
        var station = built[_random.Next(built.Count)];
        // Next(1, 6) yields 1 to 5 upgrades. The cost is read again before each, so the run stops
        // once gold no longer covers the next level.
        for (var times = _random.Next(1, 6); times > 0 && GameManager.Instance.Gold >= station.CurrentUpgradeCost(); times--) station.UpgradeSubFacility();
    }

    private static void BuyTable(FacilityBase facility)
    {
        var target = facility.GetComponentsInChildren<LeanSelectableCustom>(false).FirstOrDefault(t => t.IsCreate && t.GameObject.ActiveInHierarchy);
        if (target == null) return;
        target.ShowNewCreateTooltip();
        if (target.NewCreateTooltip is { } tooltip) Press(tooltip);
    }

    private static void Hire(FacilityBase facility)
    {
        if (facility.Lobby == null || !HireSetBase.OpenHiringPopup(facility.Lobby)) return;
        var popup = GameController.Instance.HiringPopup!;
        popup.GetComponent<HireSetBase>()!.CardFrame[(int)GameVariables.StaffType.Chef].HireBtn?.OnClick.Invoke();
        popup.GetComponent<PopupCommonBase>()!.ClosePopupAction();
    }

    private static void PressBuild(Action<NewCreateTooltipBase> init)
    {
        var tooltip = NewCreateTooltipBase.Spawn();
        if (tooltip == null) return;
        init(tooltip);
        Press(tooltip);
    }

    private static void Press(NewCreateTooltipBase tooltip)
    {
        tooltip.UpgradeButton?.OnClick.Invoke();
        // A tooltip still open after its click is hidden, so it does not stay behind for the next
        // turn. Without a button the comparison is false and nothing is hidden.
        if (tooltip.IsOpen && tooltip.UpgradeButton?.OnClick.ListenerCount > 0) tooltip.HideAtOnce();
    }
}

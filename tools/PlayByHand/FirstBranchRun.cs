/*
 * Plays a fixed script on the first branch through window input and returns the list of shots
 * taken on the way. Play calls the stages in an order they depend on: the kitchen must exist
 * before it is run, its upgrade comes before the scene with the chef, and the cafe has to be
 * unbuilt until the last stage because an earlier one taps its build point. The stages share the
 * window, the shot list and the state of the game itself. Wait paces them: a wait with a
 * description throws when its time runs out, one with null lets the stage go on or skip a part.
 */
using System.Numerics;
using Engine;
using Game;

namespace PlayByHand;

/// <summary>
/// The first branch built and run by hand from a new game, the way a person plays it in the window: the restaurant
/// (free) and its kitchen from their build points, the kitchen's box, cooking, serving, clearing tables and
/// collecting tips with the player, an upgrade through the sign board's tooltip, a chef hired at the lobby, a job
/// taken over from that chef, a drag of the camera, and then the cafe and its juice bar. The gold the cafe costs is
/// granted by the script, as an hour of play would earn it. Every step is a tap, a hold or a drag on the screen.
/// </summary>
public sealed class FirstBranchRun
{
    /// <summary>
    /// Position in the map's facility list, also used as the facility index when the staff list is
    /// asked for.
    /// </summary>
    private const int RESTAURANT = 0;
    private const int CAFE = 1;

    private readonly HandWindow _window;
    private readonly List<string> _shots = new();

    public FirstBranchRun(HandWindow window) => _window = window;

    private static MapInfo Map => MapHandler.Instance.mapInfo!;
    private static PlayerHandler Player => GameController.Instance.Player!;
    /// <summary>
    /// The cast fails at once if the map lists another kind of facility at this position.
    /// </summary>
    private static RestaurantFacility Restaurant => (RestaurantFacility)Map.Facilities[RESTAURANT];
    private static CafeFacility Cafe => (CafeFacility)Map.Facilities[CAFE];

    public IReadOnlyList<string> Play()
    {
        Wait(() => IsInGame(), 15f, "the game scene");
        _window.Seconds(1f);
        Shot("new-game");

        BuildRestaurant();
        RunKitchenByHand();
        UpgradeKitchen();
        HireChefAndTakeAJob();
        FillTheRestaurant();
        PanTheCamera();
        BuildCafe();
        return _shots;
    }

    private void BuildRestaurant()
    {
        _window.TapObject(Restaurant.CreatePlaceHolder!);
        _window.Seconds(0.4f);
        Shot("walk-to-build-point");
        WaitForBuildTooltip("the restaurant's build tooltip");
        Shot("restaurant-build-tooltip");
        TapBuildButton();
        _window.Seconds(1f);
        Shot("restaurant-built");
        // The kitchen sits along the restaurant's back wall, near the top bar and the side buttons: the view is
        // dragged down and to the right, as far as the camera goes.
        var centre = new Vector2(HandWindow.WIDTH / 2f, HandWindow.HEIGHT / 2f);
        // Screen y grows upwards here, so +360 and -360 drag the view right and down.
        _window.Drag(centre, centre + new Vector2(360f, -360f), 30);
        _window.Seconds(0.5f);
        Shot("view-dragged-to-the-kitchen");

        var kitchen = Restaurant.SubFacilityBases[0];
        // The kitchen's build point is not there until the restaurant is built, and tapping it
        // earlier would miss.
        Wait(() => kitchen.CreatePlaceHolder!.ActiveInHierarchy, 2f, "the kitchen's build point");
        _window.TapObject(kitchen.CreatePlaceHolder!);
        WaitForBuildTooltip("the kitchen's build tooltip");
        Shot("kitchen-build-tooltip");
        TapBuildButton();
        _window.Seconds(0.8f);
        Shot("kitchen-box");
        _window.TapObject(kitchen.NewBoxes[0]);
        _window.Seconds(1f);
        Shot("kitchen-work-table-open");
    }

    /// <summary>
    /// Follows one dish through its phases for the shots, then repeats jobs by hand until a cleaned
    /// table and a tip have been shown and some gold has been earned.
    /// </summary>
    private void RunKitchenByHand()
    {
        var kitchen = Restaurant.SubFacilityBases[0];
        var cook = CookButton(kitchen, 0);
        Wait(() => cook.ActiveInHierarchy, 40f, "the first order's cook button");
        _window.Seconds(0.5f);
        Shot("order-waiting-cook-button");
        _window.TapObject(cook);
        // The pattern covers a missing ring as well as a hidden one; both mean that the work has
        // not begun.
        Wait(() => Player.WorkRing is { } ring && ring.GameObject.ActiveSelf, 10f, "the player's work ring");
        _window.Seconds(1f);
        Shot("player-cooking");
        // Carrying and then idle mark the two ends of serving. Waiting for idle alone could
        // succeed too early if the player were idle between the two phases.
        Wait(() => Player.IsCarry, 10f, "the cooked dish");
        _window.Seconds(0.3f);
        Shot("player-carrying");
        Wait(() => Player.IsIdle, 10f, "the dish served");
        _window.Seconds(0.6f);
        Shot("dish-served");

        var tipShot = false;
        var cleanShot = false;
        // Goes on while either shot is missing or gold is below 120: with both taken and 90 gold
        // it plays another round. After 30 rounds it ends without an error, whatever is missing.
        for (var round = 0; round < 30 && (!tipShot || !cleanShot || GameManager.Instance.Gold < 120); round++)
        {
            Wait(() => cook.ActiveInHierarchy || ShownCleanButton() != null, 40f, "a cook or clean button");
            // A table to clear goes before a waiting order when both buttons are shown.
            if (ShownCleanButton() is { } clean)
            {
                if (!cleanShot) Shot("table-to-clear");
                _window.TapObject(clean);
                if (!cleanShot)
                {
                    // Only the first clearing stops to show the ring; later ones go straight to
                    // the wait for an idle player.
                    Wait(() => Player.WorkRing is { } ring && ring.GameObject.ActiveSelf, 10f, "the cleaning ring");
                    _window.Seconds(0.6f);
                    Shot("player-clearing-table");
                    cleanShot = true;
                }
            }
            else _window.TapObject(cook);
            // The job must be over before the next round, which would otherwise tap a button while
            // the player is still busy.
            Wait(() => Player.IsIdle, 20f, "the player's job");
            // The list can hold tips that are not shown, so the first active one is picked. At
            // most one is collected per round.
            if (StaffManager.Instance.SpawnedTipBases.FirstOrDefault(t => t.GameObject.ActiveInHierarchy) is { } tip)
            {
                if (!tipShot) Shot("tip-lying");
                _window.TapObject(tip.GameObject);
                _window.Seconds(0.4f);
                if (!tipShot) Shot("tip-collected");
                tipShot = true;
            }
        }
    }

    private void UpgradeKitchen()
    {
        var kitchen = Restaurant.SubFacilityBases[0];
        Wait(() => Player.IsIdle, 20f, "the player to be free");
        _window.TapObject(kitchen.SignBoard!);
        _window.Seconds(0.7f);
        Shot("upgrade-tooltip");
        var tooltip = OpenUpgradeTooltip() ?? throw new InvalidOperationException("No upgrade tooltip opened.");
        _window.TapObject(tooltip.UpgradeButton!.GameObject);
        _window.Seconds(0.5f);
        Shot("kitchen-upgraded");
        // Computed after the single upgrade above, so the sum starts from the level the kitchen
        // has now. It pays for the levels up to 5 that the hold is to buy.
        GameManager.Instance.EarnGold(TotalUpgradeCost(kitchen, 5), false, Hud.UpdateGoldText);
        // Uses the tooltip found before the first upgrade, which therefore has to stay open until
        // its close button is tapped below.
        _window.Hold(tooltip.UpgradeButton.GameObject, 2f);
        _window.Seconds(0.3f);
        Shot("kitchen-upgraded-by-holding");
        _window.TapObject(tooltip.CloseBtn!.GameObject);
        _window.Seconds(0.5f);
        // A box is there only if the upgrades brought a new work table, so an empty list is passed
        // over.
        if (kitchen.NewBoxes.Count > 0) _window.TapObject(kitchen.NewBoxes[0]);
        _window.Seconds(1f);
        Shot("second-work-table-open");
    }

    private void HireChefAndTakeAJob()
    {
        var lobby = Restaurant.Lobby!;
        // The price is taken with the number of chefs before the hire, since that count is one of
        // its inputs.
        GameManager.Instance.EarnGold(StaffHirePrice.Cost(Restaurant.Data, 0, lobby.CurrentStaffAmounts[GameVariables.StaffType.Chef]), false, Hud.UpdateGoldText);
        _window.Seconds(0.3f);
        Shot("hire-alert-over-lobby");
        _window.TapObject(lobby.LobbyObject!);
        _window.Seconds(0.8f);
        Shot("hiring-popup");
        var hiring = GameController.Instance.HiringPopup!.GetComponent<HireSetBase>()!;
        _window.TapObject(hiring.HireChefBtn!.GameObject);
        _window.Seconds(0.5f);
        Shot("chef-hired");
        _window.TapObject(GameController.Instance.HiringPopup.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject);
        _window.Seconds(0.5f);

        // The first entry is taken as the chef just hired; the waits below follow that one by its
        // StaffIdx.
        var chef = StaffManager.Instance.GetStaffList(RESTAURANT)[0];
        var kitchen = (StationSubFacility)Restaurant.SubFacilityBases[0];
        Wait(() => Restaurant.RestaurantOrders.Any(o => o.StaffIdx == chef.StaffIdx && o.IsCookStarted), 60f, "the chef cooking");
        _window.Seconds(1f);
        Shot("chef-cooking");
        var button = CookButton(kitchen, 1);
        // The job can be taken over only in a short window, so all of it is tested together: the
        // chef is walking, has an order not yet started, the cook button shows and the player is
        // free. If 90 s pass without such a moment, the stage ends without its last shots.
        var walking = Wait(() => chef.IsWalking && Restaurant.RestaurantOrders.Any(o => o.StaffIdx == chef.StaffIdx && !o.IsCookStarted) && button.ActiveInHierarchy && Player.IsIdle, 90f, null);
        if (!walking) return;
        Shot("chef-on-the-way-cook-button");
        _window.TapObject(button);
        _window.Seconds(0.6f);
        Shot("player-took-the-job-chef-turns-back");
        // Tapped while the player is still on the job taken over, to show how a busy player
        // answers. It needs the cafe's build point, so the cafe must not be built yet.
        _window.TapObject(Map.Facilities[CAFE].CreatePlaceHolder!);
        _window.Seconds(0.3f);
        Shot("busy-player-says-busy");
        Wait(() => Player.IsIdle, 30f, "the player's dish served");
    }

    /// <summary>Every table bought through its build spot, then the restaurant seen with every seat taken.</summary>
    private void FillTheRestaurant()
    {
        var tables = Restaurant.TableBases;
        // Sums the cost of all tables, those already open included, so the gold covers each
        // purchase below. Adding as long keeps large costs from overflowing an int.
        GameManager.Instance.EarnGold(tables.Sum(t => (long)t.Cost), false, Hud.UpdateGoldText);
        foreach (var table in tables)
        {
            // A table with no build spot, or with a hidden one, cannot be bought by a tap and is
            // skipped.
            if (table.PlaceHolder is not { ActiveInHierarchy: true } spot) continue;
            Wait(() => Player.IsIdle, 30f, "the player to be free");
            _window.TapObject(spot);
            // An unopened tooltip costs only this table: the loop moves on to the next one.
            if (!Wait(() => OpenBuildTooltip() != null && !Player.IsWalking, 20f, null)) continue;
            _window.Seconds(0.4f);
            TapBuildButton();
            _window.Seconds(0.6f);
        }
        // Full means as many customer positions in use as opened tables. The result only chooses
        // the name of the shot; a restaurant not full after 120 s is still shown.
        var full = Wait(() => Restaurant.Seats.CustomerPositions.Count == Restaurant.TableOpenedAmount, 120f, null);
        _window.Seconds(2f);
        Shot(full ? "full-restaurant-every-seat-taken" : "restaurant-with-every-table");
    }

    private void PanTheCamera()
    {
        var centre = new Vector2(HandWindow.WIDTH / 2f, HandWindow.HEIGHT / 2f);
        // Negative x and positive y drag the view left and up, roughly against the earlier drag to
        // the kitchen.
        _window.Drag(centre, centre + new Vector2(-420f, 200f), 30);
        _window.Seconds(0.5f);
        Shot("view-dragged-to-the-cafe-nothing-selected");
    }

    private void BuildCafe()
    {
        var cafe = Cafe;
        var bar = cafe.SubFacilityBases[0];
        // Covers the cafe and its bar in one grant, so no gold has to be added between the two
        // purchases.
        GameManager.Instance.EarnGold(cafe.Data.CreateFacilityCost + bar.CreateCost(), false, Hud.UpdateGoldText);
        Wait(() => Player.IsIdle, 20f, "the player to be free");
        _window.TapObject(cafe.CreatePlaceHolder!);
        WaitForBuildTooltip("the cafe's build tooltip");
        Shot("cafe-build-tooltip");
        TapBuildButton();
        _window.Seconds(1f);
        Wait(() => bar.CreatePlaceHolder!.ActiveInHierarchy, 2f, "the juice bar's build point");
        _window.TapObject(bar.CreatePlaceHolder!);
        WaitForBuildTooltip("the juice bar's build tooltip");
        TapBuildButton();
        _window.Seconds(0.6f);
        if (bar.NewBoxes.Count > 0) _window.TapObject(bar.NewBoxes[0]);
        _window.Seconds(1f);
        Shot("cafe-built");
        var juice = CookButton(bar, 0);
        // An optional scene: without an order in 60 s the run goes on. Once the button has been
        // tapped, though, a drink that is not carried within 20 s ends the run.
        if (Wait(() => juice.ActiveInHierarchy && Player.IsIdle, 60f, null))
        {
            _window.TapObject(juice);
            Wait(() => Player.IsCarry, 20f, "the player's drink");
            Shot("player-serving-the-cafe");
        }
        _window.Seconds(20f);
        Shot("first-branch-running");
    }

    /// <summary>
    /// Waits for the tooltip and for the player to stop walking, then a little longer before the
    /// shot or the tap. Call it before TapBuildButton where the tooltip is required.
    /// </summary>
    private void WaitForBuildTooltip(string what)
    {
        Wait(() => OpenBuildTooltip() != null && !Player.IsWalking, 20f, what);
        _window.Seconds(0.4f);
    }

    /// <summary>
    /// Needs an open build tooltip with a button; without one it fails on the null value.
    /// </summary>
    private void TapBuildButton() => _window.TapObject(OpenBuildTooltip()!.UpgradeButton!.GameObject);

    private NewCreateTooltipBase? OpenBuildTooltip() => _window.OpenBuildTooltip();

    /// <summary>
    /// Searches the objects of the loaded scenes for an open tooltip and gives null when there is
    /// none, which the caller has to handle.
    /// </summary>
    private UpgradeTooltipBase? OpenUpgradeTooltip()
        => _window.Runtime.Scenes.AllObjects().Select(o => o.GetComponent<UpgradeTooltipBase>()).FirstOrDefault(t => t != null && t.IsOpen);

    private static GameObject CookButton(SubFacilityBase station, int position) => station.GetComponent<SubFacilityLayout>()!.PlayerWorkButtons[position];

    private static GameObject? ShownCleanButton()
        => Restaurant.CleanPlayerWorkBtnLsc.Values.Select(b => b.GameObject).FirstOrDefault(b => b.ActiveInHierarchy);

    /// <summary>
    /// Adds the cost of each step from the current level up to, but not including, the given one.
    /// With UpgradeCost 100 and UpgradeCostTerm 20, going from level 2 to 5 costs 120 + 140 + 160 =
    /// 420. A station already at the level or above gives 0.
    /// </summary>
    private static long TotalUpgradeCost(SubFacilityBase sub, int level)
    {
        var data = sub.SubFacilityData!;
        long total = 0;
        for (var l = sub.SubFacilityLevel; l < level; l++) total += data.UpgradeCost + (long)data.UpgradeCostTerm * (l - 1);
        return total;
    }

    /// <summary>
    /// Both scenes and the map handler must be there, because the stages use the map and the
    /// screens straight away.
    /// </summary>
    private bool IsInGame() => _window.Runtime.Scenes.IsLoaded(SceneNames.GAME_SCENE) && _window.Runtime.Scenes.IsLoaded(SceneNames.UI_SCENE) && MapHandler.HasInstance;

    /// <summary>Waits for a condition; a required one (<paramref name="what"/> given) that never comes ends the run.</summary>
    private bool Wait(Func<bool> condition, float seconds, string? what)
    {
        if (_window.Until(condition, seconds)) return true;
        if (what != null) throw new InvalidOperationException($"After {seconds} s the run still waits for {what}.");
        return false;
    }

    /// <summary>
    /// Numbers come from the list's length, so the first shot is 01-new-game and the files sort in
    /// the order of play.
    /// </summary>
    private void Shot(string name) => _shots.Add(_window.Shot($"{_shots.Count + 1:D2}-{name}"));
}

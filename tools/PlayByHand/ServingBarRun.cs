using System.Numerics;
using Engine;
using Game;

namespace PlayByHand;

/// <summary>
/// The serving-bar kinds played by hand in the window, on the branches whose maps hold them: branch 1's serving-bar
/// cafe and branch 2's serving-bar restaurant. Each branch is bought, and each facility, its first station, a chef
/// and a server are bought from their build points and the lobby, with the gold granted by the script; the player
/// cooks a dish onto the bar and carries it, the staff then carry, serve, and clear the tables on their own. Every
/// step is a tap or a drag on the screen, and a screenshot is taken where each kind shows its own work.
/// </summary>
public sealed class ServingBarRun
{
    private const int TS_CAFE_BRANCH = 1;
    private const int TS_CAFE = 1;
    private const int TS_RESTAURANT_BRANCH = 2;
    private const int TS_RESTAURANT = 0;

    private readonly HandWindow _window;
    private readonly List<string> _shots = new();

    public ServingBarRun(HandWindow window) => _window = window;

    private static MapInfo Map => MapHandler.Instance.mapInfo!;
    private static PlayerHandler Player => GameController.Instance.Player!;

    public IReadOnlyList<string> Play()
    {
        _window.Require(IsInGame, 15f, "the game scene");
        PlayServingBarCafe();
        PlayServingBarRestaurant();
        return _shots;
    }

    private void PlayServingBarCafe()
    {
        MoveToBranch(TS_CAFE_BRANCH);
        var cafe = (TsCafeFacility)Map.Facilities[TS_CAFE];
        Grant(cafe.Data.CreateFacilityCost + cafe.SubFacilityBases[0].CreateCost() + 2000);
        BuildFacilityAndFirstStation(cafe, "serving-bar-cafe");
        Shot("serving-bar-cafe-built-tables-and-bar-offered");
        CookAndCarryByHand(cafe, cafe.ServingBarSpots, () => cafe.DishOrders.Count, "serving-bar-cafe");
        Hire(cafe, GameVariables.StaffType.Chef);
        Hire(cafe, GameVariables.StaffType.Server);
        _window.Require(() => cafe.DishOrders.Any(d => !d.IsDishCarried), 60f, "a drink waiting on the bar");
        _window.Seconds(0.3f);
        Shot("serving-bar-cafe-drink-waiting-on-the-bar");
        _window.Require(() => cafe.DishOrders.Any(d => d.IsDishCarried && d.StaffIdx != StaffManager.PLAYER_STAFF_IDX), 30f, "the server carrying a drink");
        _window.Seconds(0.4f);
        Shot("serving-bar-cafe-server-carrying");
        _window.Seconds(8f);
        Shot("serving-bar-cafe-running");
    }

    private void PlayServingBarRestaurant()
    {
        MoveToBranch(TS_RESTAURANT_BRANCH);
        var restaurant = (TsRestaurantFacility)Map.Facilities[TS_RESTAURANT];
        var coffee = restaurant.SubFacilityBases[2];
        Grant(restaurant.SubFacilityBases[0].CreateCost() + coffee.CreateCost() + 4000);
        BuildFacilityAndFirstStation(restaurant, "serving-bar-restaurant");
        CookAndCarryByHand(restaurant, restaurant.ServingBarSpots, () => restaurant.DishOrders.Count, "serving-bar-restaurant");
        _window.Require(() => Map.Facilities[TS_RESTAURANT] is TsRestaurantFacility { CleanOrders.Count: > 0 }, 20f, "the first empty dish");
        _window.Seconds(0.3f);
        Shot("serving-bar-restaurant-dirty-table");
        Build(coffee, "the coffee station's build point");
        if (coffee.NewBoxes.Count > 0) _window.TapObject(coffee.NewBoxes[0]);
        Hire(restaurant, GameVariables.StaffType.Chef);
        Hire(restaurant, GameVariables.StaffType.Server);
        _window.Require(() => restaurant.CleanOrders.Any(o => o.IsCleanStarted), 60f, "the server clearing a table");
        _window.Seconds(0.5f);
        Shot("serving-bar-restaurant-server-clearing");
        _window.Until(() => Eating(restaurant) >= 2, 60f);
        _window.Seconds(0.3f);
        Shot("serving-bar-restaurant-eating-and-drinking");
        _window.Seconds(8f);
        Shot("serving-bar-restaurant-running");
    }

    // Seated customers with neither an order nor a dish on its way: they eat, or drink their coffee.
    private static int Eating(TsRestaurantFacility restaurant) => restaurant.Seats.CustomerPositions.Keys.Count(c =>
        restaurant.RestaurantOrders.All(o => o.CustomerIdx != c) && restaurant.DishOrders.All(d => d.CustomerIdx != c));

    // The branch screen's purchase, with its price granted: the game moves to the branch.
    private void MoveToBranch(int branch)
    {
        Grant(DataManager.Instance.GetBranchData(branch).BranchCost);
        if (!GameController.Instance.PurchaseBranch(branch)) throw new InvalidOperationException($"Branch {branch} was not bought.");
        _window.Step();
        _window.Require(() => IsInGame() && Map.BranchIdx == branch, 10f, $"branch {branch}");
        _window.Seconds(1f);
    }

    private void BuildFacilityAndFirstStation(FacilityBase facility, string name)
    {
        CentreOn(facility.CreatePlaceHolder!);
        Build(facility.CreatePlaceHolder!, $"the {name}'s build point");
        var station = facility.SubFacilityBases[0];
        _window.Require(() => station.CreatePlaceHolder!.ActiveInHierarchy, 2f, "the first station's build point");
        CentreOn(station.CreatePlaceHolder!);
        Build(station.CreatePlaceHolder!, "the first station's build point");
        _window.Seconds(0.6f);
        if (station.NewBoxes.Count > 0) _window.TapObject(station.NewBoxes[0]);
        _window.Seconds(1f);
    }

    // The player cooks the first order, puts it on the bar and carries it to its customer.
    private void CookAndCarryByHand(FacilityBase facility, ServingBarSpots spots, Func<int> dishes, string name)
    {
        var cook = facility.SubFacilityBases[0].GetComponent<SubFacilityLayout>()!.PlayerWorkButtons[0];
        _window.Require(() => cook.ActiveInHierarchy && Player.IsIdle, 60f, "the first order's cook button");
        _window.Seconds(0.3f);
        Shot($"{name}-order-waiting-cook-button");
        _window.TapObject(cook);
        _window.Require(() => Player.IsCarry, 20f, "the player's cooked dish");
        _window.Seconds(0.3f);
        Shot($"{name}-player-takes-the-dish-to-the-bar");
        _window.Require(() => Player.IsIdle && dishes() > 0, 20f, "the dish on the bar");
        var carry = Enumerable.Range(0, spots.ServingBarOpenedAmount).Select(k => spots.PlayerWorkButton(k)!.GameObject).First(b => b.ActiveInHierarchy);
        _window.Seconds(0.3f);
        Shot($"{name}-dish-on-the-bar-carry-button");
        _window.TapObject(carry);
        _window.Require(() => Player.IsCarry, 20f, "the player carrying the dish");
        _window.Seconds(0.4f);
        Shot($"{name}-player-carrying-to-the-seat");
        _window.Require(() => Player.IsIdle, 20f, "the dish handed over");
        _window.Seconds(0.4f);
        Shot($"{name}-dish-handed-over");
    }

    private void Hire(FacilityBase facility, GameVariables.StaffType staffType)
    {
        var lobby = facility.Lobby!;
        Grant(StaffHirePrice.Cost(facility.Data, Array.IndexOf(facility.Data.StaffTypes, staffType), lobby.CurrentStaffAmounts[staffType]));
        _window.Require(() => Player.IsIdle, 30f, "the player to be free");
        CentreOn(lobby.LobbyObject!);
        _window.TapObject(lobby.LobbyObject!);
        _window.Seconds(0.8f);
        var popup = GameController.Instance.HiringPopup!;
        var card = popup.GetComponent<HireSetBase>()!.CardFrame[(int)staffType];
        _window.TapObject(card.HireBtn!.GameObject);
        _window.Seconds(0.5f);
        if (staffType == GameVariables.StaffType.Server) Shot($"{facility.Data.CodeString}-hiring-a-server");
        _window.TapObject(popup.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject);
        _window.Seconds(0.5f);
    }

    private void Build(GameObject spot, string what)
    {
        _window.TapObject(spot);
        _window.Require(() => OpenBuildTooltip() != null && !Player.IsWalking, 20f, what);
        _window.Seconds(0.4f);
        _window.TapObject(OpenBuildTooltip()!.UpgradeButton!.GameObject);
        _window.Seconds(1f);
    }

    private void Build(SubFacilityBase station, string what)
    {
        _window.Require(() => Player.IsIdle && station.CreatePlaceHolder!.ActiveInHierarchy, 30f, what);
        CentreOn(station.CreatePlaceHolder!);
        Build(station.CreatePlaceHolder!, what);
    }

    // A drag that brings the target to the middle of the screen, as far as the camera's bounds let it.
    private void CentreOn(GameObject target)
    {
        var centre = new Vector2(HandWindow.WIDTH / 2f, HandWindow.HEIGHT / 2f);
        var offset = centre - _window.ScreenPointOf(target);
        if (offset.Length() < 80f) return;
        var step = Vector2.Clamp(offset, new Vector2(-500f), new Vector2(500f));
        _window.Drag(centre - step / 2, centre + step / 2, 30);
        _window.Seconds(0.5f);
        if (offset.Length() > 600f) CentreOn(target);
    }

    private static void Grant(long gold) => GameManager.Instance.EarnGold(gold, false, Hud.UpdateGoldText);

    private NewCreateTooltipBase? OpenBuildTooltip() => _window.OpenBuildTooltip();

    private bool IsInGame() => _window.Runtime.Scenes.IsLoaded(SceneNames.GAME_SCENE) && _window.Runtime.Scenes.IsLoaded(SceneNames.UI_SCENE) && MapHandler.HasInstance && MapHandler.Instance.mapInfo != null;


    private void Shot(string name) => _shots.Add(_window.Shot($"{_shots.Count + 1:D2}-{name}"));
}

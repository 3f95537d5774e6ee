using Game;

namespace Game.Tests;

/// <summary>One serving-bar kind of the running game as the tests look at it, whichever of the two it is.</summary>
public sealed record ServingBarView(
    FacilityBase Facility,
    TableBase[] Tables,
    ServingBarTableBase[] Bars,
    ServingBarSpots Spots,
    SeatBook Seats,
    IReadOnlyList<SeatedOrder> Orders,
    IReadOnlyList<ServingDishOrder> Dishes,
    ServingBarSaveData Record)
{
    /// <summary>The serving-bar cafe of branch 1, or the serving-bar restaurant of branch 2, as the game runs it now.</summary>
    public static ServingBarView Of(bool cafe)
    {
        if (cafe)
        {
            var c = ServingBarTestKit.TsCafe;
            return new ServingBarView(c, c.TableBases, c.ServingBarTableBases, c.ServingBarSpots, c.Seats, c.CafeOrders, c.DishOrders, c.tsCafeSaveData);
        }
        var r = ServingBarTestKit.TsRestaurant;
        return new ServingBarView(r, r.TableBases, r.ServingBarTableBases, r.ServingBarSpots, r.Seats, r.RestaurantOrders, r.DishOrders, r.tsRestaurantSaveData);
    }

    public StationSubFacility Station(int index) => (StationSubFacility)Facility.SubFacilityBases[index];

    public ServingBarInvariants Invariants() => Facility is TsCafeFacility cafe ? ServingBarInvariants.Of(cafe) : ServingBarInvariants.Of((TsRestaurantFacility)Facility);
}

using Engine;

namespace Game;

/// <summary>
/// Saves a purchase made on a management screen together with the wallet that paid for it, so one write of the save
/// file holds both: the thing is never on disk without its payment, nor the payment without the thing.
/// </summary>
public static class PurchaseSave
{
    /// <summary>The wallet with the record of the facility that holds what was bought.</summary>
    public static void WithFacility(FacilityBase? facility)
    {
        if (!GameManager.HasInstance) return;
        GameManager.Instance.SavePurchase(() =>
        {
            if (IsAlive(facility)) facility!.SaveFacilityProgress();
        });
    }

    /// <summary>The wallet with the record of every facility on the map (for a purchase whose owner the screen does not know).</summary>
    public static void WithEveryFacility()
    {
        if (!GameManager.HasInstance) return;
        GameManager.Instance.SavePurchase(() =>
        {
            var facilities = MapHandler.HasInstance ? MapHandler.Instance.mapInfo?.Facilities : null;
            foreach (var facility in facilities ?? [])
                if (IsAlive(facility)) facility.SaveFacilityProgress();
        });
    }

    private static bool IsAlive(FacilityBase? facility) => EngineObject.IsAlive(facility);
}

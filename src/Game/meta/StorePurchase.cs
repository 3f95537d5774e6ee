using Engine;

namespace Game;

/// <summary>
/// Buys a product of the platform store (gem packs, the starter, premium and double-revenue packs). The desktop's
/// store is simulated: the player is asked first, in a message that says no real payment is taken, and the pack is
/// granted once the store answers. A store that is real asks in its own way.
/// </summary>
public static class StorePurchase
{
    public const string STORE_TITLE_CODE = "Store_Title";
    public const string STORE_CONFIRM_CODE = "Store_SimulatedConfirm";
    public const string STORE_FAILED_CODE = "Store_Failed";

    /// <summary>Asks for and buys <paramref name="productId"/>; <paramref name="grant"/> runs once, only when it was granted.</summary>
    public static void Buy(string productId, string productName, Action grant)
    {
        var store = Services.Purchases;
        if (store == null)
        {
            Log.Error($"There is no store to buy \"{productId}\" from.");
            Hud.ShowToastPopup(GameText.Get(STORE_FAILED_CODE));
            return;
        }
        if (!store.IsSimulated)
        {
            Request(store, productId, grant);
            return;
        }
        var question = string.Format(System.Globalization.CultureInfo.CurrentCulture, GameText.Get(STORE_CONFIRM_CODE), productName);
        Hud.ShowPopup(GameText.Get(STORE_TITLE_CODE), question, () => Request(store, productId, grant), true);
    }

    private static void Request(IPurchaseService store, string productId, Action grant) => store.Buy(productId, result =>
    {
        if (result == PurchaseResult.Granted) grant();
        else Log.Info($"The purchase of \"{productId}\" ended without a grant: {result}.");
    });
}

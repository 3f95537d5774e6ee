using Engine;

namespace Game;

/// <summary>
/// The one way anything is bought (a facility, a sub-facility, a table, an upgrade, a hire, a branch): the price is
/// checked against the stored balance, paid (the top bar refreshes), the purchase sounds, its result is applied, and
/// a result that is saved at once lands in one write of the save file together with the whole wallet, so the file
/// never holds the thing without its payment nor the payment without the thing. A short wallet shows its toast and
/// nothing changes. A grant whose result is saved at once (a star's gem) takes the same last step.
/// </summary>
public static class Purchase
{
    /// <summary>Buys for <paramref name="price"/>; false, with nothing changed, when the wallet does not cover it.</summary>
    /// <param name="apply">What was bought happens.</param>
    /// <param name="saveResult">Writes the result; it goes into the same write as the wallet. None: nothing is saved now.</param>
    /// <param name="sound">The interface sound the purchase plays once paid.</param>
    public static bool Make(WalletBalance currency, long price, Action apply, Action? saveResult = null, int? sound = null)
    {
        if (!GameManager.HasInstance) return false;
        if (!GameManager.Instance.Wallet.Spend(currency, price, WalletCause.Purchase, false, BalanceText(currency))) return false;
        if (sound is { } num) UISound.Play(num);
        apply();
        if (saveResult != null) SaveWithWallet(saveResult);
        return true;
    }

    /// <summary>Credits a grant (the top bar refreshes when <paramref name="balanceText"/> is set) and saves its result with the wallet.</summary>
    public static void Grant(WalletBalance currency, long amount, Action saveResult, bool balanceText = false, WalletCause cause = WalletCause.Reward)
    {
        if (!GameManager.HasInstance) return;
        GameManager.Instance.Wallet.Earn(currency, amount, cause, false, balanceText ? BalanceText(currency) : null);
        SaveWithWallet(saveResult);
    }

    /// <summary>The result of a purchase made in a facility: that facility's record.</summary>
    public static Action RecordOf(FacilityBase? facility) => () =>
    {
        if (EngineObject.IsAlive(facility)) facility!.SaveFacilityProgress();
    };

    /// <summary>The result of a purchase whose owner the buyer does not know: the record of every facility of the map.</summary>
    public static Action RecordsOfTheMap() => () =>
    {
        var facilities = MapHandler.HasInstance ? MapHandler.Instance.mapInfo?.Facilities : null;
        foreach (var facility in facilities ?? [])
            if (EngineObject.IsAlive(facility)) facility.SaveFacilityProgress();
    };

    // Both are written in this frame's one write of the save file.
    private static void SaveWithWallet(Action saveResult)
    {
        saveResult();
        GameManager.Instance.SaveData();
    }

    private static Action BalanceText(WalletBalance currency) => currency == WalletBalance.Gem ? Hud.UpdateGemText : Hud.UpdateGoldText;
}

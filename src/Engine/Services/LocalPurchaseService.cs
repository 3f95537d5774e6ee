namespace Engine;

/// <summary>
/// The desktop's store: SIMULATED, no real payment is taken. Each purchase asks <see cref="ConfirmHook"/> (set by the
/// UI to show a confirmation) and grants when the answer is yes; with no hook set it grants.
/// </summary>
public sealed class LocalPurchaseService : IPurchaseService
{
    public bool IsSimulated => true;

    /// <summary>Asks the player to confirm a product id; the answer may come later. Only the first answer counts.</summary>
    public Action<string, Action<bool>>? ConfirmHook { get; set; }

    public void Buy(string productId, Action<PurchaseResult> onComplete)
    {
        Log.Info($"Simulated purchase of \"{productId}\": no real payment is taken.");
        var answered = false;
        void Answer(bool confirmed)
        {
            if (answered) return;
            answered = true;
            var result = confirmed ? PurchaseResult.Granted : PurchaseResult.Cancelled;
            ServiceScheduler.Current.Post(() => onComplete(result));
        }
        if (ConfirmHook == null) Answer(true);
        else ConfirmHook(productId, Answer);
    }
}

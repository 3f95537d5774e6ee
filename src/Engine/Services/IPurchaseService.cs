namespace Engine;

/// <summary>The store for in-app products (gem packs, starter and premium packs, double revenue).</summary>
public interface IPurchaseService
{
    /// <summary>True when no real payment is ever taken (the desktop's local store).</summary>
    bool IsSimulated { get; }

    /// <summary>Buys a product; the callback reports whether it was granted, later, on the main thread.</summary>
    void Buy(string productId, Action<PurchaseResult> onComplete);
}

using Engine;

namespace Game;

/// <summary>
/// The session's balances: gold, gems and the waiting other-branch revenue, signed 64-bit. They change only here,
/// and every change is announced once through <see cref="Changed"/> with its old and new value and its cause; gold
/// and gem changes then raise <see cref="GameManager.OnGoldChange"/> and <see cref="GameManager.OnGemChange"/>.
/// An operation runs its steps in the rules' order: the balance, the save when asked, the caller's callback, the
/// events. A spend the balance does not cover changes nothing and shows "LackGold" or "LackGem". The wallet
/// manager (<see cref="GameManager"/>) restores it at start and writes it at its save points.
/// </summary>
public sealed class Wallet
{
    public const string GOLD_KEY = "Gold";
    public const string GEM_KEY = "Gem";
    public const string BRANCH_REVENUE_TOTAL_KEY = "BranchRevenueTotal";

    private readonly GameSession _session;
    private bool _settlingRewards;

    internal Wallet(GameSession session) => _session = session;

    public long Gold { get; private set; }
    public long Gem { get; private set; }

    /// <summary>Other-branch revenue waiting to be harvested.</summary>
    public long BranchRevenueTotal { get; private set; }

    /// <summary>
    /// A payment was made since the wallet was last written: whatever it paid for may reach the disk with the next
    /// write, so that write must carry the wallet too. Earnings alone never set it.
    /// </summary>
    public bool HasUnsavedPayments { get; private set; }

    /// <summary>Raised once per change of a balance (not for an operation that leaves it as it was), before the caller's callback and the wallet events.</summary>
    public event Action<WalletChange>? Changed;

    public long this[WalletBalance balance] => balance switch
    {
        WalletBalance.Gold => Gold,
        WalletBalance.Gem => Gem,
        _ => BranchRevenueTotal,
    };

    /// <summary>Whether the stored balance covers <paramref name="amount"/>.</summary>
    public bool CanAfford(WalletBalance balance, long amount) => this[balance] >= amount;

    public void Earn(WalletBalance balance, long amount, WalletCause cause, bool save = false, Action? callback = null)
        => Apply(balance, this[balance] + amount, cause, save, callback);

    /// <summary>Takes <paramref name="amount"/> when the balance covers it; otherwise shows the lack toast and changes nothing.</summary>
    public bool Spend(WalletBalance balance, long amount, WalletCause cause, bool save = false, Action? callback = null)
    {
        if (amount < 0)
        {
            Log.Error($"Wallet: a spend of {amount} {balance} is refused; a price is never negative.");
            return false;
        }
        if (!CanAfford(balance, amount))
        {
            Lack(balance);
            return false;
        }
        HasUnsavedPayments = true;
        Apply(balance, this[balance] - amount, cause, save, callback);
        return true;
    }

    /// <summary>Empties the waiting other-branch revenue and returns what it held.</summary>
    public long TakeBranchRevenue()
    {
        var amount = BranchRevenueTotal;
        Apply(WalletBalance.BranchRevenue, 0L, WalletCause.BranchRevenue, false, null);
        return amount;
    }

    /// <summary>Reads every balance from the save file (0 where it holds none).</summary>
    public void Restore(WalletCause cause)
    {
        Set(WalletBalance.Gold, SaveStore.Load(GOLD_KEY, 0L), cause);
        Set(WalletBalance.Gem, SaveStore.Load(GEM_KEY, 0L), cause);
        Set(WalletBalance.BranchRevenue, SaveStore.Load(BRANCH_REVENUE_TOTAL_KEY, 0L), cause);
    }

    /// <summary>A fresh game: no gold and no gems.</summary>
    public void Empty()
    {
        Set(WalletBalance.Gold, 0L, WalletCause.NewGame);
        Set(WalletBalance.Gem, 0L, WalletCause.NewGame);
    }

    /// <summary>Writes every balance, after crediting the rewards still flying to the top bar.</summary>
    public void Save()
    {
        SettlePendingRewards();
        SaveStore.Save(GOLD_KEY, Gold);
        SaveStore.Save(GEM_KEY, Gem);
        SaveStore.Save(BRANCH_REVENUE_TOTAL_KEY, BranchRevenueTotal);
        HasUnsavedPayments = false;
    }

    private void Apply(WalletBalance balance, long value, WalletCause cause, bool save, Action? callback)
    {
        Set(balance, value, cause);
        if (save) Write(balance);
        callback?.Invoke();
        switch (balance)
        {
            case WalletBalance.Gold: _session.Events.GoldChange.Raise(); break;
            case WalletBalance.Gem: _session.Events.GemChange.Raise(); break;
        }
    }

    private void Set(WalletBalance balance, long value, WalletCause cause)
    {
        var old = this[balance];
        switch (balance)
        {
            case WalletBalance.Gold: Gold = value; break;
            case WalletBalance.Gem: Gem = value; break;
            default: BranchRevenueTotal = value; break;
        }
        if (value != old) Changed?.Invoke(new WalletChange(balance, old, value, cause));
    }

    private void Write(WalletBalance balance)
    {
        SettlePendingRewards();
        switch (balance)
        {
            case WalletBalance.Gold: SaveStore.Save(GOLD_KEY, Gold); break;
            case WalletBalance.Gem: SaveStore.Save(GEM_KEY, Gem); break;
            default: SaveStore.Save(BRANCH_REVENUE_TOTAL_KEY, BranchRevenueTotal); break;
        }
    }

    /// <summary>
    /// Rewards still flying to the top bar are owed from their grant: every wallet write credits them first, so no
    /// save holds the wallet without them. Landing actions may write the wallet again; the guard stops the loop.
    /// </summary>
    private void SettlePendingRewards()
    {
        if (_settlingRewards) return;
        _settlingRewards = true;
        try { _session.Hud?.SettleRewards(); }
        finally { _settlingRewards = false; }
    }

    private void Lack(WalletBalance balance)
    {
        Hud.ShowToastPopup(balance == WalletBalance.Gem ? GameText.Get("LackGem") : GameText.Get("LackGold"));
        UISound.Play(UISound.LACK_RESOURCE);
    }
}

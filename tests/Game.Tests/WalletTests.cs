/*
 * Tests the wallet of a booted game: payments, earnings, reported changes, rewards and the moments
 * at which balances are saved. Boot starts the game and then installs a HUD that records toasts
 * and text updates. The tests act through GameManager or its inner Wallet and compare the balance,
 * the events and what SaveStore holds, which can differ because saving is a separate choice for
 * many operations. GameManager.Instance and SaveStore are shared statics, so each test boots its
 * own host and disposes it at the end.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

public class WalletTests
{
    /// <summary>
    /// The wallet returned is the instance that the boot created, so Boot has to run before
    /// GameManager is used. The caller owns the host and must dispose it.
    /// </summary>
    private static (GameTestHost Host, GameManager Wallet, RecordingHud Hud) Boot()
    {
        var host = GameTestHost.Create().Boot();
        return (host, GameManager.Instance, RecordingHud.Install());
    }

    /// <summary>
    /// A cost equal to the balance is paid and leaves zero, while one unit short is refused. A cost
    /// of zero counts as paid too.
    /// </summary>
    public static TheoryData<bool, long, long, bool> Payments => new()
    {
        // gold: balance, cost, paid
        { true, 99, 100, false },
        { true, 100, 100, true },
        { true, 100, 0, true },
        // gems
        { false, 9, 10, false },
        { false, 10, 10, true },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void A_payment_changes_balance_save_callback_and_event_in_order_or_nothing_at_all(bool gold, long balance, long cost, bool paid)
    {
        var (host, wallet, hud) = Boot();
        using var _ = host;
        // The balance is filled before the handlers are attached, so this earning adds no step to
        // the list.
        wallet.Wallet.Earn(gold ? WalletBalance.Gold : WalletBalance.Gem, balance, WalletCause.Reward);
        var key = gold ? GameManager.GOLD_KEY : GameManager.GEM_KEY;
        var steps = new List<string>();
        void OnChange() => steps.Add("event");
        if (gold) GameManager.OnGoldChange += OnChange; else GameManager.OnGemChange += OnChange;

        // The callback reads the store while it runs, so its text shows that the new balance had
        // been saved by then. The -1 default would appear if nothing had been written.
        var result = gold
            ? wallet.UseGold(cost, true, () => steps.Add($"callback saved={SaveStore.Load(key, -1L)}"))
            : wallet.UseGem((int)cost, true, () => steps.Add($"callback saved={SaveStore.Load(key, -1L)}"));

        Assert.Equal(paid, result);
        var left = paid ? balance - cost : balance;
        Assert.Equal(left, gold ? wallet.Gold : wallet.Gem);
        if (paid)
        {
            // Fixes the order: the save comes first, then the callback, then the event.
            Assert.Equal(new[] { $"callback saved={left}", "event" }, steps);
            Assert.Empty(hud.Toasts);
        }
        else
        {
            Assert.Empty(steps);
            Assert.Equal(new[] { LocalizationManager.Instance.GetStringFromCode(gold ? "LackGold" : "LackGem") }, hud.Toasts);
            // The starting balance was never saved, so finding it in the store would mean that the
            // refused payment had written it.
            Assert.NotEqual(balance, SaveStore.Load(key, -1L));
        }
    }

    [Fact]
    public void A_sale_and_the_tip_it_leaves_are_changes_of_their_own_causes()
    {
        using var host = CafeTestKit.BootWithRunningCafe(seed: 11);
        var wallet = GameManager.Instance;
        var changes = new List<WalletChange>();
        wallet.Wallet.Changed += changes.Add;

        Assert.True(host.StepUntil(() => StaffManager.Instance.SpawnedTipBases.Count > 0, 300f));
        Assert.NotEmpty(changes);
        // Until a tip is harvested, the running cafe changes gold through sales alone, although
        // tips are already lying there.
        Assert.All(changes, c => Assert.Equal((WalletBalance.Gold, WalletCause.Sale), (c.Balance, c.Cause)));
        var tip = StaffManager.Instance.SpawnedTipBases[0];
        var gold = wallet.Gold;
        // Cleared so that the harvest is the only change left for Assert.Single to find.
        changes.Clear();
        tip.HarvestTip();

        Assert.Equal(new WalletChange(WalletBalance.Gold, gold, gold + tip.Value, WalletCause.Tip), Assert.Single(changes));
    }

    [Fact]
    public void A_run_of_wallet_operations_reports_each_balance_change_in_order()
    {
        var (host, wallet, _) = Boot();
        using var __ = host;
        var changes = new List<WalletChange>();
        wallet.Wallet.Changed += changes.Add;

        wallet.EarnGold(1000, false);
        wallet.EarnGem(4, false);
        // Neither this refused payment nor the earning of 0 further down may leave an entry in the
        // list.
        Assert.False(wallet.UseGold(1_000_000, false));
        Assert.True(wallet.UseGold(300, false));
        wallet.EarnGold(0, false);
        GameController.Instance.EarnGoldWithParticle(25, System.Numerics.Vector3.Zero);
        wallet.Wallet.Earn(WalletBalance.BranchRevenue, 70, WalletCause.BranchRevenue);
        // Taking the branch revenue returns the 70 and empties that balance, which is reported as
        // a change from 70 to 0 with the same cause as the earning.
        Assert.Equal(70L, wallet.Wallet.TakeBranchRevenue());

        Assert.Equal(new[]
        {
            new WalletChange(WalletBalance.Gold, 0, 1000, WalletCause.Reward),
            new WalletChange(WalletBalance.Gem, 0, 4, WalletCause.Reward),
            new WalletChange(WalletBalance.Gold, 1000, 700, WalletCause.Purchase),
            new WalletChange(WalletBalance.Gold, 700, 725, WalletCause.Sale),
            new WalletChange(WalletBalance.BranchRevenue, 0, 70, WalletCause.BranchRevenue),
            new WalletChange(WalletBalance.BranchRevenue, 70, 0, WalletCause.BranchRevenue),
        }, changes);
    }

    [Fact]
    public void Earning_without_the_save_flag_raises_the_event_but_writes_nothing()
    {
        var (host, wallet, _) = Boot();
        using var __ = host;
        var events = 0;
        GameManager.OnGoldChange += () => events++;
        // Gem events count ten and gold events one, so a total of 11 means exactly one of each.
        GameManager.OnGemChange += () => events += 10;
        wallet.EarnGold(5, false);
        wallet.EarnGem(3, true);
        Assert.Equal((5L, 3L, 11), (wallet.Gold, wallet.Gem, events));
        Assert.Equal(0L, SaveStore.Load(GameManager.GOLD_KEY, 0L));
        Assert.Equal(3L, SaveStore.Load(GameManager.GEM_KEY, 0L));
    }

    [Fact]
    public void The_wallet_is_64_bit_end_to_end()
    {
        var (host, wallet, _) = Boot();
        using var __ = host;
        wallet.EarnGold(int.MaxValue, true);
        // The sum is 4294967294, which would wrap to -2 in a 32-bit int anywhere along the way,
        // including the save and the load.
        wallet.EarnGold(int.MaxValue, true);
        Assert.Equal(2L * int.MaxValue, wallet.Gold);
        // Saved values reach the file as a frame runs, so the step comes before the restart that
        // reads them back.
        host.Step();
        using var restarted = host.Restart();
        Assert.Equal(2L * int.MaxValue, GameManager.Instance.Gold);
    }

    /// <summary>
    /// The flag decides only whether the HUD text is refreshed; gold claimed with it off is saved
    /// all the same. A key changes neither balance and refreshes neither text.
    /// </summary>
    [Theory]
    [InlineData(GameVariables.ItemType.Gem, true, 0L, 10L)]
    [InlineData(GameVariables.ItemType.Gold, true, 10L, 0L)]
    [InlineData(GameVariables.ItemType.Gold, false, 10L, 0L)]
    [InlineData(GameVariables.ItemType.MagicBoxKey, true, 0L, 0L)]
    public void A_claimed_reward_is_saved_at_once_with_the_claim(GameVariables.ItemType type, bool updateLobbyUI, long gold, long gem)
    {
        var (host, wallet, hud) = Boot();
        using var _ = host;
        wallet.ClaimReward(type, 10, updateLobbyUI);
        Assert.Equal((gold, gem), (wallet.Gold, wallet.Gem));
        Assert.Equal((gold, gem), (SaveStore.Load(GameManager.GOLD_KEY, 0L), SaveStore.Load(GameManager.GEM_KEY, 0L)));
        var refreshed = updateLobbyUI && type != GameVariables.ItemType.MagicBoxKey ? 1 : 0;
        Assert.Equal(refreshed, hud.GoldTextUpdates + hud.GemTextUpdates);
    }

    [Fact]
    public void A_purchase_saved_at_once_lands_in_the_same_file_write_as_its_payment()
    {
        var (host, wallet, _) = Boot();
        using var __ = host;
        wallet.EarnGold(500, false);
        // Lets anything pending be written first, so the count taken next starts from a settled
        // file.
        host.Step();
        var writes = SaveStore.FileWriteCount;
        Assert.True(Purchase.Make(WalletBalance.Gold, 300, () => { }, () => SaveStore.Save("BoughtThing", true)));
        host.Step();
        // The payment and the bought thing were saved separately within one frame, yet they must
        // share one write. Otherwise the file could hold the one without the other. The 200 is 500
        // minus the price of 300.
        Assert.Equal(writes + 1, SaveStore.FileWriteCount);
        var file = File.ReadAllText(host.SavePath);
        Assert.Contains("\"BoughtThing\": true", file);
        Assert.Contains("\"Gold\": 200", file);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Focus_loss_and_quit_save_the_wallet_once_unless_focus_came_back_in_between(bool regain, int writes)
    {
        var (host, wallet, _) = Boot();
        using var __ = host;
        var saves = 0;
        // Each wallet save overwrites this marker, so a changed marker counts one save.
        void Mark() => SaveStore.Save(GameManager.BRANCH_REVENUE_TOTAL_KEY, -1L);
        // Puts the marker back after looking, so that the next save is counted on its own.
        void Count()
        {
            if (SaveStore.Load(GameManager.BRANCH_REVENUE_TOTAL_KEY, -1L) != -1L) saves++;
            Mark();
        }
        Mark();
        host.LoseFocus();
        Count();
        // Losing focus has already saved the wallet, so quitting does not save it again. Regaining
        // focus in between makes the quit save once more, which gives two.
        if (regain) host.RegainFocus();
        host.Quit();
        Count();
        Assert.Equal(writes, saves);
    }
}

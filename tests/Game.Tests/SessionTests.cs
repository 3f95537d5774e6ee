/*
 * Plays two games in one process, disposing the first before creating the second, and checks that
 * singletons, counters, wallet and event listeners all start afresh.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>Every game runs on a session of its own runtime: nothing one game left behind reaches the next.</summary>
public class SessionTests
{
    [Fact]
    public void A_new_game_starts_a_fresh_session_that_nothing_of_the_last_game_reaches()
    {
        var heard = 0;
        using (var first = CafeTestKit.BootWithRunningCafe(seed: 3))
        {
            // These handlers are deliberately left subscribed. If the second game raised the same
            // events on shared state, they would count again.
            GameManager.OnGoldChange += () => heard++;
            QuestHelper.OnSellFood += () => heard++;
            PlayerHandler.OnPlayerIdleChange += () => heard++;
            first.StepSeconds(30f);
            Assert.True(heard > 0, "the first game's listeners heard its sales");
            Assert.True(StaffManager.GLOBAL_STAFF_IDX_INCREMENT > 0 && CustomerManager.GLOBAL_CUSTOMER_IDX_INCREMENT > 0);
            Assert.NotNull(Hud.Current);
            Assert.NotNull(TapSelector.Current);
        }
        // Reset only after the first host is disposed, so anything raised during its shutdown is
        // not counted.
        heard = 0;

        using var second = GameTestHost.Create();

        // Checked between Create and Boot, since booting fills in these instances itself.
        Assert.False(GameManager.HasInstance || DataManager.HasInstance || UIManager.HasInstance || GameController.HasInstance);
        Assert.Null(Hud.Current);
        Assert.Null(TapSelector.Current);
        Assert.Equal((0, 0), (StaffManager.GLOBAL_STAFF_IDX_INCREMENT, CustomerManager.GLOBAL_CUSTOMER_IDX_INCREMENT));
        Assert.Equal((0L, 0L), (GameSession.Current.Wallet.Gold, GameSession.Current.Wallet.Gem));

        second.Boot();
        CafeTestKit.GiveGold(5000);
        CafeTestKit.BuyCafe();
        CafeTestKit.BuyStation(0);
        CafeTestKit.HireChef();
        second.StepSeconds(30f);

        // The zero means something only because the second game also earned gold, as the next
        // assert confirms.
        Assert.Equal(0, heard);
        Assert.True(GameManager.Instance.Gold > 0);
    }
}

/*
 * Checks when the callback of ShowUIParticle runs: on landing, at once for a kind with no burst,
 * or early when the game quits, loses focus or changes branch. Each test starts a reward on the UI
 * hub, steps the host by a chosen time and reads the counters, the balance or the save.
 * PendingRewardCount tells whether a callback is still owed.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The reward fly-to: the burst lands together at 2.0 s, and what a reward owes is never lost.</summary>
public class FlyToTests
{
    [Fact]
    public void Six_coins_land_together_2_s_after_the_call_and_the_first_runs_the_landing()
    {
        using var host = GameTestHost.Create().Boot();
        var hub = UIManager.Instance!;
        var landed = 0;
        var start = Time.TimeSinceStart;
        var landedAt = 0f;
        hub.ShowUIParticle(GameVariables.ItemType.Gold, hub.Bottom_HouseBtn!.Transform, () =>
        {
            landed++;
            landedAt = Time.TimeSinceStart - start;
        });
        host.Step();
        // Only active children count, because the canvas may also hold inactive ones.
        Assert.Equal(UIParticleFlights.BURST_COUNT, hub.Canvas_Order_7!.Transform.Children.Count(c => c.GameObject.ActiveSelf));
        // The pending count is per reward and not per coin, so the whole burst counts as one.
        Assert.Equal(1, hub.PendingRewardCount);

        host.StepSeconds(2.2f);
        Assert.Equal(1, landed);
        // The lower bound leaves room for float error in the summed time; the upper one allows
        // three frames, as a landing can only be noticed on a frame.
        Assert.InRange(landedAt, 1.99f, 2f + 3 * host.FrameDelta);
        Assert.Equal(0, hub.Canvas_Order_7.Transform.Children.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(0, hub.PendingRewardCount);
    }

    [Fact]
    public void A_kind_without_a_burst_runs_its_callback_at_once()
    {
        using var host = GameTestHost.Create().Boot();
        var hub = UIManager.Instance!;
        var ran = 0;
        // The target may be a transform or a position, and both forms must run the callback before
        // returning, because no frame is stepped before the check.
        hub.ShowUIParticle(GameVariables.ItemType.MagicBoxKey, hub.Bottom_HouseBtn!.Transform, () => ran++);
        hub.ShowUIParticle(GameVariables.ItemType.AutoTipToken, new System.Numerics.Vector3(400, 400, 0), () => ran++);
        Assert.Equal(2, ran);
        Assert.Equal(0, hub.PendingRewardCount);
    }

    [Fact]
    public void A_reward_in_the_air_is_credited_before_a_quit_saves()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            var hub = UIManager.Instance!;
            hub.ShowUIParticle(GameVariables.ItemType.Gold, hub.LeftSide_OtherBranchRevenueBtn!.Transform,
                () => GameManager.Instance.EarnGold(500, false, hub.UpdateGoldText));
            // Half a second is well short of the 2.0 s landing, so only the restart can have
            // credited the gold.
            host.StepSeconds(0.5f);
            host = host.Restart();
            Assert.Equal(500L, GameManager.Instance.Gold);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void A_reward_in_the_air_is_credited_when_the_game_loses_focus_or_changes_branch()
    {
        using var host = GameTestHost.Create().Boot();
        var hub = UIManager.Instance!;
        hub.ShowUIParticle(GameVariables.ItemType.Gem, new System.Numerics.Vector3(900, 500, 0),
            () => GameManager.Instance.EarnGem(3, false, hub.UpdateGemText));
        host.StepSeconds(0.5f);
        host.LoseFocus();
        // The gem must be in the balance and already in the store while the focus is still lost.
        Assert.Equal(3L, GameManager.Instance.Gem);
        Assert.Equal(3L, SaveStore.Load(GameManager.GEM_KEY, 0L));
        host.RegainFocus();

        hub.ShowUIParticle(GameVariables.ItemType.Gold, hub.Bottom_HouseBtn!.Transform, () => GameManager.Instance.EarnGold(40, false));
        host.StepSeconds(0.5f);
        GameManager.Instance.ChangeBranch(1);
        Assert.Equal(40L, GameManager.Instance.Gold);
        // Stepping past the normal landing time shows that a reward credited early is not paid a
        // second time.
        host.StepSeconds(3f);
        Assert.Equal(40L, GameManager.Instance.Gold);
    }
}

/*
 * Steps a booted game frame by frame and checks the auto-tip member through its position, the
 * tips' lying state and the wallet's payments. Booting a host comes first, because the helpers
 * reach the controller, the map and the roster through their singletons. A test then places tips
 * on walkable ground, brings the member out with a token and, where the ending matters, shortens
 * the countdown so that it runs out by itself. Time limits are in game seconds.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The auto-tip staff member on the first branch's map: it walks to the tips lying in the world and collects them
/// while its token runs, gives up a tip someone else took (also when the pooled coin lies again elsewhere), finishes
/// the tip in hand when the token ends and is hidden half a second later, and comes back with the one countdown
/// slider for the next token.
/// </summary>
public class AutoTipStaffTests
{
    private const long PAYMENT = 100;
    /// <summary>
    /// The gold one placed tip is worth when PAYMENT is 100; three collected tips must therefore
    /// raise the gold by exactly 3 * 25 = 75.
    /// </summary>
    private const long TIP = 25;

    private static GameController Controller => GameController.Instance;
    private static StaffManager Roster => StaffManager.Instance;

    /// <summary>A spot on the walkable ground <paramref name="offset"/> from the member's idle spot, where a sale tips.</summary>
    private static Transform Spot(Vector3 offset)
    {
        // Taking the idle spot as origin keeps the offsets independent of where the map puts the
        // member. The point is snapped to the navigation mesh within 3 units, and the assertion
        // stops the test here when there is no such ground, instead of letting it time out later
        // on a tip out of reach.
        var idle = MapHandler.Instance.mapInfo!.AutoTipStaffPosition.Position;
        Assert.True(NavMesh.SamplePosition(idle + offset, out var hit, 3f), $"No walkable ground near {idle + offset}.");
        var spot = new GameObject("TipSpot");
        spot.Transform.Position = hit.Position;
        return spot.Transform;
    }

    /// <summary>A sale at <paramref name="spot"/> that always leaves a plain tip of 25 gold.</summary>
    private static TipBase PlaceTip(Transform spot)
    {
        // These two values take the chance out of the sale, so the tests can count on one tip per
        // call and on its amount. They stay set on the controller for later sales of the same
        // game.
        Controller.BonusValue_TipProb = 1f;
        Controller.BonusValue_PerfectTip = -15f;
        Controller.PlaceTip(spot, spot.Position, PAYMENT, 1f);
        return spot.GetComponentInChildren<TipBase>()!;
    }

    private static AutoTipStaffBase StartToken(GameTestHost host)
    {
        // No stock is set beforehand: this kind of token starts without a stored one.
        Controller.UseSpecialItem(GameVariables.ItemType.AutoTipToken);
        host.Step(2);
        return Roster.AutoTipStaff!;
    }

    private static void EndToken(GameTestHost host)
    {
        // Adds the negative of the time left plus one, so one second remains: with 598 left it
        // adds -597. The countdown then reaches zero through normal stepping, which lets the
        // regular end of the token run.
        TimeManager.Instance.AddRemainNpTime("AutoTipToken", -TimeManager.Instance.GetRemainTime("AutoTipToken") + 1f);
        Assert.True(host.StepUntil(() => TimeManager.Instance.GetRemainTime("AutoTipToken") <= 0f, 2f));
    }

    /// <summary>
    /// Passing true counts inactive sliders too, so a second slider made beside a hidden one would
    /// show up as 2.
    /// </summary>
    private static int Sliders() => Controller.GameCanvas_Order_0!.GameObject.GetComponentsInChildren<AutoTipStaffCooldownSlider>(true).Length;

    [Fact]
    public void The_member_walks_to_each_lying_tip_works_a_second_collects_it_where_it_lies_and_goes_home_when_none_is_left()
    {
        using var host = GameTestHost.Create().Boot();
        GameRandom.Seed(3);
        var spots = new[] { Spot(new Vector3(4f, 0f, 3f)), Spot(new Vector3(-3f, 0f, 5f)), Spot(new Vector3(5f, 0f, -2f)) };
        var tips = spots.Select(PlaceTip).ToList();
        var member = StartToken(host);
        var collectedAt = new List<float>();
        var gold = GameManager.Instance.Gold;
        GameManager.Instance.Wallet.Changed += change =>
        {
            if (change.Cause != WalletCause.Tip) return;
            // Measured inside the payment event, because the member's current target must still be
            // the tip being paid; read after the loop, the target and the position could belong to
            // something else.
            collectedAt.Add(Vector3.Distance(member.Transform.Position, member.CurrentTargetTipBase!.AutotipHarvestPosition));
        };

        Assert.True(host.StepUntil(() => Roster.SpawnedTipBases.Count == 0, 40f), "The member did not collect every tip.");

        Assert.Equal(3, collectedAt.Count);
        Assert.All(collectedAt, distance => Assert.True(distance < 0.5f, $"A tip was collected {distance} units from where it lies."));
        Assert.Equal(gold + 3 * TIP, GameManager.Instance.Gold);
        Assert.All(tips, tip => Assert.False(tip.IsLying));
        // Both conditions are needed so that the distance to the idle spot is measured once the
        // walk home is over.
        Assert.True(host.StepUntil(() => member.IsIdle && !member.IsWalking, 20f));
        Assert.True(Vector3.Distance(member.IdlePosition, member.Transform.Position) < 0.1f);
        Assert.True(member.WorkRing!.IsCustomer, "The member's ring must never show the boost mark.");
    }

    [Fact]
    public void A_tip_collected_by_the_player_is_given_up_within_a_frame_and_its_pooled_coin_lying_elsewhere_is_not_collected_from_afar()
    {
        using var host = GameTestHost.Create().Boot();
        var near = Spot(new Vector3(6f, 0f, 4f));
        var far = Spot(new Vector3(-6f, 0f, -4f));
        var tip = PlaceTip(near);
        var member = StartToken(host);
        // The player's collection has to come in the middle of the walk to this very tip;
        // otherwise there would be no target to give up.
        Assert.True(host.StepUntil(() => member.IsWalking && member.CurrentTargetTipBase == tip, 2f));

        tip.HarvestTip();
        var again = PlaceTip(far);
        // Proves that the pool handed out the same object again. Without that, a member comparing
        // references would notice the change easily and the test would miss its case.
        Assert.Same(tip, again);
        host.Step();

        Assert.True(member.IsIdle, "The member did not give up the collected tip.");
        // Starts outside the accepted range of 0 to 0.5, so a tip that vanishes without a tip
        // payment fails the last check as well.
        var collectedFrom = -1f;
        GameManager.Instance.Wallet.Changed += change =>
        {
            if (change.Cause == WalletCause.Tip) collectedFrom = Vector3.Distance(member.Transform.Position, far.Position);
        };
        Assert.True(host.StepUntil(() => !again.IsLying, 30f));
        Assert.InRange(collectedFrom, 0f, 0.5f);
    }

    [Fact]
    public void When_the_token_ends_during_the_work_the_tip_is_still_collected_and_the_member_hides_half_a_second_later()
    {
        using var host = GameTestHost.Create().Boot();
        var tip = PlaceTip(Spot(new Vector3(4f, 0f, 3f)));
        var member = StartToken(host);
        Assert.True(host.StepUntil(() => member.IsWorking, 20f));

        EndToken(host);

        Assert.True(member.GameObject.ActiveSelf);
        Assert.True(host.StepUntil(() => !tip.IsLying, 1.1f), "The tip in hand was not finished.");
        // The delay counts from the collection here, not from the end of the token. Looking at 0.4
        // and then 0.6 seconds brackets the half second: still out at the first, hidden at the
        // second.
        host.StepSeconds(0.4f);
        Assert.True(member.GameObject.ActiveSelf);
        host.StepSeconds(0.2f);
        Assert.False(member.GameObject.ActiveSelf);
    }

    [Fact]
    public void When_the_token_ends_during_a_walk_the_member_stops_at_once_and_hides_half_a_second_later()
    {
        using var host = GameTestHost.Create().Boot();
        var tip = PlaceTip(Spot(new Vector3(7f, 0f, 5f)));
        var member = StartToken(host);
        Assert.True(host.StepUntil(() => member.IsWalking, 2f));

        EndToken(host);
        host.Step();
        // Taken one frame after the end, which gives the member that frame to react; from then on
        // the position must not change at all.
        var stoppedAt = member.Transform.Position;
        host.StepSeconds(0.4f);

        Assert.Equal(stoppedAt, member.Transform.Position);
        Assert.True(member.GameObject.ActiveSelf);
        host.StepSeconds(0.2f);
        Assert.False(member.GameObject.ActiveSelf);
        Assert.True(tip.IsLying);
    }

    [Fact]
    public void A_token_used_while_the_last_one_is_being_hidden_keeps_the_member_out_and_shows_the_same_slider_again()
    {
        using var host = GameTestHost.Create().Boot();
        var member = StartToken(host);
        Assert.Equal(1, Sliders());
        EndToken(host);
        // Shorter than the half-second delay, so the hide of the first token is still pending when
        // the second one is used. The two seconds after that are long enough for a leftover hide
        // to strike.
        host.StepSeconds(0.2f);

        Controller.UseSpecialItem(GameVariables.ItemType.AutoTipToken);
        host.StepSeconds(2f);

        Assert.True(member.GameObject.ActiveSelf, "The hide of the ended token hid the member of the new one.");
        Assert.Same(member, Roster.AutoTipStaff);
        Assert.Equal(1, Sliders());
        var tip = PlaceTip(Spot(new Vector3(4f, 0f, 3f)));
        Assert.True(host.StepUntil(() => !tip.IsLying, 20f), "The member of the new token does not collect.");
    }

    [Fact]
    public void The_slider_shows_the_time_left_hides_at_zero_and_shows_again_for_the_next_token_over_the_same_member()
    {
        using var host = GameTestHost.Create().Boot();
        var member = StartToken(host);
        var slider = member.autoTipStaffCooldownSlider!;
        host.StepSeconds(3f);
        Assert.Equal(600f, slider.MySlider!.MaxValue);
        // About three of the 600 seconds have passed, so roughly 597 is expected, with room for
        // the frames spent in StartToken.
        Assert.InRange(slider.MySlider.Value, 595f, 599f);

        EndToken(host);
        host.StepSeconds(1.5f);
        Assert.False(slider.GameObject.ActiveSelf);
        Assert.False(member.GameObject.ActiveSelf);

        Controller.UseSpecialItem(GameVariables.ItemType.AutoTipToken);
        host.StepSeconds(1f);

        Assert.True(member.GameObject.ActiveSelf);
        Assert.True(slider.GameObject.ActiveSelf);
        Assert.Same(slider, member.autoTipStaffCooldownSlider);
        Assert.Equal(1, Sliders());
        // A value near 599 shows that the slider took up the new countdown and its full length
        // instead of staying at the zero it was hidden with.
        Assert.InRange(slider.MySlider.Value, 598f, 600f);
    }
}

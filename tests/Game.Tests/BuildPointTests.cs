/*
 * Plays build points through fed keys and pointer events and judges them by the gold that leaves
 * the wallet. Each test makes its own BuildPointFixture, notes the gold first and then steps the
 * host, because payment, bubbles and the stick advance with frames. The walk-in tests hold a key
 * long enough to enter, cross or leave the point; the tap tests press the bubble's button at its
 * screen point. Wallet and log are reached through statics, so gold and sounds are compared with a
 * reading taken earlier in the same test.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The walk-in and tap-to-buy build points and the joystick walker, on a fixture scene over the booted game: the
/// walker is driven with the W, A, S and D keys and the stick is dragged with the pointer; the tap-to-buy point is
/// bought by tapping its bubble.
/// </summary>
public class BuildPointTests
{
    /// <summary>
    /// Read afresh at each use, so a test's local gold keeps the amount from before the purchase.
    /// </summary>
    private static long Gold => GameManager.Instance.Gold;

    /// <summary>
    /// Counts the lines captured so far, so a test takes the count before it acts and compares the
    /// rise, not the total.
    /// </summary>
    private static int LackSounds() => Log.Captured.Count(e => e.Message.EndsWith("PlayUINum: " + UISound.LACK_RESOURCE, StringComparison.Ordinal));

    /// <summary>Walks right into the walk-in point and stands still in it.</summary>
    private static void WalkIn(BuildPointFixture f) => f.Hold(KeyCode.D, BuildPointFixture.WALK_IN_DISTANCE / f.Walker.Speed);

    [Fact]
    public void A_walker_standing_still_in_the_walk_in_point_builds_it_in_ten_paid_steps_while_the_bar_grows_from_30_to_128()
    {
        using var f = BuildPointFixture.Create();
        var gold = Gold;
        var heights = new List<float>();
        WalkIn(f);
        // Taken before the payment ends, because the same object is asked afterwards whether it is
        // still alive.
        var bubble = f.WalkIn.Bubble!;

        Assert.True(f.Host.StepUntil(() =>
        {
            // Sampled as a side effect of the polling, and only while the bubble lives and its
            // fill image is shown, so a hidden or destroyed bar adds no height.
            if (EngineObject.IsAlive(bubble) && bubble.fillImageRect!.GameObject.ActiveSelf) heights.Add(bubble.fillImageRect.SizeDelta.Y);
            return f.WalkIn.IsBuilt;
        }, 3f), "Ten steps were not paid.");

        Assert.Equal(gold - 1000, Gold);
        Assert.Equal(0, f.WalkIn.RemainCost);
        Assert.True(f.WalkIn.ActivateObject!.ActiveSelf);
        Assert.False(f.WalkIn.InteractiveModel!.ActiveSelf);
        Assert.False(f.WalkIn.InteractiveCollider!.Enabled);
        Assert.Equal(30f, heights[0]);
        // Equality with its own sorted copy means that no sample is lower than the one before it;
        // repeated heights between two payments pass.
        Assert.Equal(heights.OrderBy(h => h), heights);
        f.Host.StepSeconds(0.4f);
        Assert.False(EngineObject.IsAlive(bubble), "The bubble did not go after the last step.");
        Assert.Null(f.Walker.InteractiveAction);
        Assert.Null(f.Walker.CancelInteractiveAction);
    }

    [Fact]
    public void Moving_halfway_stops_the_payment_standing_still_again_does_not_resume_it_and_leaving_and_coming_back_does()
    {
        using var f = BuildPointFixture.Create();
        var gold = Gold;
        WalkIn(f);
        Assert.True(f.Host.StepUntil(() => f.WalkIn.RemainCost <= 500, 2f));

        f.Hold(KeyCode.S, 0.05f);
        // Read after the short move, so a step paid while the walker was setting off counts as
        // paid and only later payments would fail the test.
        var paid = gold - Gold;
        f.Host.StepSeconds(1.5f);
        Assert.Equal(paid, gold - Gold);
        // What left the wallet and what is still owed must add up to the full 1000.
        Assert.Equal(1000 - paid, f.WalkIn.RemainCost);

        // Leaving has to come first: the walker is still inside the point, and only a new entry
        // starts the payment again.
        f.Hold(KeyCode.A, 0.8f);
        f.Hold(KeyCode.D, 0.8f);
        Assert.True(f.Host.StepUntil(() => f.WalkIn.IsBuilt, 2f));
        Assert.Equal(gold - 1000, Gold);
    }

    [Fact]
    public void Walking_through_the_point_and_stopping_outside_it_pays_nothing()
    {
        using var f = BuildPointFixture.Create();
        var gold = Gold;

        // Twice the walk-in distance carries the walker through the point and out on the far side
        // before it stops.
        f.Hold(KeyCode.D, 2f * BuildPointFixture.WALK_IN_DISTANCE / f.Walker.Speed);
        f.Host.StepSeconds(2f);

        Assert.Equal(gold, Gold);
        Assert.Equal(1000, f.WalkIn.RemainCost);
        Assert.Null(f.Walker.InteractiveAction);
        Assert.Null(f.Walker.CancelInteractiveAction);
    }

    /// <summary>
    /// A price of 250 at 100 a step goes as 100, 100 and 50; 1000 at 300 ends with a step of 100;
    /// 70 is below one step and is paid in a single one.
    /// </summary>
    [Theory]
    [InlineData(250, 100)]
    [InlineData(1000, 300)]
    [InlineData(70, 100)]
    public void The_last_step_pays_what_is_left_so_any_price_is_paid_exactly_once(long cost, long perTick)
    {
        using var f = BuildPointFixture.Create(cost, perTick);
        var gold = Gold;
        WalkIn(f);

        Assert.True(f.Host.StepUntil(() => f.WalkIn.IsBuilt, 3f));
        // The walker stays in the finished point for another second, which would show any payment
        // taken after the build.
        f.Host.StepSeconds(1f);

        Assert.Equal(gold - cost, Gold);
    }

    [Fact]
    public void Short_of_gold_the_walker_hears_of_it_once_per_visit_and_the_payment_goes_on_when_gold_comes()
    {
        using var f = BuildPointFixture.Create(gold: 0);
        var lacks = LackSounds();
        WalkIn(f);
        f.Host.StepSeconds(2f);
        Assert.Equal(lacks + 1, LackSounds());
        Assert.Equal(1000, f.WalkIn.RemainCost);

        CafeTestKit.GiveGold(350);
        f.Host.StepSeconds(1f);
        // 350 gold covers three steps of 100, so 50 stays in the wallet and 700 is owed; the
        // fourth step cannot be paid.
        Assert.Equal((50L, 700L), (Gold, f.WalkIn.RemainCost));
        // Running short a second time within the same visit stays silent; the count rises again
        // only after the walker leaves and returns below.
        Assert.Equal(lacks + 1, LackSounds());

        f.Hold(KeyCode.A, 0.8f);
        WalkIn(f);
        f.Host.StepSeconds(1f);
        Assert.Equal(lacks + 2, LackSounds());
    }

    [Theory]
    [InlineData(KeyCode.D, true)]
    [InlineData(KeyCode.A, false)]
    [InlineData(KeyCode.W, false)]
    [InlineData(KeyCode.S, false)]
    public void The_walker_walks_the_stick_direction_with_its_vertical_axis_along_world_z_and_faces_its_way(KeyCode key, bool mirrored)
    {
        using var f = BuildPointFixture.Create();
        var start = f.Walker.Transform.Position;
        // The key is held down by hand here, so the walking animation can be read before the key
        // is released.
        f.Host.Input.FeedKeyDown(key);
        f.Host.StepSeconds(0.5f);

        var moved = f.Walker.Transform.Position - start;
        var expected = key switch { KeyCode.D => Vector3.UnitX, KeyCode.A => -Vector3.UnitX, KeyCode.W => Vector3.UnitZ, _ => -Vector3.UnitZ };
        // For unit vectors a dot product above 0.999 allows about 2.6 degrees off the expected
        // axis.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), expected) > 0.999f, $"Walked {moved} on {key}.");
        Assert.InRange(moved.Length(), 2.3f, 2.6f);
        // Only walking right flips the model; up and down keep the scale of 1, as left does.
        Assert.Equal(mirrored ? -1f : 1f, f.Walker.ModelTr!.LocalScale.X);
        var animator = f.Walker.GetComponent<Animator>()!;
        Assert.True(animator.GetBool("Walk") && !animator.GetBool("Idle"));
        f.Host.Input.FeedKeyUp(key);
        f.Host.Step(2);
        Assert.True(animator.GetBool("Idle") && !animator.GetBool("Walk"));
    }

    [Fact]
    public void Dragging_the_stick_pushes_it_up_to_its_reach_from_where_the_press_started_and_not_from_a_press_on_the_hud()
    {
        using var f = BuildPointFixture.Create();
        var stick = f.Joystick;
        var from = new Vector2(900f, 300f);
        var reach = stick.ScreenRadius;
        f.Host.Input.FeedPointerMove(from);
        f.Host.Input.FeedPointerDown(from);
        f.Host.Step();
        f.Host.Input.FeedPointerMove(from + new Vector2(reach / 2f, 0f));
        f.Host.Step();
        Assert.True(stick.IsHeld);
        Assert.Equal(from, stick.BasePosition);
        // Half the reach gives half strength, while the drag to three times the reach below is cut
        // to length 1.
        Assert.Equal(0.5f, stick.Direction.X, 3);
        f.Host.Input.FeedPointerMove(from + new Vector2(0f, reach * 3f));
        f.Host.Step();
        Assert.Equal(new Vector2(0f, 1f), stick.Direction);
        f.Host.Input.FeedPointerUp(from);
        f.Host.Step();
        Assert.Equal((false, Vector2.Zero), (stick.IsHeld, stick.Direction));

        // The same press on a HUD button must leave the stick alone, so the button's own screen
        // point is used.
        var hudButton = f.Host.ScreenPointOf(UIManager.Instance!.Top_OptionBtn!.GameObject);
        f.Host.Input.FeedPointerMove(hudButton);
        f.Host.Input.FeedPointerDown(hudButton);
        f.Host.Step();
        Assert.False(stick.IsHeld);
        f.Host.Input.FeedPointerUp(hudButton);
        f.Host.Step();
    }

    [Fact]
    public void Tapping_the_bubble_buys_the_point_once_even_on_a_quick_second_tap_and_shows_the_next_point()
    {
        using var f = BuildPointFixture.Create();
        var gold = Gold;
        var bubble = f.TapBuy.Bubble!;
        Assert.True(bubble.ActivatedCheckMark!.ActiveSelf);
        // Taken once, before the purchase, so the second tap lands on the same spot even if the
        // bubble is already closing.
        var point = f.Host.ScreenPointOf(bubble.InteractBtn!.GameObject);

        f.Host.Tap(point);
        f.Host.Tap(point);

        Assert.Equal(gold - 500, Gold);
        Assert.False(f.TapBuy._placeHolder!.ActiveSelf);
        Assert.True(f.TapBuy._finalObject!.ActiveSelf);
        Assert.True(f.Next.GameObject.ActiveSelf);
        f.Host.StepSeconds(0.3f);
        // The bubble goes back to the pool, and it must carry no listener along, or its next
        // user's button would also run this point's purchase.
        Assert.False(ObjectPool.IsSpawned(bubble.GameObject));
        Assert.Equal(0, bubble.InteractBtn.OnClick.ListenerCount);

        f.Host.TapObject(f.Next.Bubble!.InteractBtn!.GameObject);
        // The next point costs 500 as well, which makes 1000 in all.
        Assert.Equal(gold - 1000, Gold);
        Assert.True(f.Next._finalObject!.ActiveSelf);
    }

    [Fact]
    public void A_point_the_wallet_cannot_pay_shows_it_and_ignores_taps_until_the_gold_is_there_and_answers_only_an_idle_player()
    {
        using var f = BuildPointFixture.Create(gold: 100);
        var bubble = f.TapBuy.Bubble!;
        Assert.True(bubble.DeactivatedCheckMark!.ActiveSelf);
        var lacks = LackSounds();

        f.Host.TapObject(bubble.InteractBtn!.GameObject);
        Assert.Equal((100L, true), (Gold, f.TapBuy._placeHolder!.ActiveSelf));
        // Unlike the walk-in point, a refused tap plays no lack-of-resource sound.
        Assert.Equal(lacks, LackSounds());

        CafeTestKit.GiveGold(400);
        // No frame is stepped after the gold arrives, so the check mark must change within the
        // gold change itself.
        Assert.True(bubble.ActivatedCheckMark!.ActiveSelf);
        Assert.False(bubble.DeactivatedCheckMark.ActiveSelf);
        var player = GameController.Instance.Player!;
        player.ChangeIdleState(false);
        Assert.False(bubble.InteractBtn.IsInteractable());
        player.ChangeIdleState(true);
        Assert.True(bubble.InteractBtn.IsInteractable());
        f.Host.TapObject(bubble.InteractBtn.GameObject);
        // 100 plus the added 400 is exactly the price of 500, so a wallet that just covers it is
        // enough and ends at zero.
        Assert.Equal(0L, Gold);
    }
}

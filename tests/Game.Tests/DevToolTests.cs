/*
 * Runs the developer scenes headless through PromoSceneRun and checks what their scripts do to
 * animators, texts, pooled objects and loaded scenes. A test opens one scene, calls RunTo(0f) so
 * that its scripts have started, then taps objects or calls a script and runs on. RunTo takes a
 * point in scene time, not a duration, so tests that measure from a tap first remember run.Time.
 * Expected animator changes are written as steps such as "1: -CookT", meaning that the flag went
 * off at one second.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The developer test tools in their scenes: the pose panel, the path test, the contact logger, the floating
/// damage text, the daily-reset countdown, the list button and the empty tween test.</summary>
public class DevToolTests
{
    /// <summary>
    /// The pose tests compare only the flags named here; one missing from this list would go
    /// unnoticed if a pose left it on.
    /// </summary>
    private static readonly string[] ALL_FLAGS =
    {
        "Idle", "Walk", "WalkL", "WalkR", "WalkT", "WalkB", "Run", "RunL", "RunR", "RunT", "RunB", "CookL", "CookR", "CookT", "CookB",
        "SweepT", "SweepB", "Carry", "SitR", "SitL", "SitB", "SitT", "EatR", "EatL", "EatB", "EatT",
    };

    private static readonly string[] EAT_FLAGS = { "EatL", "EatR", "EatT", "EatB" };
    /// <summary>
    /// Most poses clear these, but the eating buttons leave them on, so a seated figure can eat
    /// without losing its seat.
    /// </summary>
    private static readonly string[] SIT_FLAGS = { "SitR", "SitL", "SitB", "SitT" };

    /// <summary>
    /// The index is the button's place in the panel's list, and the last text names, separated by
    /// spaces, the flags that the pose itself turns on.
    /// </summary>
    [Theory]
    [InlineData(0, "Idle", "Idle")]
    [InlineData(1, "RunR", "Run RunR")]
    [InlineData(2, "RunL", "Run RunL")]
    [InlineData(3, "RunB", "Run RunB")]
    [InlineData(4, "RunT", "Run RunT")]
    [InlineData(5, "CookR", "CookR")]
    [InlineData(6, "CookL", "CookL")]
    [InlineData(7, "CookB", "CookB")]
    [InlineData(8, "CookT", "CookT")]
    [InlineData(9, "SitR", "SitR")]
    [InlineData(10, "SitL", "SitL")]
    [InlineData(11, "SitB", "SitB")]
    [InlineData(12, "SitT", "SitT")]
    [InlineData(13, "SweepT", "SweepT")]
    [InlineData(14, "SweepB", "SweepB")]
    [InlineData(15, "Carry", "Carry")]
    [InlineData(16, "EatT", "EatT")]
    [InlineData(17, "EatB", "EatB")]
    [InlineData(18, "EatR", "EatR")]
    [InlineData(19, "EatL", "EatL")]
    [InlineData(20, "WalkR", "Walk WalkR")]
    [InlineData(21, "WalkL", "Walk WalkL")]
    [InlineData(22, "WalkB", "Walk WalkB")]
    [InlineData(23, "WalkT", "Walk WalkT")]
    public void Each_pose_button_is_labelled_and_leaves_its_pose_flags_on_the_eating_flags_never_cleared(int index, string label, string set)
    {
        using var run = new PromoSceneRun(PromoScenes.ANIM_TEST);
        run.RunTo(0f);
        var panel = run.Script<PimAnimTestHelper>();
        var pim = panel.PimAnimator!;
        var button = panel.Buttons[index];
        Assert.Equal(label, button.GetComponentInChildren<Text>()!.Value);

        // Every flag is turned on first, so any flag the button fails to clear remains visible in
        // the result.
        foreach (var flag in ALL_FLAGS) pim.SetBool(flag, true);
        run.Tap(button.GameObject);

        var eating = label.StartsWith("Eat", StringComparison.Ordinal);
        // RunR should leave Run, RunR and the four eating flags, six in all. EatR should leave the
        // four eating and four sitting flags, eight in all, as the set absorbs its own flag.
        var expected = set.Split(' ').Concat(EAT_FLAGS).Concat(eating ? SIT_FLAGS : Array.Empty<string>()).ToHashSet();
        // Both sides are sorted because a hash set promises no order.
        Assert.Equal(expected.OrderBy(f => f), ALL_FLAGS.Where(pim.GetBool).OrderBy(f => f));
    }

    [Theory]
    [InlineData(PimAnimTestHelper.AnimationKind.Cook, "CookB")]
    [InlineData(PimAnimTestHelper.AnimationKind.Seat, "SitB")]
    [InlineData(PimAnimTestHelper.AnimationKind.Sleep, null)]
    [InlineData(PimAnimTestHelper.AnimationKind.Drink, null)]
    public void A_pose_without_a_direction_takes_the_bottom_flag_and_sleep_or_drink_only_clear(PimAnimTestHelper.AnimationKind kind, string? set)
    {
        using var run = new PromoSceneRun(PromoScenes.ANIM_TEST);
        run.RunTo(0f);
        var panel = run.Script<PimAnimTestHelper>();
        // A flag from another pose is set beforehand, so an empty result for Sleep or Drink proves
        // that they clear and do not simply do nothing.
        panel.PimAnimator!.SetBool("RunL", true);
        panel.SetAnimator(kind, PimAnimTestHelper.Direction.Default);
        Assert.Equal(set == null ? Array.Empty<string>() : new[] { set }, ALL_FLAGS.Where(panel.PimAnimator.GetBool));
    }

    [Fact]
    public void Path_test_cooks_turns_to_the_front_and_carries_through_the_gate_that_logs_the_contact()
    {
        using var run = new PromoSceneRun(PromoScenes.PATH_TEST);
        var test = run.Script<DoPathTest>();
        // The animators are watched before the first RunTo, otherwise the flags set at time 0
        // would be missing from the recorded steps.
        var mascot = run.Watch(test.GetComponent<Animator>()!);
        var cooker = run.Watch(test.cookeranimator!);

        run.RunTo(0f);
        Assert.True(test._backs[0].ActiveSelf && !test._fronts[0].ActiveSelf);
        run.RunTo(1.8f);
        Assert.True(test._fronts[0].ActiveSelf && !test._backs[0].ActiveSelf);
        run.RunTo(14.6f);

        mascot.AssertSteps("0: +CookT | 1: -CookT | 2.5: +Carry +Walk");
        cooker.AssertSteps("0: +On | 1: -On");
        Assert.Equal(test.waypointsVector[^1], test.Transform.Position);
        Assert.True(Log.HasCaptured(CollisionTest.TRIGGER_ENTER, editorChannel: true), "The mascot walked through the gate.");
        // Walking through the gate raises only the trigger message, so the collision handler is
        // called by hand below to check its own log.
        Assert.False(Log.HasCaptured(CollisionTest.COLLISION_ENTER));
        run.Script<CollisionTest>().OnCollisionEnter(test.GetComponent<Collider>()!);
        Assert.True(Log.HasCaptured(CollisionTest.COLLISION_ENTER, editorChannel: true));
    }

    [Fact]
    public void A_normal_damage_text_stays_visible_and_returns_to_the_pool_a_critical_one_fades_and_a_reused_one_starts_fresh()
    {
        using var run = new PromoSceneRun(PromoScenes.DEV_TOOLS);
        run.RunTo(0f);
        var damage = run.Object("DamageButton");
        var critical = run.Object("CriticalButton");

        run.Tap(damage);
        var shown = run.Time;
        // The text is looked up after the tap because the tap is what takes it from the pool.
        var text = run.Script<DamageTextController>();
        var label = text.DamageText!;
        Assert.True(ObjectPool.IsSpawned(text.GameObject));
        var start = run.Object("DamageTexts").Transform.Position.Y;
        // The checks at 0.65 and 0.75 seconds bracket the return to the pool. Before it the text
        // has risen 80 units and is back at scale 1; its alpha stays 1 throughout, so it vanishes
        // without fading.
        run.RunTo(shown + 0.65f);
        Assert.Equal(start + 80f, text.Transform.Position.Y, 2);
        Assert.Equal(1f, text.Transform.LocalScale.X, 3);
        Assert.Equal(1f, label.Color.A);
        run.RunTo(shown + 0.75f);
        Assert.False(ObjectPool.IsSpawned(text.GameObject));
        Assert.Equal(1f, label.Color.A);

        run.Tap(critical);
        shown = run.Time;
        Assert.True(ObjectPool.IsSpawned(text.GameObject), "The pool hands out the returned text again.");
        Assert.Equal(0.4f, text.Transform.LocalScale.X, 1);
        run.RunTo(shown + 0.9f);
        Assert.True(ObjectPool.IsSpawned(text.GameObject));
        // A critical text is still out at 0.9 seconds and back by 1 second, ending fully
        // transparent at one and a half times its size.
        run.RunTo(shown + 1f);
        Assert.False(ObjectPool.IsSpawned(text.GameObject));
        Assert.Equal(0f, label.Color.A, 3);
        Assert.Equal(1.5f, text.Transform.LocalScale.X, 3);

        // The same object comes back with alpha 0 from its critical run, so showing a normal hit
        // has to restore the original colour or the text would be invisible.
        run.Tap(damage);
        Assert.Equal(text.originColor, label.Color);
    }

    [Fact]
    public void The_countdown_shows_loading_until_the_clock_is_in_then_the_time_to_the_next_midnight_when_shown_again()
    {
        // Starting one second before midnight, with no local offset, lets the day change during
        // the test. About 1.5 seconds in, half a second of the new day has passed and 23:59:59.5
        // remains, shown as 23H 59M 59S.
        var justBeforeMidnight = new DateTime(2026, 3, 1, 23, 59, 59, DateTimeKind.Utc);
        using var run = new PromoSceneRun(PromoScenes.DEV_TOOLS, new HeadlessOptions { StartUtc = justBeforeMidnight, LocalOffset = TimeSpan.Zero });
        run.RunTo(0f);
        var label = run.Object("RemainTime").GetComponent<Text>()!;
        Assert.Equal(TestGetResetDailyTimeOnEnable.LOADING, label.Value);
        // The label still reads loading here, since it is not refreshed until it is shown again.
        run.RunTo(1f);
        Assert.Equal(TestGetResetDailyTimeOnEnable.LOADING, label.Value);

        run.RunTo(1.5f - 1f / 60f);
        run.Tap(run.Object("RefreshButton"));
        Assert.Equal("23H 59M 59S", label.Value);
        // More than eight seconds later the text is unchanged: it is worked out when the label is
        // shown and does not tick.
        run.RunTo(10f);
        Assert.Equal("23H 59M 59S", label.Value);
    }

    [Fact]
    public void The_list_button_opens_the_list_of_every_scene_and_a_scene_button_loads_its_scene()
    {
        using var run = new PromoSceneRun(PromoScenes.DEV_TOOLS);
        run.RunTo(0f);
        var lobby = LobbyUIManager.Instance;
        Assert.Same(run.Script<LobbyUIManager>(), lobby);
        Assert.False(lobby.TEST_ListPopup!.ActiveSelf);

        run.Tap(lobby.TEST_OpenListBtn!.GameObject);
        Assert.True(lobby.TEST_ListPopup.ActiveSelf);
        var buttons = lobby.TEST_ListPopup.GetComponentsInChildren<Button>();
        // The comparison includes the order, so the list must follow PromoScenes.ALL with one
        // button for each scene.
        Assert.Equal(PromoScenes.ALL.Select(s => s.Name), buttons.Select(b => b.GameObject.Name));

        run.Tap(buttons.Single(b => b.GameObject.Name == PromoScenes.SWEEP).GameObject);
        run.RunTo(run.Time + 0.1f);
        Assert.True(run.Host.Runtime.Scenes.IsLoaded(PromoScenes.SWEEP));
        // Loading from the list replaces the current scene rather than adding to it.
        Assert.False(run.Host.Runtime.Scenes.IsLoaded(PromoScenes.DEV_TOOLS));
    }

    [Fact]
    public void A_second_list_manager_destroys_itself_and_the_empty_tween_test_ends_at_once()
    {
        using var run = new PromoSceneRun(PromoScenes.DEV_TOOLS);
        run.RunTo(0f);
        var first = LobbyUIManager.Instance;
        var second = new GameObject("SecondLobby").AddComponent<LobbyUIManager>();
        // A few frames have to pass before the duplicate is gone; the first manager must still be
        // the shared instance afterwards.
        run.RunTo(0.05f);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, LobbyUIManager.Instance);
        Assert.False(run.Script<SequenceTester>().Tested!.IsActive);
    }
}

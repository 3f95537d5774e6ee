/*
 * Checks how a walk vector becomes a direction and how a pose request becomes animator bools, a
 * random idle variant, a facing and a work sound. Most tests build an AgentPoser over a bare
 * object through NewPoser, call SetAnimator and read the bools back through TrueBools. The idle
 * state behaviours are tested on hand-built animators first, then on a chef, a player and a
 * customer made by the game's own code. A HeadlessHost or a booted game has to exist before
 * objects are made, and each test disposes its own.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;
using Kind = Game.GameVariables.AnimationKind;
using Dir = Game.GameVariables.Direction;

namespace Game.Tests;

/// <summary>The directions of a walk and the animator bools each agent's pose table sets.</summary>
public class WalkPoseTests
{
    /// <summary>
    /// TrueBools looks at these names and no others, so a bool that a pose table sets but this list
    /// lacks would go unnoticed by the assertions.
    /// </summary>
    private static readonly string[] EVERY_BOOL =
    [
        "Idle", "Walk", "WalkL", "WalkR", "WalkT", "WalkB", "Run", "RunL", "RunR", "RunT", "RunB",
        "CarryL", "CarryR", "CarryT", "CarryB", "CookL", "CookR", "CookT", "CookB", "CleanL", "CleanR", "CleanT", "CleanB",
        "SweepT", "SweepB", "Eat", "Sit", "SitL", "SitR", "SitT", "SitB",
        "Sleep1L", "Sleep2L", "Sleep3L", "Sleep1R", "Sleep2R", "Sleep3R",
    ];

    /// <summary>
    /// The sectors are uneven. (0.4, 1) lies about 22 degrees from forward and is still Top, while
    /// (1, 1) at 45 degrees is already Right; (0.3, -1) lies about 163 degrees from forward and is
    /// Bottom.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, Dir.Top)]
    [InlineData(0f, -1f, Dir.Bottom)]
    [InlineData(1f, 0f, Dir.Right)]
    [InlineData(-1f, 0f, Dir.Left)]
    [InlineData(0.4f, 1f, Dir.Top)]
    [InlineData(1f, 1f, Dir.Right)]
    [InlineData(-1f, -1f, Dir.Left)]
    [InlineData(0.3f, -1f, Dir.Bottom)]
    public void The_direction_of_a_walk_falls_in_its_sector(float x, float z, Dir expected)
        => Assert.Equal(expected, AgentDirection.Towards(new Vector3(x, 0f, z)));

    [Fact]
    public void The_exact_thirty_degree_edge_from_forward_counts_as_bottom()
    {
        var edge = new Vector3(MathF.Sin(30f * MathUtil.Deg2Rad), 0f, MathF.Cos(30f * MathUtil.Deg2Rad));
        // Rounding in the sine and cosine can put the edge on either side of 30 degrees, so the
        // expected value comes from the measured angle: Top strictly below 30, otherwise Bottom. A
        // zero vector has no angle of its own and counts as Top.
        Assert.Equal(MathUtil.Angle(edge, Vector3.UnitZ) < 30f ? Dir.Top : Dir.Bottom, AgentDirection.Towards(edge));
        Assert.Equal(Dir.Top, AgentDirection.Towards(Vector3.Zero));
    }

    /// <summary>
    /// Columns are agent, pose, direction, carrying and the bools expected to be true. Carrying
    /// replaces the walk or run bools with a single Carry one. A direction without a bool of its
    /// own falls back by table and pose: a staff walk with Default uses B, a player cooking with
    /// Default uses L, and a sweep to the Left uses SweepB. An empty array means that the pose
    /// leaves none of the compared bools on.
    /// </summary>
    public static TheoryData<string, Kind, Dir, bool, string[]> Rows => new()
    {
        { "staff", Kind.Walk, Dir.Left, false, ["Walk", "WalkL"] },
        { "staff", Kind.Walk, Dir.Default, false, ["Walk", "WalkB"] },
        { "staff", Kind.Walk, Dir.Right, true, ["CarryR"] },
        { "staff", Kind.Run, Dir.Top, false, ["Run", "RunT"] },
        { "staff", Kind.Cook, Dir.Bottom, false, ["CookB"] },
        { "staff", Kind.Sweep, Dir.Top, false, ["SweepT"] },
        { "staff", Kind.Sweep, Dir.Left, false, ["SweepB"] },
        { "staff", Kind.CleanTable, Dir.Right, false, ["CleanR"] },
        { "staff", Kind.Eat, Dir.Left, false, [] },
        { "player", Kind.Run, Dir.Left, false, ["Run", "RunL"] },
        { "player", Kind.Run, Dir.Bottom, true, ["CarryB"] },
        { "player", Kind.Walk, Dir.Left, false, [] },
        { "player", Kind.Cook, Dir.Default, false, ["CookL"] },
        { "player", Kind.Cook, Dir.Top, false, ["CookT"] },
        { "player", Kind.CleanTable, Dir.Bottom, false, ["CleanB"] },
        { "customer", Kind.Walk, Dir.Right, false, ["Walk", "WalkR"] },
        { "customer", Kind.Sit, Dir.Top, false, ["Sit", "SitT"] },
        { "customer", Kind.Cook, Dir.Top, false, [] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_pose_clears_the_table_and_sets_the_bools_of_its_row(string agent, Kind kind, Dir direction, bool carrying, string[] expected)
    {
        using var host = new HeadlessHost();
        var (poser, animator) = NewPoser(agent);
        // Bools start true so that one the pose forgets to clear shows up as an extra name. Those
        // beginning with Sit or Eat start false and are therefore tested only for being set.
        foreach (var name in EVERY_BOOL.Where(n => !n.StartsWith("Sit") && !n.StartsWith("Eat"))) animator.SetBool(name, true);

        poser.SetAnimator(kind, direction, carrying);

        // Both sides are sorted because only the set of names matters. Bools outside the agent's
        // clear list are still true from the setup above, so they are filtered out before
        // comparing.
        Assert.Equal(expected.Order(), TrueBools(animator).Where(b => !Untouched(agent, b)).Order());
    }

    [Fact]
    public void A_customer_stays_seated_while_it_eats_and_stands_up_for_anything_else()
    {
        using var host = new HeadlessHost();
        var (poser, animator) = NewPoser("customer");
        poser.SetAnimator(Kind.Sit, Dir.Left, false);
        // Eating adds its own bool without clearing the seat, so Sit and SitL survive from the
        // call before. The idle pose further down clears all three.
        poser.SetAnimator(Kind.Eat, Dir.Default, false);
        Assert.Equal(new[] { "Eat", "Sit", "SitL" }, TrueBools(animator).Order());

        poser.SetAnimator(Kind.Idle, Dir.Default, false);
        Assert.Equal(new[] { "Idle" }, TrueBools(animator));
    }

    /// <summary>
    /// Only Left and Default give the left side; Top and Bottom share the right side with Right.
    /// </summary>
    [Theory]
    [InlineData(Dir.Left, "L")]
    [InlineData(Dir.Default, "L")]
    [InlineData(Dir.Right, "R")]
    [InlineData(Dir.Top, "R")]
    [InlineData(Dir.Bottom, "R")]
    public void A_sleeping_customer_lies_on_the_side_of_its_direction_and_faces_front(Dir direction, string side)
    {
        using var host = new HeadlessHost();
        var (poser, animator) = NewPoser("customer");
        // The figure is turned to its back first, so that a false value at the end proves the
        // sleep pose turned it round.
        poser.Figure!.FaceBack = true;
        poser.SetAnimator(Kind.Sleep, direction, false);

        var pose = Assert.Single(TrueBools(animator));
        // The digit may be any of the three sleep variants, but exactly one bool may be on, and
        // its last letter has to match the side.
        Assert.Matches($"^Sleep[123]{side}$", pose);
        Assert.False(poser.Figure.FaceBack);
    }

    [Fact]
    public void The_player_shows_its_back_while_working_at_a_top_spot_until_a_walk_ends()
    {
        using var host = new HeadlessHost();
        var (poser, _) = NewPoser("player");
        poser.SetAnimator(Kind.Cook, Dir.Top, false);
        Assert.True(poser.Figure!.FaceBack);
        // Starting a run does not turn the figure back to the front. That takes
        // FaceFrontOrBack(true), which the walker calls when a staff walk arrives.
        poser.SetAnimator(Kind.Run, Dir.Left, false);
        Assert.True(poser.Figure.FaceBack);
        poser.FaceFrontOrBack(true);
        Assert.False(poser.Figure.FaceBack);
    }

    [Fact]
    public void An_idle_pose_draws_a_variant_from_zero_to_three()
    {
        using var host = new HeadlessHost();
        var (poser, animator) = NewPoser("staff");
        var seen = new HashSet<int>();
        // With four evenly drawn variants, 200 draws make a missing one practically impossible, so
        // the test does not depend on a seed.
        for (var i = 0; i < 200; i++)
        {
            poser.SetAnimator(Kind.Idle, Dir.Default, false);
            seen.Add(animator.GetInteger("Rand"));
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Order());
    }

    [Fact]
    public void Working_poses_switch_on_the_work_sound_and_every_other_pose_switches_it_off()
    {
        using var host = new HeadlessHost();
        var (poser, _) = NewPoser("player");
        var clip = new AudioClip("work", "w.wav", "w.wav", 1f);
        // The sweep is expected to play the second clip with the first distance, 7, so the two
        // arrays are not read at the same index.
        poser.AudioClips = [null, clip];
        poser.AudioDistance = [7, 9, 11];

        poser.SetAnimator(Kind.Sweep, Dir.Left, false);
        Assert.True(poser.AudioSource!.Enabled);
        Assert.Same(clip, poser.AudioSource.Clip);
        Assert.Equal(7f, poser.AudioSource.MaxDistance);

        poser.SetAnimator(Kind.Idle, Dir.Default, false);
        Assert.False(poser.AudioSource.Enabled);
    }

    [Fact]
    public void Entering_the_idle_state_moves_rand_to_another_variant()
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("agent").AddComponent<Animator>();
        // The state is held by the bool Idle, so setting that bool enters it and runs the
        // behaviour inside the SetBool call, with no frame stepped.
        animator.AddState("Idle", "Idle").AddBehaviour(new PimIdleState());
        var seen = new HashSet<int>();
        for (var i = 0; i < 100; i++)
        {
            // Rand is put back to 2 before each entry. The behaviour has to pick a different
            // value, which is why 2 is missing from the expected set.
            animator.SetInteger("Rand", 2);
            animator.SetBool("Idle", true);
            seen.Add(animator.GetInteger("Rand"));
            // Leaving the state is what makes the next SetBool a fresh entry; without it the
            // behaviour would run only on the first pass.
            animator.SetBool("Idle", false);
        }
        Assert.Equal(new[] { 0, 1, 3 }, seen.Order());
    }

    [Fact]
    public void The_staff_and_the_player_stand_in_a_new_variant_at_each_idle_and_are_drawn_in_it()
    {
        using var host = GameTestHost.Create().Boot();
        // A booted game is needed here because the chef comes from StaffManager and the player
        // from GameController, each with the animator that its own setup gives it.
        var restaurant = ScreenTestKit.BuildWithFirstStation(host, ScreenTestKit.RESTAURANT);
        StaffManager.Instance.GenerateStaff(restaurant.FacilityIndex, GameVariables.StaffType.Chef, 1, false);
        host.Step();
        var chef = StaffManager.Instance.GetStaffList(restaurant.FacilityIndex)[0];
        var player = GameController.Instance.Player!;
        foreach (var (agent, figure) in new (IWalkAgent, FigureRenderer)[] { (chef, chef.Figure!), (player, player.Figure!) })
        {
            var animator = figure.GetComponent<Animator>()!;
            // Idle may already be on after the boot, so it is switched off first to make the later
            // SetBool a real entry.
            animator.SetBool("Idle", false);
            animator.SetInteger("Rand", 2);
            animator.SetBool("Idle", true);
            Assert.NotEqual(2, animator.GetInteger("Rand"));

            var variants = new HashSet<int>();
            for (var i = 0; i < 40; i++)
            {
                // The walk pose takes the agent out of idle, so each pass enters it anew and draws
                // again.
                agent.SetAnimator(Kind.Walk, Dir.Left);
                agent.SetAnimator(Kind.Idle, Dir.Default);
                var pose = figure.ResolvePose();
                Assert.Equal(FigurePoseKind.Idle, pose.Kind);
                // The figure is drawn from the animator's Rand, so the pose it resolves has to
                // carry the same number.
                Assert.Equal(animator.GetInteger("Rand"), pose.IdleVariant);
                variants.Add(pose.IdleVariant);
            }
            // Rand is not forced to 2 in this loop, so 2 can come up as well and all four variants
            // are expected.
            Assert.Equal(new[] { 0, 1, 2, 3 }, variants.Order());
        }

        var customer = MapCustomerLooks.Create(new MapData())[0].Instantiate().GetComponent<Animator>()!;
        customer.SetBool("Idle", true);
        Assert.True(customer.IsInState(PimIdleState.IDLE_STATE));
        foreach (var name in new[] { "Sleep", "Walk", "Run" }) customer.SetBool(name, true);
        // ResetBool clears the three other bools but leaves Idle on, so the customer is not thrown
        // out of the state it has just entered.
        CustomerIdleStateSMB.ResetBool(customer);
        Assert.Equal(["Idle"], new[] { "Sleep", "Walk", "Run", "Idle" }.Where(customer.GetBool));
    }

    [Fact]
    public void Leaving_a_customers_idle_state_clears_idle()
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("customer").AddComponent<Animator>();
        // The state hangs on IdleHold instead of Idle, so when Idle turns false after the exit,
        // the exit behaviour must have cleared it.
        var state = animator.AddState("CustomerIdle", "IdleHold");
        state.AddBehaviour(new CustomerIdleStateSMB());
        animator.SetBool("IdleHold", true);
        animator.SetBool("Idle", true);

        animator.SetBool("IdleHold", false);

        Assert.False(animator.GetBool("Idle"));
    }

    /// <summary>
    /// Any name other than player or customer gets the staff table. The audio source and figure sit
    /// on the same object as the animator, and a host must already be running.
    /// </summary>
    private static (AgentPoser Poser, Animator Animator) NewPoser(string agent)
    {
        var go = new GameObject(agent);
        var animator = go.AddComponent<Animator>();
        var table = agent switch
        {
            "player" => AgentPoseTable.Player,
            "customer" => AgentPoseTable.Customer,
            _ => AgentPoseTable.Staff,
        };
        var source = go.AddComponent<AudioSource>();
        return (new AgentPoser(table, animator) { AudioSource = source, Figure = go.AddComponent<FigureRenderer>() }, animator);
    }

    private static IEnumerable<string> TrueBools(Animator animator) => EVERY_BOOL.Where(animator.GetBool);

    // Bools outside an agent's clear list keep whatever they held.
    private static bool Untouched(string agent, string name) => agent switch
    {
        "player" => name.StartsWith("Walk") || name.StartsWith("Sleep"),
        "customer" => name.StartsWith("Carry") || name.StartsWith("Cook") || name.StartsWith("Clean") || name.StartsWith("Sweep"),
        _ => name.StartsWith("Sleep"),
    };
}

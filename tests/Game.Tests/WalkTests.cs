/*
 * Runs AgentWalker over a small hand-made floor, and once over a real branch map. NewFloor loads
 * the navigation data, NewAgent places a walker on it with a PoseLog as its agent, and the tests
 * call Move and step the host until a callback or a condition fires. The log then shows which
 * poses the walker asked for and how often it turned the agent to the front. NavMesh is loaded
 * statically, so the floor belongs to the whole test and has to be there before a walk starts.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The shared walker on a test floor: paths, the off-mesh rules, replacement, binding and corner poses.</summary>
public class WalkTests
{
    /// <summary>An agent that records the poses the walker asks for.</summary>
    private sealed class PoseLog : IWalkAgent
    {
        public readonly List<(GameVariables.AnimationKind Kind, GameVariables.Direction Direction)> Poses = new();
        /// <summary>
        /// Counts only the calls that turn the agent to the front; requests for the back are
        /// dropped.
        /// </summary>
        public int FrontCount;

        public void SetAnimator(GameVariables.AnimationKind kind, GameVariables.Direction direction) => Poses.Add((kind, direction));

        public void FaceFrontOrBack(bool isFront)
        {
            if (isFront) FrontCount++;
        }
    }

    // A 20 x 20 floor with a wall across the middle that leaves a gap at +x.
    private static readonly NavBox WALL = new(new Vector3(-2f, 0f, 0f), new Vector3(16f, 1f, 1f));

    /// <summary>
    /// The floor spans -10 to 10 on both axes. The host is created before the navigation data is
    /// loaded, and the caller has to dispose it.
    /// </summary>
    private static HeadlessHost NewFloor(params NavBox[] obstacles)
    {
        var host = new HeadlessHost();
        var data = new NavMeshData();
        data.Areas.Add(new NavPolygon { Points = { new(-10, -10), new(10, -10), new(10, 10), new(-10, 10) } });
        data.Obstacles.AddRange(obstacles);
        NavMesh.Load(data);
        return host;
    }

    /// <summary>
    /// Staff rules and a speed of 4 units a second are the defaults, so the 8 unit walks below take
    /// about two seconds.
    /// </summary>
    private static (AgentWalker Walker, PoseLog Log) NewAgent(Vector3 at, AgentWalkRules? rules = null, float speed = 4f)
    {
        var go = new GameObject("agent");
        go.Transform.Position = at;
        var walker = go.AddComponent<AgentWalker>();
        var log = new PoseLog();
        walker.Agent = log;
        walker.Rules = rules ?? AgentWalkRules.Staff;
        walker.MoveSpeed = speed;
        return (walker, log);
    }

    [Fact]
    public void An_agent_walks_around_an_obstacle_along_corner_points_and_poses_only_at_corners()
    {
        using var host = NewFloor(WALL);
        var start = new Vector3(-4f, 0f, -4f);
        var goal = new Vector3(-4f, 0f, 4f);
        var (walker, log) = NewAgent(start);
        var arrived = 0;
        var crossedWall = false;

        walker.Move(goal, () => arrived++);
        // The condition runs at each step, so it also watches the route. The wall is 16 wide
        // around x = -2 and 1 deep, which covers x from -10 to 6 and z from -0.5 to 0.5; a
        // position in that band left of 6 means the walk cut through.
        Assert.True(host.StepUntil(() =>
        {
            var p = walker.Transform.Position;
            crossedWall |= MathF.Abs(p.Z) < 0.5f && p.X < 6f;
            return arrived > 0;
        }, 20f));

        Assert.Equal(1, arrived);
        Assert.True(Vector3.Distance(goal, walker.Transform.Position) < 0.3f);
        Assert.False(crossedWall, "the walk went through the wall");
        Assert.True(walker.PathCorners.Length >= 3, "a detour needs corners");
        var movePoses = log.Poses.Count(p => p.Kind == GameVariables.AnimationKind.Walk && p.Direction != GameVariables.Direction.Default);
        // The corners include the starting point, so three corners make two legs and two walking
        // poses. A walker that posed at each frame would give far more.
        Assert.Equal(walker.PathCorners.Length - 1, movePoses);
        // A staff walk closes with the idle pose and a single turn to the front.
        Assert.Equal((GameVariables.AnimationKind.Idle, GameVariables.Direction.Default), log.Poses[^1]);
        Assert.Equal(1, log.FrontCount);
    }

    [Fact]
    public void A_goal_off_the_floor_leads_to_the_nearest_walkable_point_within_ten_units_else_straight_to_the_goal()
    {
        using var host = NewFloor();
        var (near, _) = NewAgent(Vector3.Zero);
        var (far, _) = NewAgent(Vector3.Zero);
        var done = 0;

        // The floor ends at 10, so this goal lies 5 units outside and is replaced by a point on
        // the floor. The one at 25 lies 15 outside, beyond the search range, and is walked to in a
        // straight line.
        near.Move(new Vector3(15f, 0f, 0f), () => done++);
        far.Move(new Vector3(25f, 0f, 0f), () => done++);
        Assert.True(host.StepUntil(() => done == 2, 20f));

        // The nearest walkable point keeps the agent's radius from the floor's edge.
        Assert.InRange(near.Transform.Position.X, 9f, 10f);
        Assert.Equal(new Vector3(25f, 0f, 0f), far.Transform.Position);
        // The two corners are the start and the goal itself, with no floor point between them.
        Assert.Equal(2, far.PathCorners.Length);
    }

    [Fact]
    public void A_replaced_walk_never_calls_back_and_the_new_one_starts_from_a_fresh_path()
    {
        using var host = NewFloor();
        var (walker, _) = NewAgent(Vector3.Zero);
        var calls = new List<string>();
        walker.Move(new Vector3(8f, 0f, 0f), () => calls.Add("first"));
        host.Step(10);
        var replacedAt = walker.Transform.Position;

        walker.Move(new Vector3(0f, 0f, 8f), () => calls.Add("second"));
        host.Step();
        // The first frame after the replacement leaves the agent where it was: the new path begins
        // at its present place and does not carry on along the old one.
        Assert.Equal(replacedAt, walker.Transform.Position);
        Assert.True(host.StepUntil(() => calls.Count > 0, 10f));
        // The extra three seconds would be enough for the first walk to finish, so a late callback
        // from it would show up in the list.
        host.StepSeconds(3f);

        Assert.Equal(new[] { "second" }, calls);
    }

    [Fact]
    public void A_walk_ends_silently_when_its_agent_is_deactivated_or_stopped()
    {
        using var host = NewFloor();
        var (walker, _) = NewAgent(Vector3.Zero);
        var (stopped, _) = NewAgent(Vector3.Zero);
        var called = 0;
        walker.Move(new Vector3(8f, 0f, 0f), () => called++);
        stopped.Move(new Vector3(0f, 0f, 8f), () => called++);
        host.Step(10);

        walker.GameObject.SetActive(false);
        stopped.StopWalk();
        var deactivatedAt = walker.Transform.Position;
        var stoppedAt = stopped.Transform.Position;
        host.StepSeconds(1f);
        // Switching the object on again must not resume the walk. The four seconds that follow
        // would cover the whole 8 units if it did.
        walker.GameObject.SetActive(true);
        host.StepSeconds(4f);

        Assert.Equal(0, called);
        Assert.False(walker.IsWalking);
        Assert.Equal(deactivatedAt, walker.Transform.Position);
        Assert.Equal(stoppedAt, stopped.Transform.Position);
    }

    [Fact]
    public void A_walk_to_where_the_agent_stands_calls_back_at_once_with_the_idle_pose()
    {
        using var host = NewFloor();
        var (walker, log) = NewAgent(new Vector3(1f, 0f, 1f));
        var called = false;

        walker.Move(new Vector3(1f, 0f, 1f), () => called = true);

        // No frame is stepped before this, so the callback has to come from inside Move.
        Assert.True(called);
        Assert.False(walker.IsWalking);
        Assert.Equal(new[] { (GameVariables.AnimationKind.Idle, GameVariables.Direction.Default) }, log.Poses);
    }

    /// <summary>
    /// With a callback the customer keeps its last walking pose, as the callback may choose the
    /// next one; without one the walker sets idle itself. Customer rules never turn the figure to
    /// the front here, unlike the staff walk above.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_customer_keeps_its_walking_pose_for_its_callback_and_idles_without_one(bool withCallback, bool idlesAtEnd)
    {
        using var host = NewFloor();
        var (walker, log) = NewAgent(Vector3.Zero, AgentWalkRules.Customer);
        var done = false;
        walker.Move(new Vector3(3f, 0f, 0f), withCallback ? () => done = true : null);
        Assert.True(host.StepUntil(() => withCallback ? done : !walker.IsWalking, 5f));

        Assert.Equal(idlesAtEnd, log.Poses[^1].Kind == GameVariables.AnimationKind.Idle);
        Assert.Equal(0, log.FrontCount);
    }

    [Fact]
    public void The_speed_rule_is_read_again_when_the_bonus_values_change_while_the_agent_is_enabled()
    {
        using var host = NewFloor();
        var (walker, _) = NewAgent(Vector3.Zero);
        var controller = new GameObject("GameController").AddComponent<GameController>();
        walker.UseSpeedRule(() => AgentSpeed.Staff(4f, GameVariables.StaffType.Chef, controller), true);
        // UseSpeedRule evaluates the rule straight away, before any bonus event has been raised.
        Assert.Equal(4f, walker.MoveSpeed);

        controller.BonusValue_ChefMovement = 25f;
        controller.BonusValue_AllStaffMovement = 25f;
        GameController.RaiseAbilityValueChange();
        // The bonuses are percentages that are added before they are applied: 4 x (1 + 0.25 +
        // 0.25) is 6, whereas multiplying them one after the other would give 6.25.
        Assert.Equal(6f, walker.MoveSpeed);

        walker.GameObject.SetActive(false);
        controller.BonusValue_AdBoostMove = 50f;
        GameController.RaiseAbilityValueChange();
        // The event is raised again, but a disabled walker does not react to it and keeps its last
        // speed.
        Assert.Equal(6f, walker.MoveSpeed);
    }

    [Fact]
    public void On_a_branch_map_a_customer_reaches_a_queue_spot_around_walls_and_furniture_without_leaving_the_walkable_ground()
    {
        using var game = WorldGame.Boot();
        var map = MapHandler.Instance.mapInfo!;
        var start = map.CustomerSpawnPosition.Position;
        // Takes the first queue spot whose path has at least three corners, so the walk has to
        // turn at least once. First throws if the map offers no such spot.
        var probe = new NavPath();
        var goal = map.FacilityLayouts.SelectMany(l => l.QueuePositions).Select(t => t.Position)
            .First(g => NavMesh.CalculatePath(start, g, probe) && probe.Corners.Length >= 3);
        var (walker, log) = NewAgent(start, AgentWalkRules.Customer);
        var arrived = false;
        var offGround = 0;

        walker.Move(goal, () => arrived = true);
        Assert.True(game.Host.StepUntil(() =>
        {
            // Checked at each step: a position with no walkable point within 1 unit, or more than
            // 0.05 away from the nearest one, counts as off the ground.
            if (!NavMesh.SamplePosition(walker.Transform.Position, out var hit, 1f) || hit.Distance > 0.05f) offGround++;
            return arrived;
        }, 30f));

        Assert.Equal(0, offGround);
        Assert.True(Vector3.Distance(goal, walker.Transform.Position) < 0.3f);
        Assert.True(walker.PathCorners.Length >= 3);
        Assert.Equal(walker.PathCorners.Length - 1, log.Poses.Count(p => p.Direction != GameVariables.Direction.Default));
    }
}

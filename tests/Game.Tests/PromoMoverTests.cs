/*
 * Runs the fly-over, beach and island scenes to chosen times and checks the movers there by place,
 * turn, flags and whether BuiltSequence is still active. That last check tells a loop from a
 * single run, as a looping sequence stays active long after one cycle and a finished one does not.
 * Movers shown or enabled late build their sequence then, so their times count from that moment.
 * RunTo takes a scene time, so waits relative to the present are added to run.Time.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;
using static Game.Tests.PromoSceneRun;

namespace Game.Tests;

/// <summary>The island fly-over and the ambient movers: their loops, late starts and the crab chain.</summary>
public class PromoMoverTests
{
    [Fact]
    public void Fly_over_glides_and_zooms_then_the_sun_the_dolphins_and_the_title_come_out_in_turn()
    {
        using var run = new PromoSceneRun(PromoScenes.FLY_OVER);
        var fly = run.Script<CamContIsland>();
        var camera = fly._camera!;
        var sun = run.Watch(fly.sun!);

        run.RunTo(0f);
        Assert.Equal(10f, camera.OrthographicSize);
        AssertAt(fly.waypointsVectorA[0], camera.Transform.Position);
        run.RunTo(2f);
        Assert.Equal(7f, camera.OrthographicSize, 3);
        AssertAt(fly.waypointsVectorA[1], camera.Transform.Position);
        // The stops 0.05 s either side of 6 s pin the moment the dolphins appear, one second after
        // the sun's flag and before the title.
        run.RunTo(5.95f);
        Assert.All(fly.Dolphin, d => Assert.False(d.ActiveSelf));
        run.RunTo(6.05f);
        Assert.All(fly.Dolphin, d => Assert.True(d.ActiveSelf));
        Assert.False(fly.Transit!.ActiveSelf);
        run.RunTo(11.05f);

        sun.AssertSteps("5: +Sunshine");
        Assert.Equal(30f, camera.OrthographicSize, 3);
        AssertAt(fly.waypointsVectorA[4], camera.Transform.Position);
        Assert.True(fly.Transit.ActiveSelf);
    }

    [Fact]
    public void A_dolphin_shown_late_starts_then_and_waits_at_its_first_waypoint_in_every_cycle()
    {
        using var run = new PromoSceneRun(PromoScenes.FLY_OVER);
        var dolphin = run.Object("Dolphin_0").GetComponent<Dolphin>()!;
        var flags = run.Watch(dolphin.GetComponent<Animator>()!);
        const float shown = 6f;
        // The parts add up to 14.6 s. The last stop is at 6 + 14.6 + 0.6 = 21.2 s, which is 0.6 s
        // into the second cycle and inside its opening 1 s wait, so the dolphin must be back at
        // its first waypoint.
        const float cycle = 1f + 0.1f + 8f + 0.5f + 5f;

        run.RunTo(shown + 0.5f);
        Assert.NotNull(dolphin.BuiltSequence);
        var start = dolphin.waypointsA[0].Position;
        var rotation = dolphin.Transform.Rotation;
        AssertAt(start, dolphin.Transform.Position);
        run.RunTo(shown + 5f);
        Assert.True(Vector3.Distance(start, dolphin.Transform.Position) > 1f, "Under way along its course.");
        run.RunTo(shown + cycle + 0.6f);

        AssertAt(start, dolphin.Transform.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, dolphin.Transform.Rotation)) > 0.9999f, "Back to the first cycle's turn.");
        Assert.True(dolphin.animator!.GetBool("isRunning"));
        Assert.Equal(shown, flags.Changes.Single(c => c.Flag == "isRunning").Time - 1f, 1);
    }

    [Fact]
    public void Crabs_walk_one_after_another_and_the_last_ends_with_its_flag_off()
    {
        using var run = new PromoSceneRun(PromoScenes.FLY_OVER);
        var crabs = Enumerable.Range(0, 3).Select(i => run.Object($"CrabTest_{i}").GetComponent<CrabTest>()!).ToArray();
        var flags = crabs.Select(c => run.Watch(c.GetComponent<Animator>()!)).ToArray();
        // The last crab names no follower, which ends the chain.
        Assert.Null(crabs[2].crapTest);

        run.RunTo(13.9f);
        Assert.False(crabs[1].Enabled);
        Assert.Null(crabs[1].BuiltSequence);
        // A crab walks for 5 s and hands over 14 s after its start, and the next one begins a
        // frame later: 0, 14.017 and 28.033 s. By the same count the last sequence ends near
        // 42.033 s, so 43 s finds them finished.
        run.RunTo(43f);

        flags[0].AssertSteps("0: +Move | 5: -Move");
        // An enabled crab walks from its first frame, the frame after the hand-over.
        flags[1].AssertSteps("14.017: +Move | 19.017: -Move");
        flags[2].AssertSteps("28.033: +Move | 33.033: -Move");
        Assert.All(crabs, c => Assert.False(c.BuiltSequence!.IsActive));
        AssertAt(crabs[2].waypoints[1].Position, crabs[2].Transform.Position);
        Assert.Equal(90f, MathUtil.ToEuler(crabs[2].Transform.Rotation).Y, 1);
    }

    [Fact]
    public void A_boat_left_where_the_scene_put_it_sails_from_there_and_jumps_back_there_every_cycle()
    {
        using var run = new PromoSceneRun(PromoScenes.FLY_OVER);
        var boat = run.Script<SimpleMove>();
        var origin = boat.Transform.Position;

        // The cycle lasts 10 s, so these stops fall just before and just after the jump back. The
        // boat is moving at both, hence the wide tolerances.
        run.RunTo(9.9f);
        AssertAt(boat.waypointsVectorA[^1], boat.Transform.Position, 1f);
        run.RunTo(10.02f);
        AssertAt(origin, boat.Transform.Position, 0.2f);
        Assert.True(boat.BuiltSequence!.IsActive);
    }

    [Fact]
    public void Surf_boards_rock_through_their_four_turns_for_ever()
    {
        using var run = new PromoSceneRun(PromoScenes.FLY_OVER);
        var board = run.Script<Surfboard>();

        run.RunTo(0.5f);
        AssertEuler(new Vector3(3f, 74f, -2f), board.Transform.Rotation);
        run.RunTo(1.5f);
        AssertEuler(new Vector3(-3f, 70f, 2f), board.Transform.Rotation);
        run.RunTo(30f);
        Assert.True(board.BuiltSequence!.IsActive);
    }

    [Fact]
    public void Surfers_ride_once_a_tube_floats_for_ever_and_a_surfer_looks_along_its_course()
    {
        using var run = new PromoSceneRun(PromoScenes.BEACH);
        var customer = run.Script<CustomerB>();
        var surfer = customer.Surfer!.GetComponent<Surfer>()!;
        var tube = customer.Tuber!.GetComponent<TubeMove>()!;

        run.RunTo(23f);
        Assert.False(surfer.BuiltSequence!.IsActive, "The ride (8 s from its show at 14 s) is over.");
        AssertAt(surfer.waypointsVector[^1], surfer.Transform.Position);
        Assert.True(tube.BuiltSequence!.IsActive);

        var before = surfer.Transform.Rotation;
        // The last waypoint has none after it, so the call must leave the turn alone; the time run
        // afterwards lets a wrong turn show. Index 0 has a next waypoint, and the surfer's +Z axis
        // turns towards it.
        surfer.OnWaypointReached(surfer.waypoints.Length - 1);
        run.RunTo(24f);
        Assert.Equal(before, surfer.Transform.Rotation);
        surfer.OnWaypointReached(0);
        run.RunTo(25f);
        var way = Vector3.Normalize(surfer.waypoints[1].Position - surfer.waypoints[0].Position);
        Assert.True(Vector3.Distance(way, Vector3.Transform(Vector3.UnitZ, surfer.Transform.Rotation)) < 1e-3f);
        Assert.Equal(surfer.waypoints.Select(w => w.Position), surfer.GetWaypointsPositions());

        // With both waypoints on one place there is no direction to look along, and the turn falls
        // back to identity. This comes after the checks that read the waypoints, as it changes the
        // scene's own transforms.
        surfer.waypoints[1].Position = surfer.waypoints[0].Position;
        surfer.OnWaypointReached(0);
        run.RunTo(run.Time + 1f);
        Assert.Equal(Quaternion.Identity, surfer.Transform.Rotation);

        surfer.DoAnimation2();
        run.RunTo(run.Time + 0.5f);
        AssertEuler(new Vector3(5f, 70f, 10f), surfer.Transform.Rotation);
        run.RunTo(run.Time + 1f);
        AssertEuler(new Vector3(-5f, 74f, -10f), surfer.Transform.Rotation);
    }

    [Fact]
    public void The_island_crabs_walk_their_course_for_ever_with_their_flag_on()
    {
        using var run = new PromoSceneRun(PromoScenes.ISLAND_GUESTS);
        run.RunTo(30f);
        var crab = run.Script<CrabAdv1>();
        Assert.True(crab.BuiltSequence!.IsActive);
        Assert.True(crab.animator!.GetBool("Move"));
    }

    /// <summary>
    /// Compares turns rather than angles, since different angle triples can mean the same turn. The
    /// absolute value accepts a quaternion and its negative alike. A dot product above 0.9999
    /// allows about 1.6 degrees of difference.
    /// </summary>
    private static void AssertEuler(Vector3 expected, Quaternion actual)
    {
        var target = MathUtil.Euler(expected);
        Assert.True(MathF.Abs(Quaternion.Dot(target, actual)) > 0.9999f, $"expected {expected}, turned {MathUtil.ToEuler(actual)}");
    }
}

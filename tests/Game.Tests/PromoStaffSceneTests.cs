/*
 * Drives a scene to chosen times and compares positions, active objects, sprites, clips and
 * animator bools with what is expected there. The step-table tests watch the animators first,
 * alternate RunTo with spot checks, and finish with AssertSteps on the recorded changes. RunTo
 * only moves forward and steps at least one frame per call, so the checks have to stay in time
 * order. Other tests set a field, flag or waypoint by hand to reach one branch of a script. Each
 * test builds and disposes its own run; the serving step table is the one value shared between
 * cases.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;
using static Game.Tests.PromoSceneRun;

namespace Game.Tests;

/// <summary>The staff and player scenes, stepped to their ends against their step tables, camera work included.</summary>
public class PromoStaffSceneTests
{
    [Fact]
    public void Pizza_player_wakes_cooks_carries_the_pizza_to_the_table_and_walks_back()
    {
        using var run = new PromoSceneRun(PromoScenes.PIZZA);
        var script = run.Script<PlayerAdv1>();
        // Watching begins before the first frame, so a flag raised in that frame is recorded at
        // time 0, as +Snooze is here.
        var player = run.Watch(run.AnimatorOf("Player"));
        var oven = run.Watch(script.animatorCooker!);
        var source = script.GetComponent<AudioSource>()!;

        // RunTo(0f) still steps once: the loop runs before its condition is tested, and after one
        // frame Time is 0.
        run.RunTo(0f);
        AssertAt(script.waypointsA[1].Position, script.Transform.Position);
        // Spot checks stop slightly past a step, here 0.1 s after the one at 3, so a change that
        // shows a frame late is already in place.
        run.RunTo(3.1f);
        Assert.True(source.Loop && source.Clip == script.audioClip[0]);
        run.RunTo(4.05f);
        Assert.True(script.CookPizza!.ActiveSelf);
        Assert.False(source.IsPlaying);
        run.RunTo(6.05f);
        Assert.False(script.CookPizza.ActiveSelf);
        run.RunTo(7.05f);
        Assert.True(script.Dish!.ActiveSelf);
        Assert.True(source.Clip == script.audioClip[3] && !source.Loop);
        run.RunTo(9f);

        player.AssertSteps("0: +Snooze | 1: -Snooze +Surprised | 3: -Surprised +Run | 3.5: -Run +CookR | 6: -CookR +Carry | 7: -Carry | 8: +Walk | 8.5: -Walk +Focus");
        oven.AssertSteps("3.5: +On | 6: -On");
        AssertAt(script.waypointsA[1].Position, script.Transform.Position);
    }

    /// <summary>
    /// Both serving scenes share this table. Each step after the first turns one flag off and
    /// another on, so exactly one is on at a time. The four SweepT spans last a second each and end
    /// at 18, 19.5, 21 and 22.5, the times at which the four beds lose Bed_Mess below.
    /// </summary>
    private const string SERVE_AND_SWEEP =
        "0: +AdvCook | 3.5: -AdvCook +Carry | 4: -Carry +Run | 5: -Run +CookT | 7: -CookT +Carry | 7.5: -Carry +Run | 8.5: -Run +AdvCookDirect"
        + " | 10.5: -AdvCookDirect +Carry | 11.5: -Carry +Run | 12.5: -Run +CookT | 14.5: -CookT +Carry | 15.5: -Carry +Run | 17: -Run +SweepT"
        + " | 18: -SweepT +Run | 18.5: -Run +SweepT | 19.5: -SweepT +Run | 20: -Run +SweepT | 21: -SweepT +Run | 21.5: -Run +SweepT"
        + " | 22.5: -SweepT +Run | 23: -Run +Smile";

    [Theory]
    [InlineData(PromoScenes.ISLAND_SERVE, false)]
    [InlineData(PromoScenes.HANOK_SERVE, true)]
    public void Serving_player_cooks_serves_four_tables_and_sweeps_four_beds_under_the_camera(string scene, bool bedsTakenAtStart)
    {
        using var run = new PromoSceneRun(scene);
        var script = run.Script<PlayerAdv1_Island>();
        var player = run.Watch(run.AnimatorOf("Player"));
        var wok = run.Watch(script.wokanimator!);
        // Select is lazy, so ToArray is what makes Watch run now, before the first frame. Left
        // unenumerated, the timelines would not be registered and would miss the early changes.
        var cookers = script.animatorCooker.Select(run.Watch).ToArray();
        var beds = script.BedAnimator.Select(run.Watch).ToArray();
        var camera = script._camera!;
        var source = script.GetComponent<AudioSource>()!;

        run.RunTo(0f);
        Assert.Equal(2f, camera.OrthographicSize);
        AssertAt(script.camWaypoints[0].Position, camera.Transform.Position);
        AssertAt(script.waypointsA[0].Position, script.Transform.Position);
        run.RunTo(1f);
        AssertAt(script.camWaypoints[1].Position, camera.Transform.Position);
        run.RunTo(1.5f);
        Assert.Equal(5f, camera.OrthographicSize, 3);
        run.RunTo(3.55f);
        Assert.Equal(script.FoodSprite[0], script.DishSpriteRenderer!.Art);
        run.RunTo(4.05f);
        AssertAt(script.waypointsA[1].Position, script.Transform.Position);
        Assert.True(script.TableDish1!.ActiveSelf && !script.Dish!.ActiveSelf);
        // Run comes on at 4, yet the player is at the same waypoint at 4.05 and still at 4.45: the
        // flag leads the movement.
        run.RunTo(4.45f);
        AssertAt(script.waypointsA[1].Position, script.Transform.Position);
        run.RunTo(4.5f);
        Assert.Equal(11f, camera.OrthographicSize, 3);
        AssertAt(script.camWaypoints[2].Position, camera.Transform.Position);
        run.RunTo(5.1f);
        AssertAt(script.FoodTr[0].Position, script.TableDish1.Transform.Position);
        run.RunTo(16.25f);
        AssertAt(script.waypointsA[8].Position, script.Transform.Position);
        run.RunTo(16.5f);
        AssertAt(script.camWaypoints[3].Position, camera.Transform.Position);
        run.RunTo(18.05f);
        Assert.True(script.CleanEffect[0].IsInState("Complete"));
        Assert.Equal(script.audioClip[1], source.Clip);
        // The stops at 24.9 and 25.1 bracket the end action: the last clip must not be set at the
        // first and must be set at the second.
        run.RunTo(24.9f);
        Assert.NotEqual(script.audioClip[3], source.Clip);
        Assert.True(script.Transit!.ActiveSelf);
        run.RunTo(25.1f);

        player.AssertSteps(SERVE_AND_SWEEP);
        wok.AssertSteps("1.5: +On | 3.5: -On");
        // The cookers are not used in index order: cooker 0 runs from 5, cooker 2 from 8.5 and
        // cooker 1 from 12.5. Each span matches a cooking flag of the player, CookT for cookers 0
        // and 1 and AdvCookDirect for cooker 2.
        cookers[0].AssertSteps("5: +On | 7: -On");
        cookers[1].AssertSteps("12.5: +On | 14.5: -On");
        cookers[2].AssertSteps("8.5: +On | 10.5: -On");
        // Where the beds are taken, Bed_in shows from the first frame and gives way to Bed_Mess at
        // 3.5; otherwise Bed_Mess alone appears at 3.5. Joined with the sweep of bed 0, the taken
        // case reads "0: +Bed_in | 3.5: -Bed_in +Bed_Mess | 18: -Bed_Mess".
        var firstBed = bedsTakenAtStart ? "0: +Bed_in | 3.5: -Bed_in +Bed_Mess" : "3.5: +Bed_Mess";
        beds[0].AssertSteps(firstBed + " | 18: -Bed_Mess");
        beds[1].AssertSteps(firstBed + " | 19.5: -Bed_Mess");
        beds[2].AssertSteps(firstBed + " | 21: -Bed_Mess");
        beds[3].AssertSteps(firstBed + " | 22.5: -Bed_Mess");
        Assert.Equal(6f, camera.OrthographicSize, 3);
        Assert.True(source.Clip == script.audioClip[3] && !source.Loop, "The end action plays the last clip once.");
        foreach (var dish in new[] { script.TableDish1, script.TableDish2!, script.TableDish3!, script.TableDish4! }) Assert.True(dish.ActiveSelf);
    }

    [Fact]
    public void Island_cook_serves_three_tables_from_three_cookers_and_jumps()
    {
        using var run = new PromoSceneRun(PromoScenes.ISLAND_COOK);
        var script = run.Script<PlayerAdvIsland1>();
        var player = run.Watch(run.AnimatorOf("Player"));
        var cookers = script.animatorCooker.Select(run.Watch).ToArray();

        run.RunTo(3.6f);
        Assert.Equal(Vector3.Zero, script.TableDish1!.Transform.LocalPosition);
        // The table is compared in mid-run because AssertSteps demands the exact number of
        // changes. The jump that follows may come anywhere from 15 to 15.5, which a table of fixed
        // times cannot express, so it is checked by range.
        run.RunTo(12.2f);
        player.AssertSteps("0: +AdvCook | 1.5: -AdvCook +Carry | 2.5: -Carry +Run | 3: -Run +CookT | 5: -CookT +Carry | 6: -Carry +Run"
                           + " | 6.5: -Run +CookT | 9.5: -CookT +Carry | 11.5: -Carry +Run");
        run.RunTo(15.6f);

        AssertAt(script.FoodTr[0].Position, script.TableDish3!.Transform.Position);
        // Single throws unless Jump was switched on exactly once, so a missing or repeated jump
        // fails here before the range is looked at.
        var jump = player.Changes.Single(c => c.Flag == "Jump" && c.On).Time;
        Assert.InRange(jump, 15f - PromoSceneRun.TOLERANCE, 15.5f + PromoSceneRun.TOLERANCE);
        cookers[0].AssertSteps("0: +On | 1.5: -On");
        cookers[1].AssertSteps("3: +On | 5: -On");
        cookers[2].AssertSteps("6.5: +On | 9.5: -On");
        Assert.Equal(script.FoodSprite[2], script.DishSpriteRenderer!.Art);
        AssertAt(script.waypointsA[8].Position, script.Transform.Position);
    }

    [Fact]
    public void With_no_start_delay_the_island_cook_finishes_the_first_dish_in_the_first_update()
    {
        using var run = new PromoSceneRun(PromoScenes.ISLAND_COOK);
        var script = run.Script<PlayerAdvIsland1>();
        // The delay has to be set before the first frame, because that is when the script builds
        // its sequence from it.
        script.startDelay = 0f;
        var cooker = run.Watch(script.animatorCooker[0]);
        var player = run.Watch(run.AnimatorOf("Player"));

        run.RunTo(2f / 60f);

        // Timelines sample after each frame, so On going up and down within one frame leaves no
        // entry. The empty list, together with On being false and the dish being shown, pins that
        // the cooking span has passed without a frame showing it.
        Assert.Empty(cooker.Changes);
        Assert.False(script.animatorCooker[0].GetBool("On"));
        // 0.017 is the second frame, 1/60 s rounded.
        player.AssertSteps("0: +AdvCook | 0.017: -AdvCook +Carry");
        Assert.True(script.Dish!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Wok_cook_jumps_only_for_one(int value, bool jumps)
    {
        using var run = new PromoSceneRun(PromoScenes.ISLAND_COOK);
        run.RunTo(0f);
        var cook = run.Script<WokStaffAnimator>();
        // The flag starts as the opposite of the expected result, so the call has to change it in
        // every case: 1 must raise a lowered Jump, while 0 and 2 must lower a raised one.
        cook.m_Animator!.SetBool("Jump", !jumps);
        cook.SetAnimator(value);
        Assert.Equal(jumps, cook.m_Animator.GetBool("Jump"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Carrying_cook_serves_a_dish_then_takes_a_drink_out_through_the_door(bool withDoor)
    {
        using var run = new PromoSceneRun(PromoScenes.CARRY);
        var script = run.Script<StaffA>();
        // The door object is kept before the script's reference is cleared, so its state can still
        // be checked in the case where the script has no door to handle.
        var door = script.Door!;
        if (!withDoor) script.Door = null;
        var cook = run.Watch(run.AnimatorOf("StaffA"));
        var cooker = run.Watch(script.cookeranimator!);

        run.RunTo(0f);
        Assert.True(script._backs[0].ActiveSelf && !script._fronts[0].ActiveSelf);
        run.RunTo(2.3f);
        Assert.True(script._fronts[0].ActiveSelf && !script._backs[0].ActiveSelf);
        run.RunTo(5.25f);
        Assert.True(script.Dish!.ActiveSelf);
        Assert.Equal(Vector3.Zero, script.Dish.Transform.LocalPosition);
        run.RunTo(13.3f);
        Assert.Equal(script.juice, script.carryDish!.Art);
        run.RunTo(16.8f);
        Assert.True(script.Dish2!.ActiveSelf);
        // With a door the script has it hidden by now; without the reference the object stays
        // active, and the rest of the sequence must run to the same table either way.
        Assert.Equal(!withDoor, door.ActiveSelf);
        run.RunTo(25f);

        // Carry and Walk are separate flags here and overlap from 2.25 to 4.75; Walk stays on
        // after the dish is put down, until 10.25.
        cook.AssertSteps("0: +CookT | 1.5: -CookT | 2.25: +Carry +Walk | 4.75: -Carry | 10.25: -Walk | 13.25: +Carry | 16.75: -Carry +Walk");
        cooker.AssertSteps("0: +On | 1.5: -On");
        AssertAt(script.waypoints[8].Position, script.Transform.Position);
        Assert.False(script.BuiltSequence!.IsActive);
    }

    [Fact]
    public void Sweeper_starts_at_creation_cleans_two_beds_and_leaves_with_the_broom()
    {
        using var run = new PromoSceneRun(PromoScenes.SWEEP);
        var script = run.Script<StaffC>();
        Assert.True(script.animator!.GetBool("Walk"), "The sweeper walks from its creation, before any frame.");
        Assert.NotNull(script.BuiltSequence);
        // Walk is already on when the watch begins, so it becomes part of the starting state and
        // the table opens with -Walk at 4 instead of a +Walk at 0.
        var sweeper = run.Watch(script.animator);
        var first = run.Watch(script.BedAnimator!);
        var second = run.Watch(script.BedAnimator2!);
        var source = script.GetComponent<AudioSource>()!;

        run.RunTo(4.1f);
        Assert.True(source.Loop && source.Clip == script.audioClip[0] && source.IsPlaying);
        Assert.True(script._backs[0].ActiveSelf);
        run.RunTo(7.55f);
        Assert.True(script.ClearAnimator1!.IsInState("Complete"));
        Assert.True(!source.Loop && source.Clip == script.audioClip[1]);
        Assert.True(script._fronts[0].ActiveSelf);
        run.RunTo(21.1f);

        sweeper.AssertSteps("4: -Walk +SweepT | 7.5: -SweepT +Walk | 9.5: -Walk +SweepT | 13: -SweepT +Broomstick");
        // Bed_Mess never appears as switched on: the beds carry it before they are watched, and
        // only its clearing counts as a change. Each clearing falls in the step where that bed's
        // SweepT ends.
        first.AssertSteps("7.5: -Bed_Mess");
        second.AssertSteps("13: -Bed_Mess");
        AssertAt(script.waypointsVector3[^1], script.Transform.Position);
    }

    [Fact]
    public void The_unstarted_direction_routine_shows_the_back_while_the_way_ahead_is_within_30_degrees_of_forward()
    {
        using var run = new PromoSceneRun(PromoScenes.CARRY);
        var cook = run.Script<StaffA>();
        run.RunTo(3f);
        // Killing the sequence keeps it from moving the cook or switching its sides, so what the
        // checks below see comes from the routine.
        cook.BuiltSequence!.Kill();
        var target = cook.waypoints[0];
        // The routine looks towards the waypoint at this index, so moving waypoint 0 in the loop
        // changes the way ahead.
        cook.currentPathIndex = 0;
        cook.StartRoutine(cook._directionChanger());

        // Forward is +z. The offset (2, 0, 5) lies about 21.8 degrees off it, since atan(2/5) is
        // 21.8, and shows the back; (5, 0, 0) is at 90 degrees and (0, 0, -5) at 180, and both
        // show the front. A zero offset has no direction and is expected to count as ahead.
        foreach (var (offset, back) in new[]
                 {
                     (new Vector3(0f, 0f, 5f), true), (new Vector3(2f, 0f, 5f), true), (new Vector3(5f, 0f, 0f), false),
                     (new Vector3(0f, 0f, -5f), false), (Vector3.Zero, true),
                 })
        {
            target.Position = cook.Transform.Position + offset;
            // The stop is relative to the current time, which gives the routine a few frames to
            // react to each new target.
            run.RunTo(run.Time + 0.05f);
            Assert.Equal(back, cook._backs[0].ActiveSelf);
            Assert.Equal(!back, cook._fronts[0].ActiveSelf);
        }
    }
}

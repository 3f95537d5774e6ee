/*
 * Plays one scripted scene per test through PromoSceneRun and checks it against a timetable. RunTo
 * takes a scene time, not a duration, so the calls go in rising order, often stopping a little
 * past a beat. Watch comes before the first RunTo, so that an animator's flag changes are recorded
 * from time 0. AssertSteps compares them with a text such as "1: -Cheer +Happy", meaning that at 1
 * s Cheer goes off and Happy goes on. Sounds, props and places are not in that record, so they are
 * asserted between the RunTo calls.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;
using static Game.Tests.PromoSceneRun;

namespace Game.Tests;

/// <summary>The customer scenes, stepped to their ends: each actor's flags, sounds, places and props, step by step.</summary>
public class PromoCustomerSceneTests
{
    [Fact]
    public void Runners_cheer_at_the_counter_after_their_random_wait_and_the_staff_wake_doze_and_roar()
    {
        using var run = new PromoSceneRun(PromoScenes.RUN_IN);
        var runner = run.Watch(run.AnimatorOf("Customer_0"));
        var waker = run.Watch(run.AnimatorOf("Staff"));
        var roarer = run.Watch(run.AnimatorOf("Staff2"));
        var source = run.Object("Customer_0").GetComponent<AudioSource>()!;

        var start = run.Object("Customer_0").Transform.Position;
        run.RunTo(0.1f);
        Assert.True(source.IsPlaying && source.Loop, "The running steps loop from the first frame.");
        // The shortest random wait is 0.5 s, so at 0.45 s the runner must still stand at its
        // start.
        run.RunTo(0.45f);
        Assert.Equal(start, run.Object("Customer_0").Transform.Position);
        run.RunTo(6f);

        // Adv2Customer: "Run" through both waits (its start delay here is 0), then a 2 s move.
        Assert.Equal(3, runner.Changes.Count);
        // The three changes are Run on, Run off and Cheer on. A wait of 0.5 to 1 s plus the 2 s
        // move puts the cheer between 2.5 and 3 s, so the test takes a range here and not a fixed
        // line of steps.
        var cheer = runner.Changes.Single(c => c.Flag == "Cheer").Time;
        Assert.InRange(cheer, 2.5f - PromoSceneRun.TOLERANCE, 3f + PromoSceneRun.TOLERANCE);
        Assert.Contains(runner.Changes, c => c.Flag == "Run" && !c.On && MathF.Abs(c.Time - cheer) < 1e-4f);
        Assert.False(source.IsPlaying);
        AssertAt(run.Script<Adv2Customer>().waypointsA[0].Position, run.Object("Customer_0").Transform.Position);

        waker.AssertSteps("0: +Snooze | 1.5: -Snooze +Surprised | 4: -Surprised +Run | 4.5: -Run +Cheer");
        // At 2 s this staff member drops Surprised and then holds no flag until the roar at 3.5 s,
        // whose clip plays once.
        roarer.AssertSteps("0: +Snooze | 1: -Snooze +Surprised | 2: -Surprised | 3.5: +Roar");
        var roar = run.Object("Staff2").GetComponent<AudioSource>()!;
        Assert.Equal(run.Script<Adv2Staff2>().audioClip[1], roar.Clip);
        Assert.False(roar.Loop);
    }

    [Fact]
    public void Bedtime_guest_eats_walks_and_falls_asleep_with_the_bed_taken_half_a_second_before()
    {
        using var run = new PromoSceneRun(PromoScenes.BEDTIME);
        var script = run.Script<Adv3Customer>();
        var guest = run.Watch(run.AnimatorOf("Customer"));
        var bed = run.Watch(script.bedBase!.BedAnimator!);
        var source = run.Object("Customer").GetComponent<AudioSource>()!;

        run.RunTo(3.1f);
        Assert.True(source.IsPlaying && source.Loop && source.Clip == script.audioClip[1], "Eating loops its clip.");
        // Eating ends at 6 s. The clip loops, so it has to be stopped by then or it would sound on
        // through the walk.
        run.RunTo(6.1f);
        Assert.False(source.IsPlaying);
        run.RunTo(12f);

        guest.AssertSteps("0: +Cheer | 1: -Cheer +Happy | 3: -Happy +Eat | 6: -Eat +Walk | 10.5: -Walk +Dream");
        bed.AssertSteps("10: +Bed_in");
        var sleep = script.bedBase.CustomerSleepTransform!;
        AssertAt(sleep.Position, script.Transform.Position);
        // A quaternion and its negative are the same turn, so a dot product near 1 or near -1 is
        // accepted.
        Assert.True(Quaternion.Dot(sleep.Rotation, script.Transform.Rotation) is > 0.9999f or < -0.9999f);
    }

    [Fact]
    public void Diner_guest_starts_at_the_door_orders_eats_and_leaves_happy()
    {
        using var run = new PromoSceneRun(PromoScenes.DINER);
        var script = run.Script<OdricCustomerA>();
        var guest = run.Watch(run.AnimatorOf("Customer"));
        var source = run.Object("Customer").GetComponent<AudioSource>()!;

        run.RunTo(0f);
        AssertAt(script.waypointsA[0].Position, script.Transform.Position);
        run.RunTo(3.55f);
        Assert.Equal(script.audioClip[1], source.Clip);
        // Just after eating ends at 12 s the dish is gone, but the happy particles wait for 14 s,
        // when the guest drops Surprise and walks out to a looping sound.
        run.RunTo(12.05f);
        Assert.False(script.Dish!.ActiveSelf);
        Assert.False(script.HappyParticle!.ActiveSelf);
        run.RunTo(14.05f);
        Assert.True(script.HappyParticle.ActiveSelf);
        Assert.True(source.Loop);
        run.RunTo(17f);

        guest.AssertSteps("0: +Walk | 2.5: -Walk +Sit | 3: -Sit +Order | 9.5: -Order +Eat | 12: -Eat +Surprise | 14: -Surprise +Walk | 16: -Walk");
        AssertAt(script.waypointsB[^1].Position, script.Transform.Position);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Morning_guest_wakes_eats_and_gets_food_on_the_lounger_and_later_waypoint_moves_change_nothing()
    {
        using var run = new PromoSceneRun(PromoScenes.MORNING);
        var script = run.Script<CustomerA>();
        var guest = run.Watch(run.AnimatorOf("Customer"));
        var bed = run.Watch(script.bedanimator!);
        // The value is read before the transform is moved at 0.5 s. The guest ending at this old
        // place shows that the script walks to positions it had taken by then, not to the live
        // transforms.
        var lounger = script.waypointsSecondVector[^1];

        run.RunTo(0.5f);
        script.waypointsSecond[^1].Position += new Vector3(5f, 0f, 5f);
        run.RunTo(21f);
        Assert.True(script.Dish!.ActiveSelf);
        run.RunTo(22f);

        // Sunbed stays on when WithFood joins it 3 s later. That beat falls one frame late: 17.5 +
        // 3 = 20.5 s, plus about 0.017 s.
        guest.AssertSteps("0: +Dream_A_R | 2: -Dream_A_R | 3: +Walk | 4: -Walk +Hungry | 9: -Hungry +Eat | 10.5: -Eat +Happy | 12.5: -Happy +Walk | 17.5: -Walk +Sunbed | 20.517: +WithFood");
        bed.AssertSteps("0: +Bed_in | 2: -Bed_in +Bed_Mess");
        Assert.False(script.Dish.ActiveSelf);
        AssertAt(lounger, script.Transform.Position);
        var source = script.audioSource!;
        Assert.Equal(script.audioClip[0], source.Clip);
        Assert.False(source.Loop, "The clip keeps the loop setting of the scene, which is off.");
    }

    [Fact]
    public void Beach_walk_moves_and_zooms_the_camera_and_brings_out_the_sea_folk_sun_and_title()
    {
        using var run = new PromoSceneRun(PromoScenes.BEACH);
        var script = run.Script<CustomerB>();
        var guest = run.Watch(run.AnimatorOf("Customer"));
        var bed = run.Watch(script.bedanimator!);
        var sun = run.Watch(script.sunAnimator!);
        var camera = script._camera!;
        var back = script._backs[0];

        run.RunTo(0f);
        Assert.Equal(script.originSize, camera.OrthographicSize);
        AssertAt(script.camWaypoints[0].Position, camera.Transform.Position);
        // The guest stops walking at 5.5 s, and the back view lasts from the table until the walk
        // starts again at 13 s.
        run.RunTo(5.6f);
        Assert.True(back.ActiveSelf, "Back views at the table.");
        run.RunTo(13.05f);
        Assert.False(back.ActiveSelf);
        Assert.False(script.Surfer!.ActiveSelf);
        run.RunTo(14.05f);
        Assert.True(script.Surfer.ActiveSelf && script.Tuber!.ActiveSelf && script.Surfer2!.ActiveSelf);
        AssertAt(script.camWaypoints[1].Position, camera.Transform.Position);
        // The guest has arrived but the zoom has not: the size is still growing towards
        // secondSize. By 15.5 s the zoom is done and the guest has not moved on.
        run.RunTo(15.05f);
        Assert.True(script.WaveSound!.ActiveSelf);
        AssertAt(script.waypoints[3].Position, script.Transform.Position);
        Assert.True(camera.OrthographicSize < script.secondSize, "The zoom joined to the move to W[3] is still going.");
        run.RunTo(15.5f);
        AssertAt(script.waypoints[3].Position, script.Transform.Position);
        Assert.Equal(script.secondSize, camera.OrthographicSize, 3);
        run.RunTo(18.55f);
        Assert.True(script.Sunglasses!.ActiveSelf);
        Assert.False(script.Transit!.ActiveSelf);
        run.RunTo(22.55f);
        Assert.True(script.Transit.ActiveSelf);
        Assert.True(script.TuberAnimator!.GetBool("Smile"));
        run.RunTo(25f);

        // NoFood follows Sunbed by 3 s, from 18.5 to 21.5 s, and Sunbed stays on. The guest's
        // Dream_B_R goes off at 3.5 s, the same moment the bed turns to Bed_Mess.
        guest.AssertSteps("0: +Dream_B_R | 3.5: -Dream_B_R | 4.5: +Walk | 5.5: -Walk +Hungry | 9.5: -Hungry +Eat | 11: -Eat +Happy | 13: -Happy +Walk | 18.5: -Walk +Sunbed | 21.5: +NoFood");
        bed.AssertSteps("0: +Bed_in | 3.5: -Bed_in +Bed_Mess");
        sun.AssertSteps("15: +Sunshine");
        AssertAt(script.camWaypoints[2].Position, camera.Transform.Position);
        Assert.Equal(script.thirdSize, camera.OrthographicSize, 3);
        Assert.False(script.BuiltSequence!.IsActive);
    }

    [Fact]
    public void Island_guests_sleep_in_the_bed_that_pops_up_or_get_food_by_their_dish_type()
    {
        using var run = new PromoSceneRun(PromoScenes.ISLAND_GUESTS);
        var sleeper = run.Script<Customer_Island1>();
        var sleeperFlags = run.Watch(run.AnimatorOf("Customer_Island1"));
        var withFood = run.Watch(run.AnimatorOf("Customer_Island2_0"));
        var noFood = run.Watch(run.AnimatorOf("Customer_Island2_1"));

        run.RunTo(0f);
        Assert.False(sleeper.Bed!.ActiveSelf || sleeper.DustEffect!.ActiveSelf);
        // The search takes in hidden objects too, so a back view that is off fails on ActiveSelf
        // rather than as a null.
        Assert.True(run.Object("Customer_Island2_0").GetComponentInChildren<FaceBackWhileShown>(true)!.GameObject.ActiveSelf, "Back view while cheering.");
        run.RunTo(6.05f);
        Assert.True(sleeper.Bed.ActiveSelf && sleeper.DustEffect!.ActiveSelf);
        var puff = sleeper.DustEffect.GetComponent<BurstEffect>()!.Puff!;
        Assert.True(puff.ActiveSelf);
        run.RunTo(8f);
        Assert.True(sleeper.DustEffect.ActiveSelf && !puff.ActiveSelf, "The puff is over; the effect stays shown as the script left it.");
        run.RunTo(14.2f);

        sleeperFlags.AssertSteps("0: +Cheer | 1: -Cheer +Happy | 2.5: -Happy +Eat | 5: -Eat +Walk | 6.5: -Walk +Dream");
        AssertAt(sleeper.CustomerSleepTransform!.Position, sleeper.Transform.Position);
        // The two loungers go through the same beats, the second half a second later from its
        // first change on: 1 against 1.5 s, 10 against 10.5 s. The food flag comes 3 s and one
        // frame after Sunbed, so 10 + 3 + 0.017 = 13.017 s.
        withFood.AssertSteps("0: +Cheer | 1: -Cheer +Happy | 3: -Happy +Eat | 5: -Eat +Walk | 10: -Walk +Sunbed | 13.017: +WithFood");
        noFood.AssertSteps("0: +Cheer | 1.5: -Cheer +Happy | 3.5: -Happy +Eat | 5.5: -Eat +Walk | 10.5: -Walk +Sunbed | 13.517: +NoFood");
        var lounging = run.Object("Customer_Island2_0").GetComponent<Customer_Island2>()!;
        Assert.True(lounging.audioSource!.Loop, "The lounger's clip keeps looping from eating.");
        Assert.False(lounging.Dish!.ActiveSelf);
    }
}

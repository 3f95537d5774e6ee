/*
 * Checks an Animator through its public calls: states tied to a bool or trigger parameter,
 * parameters reached by name or id, and the memory that setting them costs. Each test opens its
 * own HeadlessHost, puts an Animator on a new object, sets parameters, then reads back values,
 * states and the counts a CountingState gathered. Bool changes reach the states within the setter
 * call, as the counts are read with no host step in between; stepping the host is what makes a
 * trigger's time pass.
 */
using Engine;
using Xunit;

namespace Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// Tallies the callbacks of the state it is added to. AddBehaviour hands the instance back, so
    /// a test can keep it and read the counts.
    /// </summary>
    private sealed class CountingState : StateBehaviour
    {
        public int Enters, Exits;
        public override void OnStateEnter(Animator animator) => Enters++;
        public override void OnStateExit(Animator animator) => Exits++;
    }

    /// <summary>Clears its own bool when its state is left, as the customers' idle state does.</summary>
    private sealed class ClearOnExit(string parameter) : StateBehaviour
    {
        public override void OnStateExit(Animator animator) => animator.SetBool(parameter, false);
    }

    private static Animator NewAnimator() => new GameObject("figure").AddComponent<Animator>();

    [Fact]
    public void A_bool_state_is_entered_and_left_once_per_change_of_its_bool()
    {
        using var host = new HeadlessHost();
        var animator = NewAnimator();
        var state = animator.AddState("Idle", "Idle");
        var counter = state.AddBehaviour(new CountingState());
        // Sets the bool to false from inside the exit which that same bool caused. If the nested
        // call ran the exit again, the counts below would show more than one exit per change.
        state.AddBehaviour(new ClearOnExit("Idle"));

        // Counts move on a change of value: true enters, the second true does nothing, false
        // leaves, the second false does nothing, the last true enters. That makes 2 entries and 1
        // exit.
        foreach (var on in new[] { true, true, false, false, true })
            animator.SetBool("Idle", on);

        Assert.Equal((2, 1), (counter.Enters, counter.Exits));
        Assert.True(animator.IsInState("Idle"));
        animator.SetBool(Animator.StringToHash("Idle"), false);
        Assert.Equal((2, 2), (counter.Enters, counter.Exits));
        Assert.False(animator.GetBool("Idle"));
    }

    [Fact]
    public void A_trigger_state_ends_after_its_duration_and_a_new_firing_starts_it_again()
    {
        using var host = new HeadlessHost();
        var animator = NewAnimator();
        var counter = animator.AddState("Pop", "BalloonPop", 0.5f).AddBehaviour(new CountingState());

        animator.SetTrigger("BalloonPop");
        Assert.True(animator.IsInState("Pop"));
        host.Step(20);
        // Fired while the state still runs, 20 steps in: the state is left and entered again,
        // hence 2 entries and 1 exit.
        animator.SetTrigger("BalloonPop");
        Assert.Equal((2, 1), (counter.Enters, counter.Exits));
        // 30 steps make up the 0.5 s. After 29 the state still holds although 49 have passed since
        // the first firing, so the second firing must have restarted the time. The next step ends
        // the state and clears the trigger.
        host.Step(29);
        Assert.True(animator.GetBool("BalloonPop"));
        host.Step();

        Assert.False(animator.IsInState("Pop"));
        Assert.False(animator.GetBool("BalloonPop"));
        Assert.Equal((2, 2), (counter.Enters, counter.Exits));
    }

    [Fact]
    public void Ids_are_stable_per_name_and_name_and_id_reach_the_same_parameter()
    {
        using var host = new HeadlessHost();
        var animator = NewAnimator();

        // A literal pins the id from run to run; the two comparisons below would also pass with a
        // hash seeded anew per process.
        Assert.Equal(1168775091, Animator.StringToHash("Idle"));
        Assert.Equal(Animator.StringToHash("WalkL"), Animator.StringToHash("WalkL"));
        Assert.NotEqual(Animator.StringToHash("WalkL"), Animator.StringToHash("WalkR"));

        animator.SetBool("WalkL", true);
        animator.SetInteger(Animator.StringToHash("Rand"), 2);
        animator.SetFloat("Blend", 0.25f);
        // A parameter keeps the type it was first set as.
        animator.SetFloat("WalkL", 1f);

        Assert.True(animator.GetBool(Animator.StringToHash("WalkL")));
        Assert.Equal(2, animator.GetInteger("Rand"));
        Assert.Equal(0.25f, animator.GetFloat(Animator.StringToHash("Blend")));
        // The float set on a bool is refused with a logged message that quotes the name, and the
        // value stays true.
        Assert.True(Log.HasCaptured("\"WalkL\""));
        // Parameters are listed in the order they were first set. BoolValue is false for the int 2
        // and the float 0.25, so numbers are not converted.
        Assert.Equal(
            [("WalkL", AnimatorParameterType.Bool, true), ("Rand", AnimatorParameterType.Int, false), ("Blend", AnimatorParameterType.Float, false)],
            Enumerable.Range(0, animator.ParameterCount).Select(i => animator.GetParameter(i)).Select(p => (p.Name, p.Type, p.BoolValue)));
    }

    [Fact]
    public void Setting_parameters_does_not_allocate()
    {
        using var host = new HeadlessHost();
        var animator = NewAnimator();
        animator.AddState("Walk", "Walk").AddBehaviour(new CountingState());
        var walk = Animator.StringToHash("Walk");
        var rand = Animator.StringToHash("Rand");
        var speed = Animator.StringToHash("Speed");

        // In each round the first SetBool enters or leaves the state (k = 0 enters, k = 1 leaves)
        // and the second repeats the value. WalkL goes by name, so that lookup must be free of
        // allocations too.
        void Churn(int rounds)
        {
            for (var k = 0; k < rounds; k++)
            {
                animator.SetBool(walk, k % 2 == 0);
                animator.SetBool(walk, k % 2 == 0);
                animator.SetBool("WalkL", k % 3 == 0);
                animator.SetInteger(rand, k % 4);
                animator.SetFloat(speed, k * 0.5f);
            }
        }

        // Warm-up: the parameters come into being here, so one-time allocations fall before the
        // measurement.
        Churn(100);
        // Counts this thread's allocations, so tests running on other threads don't disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Churn(1000);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Each_of_many_parameters_keeps_its_own_value_and_order_as_the_animator_grows()
    {
        using var host = new HeadlessHost();
        var animator = NewAnimator();
        var names = Enumerable.Range(0, 30).Select(i => $"P{i}").ToArray();

        // Set one by one and read every earlier one back, so each size the animator passes through is checked.
        for (var i = 0; i < names.Length; i++)
        {
            // Type follows i % 3 and value follows i, so a mixed-up slot shows: P3 is the bool
            // false, P4 the int 40, P5 the float 5.5.
            switch (i % 3)
            {
                case 0: animator.SetBool(names[i], i % 2 == 0); break;
                case 1: animator.SetInteger(names[i], i * 10); break;
                default: animator.SetFloat(names[i], i + 0.5f); break;
            }
            for (var j = 0; j <= i; j++)
            {
                switch (j % 3)
                {
                    case 0: Assert.Equal(j % 2 == 0, animator.GetBool(names[j])); break;
                    case 1: Assert.Equal(j * 10, animator.GetInteger(names[j])); break;
                    default: Assert.Equal(j + 0.5f, animator.GetFloat(names[j])); break;
                }
            }
        }
        animator.SetTrigger("Late");
        host.Step(60);

        Assert.False(animator.GetBool("Late"));
        // Reading a name that was not set gives false and adds no parameter: the list below ends
        // with Late.
        Assert.False(animator.GetBool("Never"));
        Assert.Equal([.. names, "Late"], Enumerable.Range(0, animator.ParameterCount).Select(i => animator.GetParameter(i).Name));
    }
}

using Engine;
using Xunit;

namespace Engine.Tests;

public class AnimatorTests
{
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
        state.AddBehaviour(new ClearOnExit("Idle"));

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
        animator.SetTrigger("BalloonPop");
        Assert.Equal((2, 1), (counter.Enters, counter.Exits));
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
        Assert.True(Log.HasCaptured("\"WalkL\""));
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

        Churn(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Churn(1000);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

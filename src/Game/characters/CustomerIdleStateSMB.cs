using Engine;

namespace Game;

/// <summary>On a customer's idle state: leaving it clears "Idle", so the next pose starts from a clean idle.</summary>
public sealed class CustomerIdleStateSMB : StateBehaviour
{
    private static readonly int _hashSleep = Animator.StringToHash("Sleep");
    private static readonly int _hashIdle = Animator.StringToHash(PimIdleState.IDLE_STATE);
    private static readonly int _hashWalk = Animator.StringToHash("Walk");
    private static readonly int _hashRun = Animator.StringToHash("Run");

    /// <summary>A customer's idle state, named by its bool "Idle", with this behaviour on it.</summary>
    public static void AddTo(Animator animator) => animator.AddState(PimIdleState.IDLE_STATE, PimIdleState.IDLE_STATE).AddBehaviour(new CustomerIdleStateSMB());

    public override void OnStateExit(Animator animator) => animator.SetBool(_hashIdle, false);

    /// <summary>Clears the lying and moving bools, for a scene that stands a customer up by hand.</summary>
    public static void ResetBool(Animator animator)
    {
        animator.SetBool(_hashSleep, false);
        animator.SetBool(_hashWalk, false);
        animator.SetBool(_hashRun, false);
    }
}

using Engine;

namespace Game;

/// <summary>On a customer's idle state: leaving it clears "Idle", so the next pose starts from a clean idle.</summary>
public sealed class CustomerIdleStateSMB : StateBehaviour
{
    private static readonly int _hashIdle = Animator.StringToHash("Idle");

    public override void OnStateExit(Animator animator) => animator.SetBool(_hashIdle, false);
}

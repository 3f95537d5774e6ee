using Engine;

namespace Game;

/// <summary>
/// On the idle state of the staff and the player: each time it is entered, "Rand" moves to one of the other idle
/// variants 0 to 3, so a figure that idles again stands differently (the drawn pose reads "Rand").
/// </summary>
public sealed class PimIdleState : StateBehaviour
{
    public const string IDLE_STATE = "Idle";

    private static readonly int _hashRand = Animator.StringToHash("Rand");
    private static readonly int[] VARIANTS = [0, 1, 2, 3];

    private readonly List<int> _options = new(VARIANTS.Length);

    /// <summary>The idle state, named by its bool "Idle", with this behaviour on it.</summary>
    public static void AddTo(Animator animator) => animator.AddState(IDLE_STATE, IDLE_STATE).AddBehaviour(new PimIdleState());

    public override void OnStateEnter(Animator animator)
    {
        var current = animator.GetInteger(_hashRand);
        _options.Clear();
        foreach (var variant in VARIANTS)
            if (variant != current) _options.Add(variant);
        animator.SetInteger(_hashRand, _options[GameRandom.Range(0, _options.Count)]);
    }
}

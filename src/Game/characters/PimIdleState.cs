using Engine;

namespace Game;

/// <summary>On an idle state: each time it is entered, "Rand" moves to one of the other idle variants 0 to 3.</summary>
public sealed class PimIdleState : StateBehaviour
{
    private static readonly int _hashRand = Animator.StringToHash("Rand");
    private static readonly int[] VARIANTS = [0, 1, 2, 3];

    private readonly List<int> _options = new(VARIANTS.Length);

    public override void OnStateEnter(Animator animator)
    {
        var current = animator.GetInteger(_hashRand);
        _options.Clear();
        foreach (var variant in VARIANTS)
            if (variant != current) _options.Add(variant);
        animator.SetInteger(_hashRand, _options[GameRandom.Range(0, _options.Count)]);
    }
}

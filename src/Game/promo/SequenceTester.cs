using Engine;

namespace Game;

/// <summary>The empty tween test: an empty sequence, which ends at once and does nothing.</summary>
public sealed class SequenceTester : Behaviour
{
    public Sequence? Tested { get; private set; }

    protected override void Start()
    {
        Tested = Tweens.Sequence();
    }
}

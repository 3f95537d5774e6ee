using Engine;

namespace Game;

/// <summary>Turns its object steadily while shown: the loading indicator's ring.</summary>
public sealed class SpinnerRotation : Behaviour
{
    public float DegreesPerSecond = -240f;

    protected override void Update()
        => Transform.LocalRotation *= MathUtil.Euler(0f, 0f, DegreesPerSecond * Time.UnscaledDeltaTime);
}

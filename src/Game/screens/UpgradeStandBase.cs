using Engine;

namespace Game;

/// <summary>
/// The upgrade stand on a sub-facility's sign board: it holds the arrow shown while an upgrade is affordable and the
/// sparkle played on each upgrade, which the sub-facility takes over at its first frame.
/// </summary>
public sealed class UpgradeStandBase : Behaviour
{
    public GameObject? CanUpgradeArrow;
    public ParticleSystem? UpgradeEffect;
}

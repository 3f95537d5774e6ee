using Engine;

namespace Game;

/// <summary>
/// One pick of the auto-tip staff member: the tip it aims at, as placed at the moment of the pick, and whether its
/// work on it has ended. A pooled tip collected by someone else and placed again elsewhere is no longer this target.
/// </summary>
public sealed class TipHarvest
{
    private readonly int _stamp;

    /// <summary>The work on the tip has ended, with the tip collected or given up.</summary>
    public bool tipHarvestComplete;

    public TipHarvest(TipBase target)
    {
        Target = target;
        _stamp = target.LyingStamp;
    }

    public TipBase Target { get; }

    /// <summary>The aimed-at tip still lies where it was picked.</summary>
    public bool TargetIsLying => EngineObject.IsAlive(Target) && Target.GameObject.ActiveInHierarchy && Target.IsLying && Target.LyingStamp == _stamp;
}

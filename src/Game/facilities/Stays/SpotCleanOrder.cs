namespace Game;

/// <summary>A used bed or board waiting to be cleaned: which sub-facility holds it and the spot's index there.</summary>
public sealed class SpotCleanOrder : CleanOrder
{
    public SpotSubFacility TargetSubFacility = null!;
    public int PositionIndex;
}

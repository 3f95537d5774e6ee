using Engine;

namespace Game;

/// <summary>
/// One buildable unit of a facility: a work station, a room or a group of surf boards. Each facility kind derives
/// its own; the levels, prices, revenue and upgrades of the unit come with the facility framework.
/// </summary>
public abstract class SubFacilityBase : Behaviour
{
    private SubFacilityData? _subFacilityData;

    /// <summary>The unit's static record, set by the map that places the unit.</summary>
    public SubFacilityData? SubFacilityData
    {
        get => _subFacilityData;
        set => _subFacilityData = value;
    }
}

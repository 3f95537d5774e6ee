namespace Game;

/// <summary>Which kind of facility a <see cref="FacilityData"/> record describes, so a map knows what to place.</summary>
public enum FacilityKind
{
    Cafe = 0,
    Restaurant = 1,
    /// <summary>The cafe with a serving bar.</summary>
    TsCafe = 2,
    /// <summary>The restaurant with a serving bar.</summary>
    TsRestaurant = 3,
    /// <summary>The one-room restaurant: an inn where guests eat, sleep and take tea.</summary>
    Inn = 4,
    /// <summary>Guest rooms.</summary>
    Room = 5,
    /// <summary>Surf boards.</summary>
    Surf = 6,
    /// <summary>The public spa, a side attraction of the guest rooms (no lobby, staff or levels).</summary>
    Spa = 7,
    /// <summary>Tea tables, a side attraction of the guest rooms (no lobby, staff or levels).</summary>
    Tea = 8,
}

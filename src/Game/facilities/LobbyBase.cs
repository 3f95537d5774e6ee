using Engine;

namespace Game;

/// <summary>
/// A facility's queue and staff roster. Each facility kind derives its own lobby; the queue, capacity counters,
/// staff spots and hire alert rules come with the facility framework.
/// </summary>
public abstract class LobbyBase : Behaviour
{
    /// <summary>The owning facility.</summary>
    public FacilityBase? Facility;

    /// <summary>The queue spots, head first; their number is the queue allowance.</summary>
    public Transform[] QueuePositions = [];

    /// <summary>Opened seats, beds or boards.</summary>
    public int FacilityCurrentCapacity;

    /// <summary>Customers taken from the queue into the facility and not yet gone.</summary>
    public int FacilityCurrentCustomerAmount;

    /// <summary>Capacity less the customers inside.</summary>
    public int FacilityRemainCapacity;

    /// <summary>Refreshes the hire alerts; the economy controller asks every opened facility's lobby on a gold change.</summary>
    public virtual void CheckCanHire()
    {
    }
}

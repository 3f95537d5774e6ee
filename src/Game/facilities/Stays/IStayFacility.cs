namespace Game;

/// <summary>A facility whose lobby gives the head of its queue a spot to stay on (a bed, a board), and counts its spots.</summary>
public interface IStayFacility
{
    /// <summary>Gives the customer a free spot, or leaves it idling at the head of the queue.</summary>
    void GiveSpot(CustomerController customer);

    /// <summary>The opened spots of all the facility's sub-facilities.</summary>
    int OpenedSpotAmount { get; }
}

namespace Game;

/// <summary>The lobby of a stay kind (guest rooms, surf boards): its capacity is the opened spots, and its head is given a free one.</summary>
public abstract class SpotLobby : LobbyBase
{
    public override void CalculateFacilityCapacity()
    {
        FacilityCurrentCapacity = (Facility as IStayFacility)?.OpenedSpotAmount ?? 0;
        base.CalculateFacilityCapacity();
    }

    public override void UpgradeLobby()
    {
    }

    public override void RequestUseFacility(CustomerController customer) => (Facility as IStayFacility)?.GiveSpot(customer);
}

using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// A facility kind for the agent tests: creating it activates its lobby at once, counts the places of its
/// <see cref="CustomerTestLobby"/> and starts the spawner, as a kind's first opened sub-facility would. It counts
/// the staff members the roster registers for it.
/// </summary>
public sealed class CustomerTestFacility : FacilityBase
{
    public int StaffAdded;

    public CustomerTestLobby TestLobby => (CustomerTestLobby)Lobby!;

    public override void OnAddStaff() => StaffAdded++;

    public override void SaveFacilityProgress()
    {
    }

    public override void OnCreateFacility()
    {
        base.OnCreateFacility();
        LoadDataAndSetFacility();
    }

    public override void LoadDataAndSetFacility()
    {
        ActivateFacility();
        TestLobby.CalculateFacilityCapacity();
        CustomerManager.Instance.StartGenerateCustomer();
    }

    public static FacilityBase Attach(FacilityBuildContext context)
    {
        var facility = context.Root.AddComponent<CustomerTestFacility>();
        var layout = context.Layout;
        var lobby = (layout.Lobby ?? context.Root).AddComponent<CustomerTestLobby>();
        lobby.Facility = facility;
        lobby.QueuePositions = layout.QueuePositions;
        lobby.StaffSpawnPositions_Chef = layout.StaffSpawnPositions_Chef;
        lobby.StaffSpawnPositions_Server = layout.StaffSpawnPositions_Server;
        lobby.StaffSpawnPositions_Sweeper = layout.StaffSpawnPositions_Sweeper;
        facility.Lobby = lobby;
        return facility;
    }
}

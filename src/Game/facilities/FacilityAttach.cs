using Engine;

namespace Game;

/// <summary>
/// How a facility kind comes to life on a facility the map has built: its facility component on the root, its
/// lobby on the lobby object and one sub-facility component on each sub-facility object, each given the spots,
/// objects and records the map made for it. A kind adds only what its own components read.
/// </summary>
public static class FacilityAttach
{
    /// <param name="context">The built facility.</param>
    /// <param name="configureSub">The kind's own setup of each sub-facility, with the map's layout of it.</param>
    public static TFacility Attach<TFacility, TLobby, TSub>(FacilityBuildContext context, Action<TSub, SubFacilityLayout> configureSub)
        where TFacility : FacilityBase, new()
        where TLobby : LobbyBase, new()
        where TSub : SubFacilityBase, new()
    {
        var layout = context.Layout;
        var facility = context.Root.AddComponent<TFacility>();
        facility.FacilityIndex = context.FacilityIndex;
        facility.BranchIndex = context.BranchIndex;
        facility.Data = context.Data;
        facility.CreatePlaceHolder = layout.CreatePlaceHolder;
        facility.ActivateOnCreate = layout.ActivateOnCreate;
        facility.DeactivateOnCreate = layout.DeactivateOnCreate;
        facility.CreateEffect = layout.CreateEffect;
        facility.Lobby = AttachLobby<TLobby>(context, facility);
        facility.SubFacilityBases = layout.SubFacilities.Select(subLayout =>
        {
            var sub = subLayout.GameObject.AddComponent<TSub>();
            sub.SubFacilityData = subLayout.Data;
            sub.CreatePlaceHolder = subLayout.CreatePlaceHolder;
            sub.SignBoard = subLayout.SignBoard;
            sub.ActivateOnCreate = subLayout.ActivateOnCreate;
            sub.FocusPosition = subLayout.FocusPosition;
            configureSub(sub, subLayout);
            return (SubFacilityBase)sub;
        }).ToArray();
        return facility;
    }

    private static TLobby AttachLobby<TLobby>(FacilityBuildContext context, FacilityBase facility) where TLobby : LobbyBase, new()
    {
        var layout = context.Layout;
        var lobby = (layout.Lobby ?? context.Root).AddComponent<TLobby>();
        lobby.Facility = facility;
        lobby.QueuePositions = layout.QueuePositions;
        lobby.StaffSpawnPositions_Chef = layout.StaffSpawnPositions_Chef;
        lobby.StaffSpawnPositions_Server = layout.StaffSpawnPositions_Server;
        lobby.StaffSpawnPositions_Sweeper = layout.StaffSpawnPositions_Sweeper;
        lobby.CanHireAlertScene = layout.CanHireAlert;
        lobby.LobbyObject = layout.LobbyObject;
        return lobby;
    }
}

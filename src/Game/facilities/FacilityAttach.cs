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
        => Attach<TFacility, TLobby>(context, subLayout =>
        {
            var sub = subLayout.GameObject.AddComponent<TSub>();
            TakeLayout(sub, subLayout);
            configureSub(sub, subLayout);
            return sub;
        });

    /// <summary>
    /// As the other attach, for a kind whose sub-facilities are of more than one type: <paramref name="addSub"/>
    /// adds and sets up the right component on each sub-facility object.
    /// </summary>
    public static TFacility Attach<TFacility, TLobby>(FacilityBuildContext context, Func<SubFacilityLayout, SubFacilityBase> addSub)
        where TFacility : FacilityBase, new()
        where TLobby : LobbyBase, new()
    {
        var facility = AttachFacility<TFacility>(context);
        facility.Lobby = AttachLobby<TLobby>(context, facility);
        facility.SubFacilityBases = context.Layout.SubFacilities.Select(subLayout =>
        {
            var sub = addSub(subLayout);
            TakeLayout(sub, subLayout);
            return sub;
        }).ToArray();
        return facility;
    }

    private static void TakeLayout(SubFacilityBase sub, SubFacilityLayout subLayout)
    {
        sub.SubFacilityData = subLayout.Data;
        sub.CreatePlaceHolder = subLayout.CreatePlaceHolder;
        sub.SignBoard = subLayout.SignBoard;
        sub.ActivateOnCreate = subLayout.ActivateOnCreate;
        sub.FocusPosition = subLayout.FocusPosition;
    }

    /// <summary>The facility component alone, for a kind without lobby or sub-facilities (a side attraction).</summary>
    public static TFacility AttachFacility<TFacility>(FacilityBuildContext context) where TFacility : FacilityBase, new()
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

using System.Numerics;
using Engine;
using static Game.MapShapes;

namespace Game;

/// <summary>
/// Builds one facility's object tree from its map record: the root with its <see cref="FacilityLayout"/>, the build
/// spot, the lobby with its queue and idle spots, the sub-facilities with their work tables, beds or boards, the
/// tables and serving bars, bath or tea seats, the inside decor and the map parts it opens. Everything a purchase
/// reveals starts switched off, so the tree shows the facility as not yet bought.
/// </summary>
public static partial class MapFacilityBuilder
{
    private const float HIRE_ALERT_HEIGHT = 2.3f;

    public static FacilityLayout Build(Transform parent, MapFacilityData f, int branchIdx, int index, FacilityData record, List<SubFacilityData> subRecords, MapPalette p)
    {
        var root = Place(parent, $"Facility_{index}_{record.CodeString}", f.Anchor);
        var layout = root.AddComponent<FacilityLayout>();
        layout.BranchIndex = branchIdx;
        layout.FacilityIndex = index;
        layout.Kind = f.Kind;
        layout.Data = record;
        layout.CreatePlaceHolder = BuildPlot(root.Transform, "CreatePlaceHolder", f.BuildSpot, p, true);
        var revealed = new List<GameObject>();
        if (MapDataValidator.HasLobby(f.Kind)) BuildLobby(root.Transform, f, record, layout, p);
        BuildSubFacilities(root.Transform, f, subRecords, layout, p);
        BuildTables(root.Transform, f, layout, p);
        BuildServingBars(root.Transform, f, layout, p);
        BuildSideSeats(root.Transform, f, layout, p, revealed);
        BuildDecor(root.Transform, f, p, revealed);
        layout.ActivateOnCreate = revealed.ToArray();
        var effect = Place(root.Transform, "CreateEffect", f.BuildSpot.Position);
        MapFurniture.CreateEffect(effect, p);
        effect.SetActive(false);
        layout.CreateEffect = new[] { effect };
        foreach (var go in revealed) go.SetActive(false);
        return layout;
    }

    /// <summary>A build plot object, switched on, at a spot's place.</summary>
    private static GameObject BuildPlot(Transform parent, string name, MapBuildSpotData spot, MapPalette p, bool withSign)
    {
        var go = Place(parent, name, spot.Position, spot.Yaw);
        MapFurniture.BuildPlot(go, spot.Size, p, withSign);
        return go;
    }

    private static void BuildLobby(Transform root, MapFacilityData f, FacilityData record, FacilityLayout layout, MapPalette p)
    {
        var lobby = MapShapes.Child(root, "Lobby", Vector3.Zero);
        var stand = Place(lobby.Transform, "LobbyObject", f.LobbyObject, f.LobbyYaw);
        MapFurniture.LobbyStand(stand, p);
        var alert = Place(lobby.Transform, "CanHireAlert", f.HireAlert == Vector3.Zero ? f.LobbyObject + new Vector3(0f, HIRE_ALERT_HEIGHT, 0f) : f.HireAlert);
        MapFurniture.HireAlert(alert);
        alert.SetActive(false);
        layout.Lobby = lobby;
        layout.LobbyObject = stand;
        layout.CanHireAlert = alert;
        layout.QueuePositions = Spots(lobby.Transform, "QueueSpot", f.QueueSpots);
        var staff = record.StaffTypes.ToHashSet();
        if (staff.Contains(GameVariables.StaffType.Chef)) layout.StaffSpawnPositions_Chef = Spots(lobby.Transform, "ChefSpot", f.ChefSpots);
        if (staff.Contains(GameVariables.StaffType.Server)) layout.StaffSpawnPositions_Server = Spots(lobby.Transform, "ServerSpot", f.ServerSpots);
        if (staff.Contains(GameVariables.StaffType.Sweeper)) layout.StaffSpawnPositions_Sweeper = Spots(lobby.Transform, "SweeperSpot", f.SweeperSpots);
        lobby.SetActive(false);
    }

    private static Transform[] Spots(Transform parent, string name, List<Vector3> points)
    {
        var spots = new Transform[points.Count];
        for (var i = 0; i < points.Count; i++) spots[i] = Place(parent, $"{name}_{i}", points[i]).Transform;
        return spots;
    }

    private static void BuildDecor(Transform root, MapFacilityData f, MapPalette p, List<GameObject> revealed)
    {
        if (f.Decor.Count == 0) return;
        var decor = MapShapes.Child(root, "Decor", Vector3.Zero);
        foreach (var prop in f.Decor)
        {
            if (prop == null) continue;
            var go = MapProps.Build(decor.Transform, prop, p);
            var footprint = MapProps.Footprint(prop);
            if (go != null && footprint != Vector2.Zero)
                Obstacle(go, new Vector3(footprint.X, 1f, footprint.Y) / go.Transform.LocalScale.X, new Vector3(0f, 0.5f, 0f) / go.Transform.LocalScale.X);
        }
        revealed.Add(decor);
    }

    /// <summary>
    /// The map parts a facility opens: each becomes an object, switched on with the facility's creation, whose
    /// <see cref="OnPhaseOpen"/> widens the camera's bounds (camera x and z) and shows its target.
    /// </summary>
    public static void BuildPhases(MapData data, FacilityLayout[] layouts)
    {
        var offset = CameraController.GroundToCameraOffset;
        for (var i = 0; i < data.Phases.Count; i++)
        {
            var phase = data.Phases[i];
            var layout = layouts[phase.FacilityIndex];
            var go = MapShapes.Child(layout.Transform, $"Phase_{i}", Vector3.Zero);
            var open = go.AddComponent<OnPhaseOpen>();
            open.minX = phase.MinX + offset.X;
            open.maxX = phase.MaxX + offset.X;
            open.minZ = phase.MinZ + offset.Z;
            open.maxZ = phase.MaxZ + offset.Z;
            if (phase.Target is { } target) open.Target = Place(go.Transform, "Target", target).Transform;
            go.SetActive(false);
            layout.ActivateOnCreate = layout.ActivateOnCreate.Append(go).ToArray();
        }
    }

    /// <summary>The yaw that turns a figure's or chair's front (+z) to face <paramref name="direction"/>.</summary>
    public static float YawOf(GameVariables.Direction direction) => direction switch
    {
        GameVariables.Direction.Top => 0f,
        GameVariables.Direction.Right => 90f,
        GameVariables.Direction.Left => -90f,
        _ => 180f,
    };
}

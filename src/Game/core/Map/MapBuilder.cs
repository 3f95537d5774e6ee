using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Puts a branch's map into the scene: reads its map file (a bad file falls back to a plain stand-in), loads its
/// walkable ground into the navigation mesh, builds the diorama, the doors, the landmarks and every facility's
/// object tree, and lets each facility's registered kind attach its components. Returns the map's
/// <see cref="MapInfo"/>.
/// </summary>
public static class MapBuilder
{
    // A landmark's tap box: its footprint (or this square) and this height, in world units.
    private const float LANDMARK_TAP_SIZE = 1.5f;
    private const float LANDMARK_TAP_HEIGHT = 2.5f;

    public static MapInfo Build(int branchIdx, Transform parent)
    {
        var statics = DataManager.HasInstance ? DataManager.Instance.StaticData : GameStaticData.Content;
        var branch = BranchOf(branchIdx, statics);
        return Build(MapDataLoader.Load(branchIdx, branch, statics), branchIdx, parent, statics);
    }

    /// <summary>Builds a map from a record that has already been read and checked.</summary>
    public static MapInfo Build(MapData data, int branchIdx, Transform parent, GameStaticData statics)
    {
        var branch = BranchOf(branchIdx, statics);
        var palette = new MapPalette(data.Theme ?? new MapThemeData());
        var root = MapShapes.Child(parent, $"Map_Branch{branchIdx}", Vector3.Zero);
        var info = root.AddComponent<MapInfo>();
        info.BranchIdx = branchIdx;
        info.IsStandIn = data.IsStandIn;
        info.BackgroundColor = palette.Sky;
        NavMesh.Load(MapNavigation.Create(data));

        MapScenery.BuildBase(root.Transform, data, palette);
        MapScenery.BuildFloors(root.Transform, data, palette);
        MapScenery.BuildWalls(root.Transform, data, palette);
        MapScenery.BuildProps(root.Transform, data, palette);
        MapScenery.BuildDoors(root.Transform, data, palette);
        PlacePoints(root.Transform, data, info);
        BuildLandmarks(root.Transform, data, palette, info);
        info.CustomerPrefabs = MapCustomerLooks.Create(data);

        var records = branch?.FacilityDatas ?? [];
        var facilities = MapShapes.Child(root.Transform, "Facilities", Vector3.Zero);
        var layouts = new FacilityLayout[data.Facilities.Count];
        for (var i = 0; i < layouts.Length; i++)
            layouts[i] = MapFacilityBuilder.Build(facilities.Transform, data.Facilities[i], branchIdx, i, records[i], statics.GetSubFacilityDatas(branchIdx, i), palette);
        MapFacilityBuilder.BuildPhases(data, layouts);
        info.FacilityLayouts = layouts;
        info.Facilities = AttachKinds(branchIdx, layouts);
        return info;
    }

    private static BranchData? BranchOf(int branchIdx, GameStaticData statics)
    {
        if (branchIdx >= 0 && branchIdx < statics.BranchDatas.Length) return statics.BranchDatas[branchIdx];
        Log.Error($"Map: there is no branch {branchIdx}; its map has no facilities.");
        return null;
    }

    private static void PlacePoints(Transform root, MapData data, MapInfo info)
    {
        var points = MapShapes.Child(root, "Points", Vector3.Zero).Transform;
        info.PlayerStartPosition = MapShapes.Place(points, "PlayerStartPosition", data.PlayerStart).Transform;
        info.DoorToDoorPosition = MapShapes.Place(points, "DoorToDoorPosition", data.DoorToDoor).Transform;
        info.AutoTipStaffPosition = MapShapes.Place(points, "AutoTipStaffPosition", data.AutoTipStaff).Transform;
        info.CustomerSpawnPosition = MapShapes.Place(points, "CustomerSpawnPosition", data.CustomerSpawn).Transform;
        info.CustomerExitPositions = data.CustomerExits.Select((p, i) => MapShapes.Place(points, $"CustomerExitPosition_{i}", p).Transform).ToArray();
        info.CustomerExitPosition = info.CustomerExitPositions[0];
        var camera = data.Camera;
        var offset = CameraController.GroundToCameraOffset;
        info.CameraStartPosition = CameraController.PositionLookingAt(camera.Start);
        info.minX = camera.MinX + offset.X;
        info.maxX = camera.MaxX + offset.X;
        info.minZ = camera.MinZ + offset.Z;
        info.maxZ = camera.MaxZ + offset.Z;
        info.CameraSize = camera.Size;
        info.GroundMin = data.GroundMin;
        info.GroundMax = data.GroundMax;
    }

    /// <summary>
    /// Every landmark stands at its place, landmark 0 shown and the others hidden until the map record picks one; a
    /// tap on the one shown opens the landmark popup.
    /// </summary>
    private static void BuildLandmarks(Transform root, MapData data, MapPalette palette, MapInfo info)
    {
        var landmarks = data.Landmarks;
        var parent = MapShapes.Child(root, "Landmarks", Vector3.Zero).Transform;
        var objects = new GameObject[landmarks.Count];
        for (var i = 0; i < landmarks.Count; i++)
        {
            var landmark = landmarks[i];
            var prop = new MapPropData { Kind = landmark.Kind, Position = landmark.Position, Yaw = landmark.Yaw, Scale = landmark.Scale, Color = landmark.Color, Text = "" };
            var go = MapProps.Build(parent, prop, palette, $"Landmark_{i}") ?? MapShapes.Place(parent, $"Landmark_{i}", landmark.Position);
            var footprint = MapProps.Footprint(prop);
            var scale = go.Transform.LocalScale.X;
            if (footprint != Vector2.Zero) MapShapes.Obstacle(go, new Vector3(footprint.X, 1f, footprint.Y) / scale, new Vector3(0f, 0.5f, 0f) / scale);
            var tapSize = footprint == Vector2.Zero ? new Vector2(LANDMARK_TAP_SIZE) : footprint;
            MapShapes.TapBox(go, new Vector3(tapSize.X, LANDMARK_TAP_HEIGHT, tapSize.Y) / scale, new Vector3(0f, LANDMARK_TAP_HEIGHT / 2f, 0f) / scale);
            go.AddComponent<LeanSelectableChangeLandmark>();
            go.SetActive(i == 0);
            objects[i] = go;
        }
        info.LandmarkObjects = objects;
        info.LandmarkSprites = landmarks.Select(l => l.Sprite).ToArray();
        info.LandmarkAbilityValues = landmarks.Select(l => l.Revenue).ToArray();
        info.LandmarkCosts = landmarks.Select(l => l.GemCost).ToArray();
    }

    /// <summary>
    /// Lets each facility's kind attach its components. A kind without a registered builder leaves the facility as
    /// scenery with its build spot, and its entry stays null.
    /// </summary>
    private static FacilityBase[] AttachKinds(int branchIdx, FacilityLayout[] layouts)
    {
        var facilities = new FacilityBase[layouts.Length];
        for (var i = 0; i < layouts.Length; i++)
        {
            var layout = layouts[i];
            if (!FacilityKindRegistry.TryGet(layout.Kind, out var attach))
            {
                Log.Warning($"Map of branch {branchIdx}: facility {i} \"{layout.Data.CodeString}\" is a {layout.Kind}, which no facility kind is registered for; it stays scenery.");
                facilities[i] = null!;
                continue;
            }
            var facility = attach(new FacilityBuildContext(layout.GameObject, layout, layout.Data, branchIdx, i));
            if (facility == null)
            {
                Log.Error($"Map of branch {branchIdx}: the {layout.Kind} kind attached nothing to facility {i}; it stays scenery.");
                facilities[i] = null!;
                continue;
            }
            facility.FacilityIndex = i;
            facility.Data = layout.Data;
            facility.CreatePlaceHolder ??= layout.CreatePlaceHolder;
            if (facility.ActivateOnCreate.Length == 0) facility.ActivateOnCreate = layout.ActivateOnCreate;
            if (facility.DeactivateOnCreate.Length == 0) facility.DeactivateOnCreate = layout.DeactivateOnCreate;
            facilities[i] = facility;
        }
        return facilities;
    }
}

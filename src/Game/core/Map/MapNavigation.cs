using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The walkable ground of a map: its authored areas less its authored boxes, every wall, every work-table counter,
/// every bed and every map prop that blocks. Tables, serving bars, lobby stands, landmarks and facility decor carve
/// themselves while shown (their navigation obstacles).
/// </summary>
public static class MapNavigation
{
    private const float OBSTACLE_HEIGHT = 1f;

    public static NavMeshData Create(MapData data)
    {
        var nav = new NavMeshData();
        foreach (var area in data.Walkable) nav.Areas.Add(new NavPolygon { Points = new List<Vector2>(area) });
        foreach (var box in data.Obstacles)
            if (box != null) nav.Obstacles.Add(new NavBox(box.Center, box.Size, box.Yaw));
        foreach (var wall in data.Walls)
            if (wall != null) nav.Obstacles.Add(WallBox(wall));
        foreach (var prop in data.Props)
            if (prop != null) AddFootprint(nav, prop.Position, MapProps.Footprint(prop), prop.Yaw);
        foreach (var facility in data.Facilities)
            foreach (var sub in facility.SubFacilities)
            {
                foreach (var table in sub.WorkTables)
                    AddFootprint(nav, table.Position, new Vector2(MapFurniture.WORK_TABLE_WIDTH, MapFurniture.WORK_TABLE_DEPTH), table.Yaw);
                foreach (var bed in sub.Beds)
                    AddFootprint(nav, bed.Position, MapFurniture.BedFootprint(bed.Style), bed.Yaw);
            }
        return nav;
    }

    /// <summary>The box a wall fills: from one end to the other, as thick as the wall.</summary>
    public static NavBox WallBox(MapWallData wall)
    {
        var along = wall.To - wall.From;
        var length = along.Length();
        var centre = (wall.From + wall.To) / 2;
        var yaw = MathF.Atan2(along.X, along.Y) * (180f / MathF.PI) - 90f;
        return new NavBox(new Vector3(centre.X, OBSTACLE_HEIGHT / 2, centre.Y), new Vector3(length + wall.Thickness, OBSTACLE_HEIGHT, wall.Thickness), yaw);
    }

    private static void AddFootprint(NavMeshData nav, Vector3 at, Vector2 footprint, float yaw)
    {
        if (footprint.X <= 0f || footprint.Y <= 0f) return;
        nav.Obstacles.Add(new NavBox(new Vector3(at.X, OBSTACLE_HEIGHT / 2, at.Z), new Vector3(footprint.X, OBSTACLE_HEIGHT, footprint.Y), yaw));
    }
}

/*
 * Checks path finding and point sampling on a grid mesh with fixed boxes and with obstacles that
 * come, go or move. Tests build NavMeshData with Rect or Square, hand it to the static NavMesh
 * within a host of their own, then query it. Paths are judged by geometry: AssertWalkable samples
 * points along the corners, asks the mesh about each and measures the gap to the boxes with
 * DistanceToBox, which doesn't depend on the mesh.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class NavMeshTests
{
    /// <summary>
    /// Points are pairs of x and z; the height is left to the mesh.
    /// </summary>
    private static NavMeshData Rect(float minX, float minZ, float maxX, float maxZ, params NavBox[] obstacles) => new()
    {
        Areas = { new NavPolygon { Points = { new(minX, minZ), new(maxX, minZ), new(maxX, maxZ), new(minX, maxZ) } } },
        Obstacles = obstacles.ToList(),
    };

    private static NavMeshData Square(float half, params NavBox[] obstacles) => Rect(-half, -half, half, half, obstacles);

    /// <summary>Horizontal distance from a point to a box's footprint (0 inside).</summary>
    private static float DistanceToBox(Vector3 p, NavBox box)
    {
        var (sin, cos) = MathF.SinCos(box.YRotation * MathUtil.Deg2Rad);
        var dx = p.X - box.Center.X;
        var dz = p.Z - box.Center.Z;
        // The offset is turned into the box's own axes, then cut by half the size. Example: a 4 by
        // 4 box at the origin and the point x = 5, z = 6 give 3 and 4, so the distance is 5.
        var qx = MathF.Max(MathF.Abs(dx * cos - dz * sin) - box.Size.X / 2, 0);
        var qz = MathF.Max(MathF.Abs(dx * sin + dz * cos) - box.Size.Z / 2, 0);
        return MathF.Sqrt(qx * qx + qz * qz);
    }

    /// <summary>Every point along the corners is on the mesh and keeps clear of the boxes.</summary>
    private static void AssertWalkable(Vector3[] corners, params NavBox[] boxes)
    {
        for (var k = 1; k < corners.Length; k++)
        {
            var length = Vector3.Distance(corners[k - 1], corners[k]);
            // Steps of 0.05 are finer than the 0.25 cells, so a segment can't cross a blocked cell
            // unseen except at a mere corner.
            for (var d = 0f; d <= length; d += 0.05f)
            {
                // Two equal corners give length 0; the guard avoids 0 / 0, which would make p NaN.
                var p = Vector3.Lerp(corners[k - 1], corners[k], length == 0 ? 0 : d / length);
                // Sampling returns the nearest walkable point, so a hit counts as being on the
                // mesh when it is practically p itself.
                Assert.True(NavMesh.SamplePosition(p, out var hit, 1f) && hit.Distance < 0.01f, $"{p} on segment {k} is off the mesh");
                foreach (var box in boxes) Assert.True(DistanceToBox(p, box) > 0.1f, $"{p} on segment {k} touches the obstacle");
            }
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Yaw in degrees, start, goal and the largest corner count, which includes start and goal. Two
    /// box corners need 4 in all and one tip needs 3, so each limit leaves one spare.
    /// </summary>
    public static TheoryData<float, Vector3, Vector3, int> Detours => new()
    {
        // Square box across the line: around two of its corners.
        { 0f, new(-6, 0, 0), new(6, 0, 0), 5 },
        // Diamond across the line: around one tip.
        { 45f, new(-6, 0, 0.5f), new(6, 0, -0.5f), 4 },
        // Start and goal close behind the box on the same side: straight line is blocked right at the start.
        { 0f, new(0.2f, 0, -2.6f), new(-0.2f, 0, 2.6f), 5 },
    };

    [Theory]
    [MemberData(nameof(Detours))]
    public void A_corner_path_goes_around_a_box_with_few_corners(float yaw, Vector3 start, Vector3 goal, int maxCorners)
    {
        using var host = new HeadlessHost();
        var box = new NavBox(Vector3.Zero, new Vector3(4, 1, 4), yaw);
        NavMesh.Load(Square(10, box));
        var path = new NavPath();

        Assert.True(NavMesh.CalculatePath(start, goal, path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        AssertNear(start, path.Corners[0]);
        AssertNear(goal, path.Corners[^1]);
        // Two corners would be the straight line through the box, so a detour has at least 3.
        Assert.InRange(path.Corners.Length, 3, maxCorners);
        AssertWalkable(path.Corners, box);
    }

    /// <summary>
    /// The expected edges imply an agent radius of 0.3: 10 - 0.3 = 9.7 at the border and 2 + 0.3 =
    /// 2.3 beside the box. The two misses are 15.3 away with a reach of 10, and 3.3 away with a
    /// reach of 2.
    /// </summary>
    public static TheoryData<Vector3, float, bool, Vector3> Samples => new()
    {
        // On the mesh: the point itself, at the mesh's height.
        { new(1, 5, 2), 10f, true, new(1, 0, 2) },
        // Off the mesh within reach: the nearest walkable point, the agent radius inside the area's edge.
        { new(13, 0, 1), 10f, true, new(9.7f, 0, 1) },
        // Inside an obstacle: pushed out to the radius around it.
        { new(1.5f, 0, 0.2f), 10f, true, new(2.3f, 0, 0.2f) },
        { new(25, 0, 0), 10f, false, default },
        { new(13, 0, 0), 2f, false, default },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void SamplePosition_finds_the_nearest_walkable_point_within_the_distance(Vector3 point, float maxDistance, bool found, Vector3 expected)
    {
        using var host = new HeadlessHost();
        NavMesh.Load(Square(10, new NavBox(Vector3.Zero, new Vector3(4, 1, 4))));

        Assert.Equal(found, NavMesh.SamplePosition(point, out var hit, maxDistance));

        // A miss carries no expected point, so its row holds default and ends here.
        if (!found) return;
        // A cell's width of slack: the mesh is a grid of 0.25 units.
        Assert.True(MathF.Abs(hit.Position.X - expected.X) <= 0.25f && MathF.Abs(hit.Position.Z - expected.Z) <= 0.25f && hit.Position.Y == expected.Y, $"expected {expected}, got {hit.Position}");
        // The distance includes height: from (1, 5, 2) to (1, 0, 2) it is 5.
        Assert.Equal(Vector3.Distance(point, hit.Position), hit.Distance, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_goal_cut_off_from_the_start_gives_a_partial_path_on_the_start_side(bool walledByObstacle)
    {
        using var host = new HeadlessHost();
        var data = Rect(-10, -5, -2, 5);
        if (walledByObstacle)
        {
            data = Rect(-10, -5, 10, 5);
            // Placed before the mesh is loaded, so it is the load that has to carve it. At 30 long
            // it covers the full depth of 10 and leaves no way around.
            new GameObject("wall").AddComponent<NavObstacle>().Size = new Vector3(1, 1, 30);
        }
        else data.Areas.Add(Rect(3, -5, 10, 5).Areas[0]);
        NavMesh.Load(data);
        var path = new NavPath();

        Assert.True(NavMesh.SamplePosition(new Vector3(6, 0, 0), out var goal, 10f));
        // True here does not mean that the goal was reached; the status tells a partial path from
        // a complete one.
        Assert.True(NavMesh.CalculatePath(new Vector3(-6, 0, 0), goal.Position, path));

        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The wall's near face is at x = -0.5 and the gap between the two areas starts at -2, so
        // one limit serves both cases.
        Assert.All(path.Corners, c => Assert.True(c.X < -0.5f, $"corner {c} crossed to the goal's side"));
    }

    [Fact]
    public void Without_a_usable_mesh_nothing_is_found_and_bad_areas_are_reported()
    {
        using var host = new HeadlessHost();
        var path = new NavPath();
        // Nothing has been loaded in this host yet, so both queries have to answer false.
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 10f));
        Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, path));

        // Neither value is usable: a negative cell size, and a polygon of two points, which
        // encloses nothing. Load reports both in the log and doesn't throw.
        NavMesh.Load(new NavMeshData
        {
            CellSize = -1f,
            Areas = { new NavPolygon { Points = { new(0, 0), new(1, 1) } } },
        });

        Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, path));
        Assert.Empty(path.Corners);
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.True(Log.HasCaptured("cell size -1"));
        Assert.True(Log.HasCaptured("Walkable area 0"));
    }

    [Fact]
    public void Dynamic_obstacles_change_paths_while_enabled_and_restore_them_after()
    {
        using var host = new HeadlessHost();
        NavMesh.Load(Square(10));
        var (start, goal) = (new Vector3(-6, 0, 0), new Vector3(6, 0, 0));
        var path = new NavPath();
        NavMesh.CalculatePath(start, goal, path);
        // Copied because the same path object is filled again by the later calls; the last check
        // compares against this first result.
        var open = path.Corners.ToArray();
        Assert.Equal(2, open.Length);

        var first = new GameObject("seated customer");
        first.AddComponent<NavObstacle>().Size = new Vector3(2, 1, 2);
        var second = new GameObject("neighbour");
        // Set before the obstacle is added, so it carves at x = 0.5 from the start. The two then
        // cover x from -1 to 1 and from -0.5 to 1.5.
        second.Transform.Position = new Vector3(0.5f, 0, 0);
        second.AddComponent<NavObstacle>().Size = new Vector3(2, 1, 2);
        NavMesh.CalculatePath(start, goal, path);
        Assert.True(path.Corners.Length > 2);
        AssertWalkable(path.Corners, new NavBox(Vector3.Zero, new Vector3(2, 1, 2)), new NavBox(new Vector3(0.5f, 0, 0), new Vector3(2, 1, 2)));

        // The overlap of the two stays carved while one of them is still there.
        second.SetActive(false);
        // The point lies in both boxes, so removing the second must not free ground the first
        // still covers. A hit farther away is fine, hence the test on distance.
        Assert.False(NavMesh.SamplePosition(new Vector3(0.5f, 0, 0), out var hit, 10f) && hit.Distance < 0.01f);
        // A reloaded mesh is carved by the obstacles still enabled.
        NavMesh.Load(Square(10));
        NavMesh.CalculatePath(start, goal, path);
        Assert.True(path.Corners.Length > 2);

        first.SetActive(false);
        NavMesh.CalculatePath(start, goal, path);
        // With both gone, the path must equal the first one corner for corner, so no carved cell
        // is left behind.
        Assert.Equal(open, path.Corners);
    }

    [Fact]
    public void A_moved_obstacle_carves_its_new_place()
    {
        using var host = new HeadlessHost();
        NavMesh.Load(Square(10));
        var go = new GameObject("table");
        go.AddComponent<NavObstacle>().Size = new Vector3(2, 1, 2);
        // Lets the obstacle settle at the origin first, so the move has a carved place to give
        // back.
        host.Step();

        go.Transform.Position = new Vector3(5, 0, 5);
        host.Step();

        // The old place is walkable again.
        Assert.True(NavMesh.SamplePosition(Vector3.Zero, out var hit, 1f) && hit.Distance < 0.01f);
        // The new place is blocked: sampling may still succeed, but with a point outside the
        // obstacle.
        Assert.False(NavMesh.SamplePosition(new Vector3(5, 0, 5), out hit, 10f) && hit.Distance < 0.01f);
    }
}

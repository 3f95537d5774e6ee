/*
 * Checks the camera against real screen-to-world projection, by casting rays through pixels and
 * comparing where they land with map and HUD geometry. Tests of zooming, saving and the first view
 * boot the whole game through GameTestHost, while the projection, bounds and walking tests build
 * only a camera or a map on a bare HeadlessHost. Helpers read process-wide state such as Screen
 * and GameController.Instance, so a host has to exist before they are called, and loops dispose
 * one host before making the next. FreeRect gives the pixels clear of the HUD and GroundAt turns a
 * pixel into a ground point; the bounds test combines the two at each corner of the camera's
 * range.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// What the camera shows: the phone's visible area kept on any window, the wheel's zoom range, the first view of
/// each branch clear of the HUD, bounds that reach every edge of the map and never past it, and guests that keep to
/// the pavement.
/// </summary>
public class CameraViewTests
{
    /// <summary>
    /// Three 16:9 sizes, a very wide window, a 9:16 portrait and a 2:3 portrait, so that both the
    /// shape and the pixel scale vary.
    /// </summary>
    private static readonly (int Width, int Height)[] Windows = [(1920, 1080), (1280, 720), (800, 450), (1280, 400), (450, 800), (480, 720)];

    /// <summary>
    /// Each half-height is 14 x sqrt(phone aspect / window aspect), which keeps the visible area
    /// constant. For 1280x400 the aspect is 3.2, and sqrt(0.5625 / 3.2) = 0.41926; for 480x720 it
    /// is sqrt(0.5625 / 0.66667) = 0.91856.
    /// </summary>
    public static readonly TheoryData<int, int, float> HalfHeights = new()
    {
        { 1920, 1080, 7.875f }, // 16:9: half of the portrait phone's height ...
        { 1280, 720, 7.875f },
        { 1080, 1920, 14f },    // ... a portrait phone keeps the data's size
        { 1280, 400, 14f * 0.41926f },
        { 480, 720, 14f * 0.91856f },
    };

    [Theory]
    [MemberData(nameof(HalfHeights))]
    public void The_view_keeps_the_phones_area_and_a_tap_ray_goes_through_what_is_drawn_there(int width, int height, float halfHeight)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Rotation = CameraController.ViewRotation;
        go.Transform.Position = CameraController.PositionLookingAt(new Vector3(3f, 0f, 2f));
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 14f;
        camera.ReferenceAspect = CameraController.PHONE_ASPECT;
        host.Step();

        // The window's shape may change only the derived half-height; the size that was set has to
        // stay as it was, because that is the value the game saves.
        Assert.Equal(14f, camera.OrthographicSize);
        Assert.Equal(halfHeight, camera.OrthographicHalfHeight, 3);
        // The area shown is the phone's: width times height stays 14 x 2 by 14 x 2 x 9/16.
        Assert.Equal(4f * 14f * 14f * CameraController.PHONE_ASPECT, 4f * halfHeight * halfHeight * camera.Aspect, 1);
        foreach (var world in new[] { new Vector3(3f, 0f, 2f), new Vector3(-4f, 1.5f, 6f), new Vector3(7f, 0.4f, -3f) })
        {
            var screen = camera.WorldToScreenPoint(world);
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // Projects the point onto the ray to find the closest spot on it, so the distance
            // below is the perpendicular miss. This relies on the ray's direction having unit
            // length.
            var along = Vector3.Dot(world - ray.Origin, ray.Direction);
            Assert.True(Vector3.Distance(ray.Origin + ray.Direction * along, world) < 1e-3f, $"the tap ray at {screen} misses {world}");
        }
        // The top edge of the screen lies half a view height above the centre.
        var top = camera.ScreenToWorldPoint(new Vector3(width / 2f, height, 0f)) - camera.ScreenToWorldPoint(new Vector3(width / 2f, height / 2f, 0f));
        // The difference of the two world points runs along the camera's up axis, so its length is
        // the half-height whatever the tilt. At 1920x1080 the pixels (960, 540) and (960, 1080)
        // lie 7.875 units apart.
        Assert.Equal(halfHeight, top.Length(), 3);
    }

    [Fact]
    public void The_wheel_zooms_over_the_world_within_the_range_stores_the_size_and_does_nothing_over_the_hud()
    {
        using var host = GameTestHost.Create().Boot();
        var camera = GameController.Instance.MainCamera!;
        Assert.Equal(GameController.DEFAULT_FOV, camera.OrthographicSize);
        var world = FreeScreenPoint(host);

        // Positive notches zoom in, which lowers the size; two notches fed in one step have to
        // count as two full zoom steps.
        Scroll(host, world, 2f);
        Assert.Equal(GameController.DEFAULT_FOV - 2f * CameraController.WHEEL_ZOOM_STEP, camera.OrthographicSize);
        // The fallback of 0 makes a missing key fail here, since it cannot equal the camera's
        // size.
        Assert.Equal(camera.OrthographicSize, SaveStore.Load(GameController.FOV_KEY, 0f));
        // Thirty single notches have to run into the limit, and the next loop has to cross the
        // whole range from minimum to maximum. A range wider than 30 zoom steps would need more
        // turns.
        for (var i = 0; i < 30; i++) Scroll(host, world, 1f);
        Assert.Equal(CameraController.MIN_VIEW_SIZE, camera.OrthographicSize);
        for (var i = 0; i < 30; i++) Scroll(host, world, -1f);
        Assert.Equal(CameraController.MAX_VIEW_SIZE, camera.OrthographicSize);
        // What is saved is the camera size, never the window's half-height.
        Assert.Equal(CameraController.MAX_VIEW_SIZE, SaveStore.Load(GameController.FOV_KEY, 0f));

        var gear = host.ScreenPointOf(UIManager.Instance!.Top_OptionBtn!.GameObject);
        Assert.True(UiEventSystem.Of(host.Runtime).IsPointerOverUI(gear));
        // Scrolls inward while the size is at its maximum, so a notch that leaked through the HUD
        // would show as a smaller size. Scrolling outward would prove nothing, because the limit
        // would hide it.
        Scroll(host, gear, 3f);
        Assert.Equal(CameraController.MAX_VIEW_SIZE, camera.OrthographicSize);
    }

    [Fact]
    public void A_wheel_zoom_survives_a_restart_at_the_same_size()
    {
        // Both runs share this directory, which is how the second one finds the first one's save.
        var directory = GameTestHost.NewDataDirectory();
        try
        {
            // The inner block disposes the first game before the second boots on the same
            // directory. The second host is disposed at the end of the try block, so before the
            // directory is deleted.
            using (var host = GameTestHost.OnDirectory(directory).Boot())
            {
                Scroll(host, FreeScreenPoint(host), 3f);
                host.Runtime.SendQuit();
            }
            using var again = GameTestHost.OnDirectory(directory).Boot();
            // Three notches are expected to be exactly 3 units, so this also ties the test to a
            // zoom step of 1.
            Assert.Equal(GameController.DEFAULT_FOV - 3f, GameController.Instance.MainCamera!.OrthographicSize);
        }
        finally
        {
            Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void A_new_game_shows_the_first_build_point_in_the_free_part_of_the_screen_at_every_window_shape()
    {
        foreach (var (width, height) in Windows)
        {
            using var host = GameTestHost.Create();
            // The size is set before the boot so that the first view is laid out for this window
            // rather than adjusted to it afterwards.
            host.Runtime.SetScreenSize(width, height);
            host.Boot();
            var spot = MapHandler.Instance.mapInfo!.Facilities[0].CreatePlaceHolder!;
            var point = host.ScreenPointOf(spot);
            var free = FreeRect(GameController.Instance.CameraController!);
            // Two independent checks: this one uses the rectangle computed from the rig's insets,
            // the next asks the live UI what lies under the pixel. Insets that no longer match the
            // real bars can pass one and fail the other.
            Assert.True(free.Contains(point), $"{width}x{height}: the first build point shows at {point}, outside the free area {free}");
            Assert.False(UiEventSystem.Of(host.Runtime).IsPointerOverUI(point), $"{width}x{height}: the HUD covers the first build point at {point}");
        }
    }

    [Theory]
    [MemberData(nameof(MapBuildKit.Branches), MemberType = typeof(MapBuildKit))]
    public void At_every_bound_the_free_view_ends_at_the_maps_edge_and_a_focus_never_shows_past_it(int branch)
    {
        foreach (var (width, height) in Windows)
            foreach (var size in new[] { CameraController.MIN_VIEW_SIZE, GameController.DEFAULT_FOV, CameraController.MAX_VIEW_SIZE })
            {
                using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
                var info = MapBuildKit.Build(host, branch);
                var rig = Rig(info, size);
                var what = $"branch {branch} at {width}x{height}, size {size}";
                var (minX, maxX, minZ, maxZ) = rig.Bounds;
                var free = FreeRect(rig);

                // The ground distance hidden behind something FAR_EDGE_HEIGHT tall at the far
                // edge: height divided by the tangent of the pitch. At a pitch of 45 degrees, for
                // instance, a height of 2 would add 2 units of depth.
                var farRise = CameraController.FAR_EDGE_HEIGHT / MathF.Tan(CameraController.VIEW_PITCH * MathUtil.Deg2Rad);
                foreach (var (x, z) in new[] { (minX, minZ), (minX, maxZ), (maxX, minZ), (maxX, maxZ) })
                {
                    // Bounds are positions of the camera itself, not of the ground it looks at, so
                    // the rig is put there directly and its height is left alone.
                    rig.Transform.Position = new Vector3(x, rig.Transform.Position.Y, z);
                    // The sides are measured along the row through the free area's centre, and the
                    // near and far ends along the column through it.
                    var (left, right) = (GroundAt(rig, free.X, free.Center.Y).X, GroundAt(rig, free.XMax, free.Center.Y).X);
                    var (near, far) = (GroundAt(rig, free.Center.X, free.Y).Z, GroundAt(rig, free.Center.X, free.YMax).Z);
                    // On the ground, or, where the free view is wider (deeper) than the map, with the map in its middle.
                    if (right - left <= info.GroundMax.X - info.GroundMin.X)
                        Assert.True(left >= info.GroundMin.X - 1e-3f && right <= info.GroundMax.X + 1e-3f, $"{what}: the free view spans x {left} to {right}");
                    else Assert.Equal((info.GroundMin.X + info.GroundMax.X) / 2f, (left + right) / 2f, 2);
                    // GroundMin.Y and GroundMax.Y are world z, and the far limit includes farRise.
                    // With ground from 0 to 20 and a rise of 2, a free view 24 deep cannot fit, so
                    // it has to span -1 to 23, centred on 11.
                    if (far - near <= info.GroundMax.Y + farRise - info.GroundMin.Y)
                        Assert.True(near >= info.GroundMin.Y - 1e-3f && far <= info.GroundMax.Y + farRise + 1e-3f, $"{what}: the free view spans z {near} to {far}");
                    else Assert.Equal((info.GroundMin.Y + info.GroundMax.Y + farRise) / 2f, (near + far) / 2f, 2);
                }
                // The drag reaches every edge, unless the free view is wider (or deeper) than the map there.
                rig.Transform.Position = new Vector3(minX, rig.Transform.Position.Y, minZ);
                // Moving an orthographic camera does not change the width it shows, so this result
                // also serves the opposite corner below. The tolerance counts a view exactly as
                // wide as the map as wide.
                var wide = GroundAt(rig, free.XMax, free.Center.Y).X - GroundAt(rig, free.X, free.Center.Y).X >= info.GroundMax.X - info.GroundMin.X - 1e-3f;
                Assert.True(wide || MathF.Abs(GroundAt(rig, free.X, free.Center.Y).X - info.GroundMin.X) < 1e-2f, $"{what}: the drag stops short of the left edge");
                var deep = GroundAt(rig, free.Center.X, free.YMax).Z - GroundAt(rig, free.Center.X, free.Y).Z >= info.GroundMax.Y + farRise - info.GroundMin.Y - 1e-3f;
                Assert.True(deep || MathF.Abs(GroundAt(rig, free.Center.X, free.Y).Z - info.GroundMin.Y) < 1e-2f, $"{what}: the drag stops short of the near edge");
                rig.Transform.Position = new Vector3(maxX, rig.Transform.Position.Y, maxZ);
                Assert.True(wide || MathF.Abs(GroundAt(rig, free.XMax, free.Center.Y).X - info.GroundMax.X) < 1e-2f, $"{what}: the drag stops short of the right edge");
                // Looser than the other three edges: the view may go beyond the ground's far edge
                // by up to farRise, so only falling short of it fails.
                Assert.True(deep || GroundAt(rig, free.Center.X, free.YMax).Z >= info.GroundMax.Y - 1e-2f, $"{what}: the drag stops short of the far edge");

                // A focus on a far corner stops at the bounds.
                rig.InitMapComplete = true;
                var corner = new GameObject("Corner").Transform;
                // The target is off the map to the right and to the near side, so both axes have
                // to be clamped. The rig starts at maxX, maxZ from the check above, so x has to
                // hold while z travels to minZ.
                corner.Position = new Vector3(info.GroundMax.X + 20f, 0f, info.GroundMin.Y - 20f);
                rig.FocusCameraShortAndStop(corner);
                host.StepSeconds(0.5f);
                Assert.Equal(maxX, rig.Transform.Position.X, 3);
                Assert.Equal(minZ, rig.Transform.Position.Z, 3);
            }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void Guests_walk_from_the_spawn_point_to_every_queue_and_exit_on_the_pavement_crossing_only_at_crossings(int branch)
    {
        using var host = new HeadlessHost();
        var statics = GameStaticData.Content;
        var data = MapDataLoader.Load(branch, statics.BranchDatas[branch], statics);
        var info = MapBuildKit.Build(host, branch);
        MapBuildKit.OpenEverything(host, info);
        var roads = data.Floors.Where(f => f.Style == "Asphalt").ToList();
        var crossings = data.Floors.Where(f => f.Style == "Crosswalk").ToList();
        // Without any road OnRoad would be false everywhere and the test would pass without
        // checking anything.
        Assert.NotEmpty(roads);
        // The negative margin shrinks roads so that walking along a kerb is allowed, and the
        // positive one widens crossings. A road from x 0 to 4 counts from 0.05 to 3.95, while a
        // crossing from 1 to 2 excuses 0.7 to 2.3.
        bool OnRoad(Vector3 p) => roads.Any(f => Inside(f, p, -0.05f)) && !crossings.Any(f => Inside(f, p, 0.3f));

        var goals = info.FacilityLayouts.SelectMany(f => f.QueuePositions.Select(q => q.Position)).Concat(info.CustomerExitPositions.Select(e => e.Position)).ToList();
        Assert.False(OnRoad(info.CustomerSpawnPosition.Position), $"the spawn point {info.CustomerSpawnPosition.Position} is on the road");
        var path = new NavPath();
        foreach (var goal in goals)
        {
            Assert.True(NavMesh.CalculatePath(info.CustomerSpawnPosition.Position, goal, path) && path.Status == NavPathStatus.Complete, $"no path to {goal}");
            var corners = path.Corners;
            // Corners are taken in pairs and each segment is sampled every twentieth of its
            // length, so a segment 10 units long is checked every 0.5 units.
            for (var i = 1; i < corners.Length; i++)
                for (var t = 0f; t <= 1f; t += 0.05f)
                {
                    var p = Vector3.Lerp(corners[i - 1], corners[i], t);
                    Assert.False(OnRoad(p), $"branch {branch}: the way to {goal} runs along the road at {p}");
                }
        }
    }

    // ---- Helpers ----

    private static bool Inside(MapFloorData floor, Vector3 p, float margin)
        => p.X > floor.Min.X - margin && p.X < floor.Max.X + margin && p.Z > floor.Min.Y - margin && p.Z < floor.Max.Y + margin;

    /// <summary>
    /// Builds a camera rig without the game around it, so any size can be tried. The caller needs a
    /// live host and a built map; size and aspect are set before the bounds and view area, and the
    /// first view is placed last.
    /// </summary>
    private static CameraController Rig(MapInfo info, float size)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Rotation = CameraController.ViewRotation;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.ReferenceAspect = CameraController.PHONE_ASPECT;
        var rig = go.AddComponent<CameraController>();
        rig.SetBounds(info.minX, info.minZ, info.maxX, info.maxZ);
        rig.SetViewArea(info.GroundMin, info.GroundMax);
        rig.PlaceFirstView(info.CameraStartPosition);
        return rig;
    }

    /// <summary>The part of the screen the HUD's bars leave free, in screen pixels from the lower-left corner.</summary>
    private static Rect FreeRect(CameraController rig)
    {
        // The insets are in units of a 1920x1080 layout, scaled by the geometric mean of the width
        // and height ratios. At 1280x400 that is sqrt(0.6667 x 0.3704) = 0.497, so an inset of 100
        // takes about 50 pixels.
        var scale = MathF.Sqrt(Screen.Width / 1920f * (Screen.Height / 1080f));
        var i = rig.HudInsets;
        return new Rect(i.Left * scale, i.Bottom * scale, Screen.Width - (i.Left + i.Right) * scale, Screen.Height - (i.Top + i.Bottom) * scale);
    }

    /// <summary>Where the ray through a screen point meets the ground plane.</summary>
    private static Vector3 GroundAt(CameraController rig, float x, float y)
    {
        var ray = rig.GetComponent<Camera>()!.ScreenPointToRay(new Vector2(x, y));
        // Solves origin.Y + t x direction.Y = 0. From a height of 10 with a direction Y of -0.5, t
        // is 20. The camera has to be tilted, since a level ray never meets the ground.
        var t = -ray.Origin.Y / ray.Direction.Y;
        return ray.Origin + ray.Direction * t;
    }

    private static Vector2 FreeScreenPoint(HeadlessHost host)
    {
        var free = FreeRect(GameController.Instance.CameraController!);
        var point = free.Center;
        // Callers scroll here to zoom the world, so a HUD element over the point has to fail at
        // once rather than look like a broken zoom.
        Assert.False(UiEventSystem.Of(host.Runtime).IsPointerOverUI(point));
        return point;
    }

    private static void Scroll(HeadlessHost host, Vector2 at, float notches)
    {
        // The pointer is moved before the scroll is fed, and one step then handles both, so the
        // wheel is judged at this position and not at an earlier one.
        host.Input.FeedPointerMove(at);
        host.Input.FeedScroll(notches);
        host.Step();
    }
}

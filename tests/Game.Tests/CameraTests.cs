/*
 * Checks how the camera pans, glides, focuses and stays within its bounds. Most tests build a
 * small rig with NewRig, feed a finger through Press and compare the camera's position with one
 * noted before; the last two boot the game, because phases reach the camera through
 * GameController. Movement happens only when the host steps, by a fixed frame time, so the
 * expected distances can be worked out by hand. Focus tests on the rig add a ground box first,
 * since CentreGroundPoint finds the viewed point by a raycast against it.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The panning camera: the drag rule, its bounds, smoothing, focus moves and the phases that widen its bounds.</summary>
public class CameraTests
{
    /// <summary>
    /// Also given to the host as its frame time, so a drag of 60 pixels at sensitivity 1 moves the
    /// camera one unit.
    /// </summary>
    private const float DT = 1f / 60f;

    /// <summary>
    /// The caller owns the returned host and must dispose it. The bound is how far the viewed
    /// ground point may go from the origin on each side.
    /// </summary>
    private static (HeadlessHost Host, CameraController Camera) NewRig(float bound = 50f)
    {
        var host = new HeadlessHost(new HeadlessOptions { FrameDelta = DT });
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Rotation = CameraController.ViewRotation;
        go.Transform.Position = CameraController.PositionLookingAt(Vector3.Zero);
        go.AddComponent<Camera>().OrthographicSize = 14f;
        var camera = go.AddComponent<CameraController>();
        // Bounds of the ground point under the screen centre, as camera positions.
        var offset = CameraController.GroundToCameraOffset;
        // The offset turns ground points into camera positions, since the tilted camera does not
        // stand above the point it looks at.
        camera.SetBounds(offset.X - bound, offset.Z - bound, offset.X + bound, offset.Z + bound);
        host.Step();
        return (host, camera);
    }

    /// <summary>One finger down, moved by <paramref name="delta"/> in each of <paramref name="frames"/> frames, left down.</summary>
    private static void Press(HeadlessHost host, Vector2 at, Vector2 delta, int frames)
    {
        // The pointer is placed before it goes down and a frame passes at rest, so the first drag
        // frame measures exactly one delta and no jump from an older position.
        host.Input.FeedPointerMove(at);
        host.Input.FeedPointerDown(at);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            host.Input.FeedPointerMove(at + delta * i);
            host.Step();
        }
    }

    [Fact]
    public void A_drag_moves_the_camera_against_the_finger_by_sensitivity_times_pixels_times_frame_time()
    {
        var (host, camera) = NewRig();
        // Gives the host from the tuple a variable of its own, so it is disposed when the test
        // ends.
        using var _ = host;
        var start = camera.Transform.Position;
        camera.Sensitivity = 1.5f;

        Press(host, new Vector2(900f, 500f), new Vector2(100f, -40f), 1);

        var moved = camera.Transform.Position - start;
        // 1.5 times 100 pixels over 60 gives 2.5 units to the left; the 40 pixels downwards give 1
        // unit forwards along Z.
        Assert.Equal(-1.5f * 100f * DT, moved.X, 4);
        Assert.Equal(1.5f * 40f * DT, moved.Z, 4);
        Assert.Equal(0f, moved.Y);
    }

    [Fact]
    public void A_drag_stops_exactly_at_the_bound_it_would_cross()
    {
        var (host, camera) = NewRig(bound: 2f);
        using var _ = host;

        // Thirty frames of 60 pixels ask for 30 units on each axis, far past the bound of 2, so
        // the camera must end exactly on the limit.
        Press(host, new Vector2(1500f, 500f), new Vector2(-60f, -60f), 30);

        Assert.Equal(camera.maxX, camera.Transform.Position.X);
        Assert.Equal(camera.maxZ, camera.Transform.Position.Z);
    }

    [Fact]
    public void A_finger_that_went_down_on_the_hud_does_not_pan_the_world()
    {
        var (host, camera) = NewRig();
        using var _ = host;
        var canvas = UiRoot.CreateCanvas("Hud", 10);
        var panel = UiFactory.Image(canvas.Transform, "Panel", null, Color.White, new Vector2(400f, 400f));
        // A precondition: a panel that let the press through would not test the HUD rule.
        Assert.True(panel.RaycastTarget);
        var start = camera.Transform.Position;

        Press(host, new Vector2(960f, 540f), new Vector2(50f, 0f), 5);

        Assert.Equal(start, camera.Transform.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(-5f)]
    public void A_damping_of_zero_or_less_applies_each_drag_at_once_and_never_freezes_the_camera(float damping)
    {
        var (host, camera) = NewRig();
        using var _ = host;
        camera.Damping = damping;
        var start = camera.Transform.Position;

        Press(host, new Vector2(900f, 500f), new Vector2(60f, 0f), 3);

        // Three frames of 60 pixels make 3 units, all of them applied by the last frame.
        Assert.Equal(-3f * 60f * DT, camera.Transform.Position.X - start.X, 4);
    }

    [Fact]
    public void With_damping_the_camera_eases_after_the_finger_and_inertia_lets_it_glide_after_release()
    {
        var (host, camera) = NewRig();
        using var _ = host;
        camera.Damping = 8f;
        camera.Inertia = 0.9f;
        var start = camera.Transform.Position.X;

        Press(host, new Vector2(900f, 500f), new Vector2(60f, 0f), 1);
        var afterDrag = camera.Transform.Position.X;
        // Undamped, this frame would move 1 unit; with damping the camera must have started but
        // covered no more than half of it.
        Assert.InRange(start - afterDrag, 0.0001f, 60f * DT * 0.5f);

        // Released where the drag ended, 900 plus 60, so the release adds no movement and what
        // follows is glide alone.
        host.Input.FeedPointerUp(new Vector2(960f, 500f));
        host.Step();
        var atRelease = camera.Transform.Position.X;
        host.StepSeconds(0.5f);
        Assert.True(camera.Transform.Position.X < atRelease - 0.01f, "the camera kept gliding after the release");
    }

    /// <summary>
    /// The first target lies within the bound of 20 and is centred exactly; the second, at X 80, is
    /// held at 20.
    /// </summary>
    [Theory]
    [InlineData(6f, -3f, 6f, -3f)]
    [InlineData(80f, 0f, 20f, 0f)]
    public void A_focus_move_brings_the_target_under_the_screen_centre_within_the_bounds(float targetX, float targetZ, float expectedX, float expectedZ)
    {
        var (host, camera) = NewRig(bound: 20f);
        using var _ = host;
        AddGround();
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(targetX, 0f, targetZ);
        var cameraAtStart = camera.Transform.Position;

        // Asked for before the map is complete, a focus move is ignored and the camera stays put.
        camera.FocusCameraShortAndStop(target);
        host.Step();
        Assert.Equal(cameraAtStart, camera.Transform.Position);

        camera.InitMapComplete = true;
        camera.FocusCameraShortAndStop(target);
        Assert.True(camera.IsFocusSomething);
        // A quarter of a second and two spare frames must be enough for the move to finish and
        // clear its flag.
        host.StepSeconds(0.25f);
        host.Step(2);

        Assert.False(camera.IsFocusSomething);
        var centre = CentreGroundPoint(camera);
        Assert.Equal(expectedX, centre.X, 2);
        Assert.Equal(expectedZ, centre.Z, 2);
    }

    [Fact]
    public void A_focus_move_during_another_starts_over_from_where_the_camera_stands_and_dragging_waits_for_it()
    {
        var (host, camera) = NewRig();
        using var _ = host;
        AddGround();
        camera.InitMapComplete = true;
        var first = new GameObject("First").Transform;
        first.Position = new Vector3(10f, 0f, 0f);
        var second = new GameObject("Second").Transform;
        second.Position = new Vector3(0f, 0f, 10f);

        camera.FocusCameraShortAndStop(first);
        // Stops the first move partway, so the second has to start from a point between the two
        // ends.
        host.Step(5);
        camera.FocusCameraShortAndStop(second);
        // Ten frames of 80 pixels would pan about 13 units to the left, so the final X of 0 shows
        // that the drag was ignored during the move.
        Press(host, new Vector2(900f, 500f), new Vector2(80f, 0f), 10);
        host.Input.FeedPointerUp(new Vector2(1700f, 500f));
        Assert.True(host.StepUntil(() => !camera.IsFocusSomething, 1f));

        var centre = CentreGroundPoint(camera);
        Assert.Equal(0f, centre.X, 2);
        Assert.Equal(10f, centre.Z, 2);
    }

    [Fact]
    public void A_phase_that_opens_widens_the_bounds_and_never_narrows_them()
    {
        using var host = GameTestHost.Create().Boot();
        var camera = GameController.Instance.CameraController!;
        camera.SetBounds(-5f, -5f, 5f, 5f);

        var phase = new GameObject("Phase");
        // Hidden before the component is added, so its bounds and objects are set by the time
        // activation opens the phase.
        phase.SetActive(false);
        var open = phase.AddComponent<OnPhaseOpen>();
        (open.minX, open.minZ, open.maxX, open.maxZ) = (-2f, -12f, 3f, 9f);
        var shown = new GameObject("Shown");
        shown.SetActive(false);
        open.TurnOnWiths = [shown];
        phase.SetActive(true);
        host.Step();

        // Each side keeps the outer value: minX stays -5 because -2 lies inside, while minZ goes
        // out to -12 and maxZ to 9.
        Assert.Equal((-5f, -12f, 5f, 9f), (camera.minX, camera.minZ, camera.maxX, camera.maxZ));
        Assert.True(shown.ActiveSelf);
    }

    [Fact]
    public void Creating_a_facility_opens_its_part_of_the_map_widening_the_pan_bounds_and_showing_its_target()
    {
        using var game = WorldGame.Boot();
        var camera = GameController.Instance.CameraController!;
        var before = (camera.minX, camera.minZ, camera.maxX, camera.maxZ);
        // The search has to include inactive objects, because the phase is still hidden at this
        // point.
        var phase = MapHandler.Instance.mapInfo!.FacilityLayouts[1].GetComponentInChildren<OnPhaseOpen>(true)!;
        Assert.False(phase.GameObject.ActiveInHierarchy);

        MapHandler.Instance.mapInfo.Facilities[1].OnCreateFacility();
        game.Host.Step();

        Assert.Equal(MathF.Min(before.minX, phase.minX), camera.minX);
        Assert.Equal(MathF.Min(before.minZ, phase.minZ), camera.minZ);
        Assert.Equal(MathF.Max(before.maxX, phase.maxX), camera.maxX);
        Assert.Equal(MathF.Max(before.maxZ, phase.maxZ), camera.maxZ);
        // Without this the checks above would also pass for a phase that lies wholly inside the
        // old bounds and widens nothing.
        Assert.True(camera.maxX > before.maxX);
        Assert.True(camera.IsFocusSomething);
        game.Host.StepSeconds(0.3f);
        var centre = CentreGroundPoint(camera);
        var target = phase.Target!.Position;
        // The target comes under the centre unless the view would show past the map's edge.
        var bounds = camera.Bounds;
        // Each axis is judged alone, since one may be stopped at its bound while the other still
        // centres the target.
        Assert.True(MathF.Abs(centre.X - target.X) < 0.05f || MathF.Abs(camera.Transform.Position.X - bounds.MaxX) < 1e-3f || MathF.Abs(camera.Transform.Position.X - bounds.MinX) < 1e-3f);
        Assert.True(MathF.Abs(centre.Z - target.Z) < 0.05f || MathF.Abs(camera.Transform.Position.Z - bounds.MaxZ) < 1e-3f || MathF.Abs(camera.Transform.Position.Z - bounds.MinZ) < 1e-3f);
    }

    private static void AddGround()
    {
        var ground = new GameObject("Ground") { Layer = 9 };
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 0.2f, 400f);
        // The box is 0.2 high, so lowering its centre by 0.1 puts its top at height 0, level with
        // the targets.
        ground.Transform.Position = new Vector3(0f, -0.1f, 0f);
    }

    private static Vector3 CentreGroundPoint(CameraController camera)
    {
        var ray = camera.GetComponent<Camera>()!.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        // Only layer 9 is hit, so other colliders cannot stand in for the ground; with no ground
        // within 100 units the test fails here.
        Assert.True(Physics.Raycast(ray, out var hit, 100f, 1 << 9));
        return hit.Point;
    }
}

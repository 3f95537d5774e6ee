/*
 * Builds the map of branch 0 and checks the resulting scene: what is visible before a facility
 * exists, how a registered kind is attached, where points and camera limits land, and how doors
 * and customer models behave. Each test starts its own HeadlessHost, and the log and the kind
 * registry are read as that host's state. A kind therefore has to be registered after the host is
 * created and before MapBuildKit.Build runs, because the builder looks up kinds while it builds.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>What the builder puts into the scene for a map, before and after a facility kind attaches.</summary>
public class MapBuildTests
{
    /// <summary>
    /// The smallest facility that can be attached: its overrides do nothing, so whatever the tests
    /// find on it was set by the builder or the base class.
    /// </summary>
    private sealed class FakeFacility : FacilityBase
    {
        public override void OnAddStaff()
        {
        }

        public override void SaveFacilityProgress()
        {
        }

        public override void LoadDataAndSetFacility()
        {
        }
    }

    [Fact]
    public void Without_registered_kinds_every_facility_stays_scenery_showing_only_its_build_spot()
    {
        using var host = new HeadlessHost();
        var info = MapBuildKit.Build(host, 0);

        // Facilities keeps a slot for each layout, and the slot stays null when no kind is
        // registered for it.
        Assert.All(info.Facilities, Assert.Null);
        // Branch 0 has two facilities, a restaurant and a cafe, and each gives one warning.
        Assert.Equal(2, Log.Captured.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("no facility kind is registered")));
        var restaurant = info.FacilityLayouts[0];
        Assert.Equal(FacilityKind.Restaurant, restaurant.Kind);
        Assert.True(restaurant.CreatePlaceHolder!.ActiveInHierarchy);
        Assert.False(restaurant.Lobby!.ActiveInHierarchy);
        Assert.False(restaurant.CanHireAlert!.ActiveSelf);
        // ActiveInHierarchy is also false when only a parent is hidden, so this holds however the
        // tables are hidden; the ActiveSelf checks below are stricter and ask about the object's
        // own switch.
        Assert.All(restaurant.Tables, t => Assert.False(t.GameObject.ActiveInHierarchy));
        Assert.All(restaurant.SubFacilities, sub =>
        {
            Assert.True(sub.GameObject.ActiveInHierarchy);
            Assert.False(sub.CreatePlaceHolder!.ActiveSelf);
            Assert.False(sub.SignBoard!.ActiveSelf);
            Assert.All(sub.ActivateOnCreate, go => Assert.False(go.ActiveSelf));
            Assert.All(sub.WorkTables, w => Assert.False(w.GameObject.ActiveSelf));
            Assert.All(sub.PlayerWorkButtons, b => Assert.False(b.ActiveSelf));
        });
        Assert.All(restaurant.ActivateOnCreate, go => Assert.False(go.ActiveSelf));
    }

    [Fact]
    public void A_registered_kind_attaches_to_the_layout_and_becomes_the_facility_at_its_index()
    {
        using var host = new HeadlessHost();
        // Records each call of the factory, so the test can check both how often it ran and what
        // it was given.
        var contexts = new List<FacilityBuildContext>();
        FacilityKindRegistry.Register(FacilityKind.Cafe, context =>
        {
            contexts.Add(context);
            return context.Root.AddComponent<FakeFacility>();
        });

        var info = MapBuildKit.Build(host, 0);

        // Only the cafe is registered, so the factory must run once, for index 1, and the
        // restaurant in slot 0 stays null.
        var context = Assert.Single(contexts);
        Assert.Equal((0, 1, "Cafe"), (context.BranchIndex, context.FacilityIndex, context.Data.CodeString));
        Assert.Same(info.FacilityLayouts[1], context.Layout);
        Assert.Same(context.Layout.GameObject, context.Root);
        Assert.Null(info.Facilities[0]);
        var cafe = Assert.IsType<FakeFacility>(info.Facilities[1]);
        Assert.Equal(1, cafe.FacilityIndex);
        Assert.Same(context.Data, cafe.Data);
        Assert.Same(context.Layout.CreatePlaceHolder, cafe.CreatePlaceHolder);
        // One warning is left, for the restaurant; without any registration there would be two.
        Assert.Single(Log.Captured, e => e.Level == LogLevel.Warning && e.Message.Contains("no facility kind is registered"));
    }

    [Fact]
    public void Registrations_belong_to_one_runtime()
    {
        // The first host is disposed at the end of this statement, before the second one starts,
        // so a registration that outlived its host would show up below.
        using (new HeadlessHost())
            FacilityKindRegistry.Register(FacilityKind.Spa, context => context.Root.AddComponent<FakeFacility>());
        using var host = new HeadlessHost();

        Assert.False(FacilityKindRegistry.IsRegistered(FacilityKind.Spa));
    }

    [Fact]
    public void The_map_places_its_points_and_gives_camera_positions_for_its_ground_view()
    {
        using var host = new HeadlessHost();
        var statics = GameStaticData.Content;
        // Reads the same branch data separately, so the expected positions come from the map file
        // and not from numbers written into the test.
        var data = MapDataLoader.Load(0, statics.BranchDatas[0], statics);
        var info = MapBuildKit.Build(host, 0);

        Assert.Equal(data.PlayerStart, info.PlayerStartPosition.Position);
        Assert.Equal(data.CustomerSpawn, info.CustomerSpawnPosition.Position);
        Assert.Equal(data.CustomerExits, info.CustomerExitPositions.Select(t => t.Position));
        Assert.Same(info.CustomerExitPositions[0], info.CustomerExitPosition);
        Assert.Equal(CameraController.PositionLookingAt(data.Camera.Start), info.CameraStartPosition);
        // Map data gives limits on the ground, while MapInfo gives them for the camera, shifted by
        // this offset: with an offset X of 3, a ground edge at 10 becomes a camera limit of 13.
        var offset = CameraController.GroundToCameraOffset;
        Assert.Equal((data.Camera.MinX + offset.X, data.Camera.MaxX + offset.X, data.Camera.MinZ + offset.Z, data.Camera.MaxZ + offset.Z), (info.minX, info.maxX, info.minZ, info.maxZ));

        // Single makes the test fail unless exactly one phase object belongs to the cafe layout;
        // its limits are shifted in the same way as the map's.
        var phase = info.FacilityLayouts[1].ActivateOnCreate.Single(go => go.Name.StartsWith("Phase", StringComparison.Ordinal));
        Assert.False(phase.ActiveSelf);
        var open = phase.GetComponent<OnPhaseOpen>()!;
        Assert.Equal(data.Phases[0].MaxX + offset.X, open.maxX);
        Assert.Equal(data.Phases[0].MinZ + offset.Z, open.minZ);
    }

    [Fact]
    public void The_ground_collider_catches_a_ray_from_the_start_camera_through_the_screen_centre()
    {
        using var host = new HeadlessHost();
        var info = MapBuildKit.Build(host, 0);
        var camera = new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Rotation = CameraController.ViewRotation;
        camera.Transform.Position = info.CameraStartPosition;
        // The camera was just created and moved, so a frame passes before it is asked for a ray.
        host.Step();

        var ray = camera.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));

        // The shift turns the layer number into a bit mask, so the ray can hit ground colliders
        // only and furniture in the way does not count.
        Assert.True(Physics.Raycast(ray, out var hit, 100f, 1 << MapScenery.GROUND_LAYER));
        Assert.InRange(hit.Point.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void A_door_swings_its_leaves_open_while_an_agent_stands_in_it_and_shuts_after_it_leaves()
    {
        using var host = new HeadlessHost();
        var info = MapBuildKit.Build(host, 0);
        var door = info.GetComponentsInChildren<DoorChecker>().First();
        var leaves = door.GetComponentsInChildren<DoorLeafSwing>();
        Assert.Equal(2, leaves.Length);
        Assert.Equal(MapScenery.DOOR_LAYER, door.GameObject.Layer);
        var customer = info.CustomerPrefabs[0].Instantiate(null);
        // The customer starts six units away and a frame passes, so the move below is a real entry
        // into the doorway.
        customer.Transform.Position = door.Transform.Position + new Vector3(0f, 0f, -6f);
        host.Step();

        customer.Transform.Position = door.Transform.Position;
        // Half a second is the time allowed for the swing; both leaves must have turned by more
        // than 80 degrees by then.
        host.StepSeconds(0.5f);
        Assert.All(leaves, leaf => Assert.True(TurnDegrees(leaf.Transform.LocalRotation) > 80f));

        customer.Transform.Position += new Vector3(0f, 0f, -6f);
        // The wait covers the door's own delay plus 0.6 s for the leaves to swing back.
        host.StepSeconds(door.CloseDelay + 0.6f);
        // The comparison is exact, so the leaves must end on the closed rotation itself and not
        // merely near it.
        Assert.All(leaves, leaf => Assert.Equal(Quaternion.Identity, leaf.Transform.LocalRotation));
    }

    /// <summary>
    /// W is the cosine of half the angle: for a quarter turn it is about 0.707, whose arc cosine
    /// doubled is 90 degrees. Abs makes a quaternion and its negative, which are the same rotation,
    /// give one result, and Min keeps a W rounded to just above 1 from producing NaN.
    /// </summary>
    private static float TurnDegrees(Quaternion q) => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(q.W))) * 180f / MathF.PI;

    [Fact]
    public void Customer_models_carry_a_figure_an_animator_and_a_body_for_door_triggers()
    {
        using var host = new HeadlessHost();
        var info = MapBuildKit.Build(host, 0);

        foreach (var template in info.CustomerPrefabs)
        {
            var go = template.Instantiate(null);
            Assert.NotNull(go.GetComponent<FigureRenderer>());
            Assert.NotNull(go.GetComponent<Animator>());
            Assert.NotNull(go.GetComponent<Rigidbody>());
            // The collider may sit on a child, unlike the other three components, which must be on
            // the root.
            Assert.NotNull(go.GetComponentInChildren<Collider>());
        }
    }
}

/*
 * Exercises the physics queries (Raycast, RaycastAll, OverlapBox, OverlapSphere) and the trigger
 * events in small scenes built by hand inside a HeadlessHost. The host is created before the first
 * GameObject of a test and disposed when the test ends. Query tests ask straight after placing the
 * objects, without a step, so the queries have to see current transforms and shapes. Event tests
 * change something, call host.Step to let the physics run, and compare the texts gathered by a
 * TriggerRecorder with a full expected list, so a repeated or missing event fails as surely as a
 * wrong one.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class PhysicsTests
{
    /// <summary>
    /// These are layer indices, not bit values. Layer 11 is not among them, so a near box on layer
    /// 11 is one the ray must pass through.
    /// </summary>
    private static readonly int TapMask = LayerMask.GetMask(0, 8, 9, 12);

    /// <summary>
    /// Writes events down in the order they arrive, with the name of the other collider, so one
    /// list comparison checks kind, partner, order and count together.
    /// </summary>
    private sealed class TriggerRecorder : Behaviour
    {
        public readonly List<string> Events = new();
        protected override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);
        protected override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    }

    /// <summary>
    /// The collider keeps its default size, a unit cube around the position; tests that need
    /// another size set it afterwards. No Rigidbody is added, so two such boxes that overlap raise
    /// no trigger event by themselves.
    /// </summary>
    private static GameObject Box(string name, Vector3 position, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().IsTrigger = trigger;
        return go;
    }

    /// <summary>
    /// The rows vary why the near box may be skipped: layer 11 outside the mask, an inactive
    /// object, or a trigger with Ignore. The ray must then go on to the sphere behind it. The last
    /// two rows shorten the ray: 3.9 ends just above the box top at distance 4, and 9 with the box
    /// masked out ends before the sphere, which is met at about 9.654.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, TriggerInteraction.Include, 100f, "near")]
    [InlineData(11, true, false, TriggerInteraction.Include, 100f, "far")]
    [InlineData(0, false, false, TriggerInteraction.Include, 100f, "far")]
    [InlineData(0, true, true, TriggerInteraction.Include, 100f, "near")]
    [InlineData(0, true, true, TriggerInteraction.Ignore, 100f, "far")]
    [InlineData(0, true, false, TriggerInteraction.Include, 3.9f, null)]
    [InlineData(11, true, false, TriggerInteraction.Include, 9f, null)]
    public void A_ray_hits_the_nearest_collider_it_may_see(int nearLayer, bool nearActive, bool nearTrigger, TriggerInteraction triggers, float maxDistance, string? expected)
    {
        using var host = new HeadlessHost();
        // A turned box scaled by 2 whose top is 4 units below the ray's origin, and below it a sphere the ray meets
        // off its centre.
        var near = Box("near", new Vector3(0, 5, 0), nearLayer, nearTrigger);
        // The unit box becomes 2 units high around y = 5, so its top lies at y = 6, and 10 - 6
        // gives the expected 4. The turn about the vertical axis leaves that distance alone, and
        // the ray at x = 0.3, z = 0.2 stays well inside the top face.
        near.Transform.LocalScale = new Vector3(2, 2, 2);
        near.Transform.Rotation = MathUtil.Euler(0, 30, 0);
        near.SetActive(nearActive);
        var far = new GameObject("far") { Layer = 9 };
        far.AddComponent<SphereCollider>().Radius = 0.5f;
        var ray = new Ray(new Vector3(0.3f, 10, 0.2f), -Vector3.UnitY);

        var hit = Physics.Raycast(ray, out var info, maxDistance, TapMask, triggers);

        Assert.Equal(expected, hit ? info.GameObject.Name : null);
        if (expected == "near") Assert.Equal(4f, info.Distance, 3);
        // The sphere sits at the origin with radius 0.5. The ray passes its centre at a squared
        // horizontal distance of 0.09 + 0.04 = 0.13, so the surface there is at height sqrt(0.25 -
        // 0.13) = 0.346 and the distance is 9.654. A hit computed from the centre or the bounding
        // box would give another number.
        if (expected == "far") Assert.Equal(10f - MathF.Sqrt(0.25f - 0.3f * 0.3f - 0.2f * 0.2f), info.Distance, 3);
    }

    [Fact]
    public void A_tap_ray_from_the_camera_hits_what_the_camera_shows_there()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.OrthographicSize = 14;
        cam.Transform.SetPositionAndRotation(new Vector3(-10, 20, -10), MathUtil.Euler(45, 45, 0));
        var ground = Box("ground", new Vector3(0, -0.5f, 0), layer: 9);
        // The box centre lies at y = -0.5 and the height is 1, so the top face is exactly the
        // plane y = 0 in which groundPoint lies.
        ground.GetComponent<BoxCollider>()!.Size = new Vector3(40, 1, 40);
        var tip = new GameObject("tip") { Layer = 12 };
        tip.Transform.Position = new Vector3(3, 0.5f, 2);
        var tipCollider = tip.AddComponent<SphereCollider>();
        // The casts below pass no TriggerInteraction, so this also pins the default: triggers are
        // hit.
        tipCollider.IsTrigger = true;
        tipCollider.Radius = 0.4f;

        // Projecting a world point to the screen and casting back through that pixel must give a
        // ray through the same point. An error in one conversion, or a mismatch between the two,
        // moves the hit.
        var onTip = cam.ScreenPointToRay(cam.WorldToScreenPoint(tip.Transform.Position));
        Assert.True(Physics.Raycast(onTip, out var tipHit, 100f, TapMask));
        Assert.Same(tip, tipHit.GameObject);

        var groundPoint = new Vector3(-4, 0, -3);
        Assert.True(Physics.Raycast(cam.ScreenPointToRay(cam.WorldToScreenPoint(groundPoint)), out var groundHit, 100f, TapMask));
        Assert.Same(ground, groundHit.GameObject);
        Assert.True(Vector3.Distance(groundPoint, groundHit.Point) < 1e-3f, $"hit at {groundHit.Point}");
        Assert.Equal(Vector3.UnitY, groundHit.Normal);

        // The ray goes through the tip's centre and then down to the ground, so the expected list
        // also requires the nearer hit to come first.
        var all = Physics.RaycastAll(onTip, 100f, TapMask);
        Assert.Equal(["tip", "ground"], all.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void An_agent_walking_through_a_trigger_enters_and_exits_once_and_both_sides_hear_it()
    {
        using var host = new HeadlessHost();
        var door = Box("door", Vector3.Zero, layer: 11, trigger: true);
        door.GetComponent<BoxCollider>()!.Size = new Vector3(2, 2, 2);
        var doorEvents = door.AddComponent<TriggerRecorder>();
        // A component that switched itself off still hears its object's trigger.
        var sleeping = door.AddComponent<TriggerRecorder>();
        sleeping.Enabled = false;
        // A plain box without a Rigidbody that overlaps the door from the first frame. It must
        // raise no event, because a trigger overlap counts only with a body on one side; an extra
        // entry would show in the exact lists at the end.
        Box("counter inside the door", new Vector3(0.5f, 0, 0));
        var agent = new GameObject("agent");
        agent.Transform.Position = new Vector3(-4, 0, 0);
        agent.AddComponent<Rigidbody>().IsKinematic = true;
        agent.AddComponent<SphereCollider>().Radius = 0.3f;
        var agentEvents = agent.AddComponent<TriggerRecorder>();

        // 80 moves of 0.1 carry the agent from x = -4 to about 4. The door reaches from -1 to 1
        // and the agent's radius is 0.3, so they overlap between roughly -1.3 and 1.3, about 26
        // frames in which no second enter may appear.
        for (var frame = 0; frame < 80; frame++)
        {
            // The next target is taken from the current position, so the agent gets on only if the
            // step has applied the previous MovePosition.
            agent.GetComponent<Rigidbody>()!.MovePosition(agent.Transform.Position + new Vector3(0.1f, 0, 0));
            host.Step();
        }

        Assert.Equal(["enter agent", "exit agent"], doorEvents.Events);
        Assert.Equal(doorEvents.Events, sleeping.Events);
        Assert.Equal(["enter door", "exit door"], agentEvents.Events);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    public void An_agent_leaving_the_world_inside_a_trigger_gives_an_exit(string how)
    {
        using var host = new HeadlessHost();
        var door = Box("door", Vector3.Zero, trigger: true);
        var doorEvents = door.AddComponent<TriggerRecorder>();
        var agent = new GameObject("agent");
        agent.AddComponent<Rigidbody>();
        var collider = agent.AddComponent<SphereCollider>();
        // Both objects stand at the origin, so one step is enough for the enter. It has to be
        // recorded before the agent leaves, or there would be no overlap to end.
        host.Step();
        Assert.Equal(["enter agent"], doorEvents.Events);

        switch (how)
        {
            case "deactivate": agent.SetActive(false); break;
            case "destroy": EngineObject.Destroy(agent); break;
            default: collider.Enabled = false; break;
        }
        // Three steps leave room for a doubled exit to show. The exit must still carry the agent's
        // name, even when the object has been destroyed.
        host.Step(3);

        Assert.Equal(["enter agent", "exit agent"], doorEvents.Events);
    }

    /// <summary>
    /// A row gives the change, the events before it and the whole list after it. A collider counts
    /// through a Rigidbody on an object above it, so gaining or losing such a body must start or
    /// end the overlap though nothing has moved. In the last row the body is there from the start
    /// but the listener is not: one added late still gets an enter for the overlap already under
    /// way.
    /// </summary>
    [Theory]
    [InlineData("a body added to the parent", "", "enter body")]
    [InlineData("moved under a parent with a body", "", "enter body")]
    [InlineData("the body removed", "enter body", "enter body, exit body")]
    [InlineData("a listener added to the door", "", "enter body")]
    public void A_collider_inside_a_trigger_follows_changes_to_the_body_and_listeners_above_it(string change, string before, string after)
    {
        using var host = new HeadlessHost();
        var door = Box("door", Vector3.Zero, trigger: true);
        door.GetComponent<BoxCollider>()!.Size = new Vector3(2, 2, 2);
        var listening = change != "a listener added to the door";
        var doorEvents = listening ? door.AddComponent<TriggerRecorder>() : null;
        var agent = new GameObject("agent");
        var mover = new GameObject("mover");
        mover.AddComponent<Rigidbody>();
        var body = new GameObject("body");
        // With false the local position is kept. The agent and the mover both stand at the origin,
        // so the collider stays inside the door whichever parent it has.
        body.Transform.SetParent(change == "moved under a parent with a body" ? null : agent.Transform, false);
        body.AddComponent<SphereCollider>().Radius = 0.3f;
        if (change is "the body removed" or "a listener added to the door") agent.AddComponent<Rigidbody>();
        // Unrelated objects change all along, so the structure changes every frame somewhere else too.
        void Step(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Noise objects have no collider, so they can't add an entry to the door's list.
                new GameObject("noise").AddComponent<TriggerRecorder>();
                host.Step();
            }
        }
        Step(3);
        // In the listener row there is no recorder yet, and the missing list reads as an empty
        // one.
        Assert.Equal(before, string.Join(", ", doorEvents?.Events ?? []));

        switch (change)
        {
            case "a body added to the parent": agent.AddComponent<Rigidbody>(); break;
            case "moved under a parent with a body": body.Transform.SetParent(mover.Transform, false); break;
            case "the body removed": EngineObject.Destroy(agent.GetComponent<Rigidbody>()); break;
            default: doorEvents = door.AddComponent<TriggerRecorder>(); break;
        }
        Step(3);

        Assert.Equal(after, string.Join(", ", doorEvents!.Events));
    }

    [Fact]
    public void A_collider_turned_into_a_trigger_and_back_starts_and_ends_its_overlaps()
    {
        using var host = new HeadlessHost();
        var door = Box("door", Vector3.Zero);
        var doorEvents = door.AddComponent<TriggerRecorder>();
        var agent = new GameObject("agent");
        agent.AddComponent<Rigidbody>();
        agent.AddComponent<SphereCollider>();
        // The two colliders already overlap, but neither is a trigger, so nothing may be reported
        // yet.
        host.Step(3);
        Assert.Empty(doorEvents.Events);

        // Nothing else changes meanwhile: the switch alone must count.
        door.GetComponent<BoxCollider>()!.IsTrigger = true;
        host.Step(3);
        Assert.Equal(["enter agent"], doorEvents.Events);

        door.GetComponent<BoxCollider>()!.IsTrigger = false;
        host.Step(3);
        Assert.Equal(["enter agent", "exit agent"], doorEvents.Events);
    }

    /// <summary>
    /// The sphere around x = 2 reaches down to 1.7, while the door's unit box ends at 0.5. A radius
    /// of 2 stretches the sphere to x = 0, a centre of -2 puts it on the door, and a door 4 wide
    /// reaches x = 2. Each closes the gap without touching a Transform, so a check that watches for
    /// movement alone would miss it.
    /// </summary>
    [Theory]
    [InlineData("the body grows")]
    [InlineData("the body's centre moves")]
    [InlineData("the door grows")]
    public void A_trigger_sees_a_shape_change_of_a_collider_that_stands_still(string change)
    {
        using var host = new HeadlessHost();
        var door = Box("door", Vector3.Zero, trigger: true);
        var doorEvents = door.AddComponent<TriggerRecorder>();
        var agent = new GameObject("agent");
        agent.Transform.Position = new Vector3(2f, 0f, 0f);
        agent.AddComponent<Rigidbody>();
        var body = agent.AddComponent<SphereCollider>();
        body.Radius = 0.3f;
        host.Step(3);
        Assert.Empty(doorEvents.Events);

        switch (change)
        {
            case "the body grows": body.Radius = 2f; break;
            case "the body's centre moves": body.Center = new Vector3(-2f, 0f, 0f); break;
            default: door.GetComponent<BoxCollider>()!.Size = new Vector3(4f, 1f, 1f); break;
        }
        host.Step(3);

        Assert.Equal(["enter agent"], doorEvents.Events);
    }

    [Fact]
    public void Overlap_queries_test_turned_boxes_by_their_faces()
    {
        using var host = new HeadlessHost();
        // A 2-unit box turned 45 degrees: a diamond whose tip reaches x = 1.414.
        var diamond = Box("diamond", Vector3.Zero);
        diamond.GetComponent<BoxCollider>()!.Size = new Vector3(2, 2, 2);
        diamond.Transform.Rotation = MathUtil.Euler(0, 45, 0);
        Box("other layer", new Vector3(1.8f, 0, 0), layer: 5);
        var results = new List<Collider>();

        // The query box begins at x = 1.3, short of the tip, so it touches the diamond. The box on
        // layer 5 lies in the same place and is left out by the mask; otherwise the count would be
        // 2.
        Assert.Equal(1, Physics.OverlapBox(new Vector3(1.8f, 0, 0), new Vector3(0.5f), Quaternion.Identity, results, LayerMask.GetMask(0)));
        // This one begins at x = 1.55, just past the tip.
        Assert.Equal(0, Physics.OverlapBox(new Vector3(2f, 0, 0), new Vector3(0.45f), Quaternion.Identity, results, LayerMask.GetMask(0)));
        // Inside the bounds of the diamond but off its slanted face.
        Assert.Equal(0, Physics.OverlapBox(new Vector3(1.2f, 0, 1.2f), new Vector3(0.3f), Quaternion.Identity, results, LayerMask.GetMask(0)));
        // The slanted face follows x + z = 1.414. From (1.1, 1.1) it is (2.2 - 1.414) / 1.414 =
        // 0.556 away, more than the radius; from (0.9, 0.9) it is 0.273 away, so the next query
        // hits.
        Assert.Equal(0, Physics.OverlapSphere(new Vector3(1.1f, 0, 1.1f), 0.5f, results, LayerMask.GetMask(0)));
        Assert.Equal(1, Physics.OverlapSphere(new Vector3(0.9f, 0, 0.9f), 0.5f, results, LayerMask.GetMask(0)));
        // Two entries from two successful calls: a query appends to the list without clearing it,
        // and returns the number it added itself.
        Assert.Equal(["diamond", "diamond"], results.Select(c => c.Name));
    }
}

/*
 * Checks that a NavAgent steers its object over a loaded NavMesh. Each test loads a mesh, adds the
 * agent, sets a destination and steps the host, which is what moves the object. They cover the way
 * around an obstacle, the stop short of the goal, and what becomes of a path when a destination
 * fails or the agent is disabled.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests;

public class NavAgentTests
{
    [Fact]
    public void An_agent_walks_around_an_obstacle_and_stops_at_its_stopping_distance()
    {
        using var host = new HeadlessHost();
        var box = new NavBox(Vector3.Zero, new Vector3(4, 1, 4));
        NavMesh.Load(new NavMeshData
        {
            Areas = { new NavPolygon { Points = { new(-10, -10), new(10, -10), new(10, 10), new(-10, 10) } } },
            Obstacles = { box },
        });
        var go = new GameObject("staff");
        go.Transform.Position = new Vector3(-6, 0, 0);
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = 4f;
        agent.Acceleration = 30f;
        agent.StoppingDistance = 0.5f;
        var goal = new Vector3(6, 0, 0);

        Assert.True(agent.SetDestination(goal));
        var arrived = false;
        // The cap makes a stuck agent fail the arrival check below instead of looping forever.
        for (var frame = 0; frame < 600 && !arrived; frame++)
        {
            host.Step();
            var p = go.Transform.Position;
            // The box is 4 wide and centred on the origin, so its inside is |x| < 2 and |z| < 2;
            // walking along its edge is allowed.
            Assert.False(MathF.Abs(p.X) < 2f && MathF.Abs(p.Z) < 2f, $"walked into the obstacle at {p}");
            arrived = agent.RemainingDistance <= agent.StoppingDistance + MathUtil.Epsilon;
        }

        Assert.True(arrived);
        Assert.InRange(Vector3.Distance(go.Transform.Position, goal), 0.4f, 0.5f);
        // More frames after arrival show that the agent stays at rest and doesn't creep on to the
        // goal.
        host.Step(5);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.InRange(Vector3.Distance(go.Transform.Position, goal), 0.4f, 0.5f);
    }

    [Fact]
    public void An_agent_without_a_path_stays_put_and_switching_it_off_drops_its_path()
    {
        using var host = new HeadlessHost();
        NavMesh.Load(new NavMeshData { Areas = { new NavPolygon { Points = { new(-5, -5), new(5, -5), new(5, 5), new(-5, 5) } } } });
        var go = new GameObject("staff");
        var agent = go.AddComponent<NavAgent>();

        Assert.False(agent.SetDestination(new Vector3(40, 0, 0)));
        host.Step(10);
        Assert.Equal(Vector3.Zero, go.Transform.Position);

        Assert.True(agent.SetDestination(new Vector3(3, 0, 0)));
        // A destination far off the mesh is refused and leaves the path to (3, 0, 0) in force, so
        // the agent walks on.
        Assert.False(agent.SetDestination(new Vector3(40, 0, 0)));
        host.Step(10);
        Assert.True(go.Transform.Position.X > 0.1f, "a failed new destination stopped the walk");
        agent.Enabled = false;
        Assert.False(agent.HasPath);
        var stopped = go.Transform.Position;
        agent.Enabled = true;
        // Enabling again doesn't bring the dropped path back: the position must not change at all.
        host.Step(10);
        Assert.Equal(stopped, go.Transform.Position);
    }
}

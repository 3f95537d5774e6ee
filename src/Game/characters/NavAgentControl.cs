using Engine;

namespace Game;

/// <summary>
/// The navigation agent of a staff member or the player: taken at creation with its turning left to the poses, tuned
/// with the agent's move speed, stopped, and switched off where the agent is placed by hand.
/// </summary>
public static class NavAgentControl
{
    /// <summary>The agent on the owner's object, its rotation updates off and switched on only when <paramref name="on"/>.</summary>
    public static NavAgent? Take(Behaviour owner, bool on)
    {
        var agent = owner.GetComponent<NavAgent>();
        if (agent == null) return null;
        agent.UpdateRotation = false;
        agent.Enabled = on;
        return agent;
    }

    public static void Tune(NavAgent? agent, float speed, float angularSpeed, float acceleration)
    {
        if (agent == null) return;
        agent.Speed = speed;
        agent.AngularSpeed = angularSpeed;
        agent.Acceleration = acceleration;
    }

    /// <summary>Halts the agent where it stands and drops its path.</summary>
    public static void Stop(NavAgent? agent)
    {
        if (agent == null) return;
        agent.Velocity = System.Numerics.Vector3.Zero;
        agent.ResetPath();
    }

    /// <summary>A running agent stops and is switched off, so it cannot pull its object back along an old path.</summary>
    public static void SwitchOff(NavAgent? agent)
    {
        if (agent == null || !agent.Enabled) return;
        Stop(agent);
        agent.Enabled = false;
    }
}

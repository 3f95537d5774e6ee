using Engine;

namespace Game;

/// <summary>
/// The physics body an agent carries so that door triggers see it pass. It lies on the physics layer that taps and
/// the camera's ground ray never test, so the agent never hides the ground or a tip from a tap.
/// </summary>
public static class AgentBody
{
    /// <summary>The layer of agents' bodies (left out of every tap and focus ray).</summary>
    public const int AGENT_LAYER = GameLayers.AGENT;

    private const float BODY_RADIUS = 0.35f;
    private const float BODY_HEIGHT = 0.8f;

    public static void Attach(GameObject agent)
    {
        var body = new GameObject("Body");
        body.Transform.SetParent(agent.Transform, false);
        body.Layer = AGENT_LAYER;
        var collider = body.AddComponent<SphereCollider>();
        collider.Radius = BODY_RADIUS;
        collider.Center = new System.Numerics.Vector3(0f, BODY_HEIGHT, 0f);
        agent.AddComponent<Rigidbody>().IsKinematic = true;
    }
}

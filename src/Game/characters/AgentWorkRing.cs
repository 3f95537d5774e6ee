using Engine;

namespace Game;

/// <summary>
/// An agent's own work ring, made on its first work from the controller's ring template under the world-widget
/// canvas and following the agent at <see cref="RING_HEIGHT"/>; shown before each run and reused for every job.
/// </summary>
public sealed class AgentWorkRing
{
    public const float RING_HEIGHT = 2.7f;

    private readonly Transform _agent;
    private readonly bool _isCustomer;
    private CooldownCounter? _cooldownCounter;

    /// <param name="agent">The agent the ring follows.</param>
    /// <param name="isCustomer">Customers' and the auto-tip member's rings never show the boost mark.</param>
    public AgentWorkRing(Transform agent, bool isCustomer)
    {
        _agent = agent;
        _isCustomer = isCustomer;
    }

    /// <summary>The ring, once made.</summary>
    public CooldownCounter? Counter => _cooldownCounter;

    /// <summary>Shows the ring and runs it for <paramref name="time"/> seconds; without a ring template the work completes at once.</summary>
    public void Run(float time, Action? callback)
    {
        var ring = GetOrCreate();
        if (ring == null)
        {
            callback?.Invoke();
            return;
        }
        ring.GameObject.SetActive(true);
        ring.StartCounter(time, callback);
    }

    private CooldownCounter? GetOrCreate()
    {
        if (EngineObject.IsAlive(_cooldownCounter)) return _cooldownCounter;
        var controller = GameController.HasInstance ? GameController.Instance : null;
        var template = controller?.CooldownCounterPrefab;
        if (template == null)
        {
            Log.Error($"No work ring template in the scene; the work of '{_agent.GameObject.Name}' completes at once.");
            return null;
        }
        var ring = template.Instantiate(controller!.GameCanvas_Order_0?.Transform).GetComponent<CooldownCounter>();
        if (ring == null)
        {
            Log.Error($"The work ring template '{template.Name}' has no work ring; the work completes at once.");
            return null;
        }
        ring.SetTarget(_agent, RING_HEIGHT);
        ring.IsCustomer = _isCustomer;
        _cooldownCounter = ring;
        return ring;
    }
}

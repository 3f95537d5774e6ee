namespace Engine;

/// <summary>The parked instances of one template, and its layout as first built.</summary>
internal sealed class TemplatePool
{
    public TemplateLayout? Layout { get; set; }

    /// <summary>Parked instances, the most recently returned last.</summary>
    public List<GameObject> Free { get; } = new();

    /// <summary>The most recently parked instance that is still alive; dead ones met on the way are dropped.</summary>
    public GameObject? TakeFree(Dictionary<GameObject, PooledInstance> instances)
    {
        while (Free.Count > 0)
        {
            var go = Free[^1];
            Free.RemoveAt(Free.Count - 1);
            if (EngineObject.IsAlive(go)) return go;
            instances.Remove(go);
        }
        return null;
    }
}

namespace Engine;

/// <summary>
/// A node of the scene graph: a name, an active flag, a layer, a transform and an ordered list of components.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    /// <summary>Creates an object at the root of the scene that is being built, or else of the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, false) { }

    private GameObject(string name, bool isRect)
    {
        Name = name;
        Transform = isRect ? new RectTransform() : new Transform();
        Transform.AttachTo(this);
        _components.Add(Transform);
        ActiveInHierarchy = true;
        Runtime.Current.RegisterNewObject(this);
    }

    /// <summary>Creates a UI object whose transform is a <see cref="Engine.RectTransform"/>.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, true);
        if (parent != null) go.Transform.SetParent(parent, false);
        return go;
    }

    public Transform Transform { get; }

    public RectTransform? RectTransform => Transform as RectTransform;

    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public Scene Scene { get; internal set; } = null!;

    /// <summary>In the root list of <see cref="Scene"/>.</summary>
    internal bool IsListedRoot { get; set; }

    /// <summary>The runtime's structure count when this object last gained or lost a component or changed parent.</summary>
    internal int StructureStamp { get; set; }

    /// <summary>Built by a scene or template whose build has not finished; its hooks wait for the end of the build.</summary>
    internal bool CreationPending { get; set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The same list for the engine's own loops, walked without an enumerator object.</summary>
    internal List<Component> ComponentList => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Runtime.Current.OnActiveSelfChanged(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type");
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    private void AttachComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform");
        c.AttachTo(this);
        _components.Add(c);
        Runtime.Current.OnComponentAdded(c);
    }

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>First component of the type on this object or its descendants (depth first, in child order).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => CollectInChildren(results, includeInactive);

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// The nearest canvas on this object or above it (as <see cref="GetComponentInParent{T}"/> finds it). A UI object
    /// keeps it while no object anywhere changed its components or parent: widgets placed over the world ask for it
    /// every frame.
    /// </summary>
    public Canvas? CanvasInParent => Transform is RectTransform rect ? rect.CanvasInParent() : GetComponentInParent<Canvas>();

    /// <summary>Finds an active object by name in the loaded scenes; a path with '/' walks down from a root.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Scenes.FindActiveObject(name);
}

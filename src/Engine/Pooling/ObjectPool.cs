namespace Engine;

/// <summary>
/// Reuses template instances. Spawn takes a parked instance of the template (or builds one), puts it under the
/// parent with the template's local layout as first built, and activates it. Despawn kills its tweens (and those of
/// everything below it), deactivates it and parks it under a hidden root kept across scene loads; a second despawn
/// does nothing. Instances destroyed while out (with their scene, say) are forgotten. State resets with every runtime.
/// </summary>
public static class ObjectPool
{
    private const string ROOT_NAME = "ObjectPool";

    private static readonly Dictionary<Template, TemplatePool> Pools = new();
    private static readonly Dictionary<GameObject, PooledInstance> Instances = new();
    private static GameObject? _root;
    private static Runtime? _runtime;

    static ObjectPool() => Runtime.Created += _ => Unbind();

    public static GameObject Spawn(Template template, Transform? parent)
    {
        var runtime = Bind();
        var pool = PoolOf(template);
        var go = pool.TakeFree(Instances);
        PooledInstance record;
        if (go == null)
        {
            go = template.Instantiate(parent);
            pool.Layout ??= TemplateLayout.Record(go.Transform);
            record = new PooledInstance(pool);
            Instances[go] = record;
        }
        else
        {
            record = Instances[go];
            PlaceUnder(runtime, go, parent);
            pool.Layout!.Apply(go.Transform);
        }
        record.Spawned = true;
        go.SetActive(true);
        foreach (var p in go.GetComponentsInChildren<IPoolable>(true)) Notify(runtime, p, true);
        return go;
    }

    /// <summary>Spawns and returns the component <typeparamref name="T"/> of the instance's root.</summary>
    public static T Spawn<T>(Template template, Transform? parent) where T : class
    {
        var go = Spawn(template, parent);
        var component = go.GetComponent<T>();
        if (component != null) return component;
        Despawn(go);
        throw new InvalidOperationException($"Template '{template.Name}' has no {typeof(T).Name} on its root object.");
    }

    public static void Despawn(GameObject instance)
    {
        var runtime = Bind();
        if (!EngineObject.IsAlive(instance))
        {
            Instances.Remove(instance);
            return;
        }
        if (!Instances.TryGetValue(instance, out var record))
        {
            Log.Warning($"'{instance.Name}' did not come from the object pool; it is destroyed instead of parked.");
            EngineObject.Destroy(instance);
            return;
        }
        if (!record.Spawned) return;
        record.Spawned = false;
        foreach (var p in instance.GetComponentsInChildren<IPoolable>(true)) Notify(runtime, p, false);
        instance.KillTweens(false, true);
        instance.SetActive(false);
        instance.Transform.SetParent(Root().Transform, false);
        record.Pool.Free.Add(instance);
    }

    /// <summary>True while the instance is out of the pool and alive.</summary>
    public static bool IsSpawned(GameObject instance)
        => _runtime == Runtime.Current && Instances.TryGetValue(instance, out var record) && record.Spawned && EngineObject.IsAlive(instance);

    /// <summary>Destroys every parked instance and forgets every instance and template.</summary>
    public static void Clear()
    {
        Bind();
        if (_root != null) EngineObject.Destroy(_root);
        ForgetAll();
    }

    private static Runtime Bind()
    {
        var runtime = Runtime.Current;
        if (_runtime == runtime) return runtime;
        Unbind();
        _runtime = runtime;
        runtime.ObjectDestroyed += OnObjectDestroyed;
        return runtime;
    }

    private static void Unbind()
    {
        ForgetAll();
        if (_runtime == null) return;
        _runtime.ObjectDestroyed -= OnObjectDestroyed;
        _runtime = null;
    }

    private static void ForgetAll()
    {
        Pools.Clear();
        Instances.Clear();
        _root = null;
    }

    private static TemplatePool PoolOf(Template template)
    {
        if (Pools.TryGetValue(template, out var pool)) return pool;
        pool = new TemplatePool();
        Pools[template] = pool;
        return pool;
    }

    private static GameObject Root()
    {
        if (EngineObject.IsAlive(_root)) return _root!;
        _root = new GameObject(ROOT_NAME);
        _root.SetActive(false);
        EngineObject.DontDestroyOnLoad(_root);
        return _root;
    }

    /// <summary>Under the parent, or at the root of the scene new objects go to (not the pool's persistent one).</summary>
    private static void PlaceUnder(Runtime runtime, GameObject go, Transform? parent)
    {
        go.Transform.SetParent(parent, false);
        if (parent != null) return;
        var scene = runtime.Scenes.SceneForNewObjects;
        if (go.Scene == scene) return;
        go.Scene.RemoveRoot(go);
        scene.AddRoot(go);
        runtime.Scenes.MoveSubtree(go, scene);
    }

    private static void Notify(Runtime runtime, IPoolable poolable, bool spawned)
    {
        try
        {
            if (spawned) poolable.OnSpawned();
            else poolable.OnDespawned();
        }
        catch (Exception e)
        {
            runtime.ReportException(e, $"{poolable.GetType().Name}.{(spawned ? nameof(IPoolable.OnSpawned) : nameof(IPoolable.OnDespawned))}");
        }
    }

    private static void OnObjectDestroyed(GameObject go)
    {
        if (go == _root) _root = null;
        if (!Instances.Remove(go, out var record)) return;
        if (!record.Spawned) record.Pool.Free.Remove(go);
    }
}
